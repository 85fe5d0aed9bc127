using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;

namespace Flagstrife.Game.Controls;

/// <summary>
/// The keys of the vehicle, drone or toy car that the local player is in. Each read names the vehicle that asks, and
/// reads at rest for any other: so a player on foot, or in another vehicle, steers nobody's helicopter, and every copy
/// of a vehicle can ask without knowing who drives it. The key that took the player in acts in the vehicle only once
/// it has been let go: F boards a helicopter and fires its missiles, and one press must not do both.
/// </summary>
public static class VehicleKeys
{
    /// <summary>The keys that take a player into a vehicle, a drone or a toy car.</summary>
    private static readonly GameAction[] Boarding =
    [
        GameAction.EnterVehicle,
        GameAction.RideVehicle,
        GameAction.LaunchDrone,
        GameAction.LaunchToyCar,
    ];

    private static Seat Held => Runtime.Get<Seat>();

    /// <summary>What the local player controls: <see cref="KeyUse.OnFoot"/> outside a vehicle and as a passenger.</summary>
    public static KeyUse Controlling => Held.Vehicle.Value is not null && Held.Drives ? Held.Kind : KeyUse.OnFoot;

    /// <summary>The local player takes a seat, or the control of a drone or a toy car.</summary>
    /// <param name="kind">One kind of vehicle.</param>
    /// <param name="drives">At the wheel; a passenger can only leave and look about.</param>
    public static void Board(Component vehicle, KeyUse kind, bool drives)
    {
        if (kind is not (KeyUse.Car or KeyUse.Tank or KeyUse.Helicopter or KeyUse.Drone or KeyUse.ToyCar))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not one kind of vehicle.");
        (Held.Vehicle.Value, Held.Kind, Held.Drives) = (vehicle, kind, drives);
        Held.Boarded.Clear();
        foreach (var action in Boarding)
            if (KeyBindings.KeyOf(action) is var key and not Key.None && Input.IsHeld(key))
                Held.Boarded.Add(key);
    }

    /// <summary>The local player leaves this vehicle; a late word from one that he has already left changes nothing.</summary>
    public static void Leave(Component vehicle)
    {
        if (Held.Vehicle.Value == vehicle)
            Held.Vehicle.Value = null;
    }

    /// <summary>The local player sits in this vehicle, at the wheel or not.</summary>
    public static bool Rides(Component vehicle) => vehicle.Exists() && Held.Vehicle.Value == vehicle;

    /// <summary>The local player drives or flies this vehicle.</summary>
    public static bool Drives(Component vehicle) => Rides(vehicle) && Held.Drives;

    /// <summary>-1 left to 1 right: a car's wheel, a helicopter's turn, a drone's sideways move.</summary>
    public static float Steer(Component vehicle) => Axis(vehicle, GameAction.SteerLeft, GameAction.SteerRight);

    /// <summary>-1 back to 1 forward.</summary>
    public static float Throttle(Component vehicle) => Axis(vehicle, GameAction.Reverse, GameAction.Accelerate);

    /// <summary>-1 down to 1 up, for a helicopter or a drone.</summary>
    public static float Lift(Component vehicle) => Axis(vehicle, GameAction.Descend, GameAction.Climb);

    /// <summary>-1 left to 1 right: a drone's turn about its vertical axis.</summary>
    public static float Turn(Component vehicle) => Axis(vehicle, GameAction.TurnLeft, GameAction.TurnRight);

    public static bool Brakes(Component vehicle) => IsHeld(vehicle, GameAction.Brake);

    /// <summary>By its key, or by the touch button of the vehicle's controls that bears the action's name.</summary>
    public static bool IsHeld(Component vehicle, GameAction action) =>
        Serves(vehicle, action) && (KeyBindings.IsHeld(action) || CnInputManager.GetButton(ButtonNames[(int)action]));

    private static readonly string[] ButtonNames = Enum.GetNames<GameAction>();

    /// <summary>A press that no screen has taken first: Escape that closes the map leaves nobody's car.</summary>
    public static bool TakePress(Component vehicle, GameAction action) =>
        Serves(vehicle, action) && KeyBindings.TakePress(action);

    private static float Axis(Component vehicle, GameAction negative, GameAction positive) =>
        (IsHeld(vehicle, positive) ? 1f : 0f) - (IsHeld(vehicle, negative) ? 1f : 0f);

    // A passenger has only the actions that every seat has: leaving, and looking about.
    private static bool Serves(Component vehicle, GameAction action) =>
        Rides(vehicle)
        && (KeyBindings.UseOf(action) & Held.Kind) != 0
        && (Held.Drives || action is GameAction.ExitVehicle || KeyBindings.UseOf(action) == KeyUse.Anywhere)
        && !StillBoarding(KeyBindings.KeyOf(action));

    /// <summary>The key that took the player in is still down; once let go, it is an ordinary key again.</summary>
    private static bool StillBoarding(Key key)
    {
        if (!Held.Boarded.Contains(key))
            return false;
        if (Input.IsHeld(key))
            return true;
        Held.Boarded.Remove(key);
        return false;
    }

    private sealed class Seat : EngineSystem
    {
        public SceneSlot<Component> Vehicle { get; } = new();
        public KeyUse Kind { get; set; }
        public bool Drives { get; set; }

        /// <summary>The boarding keys that were down as the player got in, until each is let go.</summary>
        public HashSet<Key> Boarded { get; } = [];
    }
}
