using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player takes a tank by its key, drives it and turns it on the
/// spot, and gets out.
/// </summary>
public sealed class HeavyVehiclesScenario : MatchScenario
{
    private const int BotCount = 39;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>Metres above the ground at which the helicopter fires at a tank below.</summary>
    private const float HoverHeight = 22f;

    /// <summary>Metres that a missile flies before it goes unburst.</summary>
    private const float MissileReach = 450f;

    /// <summary>Seconds that a missile flies at most.</summary>
    private const float MissileLife = 5f;

    /// <summary>Seconds after a burst at which its blast shows best.</summary>
    private const float BlastSeconds = 0.3f;

    /// <summary>Seconds after the burst at which a wreck still burns, its blast long spent.</summary>
    private const float WreckBurnsSeconds = 1.5f;

    /// <summary>Metres about a vehicle within which its blast or its fire shows.</summary>
    private const float FlareReach = 8f;

    /// <summary>Metres above the ground from which the helicopter looks for a building's wall to fire at.</summary>
    private const float WallHoverHeight = 14f;

    /// <summary>Metres along the crosshair within which a wall is looked for.</summary>
    private const float WallSightReach = 160f;

    /// <summary>Metres from the sighted point of a wall within which the missile must burst.</summary>
    private const float WallReach = 4f;

    /// <summary>Metres over the ground from which the helicopter falls with its engine cut.</summary>
    private const float CrashHeight = 22f;

    /// <summary>Health that the crash may take beyond or short of the rule: a step's fall before the contact is read.</summary>
    private const float CrashDamageSlack = 3f;

    /// <summary>The helipad at the east end of Iceland's airfield, by its oil tanks.</summary>
    private static readonly Vector3 Helipad = new(633f, 0f, -464f);

    private static VehicalCanvas Canvas => VehicleHub.vehicalCanvas!;

    protected override void Play()
    {
        Step("Start up, and find a match");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Until(
            () => GameManager.instance.OrNull()?.playerList.Count == BotCount + 1 && GameManager.localPlayerAvailable,
            40f
        );

        Step("Come down beside a tank, and take it");
        var tank = Scene.FindAll<RccTank>().Where(OpenAhead).MinBy(tank => tank.Transform.Position.Length())!;
        var spot = Map.GroundBelow(tank.Transform.Position - tank.Transform.Right * 6f + Vector3.Up * 5f);
        Board();
        // The steps are about this tank, whichever of the park's tanks the drop's list brings into play.
        tank.SceneObject.SetActive(true);
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        StandAt(spot, tank.Transform.Angles.Y);
        Board(tank);
        Picture("tank-driver");
        var sights = Me.crosshairController!;
        Expect(sights.currentCrosshair == sights.tankCrossHair, "the tank's crosshair while seated");

        Step("Drive the tank");
        var start = tank.Transform.Position;
        Hold(Key.W);
        Seconds(2.5f);
        PictureOf("tank-driving", tank);
        Seconds(0.5f);
        Release(Key.W);
        Expect((tank.Transform.Position - start).Flat.Length() > 5f, "the tank to drive off");

        Step("Turn the tank on the spot");
        var heading = tank.Transform.Forward.Flat;
        Hold(Key.A);
        Seconds(2f);
        Release(Key.A);
        Expect(Vector3.Cross(heading, tank.Transform.Forward.Flat).Y < -0.1f, "the tank to turn left on the spot");
        Picture("tank-turned");

        // The tracks hold the hull once the turn key is let go, so that the next turn is not fought by the last.
        // Backing, D swings the nose left as it does a car's.
        Step("Steer under way: D turns the hull and the compass right going ahead, and left backing");
        var spin = SpinsOn(tank);
        var (parked, parkedFacing) = (tank.Transform.Position, tank.Transform.Rotation);
        Expect(spin < 1f, $"the tank to stop turning once A is let go, not spin {spin:0.0} s more");
        foreach (
            var (throttle, way, side) in (ReadOnlySpan<(Key, float, string)>)
                [(Key.W, 1f, "right"), (Key.S, -1f, "left")]
        )
        {
            Hold(throttle);
            Seconds(0.5f);
            var (hull, view) = (tank.Transform.Angles.Y, Compass);
            HoldFor(1.5f, Key.D);
            Release(throttle);
            var (hullTurn, viewTurn) = (
                Maths.DeltaAngle(hull, tank.Transform.Angles.Y),
                Maths.DeltaAngle(view, Compass)
            );
            Expect(
                hullTurn * way > 10f && viewTurn * way > 10f,
                $"{throttle} and D to turn the hull and the compass {side}, not {hullTurn:0}° and {viewTurn:0}°"
            );
            spin = SpinsOn(tank);
            Expect(spin < 1f, $"the tank to stop turning once D is let go, not spin {spin:0.0} s more");
        }
        Until(() => MathF.Abs(tank.tankController.currentSpeed) < 1f, limit: 10f);
        // Back where it stood, for the steps that follow.
        tank.Transform.SetPose(parked, parkedFacing);
        (tank.Body.Position, tank.Body.Rotation) = (parked, parkedFacing);
        (tank.Body.Velocity, tank.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(1f);

        Step("Turn the turret with the free look: it follows the camera, and comes back when let go");
        Hold(Key.LeftAlt);
        for (var frame = 0; frame < 30; frame++)
        {
            NudgeMouse(new(12f, 0f));
            Frames();
        }
        Seconds(1.5f);
        var traversed = Maths.DeltaAngle(0f, tank.turret!.LocalAngles.Y);
        Expect(MathF.Abs(traversed) > 20f, $"the turret to turn after the look, not {traversed:0} degrees");
        Expect(
            !Canvas.tankMissileFireButton!.SceneObject.ActiveInHierarchy,
            "the shell button to step aside while looking round"
        );
        Picture("tank-turret-turned");
        Release(Key.LeftAlt);
        Seconds(2.5f);
        traversed = Maths.DeltaAngle(0f, tank.turret.LocalAngles.Y);
        Expect(MathF.Abs(traversed) < 5f, $"the turret to come back ahead, not {traversed:0} degrees off");
        Expect(Canvas.tankMissileFireButton.SceneObject.ActiveInHierarchy, "the shell button back");

        Step("Back up under a tree: the camera stands short of its leaves");
        var tree = Map
            .Placements.Where(placement => placement.Blueprint.Name == "Tree")
            .MinBy(placement => (placement.Position - tank.Transform.Position).Flat.Length());
        // The tank five metres ahead of the trunk, facing away from it, so that its leaves hang between tank and camera.
        var away = Vector3.Normalize((tank.Transform.Position - tree.Position).Flat);
        var under = Map.GroundBelow(tree.Position + away * 5f + Vector3.Up * 20f) + Vector3.Up * 0.3f;
        var facingAway = Quaternion.Look(away);
        tank.Transform.SetPose(under, facingAway);
        (tank.Body.Position, tank.Body.Rotation) = (under, facingAway);
        (tank.Body.Velocity, tank.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(2f);
        var lens = tank.tankCameraController!.Transform.Position;
        var aimedFrom = tank.tankRaycastOrigin.Position;
        // Short of leaves between it and the tank, and never inside them, as it would be where they hang over the tank
        // too, which stop no line that starts among them.
        Expect(CameraScreen.Current is { } leaves, "the island's leaves screening the cameras");
        var canopy = CameraScreen.Current!;
        Expect(
            !canopy.Meets(aimedFrom, lens + Vector3.Normalize(lens - aimedFrom) * 0.2f, out _)
                && !canopy.Contains(lens),
            $"the camera out of the leaves, not {Vector3.Distance(lens, aimedFrom):0.0} m back among them"
        );
        Picture("tank-under-a-tree");

        Step("Fire the cannon at a car: held, the key fires once a pause");
        // The tank park's other tanks stand aside, lest the first shell burst among them beside its own crew.
        var car = Scene.FindAll<RccCar>().MinBy(car => (car.Transform.Position - tank.Transform.Position).Length())!;
        foreach (var other in Scene.FindAll<VehicleHub>())
            if (other != tank && other != car && (other.Transform.Position - tank.Transform.Position).Length() < 60f)
                other.SceneObject.SetActive(false);
        // As if it had driven out onto open ground, facing down a clear field.
        var (field, facing) = OpenField(tank.Transform.Position);
        tank.Transform.SetPose(field, Quaternion.Euler(0f, facing, 0f));
        (tank.Body.Position, tank.Body.Rotation) = (field, tank.Transform.Rotation);
        (tank.Body.Velocity, tank.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(2f);
        Hold(Key.F);
        Frames(6);
        PictureOf("tank-fired", tank);
        Seconds(0.9f);
        Picture("tank-fired");
        // The first shell showed the line that they fly: a car is put where the second comes down to its height.
        var (mouth, line) = (tank.barrelOut.Position, tank.barrelOut.Forward);
        var target = Enumerable
            .Range(30, 100)
            .Select(metres => Map.GroundBelow(mouth + line * metres + Vector3.Up * 20f))
            .First(ground => (mouth + line * (ground - mouth).Flat.Length()).Y - ground.Y < 0.9f);
        car.Transform.SetPose(target, tank.Transform.Rotation);
        (car.Body.Position, car.Body.Rotation) = (target, tank.Transform.Rotation);
        Picture("a-car-in-the-line-of-fire");
        Seconds(4f);
        Release(Key.F);
        Expect(
            tank.tankFireShot == RccTank.FullStock - 2,
            $"two shells in five seconds, not {RccTank.FullStock - tank.tankFireShot}"
        );
        Expect(
            Canvas.tankMissileFireButton!.SceneObject.ActiveInHierarchy
                && Canvas.tankMissileFireCounText!.Value == "x 18",
            "the shell button to show the 18 shells left"
        );
        Until(() => car.vehicalDubeluChe, limit: 3f);
        Expect(Me.IsAlive() && !tank.vehicalDubeluChe, "the tank and its driver to come through their own shots");
        Picture("car-destroyed");
        Seconds(BlastSeconds);
        Expect(Flaring(car.Transform.Position), "the shell's blast and the wreck's fire to show over the car");
        PictureOf("car-destroyed", car);

        Hold(Key.Space);
        Until(() => tank.tankController.rBodyVelocityMagnitude < 0.5f, limit: 8f);
        Release(Key.Space);
        Seconds(1f);
        Press(Key.Escape);
        Until(() => !Me.tankInteractionHandler.drivingTank, limit: 5f);
        Seconds(1f);
        Expect(
            sights.currentCrosshair is { } after && after != sights.tankCrossHair && after.SceneObject.ActiveSelf,
            "the weapon's own crosshair back on leaving the tank"
        );

        Step("Take a helicopter, fly it up and across, and fire its missiles");
        // The one on the airfield's helipad, whichever helicopters the drop's list brings into play.
        var helicopter = HelicopterManager.Instance!.rccHelicopters.MinBy(heli =>
            (heli.Transform.Position - Helipad).Flat.Length()
        )!;
        helicopter.SceneObject.SetActive(true);
        var pad = Map.GroundBelow(helicopter.Transform.Position - helicopter.Transform.Right * 6f + Vector3.Up * 5f);
        StandAt(pad, helicopter.Transform.Angles.Y);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(helicopter));
        // F boards, and fires the missiles once aboard: a press held as long as a person's does only the first.
        var mounted = helicopter.MissileCount;
        HoldFor(0.3f, Key.F);
        Until(() => helicopter.IsLocalPlayerAsDriver && Me.helicopterInteractionHandler.drivingHelicopter, limit: 5f);
        Expect(
            helicopter.MissileCount == mounted,
            $"no missile fired by the press that boarded, not {mounted - helicopter.MissileCount}"
        );
        // A bot of this client's takes the seat behind the pilot. It stands beside the helicopter first, where the
        // server must have heard of it before it seats it.
        var bot = GameManager
            .instance.playerList.Values.Where(player => player.IsAI && player.IsAlive())
            .MinBy(player => Vector3.Distance(player.Transform.Position, helicopter.Transform.Position))!;
        bot.Require<NavMeshAgent>().Warp(pad);
        Seconds(1f);
        Picture("helicopter-pilot");
        Expect(sights.currentCrosshair == sights.helicopterCrossHair, "the helicopter's crosshair while flying");
        Frames(5);
        helicopter.SendCarPassengerSeatRequest(bot.playerId.Id, 0);
        Until(() => helicopter.Seats.Any(seat => seat.passengerId == bot.playerId.Id), limit: 5f);
        Until(() => bot.helicopterInteractionHandler.drivingHelicopter, limit: 5f);
        Seconds(1f);
        Picture("helicopter-bot-passenger");
        var body = helicopter.helicopterController.rBody;
        var ground = helicopter.Transform.Position.Y;
        Hold(Key.LeftShift);
        Seconds(6f);
        Release(Key.LeftShift);
        Expect(helicopter.Transform.Position.Y > ground + 10f, "the helicopter to climb");
        var seat = helicopter.Seats[0].passengerPos.Position;
        Expect(
            Vector3.Distance(bot.Transform.Position, seat) < 0.1f,
            $"the bot to ride in his seat, not {Vector3.Distance(bot.Transform.Position, seat):0.00} m from it"
        );
        // The roof of the cabin stands 2.25 m over the helicopter's origin.
        var crown = helicopter.Transform.InverseTransformPoint(bot.head.Position).Y + 0.22f;
        Expect(crown < 2.2f, $"the bot's head under the cabin's roof, not its crown at {crown:0.00} m");
        Picture("helicopter-up");
        PictureOf("helicopter-bot-passenger", helicopter, metres: 9f, turn: 70f);
        var from = helicopter.Transform.Position;
        Hold(Key.W);
        Seconds(2f);
        PictureOf("helicopter-flying", helicopter, metres: 30f);
        Seconds(1f);
        Release(Key.W);
        Expect((helicopter.Transform.Position - from).Flat.Length() > 15f, "the helicopter to fly across");

        Step("Hover before a tank, and fire missiles at it: held, the key fires once every 4 s");
        // The server judges a missile's reach from where it last knew the tank, parked: the helicopter is put over the
        // ground 150 m short of the nearest one, facing it, before the tank is moved to where the crosshair meets.
        var tankBelow = Scene
            .FindAll<RccTank>()
            .Where(other => other != tank && !other.vehicalDubeluChe)
            .MinBy(other => (other.Transform.Position - helicopter.Transform.Position).Length())!;
        var toward = (tankBelow.Transform.Position - helicopter.Transform.Position).Flat;
        toward = toward.Length() > 0.1f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        var over =
            Map.GroundBelow(tankBelow.Transform.Position - toward * 150f + Vector3.Up * 60f) + Vector3.Up * HoverHeight;
        var (back, backFacing) = (helicopter.Transform.Position, helicopter.Transform.Rotation);
        var headed = Quaternion.Euler(0f, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0f);
        helicopter.Transform.SetPose(over, headed);
        (helicopter.Body.Position, helicopter.Body.Rotation) = (over, headed);
        HoldHeight(helicopter, HoverHeight, seconds: 5f);
        // A tank of the map's parked on the ground that the crosshair meets, in the missiles' reach.
        var aimedAt = helicopter.missileDatas.First(missile => !missile.isUsedMissile).missileTransform.Position;
        var look = helicopter.helicopterSmoothFollow!.Transform.Forward;
        Expect(
            Physics.Raycast(aimedAt, look, out var aim, MissileReach, GameLayers.SceneryMask, triggers: false),
            "the crosshair on the ground within the missiles' reach"
        );
        var broadside = Quaternion.Euler(0f, helicopter.Transform.Angles.Y + 90f, 0f);
        tankBelow.Transform.SetPose(aim.Point, broadside);
        (tankBelow.Body.Position, tankBelow.Body.Rotation) = (aim.Point, broadside);
        Frames(2);
        Picture("helicopter-aims-at-a-tank");
        var (tankHealth, heliHealth) = (tankBelow.tankHealth!.Health, helicopter.helicopterHealth!.Health);
        // Where each missile was last seen in flight, and where each ended, and whether it burst there.
        var flying = new Dictionary<Missile, Vector3>();
        var ends = new List<(Vector3 At, bool Burst)>();
        var launches = new List<float>();
        var left = helicopter.MissileCount;
        var (pictured, strikePictured, struckAt) = (false, false, float.PositiveInfinity);
        var (flared, burnPictured, burning) = (false, false, false);
        Hold(Key.F);
        Within(5f, () => false, Watch);
        Release(Key.F);
        Within(MissileLife, () => flying.Count == 0, Watch);
        Expect(launches.Count == 2, $"two missiles in five seconds of the key held, not {launches.Count}");
        var pause = launches[1] - launches[0];
        Expect(MathF.Abs(pause - FireLock.VehicleSeconds) < 0.1f, $"a missile every 4 s, not after {pause:0.00} s");
        Expect(Canvas.helicopterMissileCounText!.Value == "x 2", "the missile button to count the two left");
        Expect(ends.Count == 2 && ends.All(end => end.Burst), "both missiles to burst");
        var (first, struck) = (ends[0].At, tankBelow.Transform.Position);
        Expect(
            Vector3.Distance(first, struck) < 8f,
            $"the first missile to burst on the tank, not {Vector3.Distance(first, struck):0} m from it"
        );
        Until(() => tankBelow.tankHealth.Health < tankHealth, limit: 3f);
        Expect(tankBelow.vehicalDubeluChe, $"the tank wrecked by a missile, at {tankBelow.tankHealth.Health}");
        Expect(flared, "the missile's blast to flare over the tank, seen from beside it");
        Expect(burnPictured && burning, "the tank's wreck to burn on after its blast");
        Expect(
            ends.All(end => Vector3.Distance(end.At, helicopter.Transform.Position) > 10f)
                && helicopter.helicopterHealth.Health == heliHealth,
            "no missile to burst on the helicopter"
        );
        Picture("helicopter-fired");

        // Back where it flew to, over the town whose walls come next.
        helicopter.Transform.SetPose(back, backFacing);
        (helicopter.Body.Position, helicopter.Body.Rotation) = (back, backFacing);
        HoldHeight(helicopter, HoverHeight, seconds: 2f);

        Step("Come down gently");
        var (health, botHealth) = (Me.playerHealth.Health, bot.playerHealth.Health);
        SetDown(helicopter);
        Expect(
            Me.playerHealth.Health == health && bot.playerHealth.Health == botHealth,
            "a soft landing to hurt nobody"
        );
        Picture("helicopter-down");

        Step("Get out of the landed helicopter, and stand beside it unhurt");
        Press(Key.Escape);
        Until(() => !Me.helicopterInteractionHandler.drivingHelicopter && !helicopter.IsLocalPlayerAsDriver, limit: 5f);
        Seconds(2f);
        var standing = Me.Transform.Position - Map.GroundBelow(Me.Transform.Position + Vector3.Up * 3f);
        Expect(
            Me.IsAlive() && Me.playerHealth.Health == health,
            $"the pilot out alive and unhurt, at {Me.playerHealth.Health:0} of {health:0}"
        );
        Expect(
            MathF.Abs(standing.Y) < 0.5f && (Here - helicopter.Transform.Position).Flat.Length() < 8f,
            $"the pilot on the ground beside the helicopter, not {standing.Y:0.0} m over it"
        );
        Expect(
            sights.currentCrosshair is { } own && own != sights.helicopterCrossHair && own.SceneObject.ActiveSelf,
            "the weapon's own crosshair back on leaving the helicopter"
        );
        Expect(
            helicopter.Seats.Any(seat => seat.passengerId == bot.playerId.Id),
            "the bot to stay in his seat when the pilot gets out"
        );
        Picture("helicopter-left");
        PictureOf("helicopter-left", helicopter, metres: 12f, turn: 60f);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(helicopter));
        HoldFor(0.3f, Key.F);
        Until(() => helicopter.IsLocalPlayerAsDriver && Me.helicopterInteractionHandler.drivingHelicopter, limit: 5f);
        Seconds(1f);

        Step("Hover, turn to a building, and fire a missile at its wall");
        HoldHeight(helicopter, WallHoverHeight, seconds: 5f);
        var wall = TurnToAWall(helicopter);
        Expect(wall is not null, "a building's wall under the crosshair from the hover");
        if (wall is { } sighted)
        {
            Picture("helicopter-aims-at-a-building");
            var before = helicopter.MissileCount;
            Missile? fired = null;
            Hold(Key.F);
            Until(() => helicopter.MissileCount < before, limit: 2f);
            Release(Key.F);
            Within(
                MissileLife,
                () => fired is { Exploded: true } || (fired is not null && !fired.SceneObject.ActiveInHierarchy),
                () =>
                    fired ??= Scene
                        .FindAll<Missile>()
                        .FirstOrDefault(missile => missile.SceneObject.ActiveInHierarchy && !missile.Exploded)
            );
            Expect(fired is { Exploded: true }, "the missile to burst");
            // Where it burst: its blast, which stands at the point that the missile met.
            var blast = Scene
                .FindAll<explosionForce>()
                .Where(each => each.SceneObject.ActiveInHierarchy)
                .Select(each => Vector3.Distance(each.Transform.Position, sighted))
                .DefaultIfEmpty(float.PositiveInfinity)
                .Min();
            Expect(blast < WallReach, $"the missile to burst on the building's wall, not {blast:0} m from it");
            Seconds(BlastSeconds);
            Picture("missile-strikes-a-building");
        }
        SetDown(helicopter);

        Step("Crash the helicopter, and see both riders hurt");
        Expect(
            helicopter.Seats.Any(seat => seat.passengerId == bot.playerId.Id),
            "the bot to ride on through the flight"
        );
        HoldHeight(helicopter, CrashHeight, seconds: 10f);
        Expect(Height(helicopter) > CrashHeight - 3f, $"the helicopter to hover high, not at {Height(helicopter):0} m");
        // Off the throttle it falls as fast as the air lets it, a little over the speed that starts to hurt.
        // The speed that the crash is judged by is the one just before it.
        var impact = 0f;
        Hold(Key.Space);
        Until(() => helicopter.helicopterController.isOnGround, limit: 20f, () => impact = body.Velocity.Length());
        Seconds(1f);
        Release(Key.Space);
        var (loss, rule) = (health - Me.playerHealth.Health, RccHelicopter.CrashDamage(impact));
        Console.WriteLine($"          crashed at {impact:0.0} m/s: pilot {health:0} to {Me.playerHealth.Health:0}");
        Expect(
            impact > RccHelicopter.CrashSpeed,
            $"the helicopter to fall hard off the throttle, not at {impact:0.0} m/s"
        );
        Expect(
            Me.IsAlive() && MathF.Abs(loss - rule) < CrashDamageSlack,
            $"the crash at {impact:0.0} m/s to take {rule:0} from the pilot, not {loss:0}"
        );
        Expect(bot.playerHealth.Health < botHealth, $"the crash to hurt the bot aboard, at {bot.playerHealth.Health}");
        Picture("helicopter-crashed");
        PictureOf("helicopter-crashed", helicopter);
        RestartInto(RideABikeOnAndaman);

        void Watch()
        {
            if (helicopter.MissileCount < left)
            {
                (left, pictured) = (helicopter.MissileCount, false);
                launches.Add(UpdateManager.currentTime);
            }
            foreach (var (missile, at) in flying.ToList())
                if (!missile.SceneObject.ActiveInHierarchy || missile.Exploded)
                {
                    ends.Add((at, missile.Exploded));
                    flying.Remove(missile);
                    if (ends.Count == 1)
                        struckAt = UpdateManager.currentTime;
                }
            foreach (var missile in Scene.FindAll<Missile>())
                if (missile.SceneObject.ActiveInHierarchy && !missile.Exploded)
                    flying[missile] = missile.Transform.Position;
            // Once the blast has had a moment to flare.
            if (UpdateManager.currentTime - struckAt > BlastSeconds && !strikePictured)
            {
                (strikePictured, flared) = (true, Flaring(tankBelow.Transform.Position));
                PictureOf("missile-strikes-a-tank", tankBelow, metres: 30f);
            }
            if (UpdateManager.currentTime - struckAt > WreckBurnsSeconds && !burnPictured)
            {
                (burnPictured, burning) = (true, Flaring(tankBelow.Transform.Position));
                PictureOf("tank-wreck-burns", tankBelow, metres: 30f);
            }
            if (pictured || launches.Count == 0 || UpdateManager.currentTime - launches[^1] < 0.25f)
                return;
            pictured = true;
            PictureOf($"helicopter-fires-missile-{launches.Count}", helicopter);
        }
    }

    /// <summary>A classic match on Andaman, where bikes park, to ride one over a jump and through a turn.</summary>
    private void RideABikeOnAndaman()
    {
        FindAClassicMatch(isNewPlayer: false);
        RideABike();
    }

    /// <summary>Whether fire or smoke is in the air within a few metres of a point.</summary>
    private static bool Flaring(Vector3 at) =>
        Scene
            .FindAll<ParticleEmitter>()
            .Any(effect =>
                effect.SceneObject.ActiveInHierarchy
                && effect.ParticleCount > 0
                && Vector3.Distance(effect.Transform.Position, at) < FlareReach
            );

    /// <summary>Metres from the helicopter down to the ground.</summary>
    private static float Height(RccHelicopter helicopter) =>
        helicopter.Transform.Position.Y - Map.GroundBelow(helicopter.Transform.Position).Y;

    /// <summary>
    /// Keeps the helicopter near a height above the ground, as a pilot does: the lift key while it sinks faster than
    /// it should, the other one while it rises faster.
    /// </summary>
    private void HoldHeight(RccHelicopter helicopter, float metres, float seconds)
    {
        Within(
            seconds,
            () => false,
            () => Climb(helicopter, Maths.Clamp((metres - Height(helicopter)) * 0.5f, -4f, 4f))
        );
        Release(Key.LeftShift, Key.Space);
    }

    /// <summary>
    /// Turns the hovering helicopter on the spot until its crosshair meets the wall of a building in the missiles'
    /// reach, clear of the helicopter: a face that stands upright, off the ground, on something broad that is not the
    /// land itself. Returns where the crosshair meets it, or nothing when no turn finds one.
    /// </summary>
    private Vector3? TurnToAWall(RccHelicopter helicopter)
    {
        var body = helicopter.helicopterController.rBody;
        var start = helicopter.Transform.Angles.Y;
        for (var turn = 0f; turn < 360f; turn += 10f)
        {
            var yaw = Quaternion.Euler(0f, start + turn, 0f);
            (helicopter.Transform.Rotation, body.Rotation, body.AngularVelocity) = (yaw, yaw, Vector3.Zero);
            Frames(3);
            var eye = helicopter.helicopterSmoothFollow!.Transform;
            if (
                Physics.Raycast(eye.Position, eye.Forward, out var hit, WallSightReach, GameLayers.SceneryMask, false)
                && hit.Collider is not TerrainCollider
                && hit.Distance > 30f
                && MathF.Abs(hit.Normal.Y) < 0.3f
                && hit.Point.Y - Map.Terrain.HeightAt(hit.Point.X, hit.Point.Z) > 1f
                && hit.Collider.Bounds.Size is var size
                && MathF.Max(size.X, size.Z) > 6f
            )
                return hit.Point;
        }
        return null;
    }

    /// <summary>Lands the helicopter at a walking pace, easing off the descent as the ground nears.</summary>
    private void SetDown(RccHelicopter helicopter)
    {
        Until(
            () => helicopter.helicopterController.isOnGround,
            limit: 60f,
            () => Climb(helicopter, -Maths.Clamp(Height(helicopter) * 0.3f, 1f, 5f))
        );
        Release(Key.LeftShift, Key.Space);
        Seconds(1f);
    }

    /// <summary>For the next frame, the key that brings the helicopter's climb towards this many metres a second.</summary>
    private static void Climb(RccHelicopter helicopter, float wanted)
    {
        var rising = helicopter.helicopterController.rBody.Velocity.Y < wanted;
        Hold(rising ? Key.LeftShift : Key.Space);
        Release(rising ? Key.Space : Key.LeftShift);
    }

    private void Board(RccTank tank)
    {
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(tank));
        Press(Key.F);
        Until(() => tank.IsLocalPlayerAsDriver && Me.tankInteractionHandler.drivingTank, limit: 5f);
        Seconds(1f);
    }

    /// <summary>
    /// A spot near this one with sixty metres of level, open ground ahead that does not fall away for as far again,
    /// and the way that it faces.
    /// </summary>
    private static (Vector3 At, float Yaw) OpenField(Vector3 near)
    {
        for (var reach = 20f; reach < 400f; reach += 20f)
        for (var turn = 0f; turn < 360f; turn += 30f)
        {
            var at = Map.GroundBelow(
                near + Quaternion.Euler(0f, turn, 0f) * Vector3.Forward * reach + Vector3.Up * 50f
            );
            var ahead = Quaternion.Euler(0f, turn, 0f) * Vector3.Forward;
            // Level all along, not only at its two ends: a shell that meets a rise near the barrel blows up the tank.
            // Nor may the ground fall away beyond, where the car goes: the shells' line would pass over it.
            var level = Enumerable
                .Range(1, 13)
                .All(step =>
                    Map.GroundBelow(at + ahead * (step * 10f) + Vector3.Up * 50f).Y - at.Y is var rise
                    && rise > -1.5f
                    && (step > 6 || rise < 1.5f)
                );
            if (
                level
                && at.Y > GameMap.SeaLevel + 1f
                && !Physics.SphereCast(at + Vector3.Up * 2f, 2f, ahead, out _, 60f, ~0, triggers: false)
            )
                return (at + Vector3.Up * 0.3f, turn);
        }
        throw new InvalidOperationException("No open field about the tank park.");
    }

    /// <summary>Open ground ahead, to drive on and to fire over.</summary>
    private static bool OpenAhead(RccTank tank)
    {
        var ahead = tank.Transform.Forward.Flat;
        return !Physics.SphereCast(
            tank.Transform.Position + Vector3.Up * 2f - ahead * 4f,
            1.5f,
            ahead,
            out _,
            70f,
            GameLayers.SceneryMask,
            triggers: false
        );
    }

    /// <summary>Seconds for which the hull goes on turning, up to 3.</summary>
    private float SpinsOn(RccTank tank)
    {
        var seconds = 0f;
        for (; seconds < 3f && MathF.Abs(tank.tankController.rBody.AngularVelocity.Y) > 0.05f; seconds += 0.1f)
            Seconds(0.1f);
        return seconds;
    }

    /// <summary>The heading that the HUD's compass shows.</summary>
    private static float Compass => SceneCamera.Main!.Transform.Angles.Y;
}
