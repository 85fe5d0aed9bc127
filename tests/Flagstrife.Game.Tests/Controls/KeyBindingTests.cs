/*
 * Checks which key each action gets and which vehicle hears it. Bindings come from defaults
 * overlaid by the player's file, and two actions may share a key if they are never in use
 * together. VehicleKeys keeps one boarded vehicle at a time, with its kind and whether the player
 * drives, and answers nothing for any other. Tests hold keys down, board, then ask; the order of
 * these steps decides what counts as a press.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Controls;

public sealed class KeyBindingTests : EngineTest
{
    /// <summary>The whole file as it was written before there were vehicles, with two keys of the player's own.</summary>
    private static readonly string[] FileBeforeVehicles =
    [
        "# One key for each action. Delete a line, or this file, to get the default back.",
        "MoveForward: W",
        "MoveBack: S",
        "MoveLeft: A",
        "MoveRight: D",
        "Sprint: Q",
        "AutoRun: Equal",
        "Jump: Space",
        "Crouch: F",
        "Prone: Z",
        "FreeLook: LeftAlt",
        "Fire: MouseLeft",
        "Aim: MouseRight",
        "Reload: R",
        "Use: E",
        "Back: Escape",
        "FreeCursor: LeftControl",
    ];

    /// <summary>
    /// The vehicles are bare components, as the key code is only asked which component it is
    /// dealing with.
    /// </summary>
    private readonly Component _car;
    private readonly Component _helicopter;

    public KeyBindingTests() =>
        (_car, _helicopter) = (new SceneObject("Car").Add<Marker>(), new SceneObject("Helicopter").Add<Marker>());

    [Fact]
    public void NoTwoActionsOfOneUseShareAKey()
    {
        var actions = Enum.GetValues<GameAction>();
        foreach (var action in actions)
        {
            Assert.NotEqual(Key.None, KeyBindings.KeyOf(action));
            Assert.NotEqual(KeyUse.None, KeyBindings.UseOf(action));
            var clash = actions.Where(other =>
                other != action
                && KeyBindings.KeyOf(other) == KeyBindings.KeyOf(action)
                && (KeyBindings.UseOf(other) & KeyBindings.UseOf(action)) != 0
            );
            Assert.Empty(clash);
        }
    }

    [Fact]
    public void AFileFromBeforeTheVehiclesKeepsItsKeysAndTheNewActionsTakeTheirDefaults()
    {
        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, KeyBindings.FileName);
        File.WriteAllLines(path, FileBeforeVehicles);

        (GameAction, Key)[] expected =
        [
            (GameAction.Sprint, Key.Q),
            (GameAction.Crouch, Key.F),
            (GameAction.Accelerate, Key.W),
            (GameAction.Brake, Key.Space),
            (GameAction.Climb, Key.LeftShift),
            (GameAction.ExitVehicle, Key.Escape),
            (GameAction.FireMissile, Key.F),
            (GameAction.TurnLeft, Key.Q),
            (GameAction.LaunchDrone, Key.Digit8),
            // The player's crouch has the key that entering would have had on foot.
            (GameAction.EnterVehicle, Key.None),
        ];
        Assert.Equal(expected, expected.Select(pair => (pair.Item1, KeyBindings.KeyOf(pair.Item1))));
        // Reading must not rewrite the file, so the player's text stays as it was.
        Assert.Equal(FileBeforeVehicles, File.ReadAllLines(path));
    }

    [Fact]
    public void OnlyTheLocalDriversVehicleHearsTheKeys()
    {
        Step();
        Hold(Key.W, Key.A, Key.LeftShift, Key.Space);
        // Four driving keys are down, but nobody has boarded, so even the car reads as untouched.
        Assert.Equal((0f, 0f, 0f, false), Read(_car));
        Assert.Equal(KeyUse.OnFoot, VehicleKeys.Controlling);

        VehicleKeys.Board(_car, KeyUse.Car, drives: true);
        Assert.Equal((1f, -1f, 0f, true), Read(_car));
        Assert.Equal((0f, 0f, 0f, false), Read(_helicopter));

        // Leaving a vehicle that isn't the boarded one changes nothing. Boarding another, by
        // contrast, replaces the car without a leave.
        VehicleKeys.Leave(_helicopter);
        Assert.Equal(KeyUse.Car, VehicleKeys.Controlling);
        VehicleKeys.Board(_helicopter, KeyUse.Helicopter, drives: true);
        Input.Post(InputEvent.KeyUp(Key.Space));
        Step();
        Assert.Equal((1f, -1f, 1f, false), Read(_helicopter));
        Assert.Equal((0f, 0f, 0f, false), Read(_car));

        // A vehicle destroyed under its driver never calls Leave, so the keys must fall back to
        // walking by themselves.
        _helicopter.SceneObject.Destroy();
        Step();
        Assert.Equal((0f, 0f, 0f, false), Read(_helicopter));
        Assert.Equal(KeyUse.OnFoot, VehicleKeys.Controlling);
    }

    [Fact]
    public void APassengerCanOnlyLeaveAndLookAbout()
    {
        Step();
        VehicleKeys.Board(_car, KeyUse.Car, drives: false);
        Hold(Key.W, Key.Space, Key.R, Key.LeftAlt, Key.Escape);

        Assert.Equal((0f, 0f, 0f, false), Read(_car));
        Assert.False(VehicleKeys.TakePress(_car, GameAction.Refuel));
        Assert.True(VehicleKeys.IsHeld(_car, GameAction.FreeLook));
        // A press can be taken once, so the second call gets false although Escape is still down.
        Assert.True(VehicleKeys.TakePress(_car, GameAction.ExitVehicle));
        Assert.False(VehicleKeys.TakePress(_car, GameAction.ExitVehicle));

        VehicleKeys.Leave(_car);
        // LeftAlt is still held here; it is the leaving that ends the answer.
        Assert.False(VehicleKeys.IsHeld(_car, GameAction.FreeLook));
    }

    [Fact]
    public void TheKeyThatBoardsFiresOnlyOncePressedAgain()
    {
        Step();
        // F is down before boarding, as it is when the same key enters the vehicle. It must not
        // fire a missile until it has been released and pressed anew, whereas W drives on at once.
        Hold(Key.F, Key.W);
        VehicleKeys.Board(_helicopter, KeyUse.Helicopter, drives: true);
        Step();
        Assert.False(VehicleKeys.IsHeld(_helicopter, GameAction.FireMissile));
        Assert.Equal(1f, VehicleKeys.Throttle(_helicopter));

        Input.Post(InputEvent.KeyUp(Key.F));
        Step();
        Assert.False(VehicleKeys.IsHeld(_helicopter, GameAction.FireMissile));
        Hold(Key.F);
        Assert.True(VehicleKeys.IsHeld(_helicopter, GameAction.FireMissile));

        VehicleKeys.Leave(_helicopter);
        // F is down again from the missile, and changing to a tank must not turn that old press
        // into a shell.
        VehicleKeys.Board(_car, KeyUse.Tank, drives: true);
        Step();
        Assert.False(VehicleKeys.IsHeld(_car, GameAction.FireShell));
    }

    [Fact]
    public void TheLeftButtonFiresATanksAndAHelicoptersWeaponAndNoCars()
    {
        Step();
        Input.CursorCaptured = true;
        Hold(Key.MouseLeft);
        // The use passed to Board decides, not the component: the same object fires as a tank and
        // later doesn't as a car. The button stays down throughout, so each change in the answers
        // comes from the boarding alone.
        VehicleKeys.Board(_car, KeyUse.Tank, drives: true);
        Assert.True(VehicleKeys.IsHeld(_car, GameAction.FireVehicleWeapon));
        VehicleKeys.Board(_helicopter, KeyUse.Helicopter, drives: true);
        Assert.True(VehicleKeys.IsHeld(_helicopter, GameAction.FireVehicleWeapon));
        Assert.False(VehicleKeys.IsHeld(_car, GameAction.FireVehicleWeapon), "only the vehicle driven fires");
        VehicleKeys.Board(_car, KeyUse.Car, drives: true);
        Assert.False(VehicleKeys.IsHeld(_car, GameAction.FireVehicleWeapon), "a car has no weapon");
        VehicleKeys.Board(_helicopter, KeyUse.Helicopter, drives: false);
        Assert.False(VehicleKeys.IsHeld(_helicopter, GameAction.FireVehicleWeapon), "a passenger fires nothing");
    }

    [Fact]
    public void AnEscapeThatAScreenTookLeavesNobodysVehicle()
    {
        Step();
        VehicleKeys.Board(_car, KeyUse.Car, drives: true);
        Hold(Key.Escape);

        // Back and ExitVehicle are both on Escape. A screen that takes the press first uses it up,
        // so closing a menu doesn't also throw the player out.
        Assert.True(KeyBindings.TakePress(GameAction.Back));
        Assert.False(VehicleKeys.TakePress(_car, GameAction.ExitVehicle));
    }

    private static (float Throttle, float Steer, float Lift, bool Brakes) Read(Component vehicle) =>
        (
            VehicleKeys.Throttle(vehicle),
            VehicleKeys.Steer(vehicle),
            VehicleKeys.Lift(vehicle) + VehicleKeys.Turn(vehicle),
            VehicleKeys.Brakes(vehicle)
        );

    /// <summary>
    /// Posts all the keys before one step, so they go down in the same frame. They stay down until
    /// a test posts their release.
    /// </summary>
    private void Hold(params Key[] keys)
    {
        foreach (var key in keys)
            Input.Post(InputEvent.KeyDown(key));
        Step();
    }

    private sealed class Marker : Component;
}
