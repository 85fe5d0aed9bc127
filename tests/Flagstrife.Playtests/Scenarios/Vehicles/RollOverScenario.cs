/*
 * Plays one match in which the player takes a chosen car, drives it at a wall, has it turned
 * upside down and gets out. Play runs the steps in order, and each builds on the state the last
 * one left: the car found by CarFacingAWall is the one boarded, crashed and rolled, and the driver
 * must still be in it when it lies on its roof. Teleport sets up both the crash and the roll, the
 * latter on a spot from OpenGround. SendBotsAway works on the list that the first step fills, and
 * measures from wherever the player is at that moment.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A car lies on its roof and its driver gets out beside it, on the ground; a car at full speed meets a wall and
/// stops there, neither through it nor up into the air.
/// </summary>
[OnRequest]
public sealed class RollOverScenario : MatchScenario
{
    private const int BotCount = 39;
    /// <summary>
    /// Flat metres from the player, used both to pick the bots that must move and to judge the
    /// places offered to them.
    /// </summary>
    private const float SafeDistance = 150f;

    private List<PlayerManager> _bots = [];

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerCarInteractionHandler Seat => Me.carInteractionHandler;

    protected override void Play()
    {
        Step("Start up, and find a match");
        _bots = FindOnlineRoyale(BotCount);
        Board();
        var (car, wall) = CarFacingAWall();
        // Six metres to the car's left, leaving a short walk before the driver's button shows.
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -6f + Vector3.Up * 5f);
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        SendBotsAway();

        Step("Take the wheel");
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        Hold(Key.W);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 10f, SendBotsAway);
        Release(Key.W);
        Press(Key.F);
        // The second condition ties the wait to the chosen car, not just to any car being driven.
        Until(() => Seat.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        Seconds(1f);

        Step("Drive at full speed into a wall");
        var start = car.Transform.Position;
        var toWall = (wall - start).Flat;
        // Points the car straight along the line on which all progress below is measured, from
        // start towards the wall.
        Teleport(car, start, Quaternion.Look(Vector3.Normalize(toWall)));
        Hold(Key.W);
        var top = 0f;
        var fastest = 0f;
        // True only if the car gets 3 m past the wall's point: with the wall 80 m off, beyond 83 m
        // along the line. A car that stops as it should therefore uses up the whole 20 seconds
        // with the key held.
        var through = Within(
            20f,
            () => Vector3.Dot(car.Transform.Position - start, Vector3.Normalize(toWall)) > toWall.Length() + 3f,
            () =>
            {
                var at = car.Transform.Position;
                // Measured from the terrain under the car at that moment, so a rise in the ground
                // does not count as flying.
                top = MathF.Max(top, at.Y - Map.Terrain.HeightAt(at.X, at.Z));
                fastest = MathF.Max(fastest, car.carController.rBodyVelocityMagnitude);
                // Holds from 6.4 m to 5.6 m short of the wall's point.
                if (MathF.Abs(Vector3.Dot(at - start, Vector3.Normalize(toWall)) - toWall.Length() + 6f) < 0.4f)
                    Picture("at-the-wall");
            }
        );
        Release(Key.W);
        Seconds(2f);
        Picture("after-the-crash");
        Expect(!through && top < 3f, $"the car to stop at the wall, not to pass it ({through}) or rise {top:0.0} m");
        Console.WriteLine(
            $"crash: through {through}, fastest {fastest:0.0} m/s, highest {top:0.0} m above the ground, now {Vector3.Dot(car.Transform.Position - start, Vector3.Normalize(toWall)):0.0} m along {toWall.Length():0.0} m to the wall"
        );

        Step("Lie on the roof");
        var flat = OpenGround(car.Transform.Position);
        var yaw = car.Transform.Angles.Y;
        // The half turn about the car's long axis puts the roof down, and the height leaves room
        // for the body beneath its origin before it drops and settles.
        Teleport(car, flat + Vector3.Up * 2.2f, Quaternion.Euler(0f, yaw, 180f));
        Seconds(3f);
        Picture("on-its-roof");
        Console.WriteLine(
            $"rolled: car up {car.Transform.Up.Y:0.00}, car at {car.Transform.Position.Y - Map.Terrain.HeightAt(flat.X, flat.Z):0.00} m above the ground"
        );

        Step("Get out of the rolled car");
        Press(Key.Escape);
        Until(() => !Seat.drivingCar, limit: 5f);
        Seconds(1.5f);
        Picture("out-beside-it");
        var ground = Map.Terrain.HeightAt(Here.X, Here.Z);
        // A point 1 m above the feet, in the car's own axes, so that X runs across the car and Z
        // along it even upside down.
        var local = car.Transform.InverseTransformPoint(Here + Vector3.Up);
        Console.WriteLine(
            $"out: feet {Here.Y - ground:0.00} m above the ground, {(Here - car.Transform.Position).Flat.Length():0.0} m from the car, in its frame {local}"
        );
        Expect(
            Here.Y > ground - 0.3f && Here.Y < ground + 2f,
            $"the driver to stand on the ground, not {Here.Y - ground:0.0} m from it"
        );
        // One axis clear of the car is enough: X 1.4 with Z 0.5 passes, X 0.5 with Z 1.0 fails.
        // Height is ignored, so standing on top of the middle fails too.
        Expect(
            MathF.Abs(local.X) > 0.9f || MathF.Abs(local.Z) > 2.1f,
            $"the driver to stand beside the car, not in it at {local}"
        );
    }

    /// <summary>
    /// Tries 16 bearings, 22.5 degrees apart, around each car and returns the first that fits, not
    /// the best. Throws if none does, since the crash cannot be staged without a wall.
    /// </summary>
    private static (RccCar Car, Vector3 Wall) CarFacingAWall()
    {
        foreach (var car in Scene.FindAll<RccCar>().Where(car => car is not RccHoverCraft and not RccSnowMobile))
            for (var turn = 0; turn < 16; turn++)
            {
                var way = Quaternion.Euler(0f, turn * 22.5f, 0f) * Vector3.Forward;
                var from = car.Transform.Position + Vector3.Up * 1f;
                // More than 60 m leaves a run-up, and the bounds rule out small or thin obstacles.
                // IsLevel comes last because it needs the hit's distance.
                if (
                    Physics.Raycast(from, way, out var hit, 160f, GameLayers.SceneryMask, false)
                    && hit.Distance > 60f
                    && hit.Collider is not TerrainCollider
                    && hit.Collider.Bounds.Size is { X: > 5f, Y: > 3f, Z: > 5f }
                    && IsLevel(car.Transform.Position, way, hit.Distance)
                )
                    return (car, hit.Point);
            }
        throw new InvalidOperationException("No car with a wall on level ground ahead.");
    }

    /// <summary>
    /// Compares each sample with the one 2 m before it, not with the start: a steady slope passes,
    /// while a step of more than 0.5 m fails.
    /// </summary>
    private static bool IsLevel(Vector3 from, Vector3 way, float length)
    {
        var height = Map.Terrain.HeightAt(from.X, from.Z);
        for (var along = 2f; along < length; along += 2f)
        {
            var point = from + way * along;
            var next = Map.Terrain.HeightAt(point.X, point.Z);
            if (MathF.Abs(next - height) > 0.5f)
                return false;
            height = next;
        }
        return true;
    }

    /// <summary>
    /// Searches rings outwards from 12 m, so the spot returned is on the nearest ring that has one.
    /// </summary>
    private static Vector3 OpenGround(Vector3 near)
    {
        for (var ring = 12f; ring < 120f; ring += 4f)
        for (var turn = 0; turn < 12; turn++)
        {
            var at = near + Quaternion.Euler(0f, turn * 30f, 0f) * Vector3.Forward * ring;
            var ground = at with { Y = Map.Terrain.HeightAt(at.X, at.Z) };
            // Level means under 0.8 m of difference across 6 m on both axes. The sphere spans 0.6
            // m to 4.2 m above the ground, which keeps it off the ground itself while covering the
            // space the overturned car drops through.
            if (
                MathF.Abs(Map.Terrain.HeightAt(at.X + 3f, at.Z) - Map.Terrain.HeightAt(at.X - 3f, at.Z)) < 0.8f
                && MathF.Abs(Map.Terrain.HeightAt(at.X, at.Z + 3f) - Map.Terrain.HeightAt(at.X, at.Z - 3f)) < 0.8f
                && !Physics.CheckSphere(ground + Vector3.Up * 2.4f, 1.8f, GameLayers.SceneryMask, triggers: false)
            )
                return ground;
        }
        throw new InvalidOperationException("No open level ground near the car.");
    }

    /// <summary>
    /// Sets the transform and the physics body alike so that the two agree, and clears both
    /// velocities so that no motion from the drive or crash carries over into the new pose.
    /// </summary>
    private void Teleport(RccCar vehicle, Vector3 at, Quaternion rotation)
    {
        vehicle.Transform.SetPose(at, rotation);
        (vehicle.Body.Position, vehicle.Body.Rotation) = (at, rotation);
        (vehicle.Body.Velocity, vehicle.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(0.1f);
    }

    private void SendBotsAway()
    {
        foreach (var bot in _bots)
        {
            if (!bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            // The random place may itself be near the player; the bot then stays put until a later
            // call draws another.
            if ((place - Here).Flat.Length() <= SafeDistance)
                continue;
            bot.Require<BaseScript>().FlashBombEffect(2f);
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
