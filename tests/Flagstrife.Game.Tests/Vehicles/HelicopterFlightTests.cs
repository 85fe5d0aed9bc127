/*
 * Flies a helicopter through the real physics step and checks its climb, steering, descent, blast
 * and the ways its riders are hurt or let out. The constructor builds a floor and a helicopter
 * marked as flown by another client, and Replay fills the sample arrays that the controller then
 * follows as a held stick. HelicopterController turns the samples into engine force, lean and
 * turn, while RccHelicopter handles the pilot, the grounded check and the wreck. The smaller
 * rules, such as rotor range, commands, blending and crash damage, are tested by direct calls.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

public sealed class HelicopterFlightTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with a fresh helicopter on
    /// the ground.
    /// </summary>
    private readonly HelicopterController _heli;
    private readonly HeliRotorController _main;
    private readonly HeliRotorController _tail;
    private readonly RccHelicopter _hub;

    /// <summary>A one-tonne box on the ground, with the air's drag, piloted by another client whose samples are replayed.</summary>
    public HelicopterFlightTests()
    {
        var floor = new SceneObject("Floor");
        // The slab is 1 m thick and centred at -0.5, so its top lies at height 0. The shell, 2 m
        // high and centred at 1, just rests on it.
        floor.Transform.Position = new(0, -0.5f, 0);
        floor.Add<BoxCollider>(box => box.Size = new(400, 1, 400));

        var root = new SceneObject("Helicopter") { Layer = GameLayers.Vehicle };
        root.SetActive(false);
        root.Transform.Position = new(0, 1f, 0);
        root.AddChild("Shell").Add<BoxCollider>(box => box.Size = new(2, 2, 4));
        _main = root.AddChild("Rotor").Add<HeliRotorController>();
        _tail = root.AddChild("Tail").Add<HeliRotorController>();
        var body = root.Add<Rigidbody>(body => (body.Mass, body.Drag, body.AngularDrag) = (1000, 1f, 2f));
        var hub = root.Add<RccHelicopter>(hub => hub.vehicalDetectorCollider = root.AddChild("Zone"));
        _hub = hub;
        _heli = root.Add<HelicopterController>(heli =>
        {
            (heli.rBody, heli.rccHelicopter) = (body, hub);
            heli.mainRotorControllers.Add(_main);
            heli.subRotorControllers.Add(_tail);
        });
        // Hub and controller need each other, so this second link is made once both exist and
        // before activation.
        hub.helicopterController = _heli;
        root.SetActive(true);
        // The hub parks what it finds; this one is flown by another client, whose samples are replayed.
        hub.lastDriverId = 7;
        (_heli.Enabled, body.IsKinematic, _heli.canControl, _heli.hasFuel) = (true, false, false, true);
    }

    /// <summary>
    /// The whole arrays are filled, so whichever sample the controller reads gives the same stick.
    /// This holds while canControl is false; once this client has control, its own readings replace
    /// the samples.
    /// </summary>
    private void Replay(float height, float movement = 0f, float rotation = 0f)
    {
        Array.Fill(_heli.heightData, height);
        Array.Fill(_heli.movementData, movement);
        Array.Fill(_heli.rotationData, rotation);
    }

    [Fact]
    public void ItClimbsToWhereTheFadingLiftCarriesItsWeight()
    {
        Replay(height: 1f);
        StepSeconds(2.5f);
        // Full climb has brought the force to 60, and the long wait that follows lets the height
        // settle at about 83.7 m.
        Assert.Equal(60f, _heli.EngineForce);
        Assert.False(_heli.isOnGround);
        StepSeconds(40);
        // 100 × (1 - 9.81 / 60) above the ground, less the half height of the box below its centre.
        Assert.InRange(_heli.Transform.Position.Y, 80f, 88f);
        // At force 60 the main rotor turns at 20 × 60 and the tail rotor at 15 × 60.
        Assert.Equal(1200f, _main.RotarSpeed);
        Assert.Equal(900f, _tail.RotarSpeed);

        // A height of 0 leaves the engine force as it is, so the helicopter stays up while the
        // forward stick tips its nose down by about ten degrees.
        Replay(height: 0f, movement: 1f);
        var start = _heli.Transform.Position;
        StepSeconds(4);
        Assert.Equal(1f, _heli.hMove.Y, 0.01f);
        Assert.True(_heli.Transform.Position.Z - start.Z > 20f, $"Flew to {_heli.Transform.Position}.");
        Assert.InRange(_heli.Transform.LocalAngles.X, 9f, 10.5f);

        // Released, the stick comes back by one step length a step.
        Replay(height: 0f);
        StepSeconds(1.2f);
        Assert.Equal(0f, _heli.hMove.Y, 0.05f);

        // Out of fuel in the air it sinks, and its rotors slow.
        _heli.hasFuel = false;
        // With control here, the controller writes the samples itself; out of fuel it writes -1
        // for the height, as the last assertion shows.
        _heli.canControl = true;
        StepSeconds(0.5f);
        Assert.True(_heli.EngineForce < 40f);
        // These are 20 × 40 and 15 × 40 although the force is already below 40: in the air the
        // rotors do not slow in step with it.
        Assert.Equal(800f, _main.RotarSpeed);
        Assert.Equal(600f, _tail.RotarSpeed);
        Assert.Equal(-1f, _heli.heightData[^1]);
    }

    [Fact]
    public void LetGoTheTurnDiesOutAndTheHelicopterHoldsItsHeading()
    {
        // It must be well off the ground first, because the stick is ignored there.
        Replay(height: 1f);
        StepSeconds(6);
        Replay(height: 0f, rotation: -1f);
        StepSeconds(3);
        Assert.True(_heli.rBody.AngularVelocity.Y < -0.3f, $"Turned at only {_heli.rBody.AngularVelocity.Y} a second.");

        // The stick comes back within a second, and the turn has died out a few seconds later.
        Replay(height: 0f);
        StepSeconds(4);
        Assert.Equal(Vector2.Zero, _heli.hMove);
        // The heading is taken only after the stick is back at zero, since until then the
        // helicopter is still turning.
        var heading = _heli.Transform.Angles.Y;
        StepSeconds(5);
        Assert.Equal(0f, _heli.hTurn, 0.001f);
        // DeltaAngle measures the short way round, so crossing from 359 to 1 degree would count as
        // 2 and not 358.
        Assert.Equal(0f, Maths.DeltaAngle(heading, _heli.Transform.Angles.Y), 0.2f);
    }

    [Fact]
    public void OnTheGroundOnlyTheEngineForceAnswers()
    {
        // The stick asks for full movement and turn, but with no climb the force stays 0 and the
        // helicopter never leaves the floor.
        Replay(height: 0f, movement: 1f, rotation: 1f);
        StepSeconds(1);
        Assert.True(_heli.isOnGround);
        Assert.Equal(Vector2.Zero, _heli.hMove);
        Assert.Equal(0f, _heli.EngineForce);
        Assert.True(_heli.Transform.Position.Y < 1.1f);
    }

    [Fact]
    public void NoPilotGivesNoCommandsAndAWalkersKeysSteerNothing()
    {
        var heard = 0;
        _heli.keyPressed += _ => heard++;
        // A driver id of -1 means nobody pilots, so the climb in the samples raises no command and
        // no force.
        _heli.rccHelicopter.lastDriverId = -1;
        Replay(height: 1f);
        StepSeconds(1);
        Assert.Equal(0, heard);
        Assert.Equal(0f, _heli.EngineForce);

        // This client pilots, but its player is not aboard: the keys read at rest.
        (_heli.rccHelicopter.lastDriverId, _heli.canControl) = (7, true);
        StepSeconds(1);
        // Commands are now raised, but the keys at rest have overwritten the climb that Replay
        // left in the samples, so the force stays 0.
        Assert.True(heard > 0);
        Assert.Equal(0f, _heli.EngineForce);
    }

    /// <summary>
    /// The setter holds the speed between 0 and 3000.
    /// </summary>
    [Theory]
    [InlineData(4000f, 3000f)]
    [InlineData(-5f, 0f)]
    [InlineData(1200f, 1200f)]
    public void ARotorsSpeedStaysInItsRange(float set, float stored)
    {
        _main.RotarSpeed = set;
        Assert.Equal(stored, _main.RotarSpeed);
    }

    /// <summary>
    /// A sideways turn of 0.5 gives two commands, while -0.2 is too small to give any. The order in
    /// the list is checked too.
    /// </summary>
    [Fact]
    public void TheCommandsFollowTheAxes()
    {
        var pressed = new List<PressedKeyCode>();
        HelicopterController.AddCommands(pressed, height: -1f, movement: 1f, rotation: 0.5f);
        Assert.Equal(
            [
                PressedKeyCode.SpeedDownPressed,
                PressedKeyCode.ForwardPressed,
                PressedKeyCode.RightPressed,
                PressedKeyCode.TurnRightPressed,
            ],
            pressed
        );
        // AddCommands only adds to the list, so the earlier commands must be cleared.
        pressed.Clear();
        HelicopterController.AddCommands(pressed, height: 0f, movement: -1f, rotation: -0.2f);
        Assert.Equal([PressedKeyCode.BackPressed], pressed);
    }

    [Fact]
    public void LeftInTheAirItComesDownAndIsFrozenOnlyOnTouchingGround()
    {
        Replay(height: 1f);
        StepSeconds(6);
        var height = _heli.Transform.Position.Y;
        Assert.True(height > 20f, $"Only at {height}.");

        _hub.lastDriverId = -1;
        // With no pilot, the check drains the engine within these 12 steps, yet the body stays
        // free to fall; freezing it now would leave it hanging in the air.
        _hub.StartGroundedCheck();
        Step(12);
        Assert.Equal(0f, _heli.EngineForce);
        Assert.True(_heli.Enabled);
        Assert.False(_heli.rBody.IsKinematic);

        StepUntil(() => _heli.rBody.IsKinematic, limitSeconds: 20);
        Assert.True(_heli.isOnGround);
        Assert.False(_heli.Enabled);
        Assert.True(_heli.Transform.Position.Y < 1.5f);
        Assert.Equal(0f, _main.RotarSpeed);
    }

    [Fact]
    public void ANewPilotStopsTheDescentWithTheEngineWhereTheDrainLeftIt()
    {
        Replay(height: 1f);
        StepSeconds(6);
        _hub.StartGroundedCheck();
        // Four steps are too few to empty the engine, so the check is stopped partway, as the
        // range of 1 to 59 confirms.
        Step(4);
        _hub.StopGroundedCheck();
        var force = _heli.EngineForce;
        Assert.InRange(force, 1f, 59f);
        StepSeconds(2);
        // The force has not moved in two seconds, so the drain ended with the check.
        Assert.Equal(force, _heli.EngineForce);
        Assert.False(_heli.rBody.IsKinematic);
    }

    [Fact]
    public void ABlastPutsTheRidersOutOnceStopsTheRotorsAndTakesTheWreckAwayTwoSecondsLater()
    {
        var thrownOut = 0;
        _hub.gadiDubiGai += () => thrownOut++;
        // Lets the rotors start turning, so that their later standstill proves something.
        StepSeconds(0.5f);
        Assert.NotEqual(0f, _main.RotarSpeed);

        _hub.GadiBlastThaiGai();
        // The second blast must not put the riders out again or change the wreck's timing.
        _hub.GadiBlastThaiGai();
        Step(4);

        Assert.Equal((true, true, 1), (_hub.vehicalDubeluChe, _hub.isExitFromWaterExit, thrownOut));
        // On the ground the descent ends at its first test: the wreck no longer flies, and its rotors stand.
        Assert.False(_heli.Enabled);
        Assert.Equal((0f, 0f), (_main.RotarSpeed, _tail.RotarSpeed));
        StepSeconds(1.8f);
        Assert.True(_hub.SceneObject.ActiveSelf);
        StepSeconds(0.3f);
        Assert.False(_hub.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first argument is a squared distance, so 400 means 20 m. Within the limit of 2 m the
    /// copy is left alone; past 1000 it jumps, with a speed of 1 / 0.02 = 50 that closes the whole
    /// gap in one step.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, false)]
    [InlineData(5f, 0.5f, false)]
    [InlineData(64f, 0.5f, false)]
    [InlineData(200f, 1f, false)]
    [InlineData(400f, 2f, false)]
    [InlineData(600f, 5f, false)]
    [InlineData(800f, 0f, false)]
    [InlineData(1001f, 50f, true)]
    public void ARemoteCopyClosesOnThePilotByItsDistance(float squaredDistance, float target, bool snap)
    {
        var (speed, jumps) = RccHelicopter.BlendSpeedFor(squaredDistance, limit: 2f, delta: 0.02f);
        Assert.Equal(target, speed, 0.001f);
        Assert.Equal(snap, jumps);
    }

    [Fact]
    public void TheGroundFlownOverIsCountedOnlyWhileThisClientPilots()
    {
        // The missions receive the metres when the pilot gets out.
        new SceneObject("Missions").Add<MissionsManager>();
        (_heli.Enabled, _heli.rBody.IsKinematic, _heli.canControl) = (false, true, true);
        _heli.StartRecordDriveDistance();
        StepSeconds(0.6f);
        // Climbing counts nothing; thirty metres east and forty north count fifty.
        _heli.Transform.Position = new(30f, 60f, 40f);
        StepSeconds(1.1f);
        Assert.Equal(50f, _heli.totalDistance, 0.01f);
        // Nothing is stored during the flight; the total is handed over only at the exit.
        Assert.False(SettingsStore.HasKey(Constants.DriveVehicle));

        // The pilot gets out: the flight's metres reach the missions once, and nothing after it counts.
        _hub.HuDriverLocalPlayerGadiChoduchu();
        _heli.Transform.Position = new(300f, 60f, 40f);
        StepSeconds(2f);
        Assert.Equal(50f, _heli.totalDistance, 0.01f);
        Assert.Equal(50, SettingsStore.GetInt(Constants.DriveVehicle));
    }

    /// <summary>
    /// Damage is 4 for each unit of speed above 8, so 20 gives 4 × 12 = 48. It stops growing at
    /// 208, which is the value for a speed of 60.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(8f, 0f)]
    [InlineData(10f, 8f)]
    [InlineData(20f, 48f)]
    [InlineData(1000f, 208f)]
    public void AHardKnockHurtsTheRidersByItsSpeed(float speed, float damage) =>
        Assert.Equal(damage, RccHelicopter.CrashDamage(speed), 0.001f);

    /// <summary>
    /// The hub stands at height 1, so the doors are at 3 and 10 m. From 3 m the rider is set down
    /// on the floor; from 10 m he is left at the door's height.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(9f, 10f)]
    public void ARiderLeavingAHoverStepsDownOnlyToNearGround(float doorHeight, float feet)
    {
        _hub.mask = GameLayers.SceneryMask;
        var door = _hub.SceneObject.AddChild("Exit", new Vector3(3f, doorHeight, 0f)).Transform;
        var rider = new SceneObject("Rider").Transform;

        Assert.True(_hub.CheckRayCast(rider, door));

        Assert.Equal(feet, rider.Position.Y, 0.01f);
        Assert.Equal(3f, rider.Position.X, 0.01f);
    }

    [Fact]
    public void ARiderLeavingAVehicleOnItsRoofStandsOnTheGroundBesideIt()
    {
        _hub.mask = GameLayers.SceneryMask;
        // Turned over on the floor, the door's probe lies at the floor's own height.
        _hub.Transform.Rotation = Quaternion.Euler(0f, 0f, 180f);
        // Half a turn about Z takes the door's (3, 1) to (-3, -1), and the hub's height of 1 puts
        // it at (-3, 0), level with the floor's top. The floor must still be found from there.
        var door = _hub.SceneObject.AddChild("Exit", new Vector3(3f, 1f, 0f)).Transform;
        var rider = new SceneObject("Rider").Transform;

        Assert.True(_hub.CheckRayCast(rider, door));

        Assert.Equal(0f, rider.Position.Y, 0.01f);
        Assert.Equal(-3f, rider.Position.X, 0.01f);
    }
}
