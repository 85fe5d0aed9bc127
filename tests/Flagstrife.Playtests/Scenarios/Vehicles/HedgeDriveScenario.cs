/*
 * Boards a car near the start of a long row of bushes, records its fuel messages, then measures
 * the follow camera while driving past the bushes. Hedge supplies the two ends of the row, and
 * Play works out the starts and finishes from them. DriveAlong runs one pass, with Steer
 * correcting the course as it goes, while Message reads the HUD during the fuel steps. Order
 * matters: the fuel steps end with an empty tank and the player on foot, so Play refills before
 * the passes and the first pass boards again.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// Runs a car's fuel out and fills it again, and runs it out and gets out, printing and picturing the message in the
/// middle of the screen as it goes; then drives along a field's hedge with it on either hand, printing how far the
/// follow camera stands from the car frame by frame.
/// </summary>
[OnRequest]
public sealed class HedgeDriveScenario : MatchScenario
{
    /// <summary>
    /// Metres between the car's line and the hedge's; the sign it is applied with picks the side.
    /// </summary>
    private const float Beside = 3f;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected override void Play()
    {
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        var (from, to) = Hedge();
        Step($"A hedge from {from} to {to}");
        FrameRate = 10;
        Board();
        // Hovercraft and snowmobiles are RccCar types too, so they are ruled out before the car
        // nearest the hedge's first end is picked.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => (car.Transform.Position - from).Flat.Length())!;
        var along = (to - from).Flat.Normalized;
        // Up crossed with the direction of travel points to its right: travel along +Z gives +X.
        // The car therefore starts 3 m right of the hedge's line, and 15 m short of its first
        // bush.
        var side = Vector3.Cross(Vector3.Up, along).Normalized;
        var start = Map.GroundBelow(from - along * 15f + side * Beside + Vector3.Up * 20f) + Vector3.Up * 0.4f;
        LeaveAircraft();
        Me.Transform.Position = start - side * 4f + Vector3.Up * 60f;
        Land();
        // The rate goes up before the driving because DriveAlong judges jumps from one frame to
        // the next; at 10 frames a second its 0.5 m threshold would span six times as much
        // movement.
        FrameRate = 60;
        Teleport(car, start, Quaternion.Look(along).Angles.Y);
        StandAt(Map.GroundBelow(start - side * 3f + Vector3.Up * 5f), Quaternion.Look(along).Angles.Y);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(car));
        Press(Key.F);
        Until(() => car.IsLocalPlayerAsDriver && Me.carInteractionHandler.drivingCar, limit: 5f);
        Seconds(1f);

        Step("Run the fuel out, and fill up");
        car.carFuel!.ReceiveFuel(2);
        Hold(Key.W);
        Until(() => !car.carFuel.isCarHaveFuel, limit: 6f);
        Release(Key.W);
        Message("out of fuel");
        Picture("fuel-out");
        Seconds(1f);
        Message("a second later");
        // The fuel is handed over only after the empty-tank messages are recorded, since the use
        // button awaited next depends on the player carrying some.
        Me.TakeFuel(1);
        Until(() => Hud.carFuelUseButton!.SceneObject.ActiveInHierarchy, limit: 2f);
        Picture("fuel-can-button");
        Press(Key.R);
        Until(() => car.carFuel.isCarHaveFuel, limit: 3f);
        Message("refuelled");
        Picture("fuel-refilled");
        Seconds(2.5f);
        Message("2.5 s after refuelling");

        Step("Run the fuel out, and get out");
        car.carFuel.ReceiveFuel(1);
        Hold(Key.W);
        Until(() => !car.carFuel.isCarHaveFuel, limit: 6f);
        Release(Key.W);
        Message("out of fuel again");
        Seconds(0.3f);
        Press(Key.Escape);
        Until(() => !Me.carInteractionHandler.drivingCar, limit: 5f);
        Message("got out");
        Picture("fuel-got-out");
        Seconds(3f);
        Message("3 s after getting out");

        Step("Drive along the hedge, on the right hand, then on the left");
        // The previous step left the tank empty, and both passes below need fuel.
        car.carFuel.FuelRefilling(CarFuelTimer.FullTank);
        var way = (to - from).Flat.Normalized;
        var right = Vector3.Cross(Vector3.Up, way).Normalized;
        // The offset is the car's, not the hedge's: moving the car to the left of the line puts
        // the hedge on its right hand, hence the minus sign for "right".
        foreach (var (hand, aside) in ((string, Vector3)[])[("right", -right * Beside), ("left", right * Beside)])
        {
            var begin = Map.GroundBelow(from - way * 15f + aside + Vector3.Up * 20f) + Vector3.Up * 0.4f;
            DriveAlong(car, hand, begin, to - way * 6f + aside, way);
        }
    }

    private void DriveAlong(RccCar car, string hand, Vector3 begin, Vector3 end, Vector3 way)
    {
        // The first pass finds the player on foot and has to board; the second finds him still at
        // the wheel, so moving the car is enough.
        if (!Me.carInteractionHandler.drivingCar)
        {
            Teleport(car, begin, Quaternion.Look(way).Angles.Y);
            StandAt(Map.GroundBelow(begin - Vector3.Cross(Vector3.Up, way) * 3f + Vector3.Up * 5f), 0f);
            Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(car));
            Press(Key.F);
            Until(() => car.IsLocalPlayerAsDriver && Me.carInteractionHandler.drivingCar, limit: 5f);
        }
        else
            Teleport(car, begin, Quaternion.Look(way).Angles.Y);
        Seconds(1f);
        // Looked up only after boarding, when a vehicle camera is enabled and has a target to
        // measure to.
        var rig = Scene.FindAll<VehicleCameraController>().First(it => it.Enabled && it.Target is not null);
        var screen = CameraBrain.mainCamera!;
        // The extremes start where the first sample replaces them, and a last distance of -1 means
        // no sample yet, so the first frame cannot count as a jump.
        var (least, most, jumps, frames, lastDistance, biggest) = (99f, 0f, 0, 0, -1f, 0f);
        var shots = 0;
        Hold(Key.W);
        // Tuple elements are evaluated left to right, so the start position is read before Within
        // begins to drive. The pass ends once the car crosses the plane through the end point
        // square to the way: 5 m short gives a dot product of 5, 1 m past gives -1, however far
        // aside it has drifted.
        var (from, reached) = (
            car.Transform.Position,
            Within(
                30f,
                () => Vector3.Dot(end - car.Transform.Position, way) < 0f,
                () =>
                {
                    Steer(car, end);
                    var distance = Vector3.Distance(screen.Transform.Position, rig.Target!.Position);
                    (least, most, frames) = (MathF.Min(least, distance), MathF.Max(most, distance), frames + 1);
                    // A change from 4.0 to 3.4 m in one frame is 0.6 and counts; a slow drift over
                    // many frames does not, though it still widens the least and most.
                    if (lastDistance >= 0f && MathF.Abs(distance - lastDistance) > 0.5f)
                    {
                        jumps++;
                        biggest = MathF.Max(biggest, MathF.Abs(distance - lastDistance));
                        Console.WriteLine(
                            $"            frame {frames}: {lastDistance:0.00} to {distance:0.00} m, near {screen.NearClip:0.00}, at {car.Transform.Position}"
                        );
                    }
                    lastDistance = distance;
                    // Frames are counted before this test, so pictures fall on frames 60, 120 and
                    // so on up to 360, then stop.
                    if (frames % 60 == 0 && shots < 6)
                        Picture($"hedge-{hand}-{++shots}");
                }
            )
        );
        if (!reached)
            Console.WriteLine($"          held from {from} at {car.Transform.Position} on the way to {end}");
        // Steer may have left A or D held on its last frame, so both are released along with W.
        Release(Key.W, Key.A, Key.D);
        Hold(Key.Space);
        Seconds(1.5f);
        Release(Key.Space);
        Console.WriteLine(
            $"          hedge on the {hand}: camera {least:0.00}-{most:0.00} m from the car over {frames} frames, {jumps} jumps of over 0.5 m (largest {biggest:0.00})"
        );
    }

    /// <summary>
    /// The text is printed only while its background is active, so leftover text in a hidden
    /// message is not reported as showing.
    /// </summary>
    private static void Message(string when) =>
        Console.WriteLine(
            $"          {when}: message {(Hud.centerMsgBg.SceneObject.ActiveInHierarchy ? $"\"{Hud.centerMsgText.Value}\"" : "hidden")}"
        );

    /// <summary>The longest line of bushes on the map, as the fields' hedges are planted: its two ends.</summary>
    private static (Vector3 From, Vector3 To) Hedge()
    {
        var bushes = Map.Placements.Where(placed => placed.Blueprint.Name == "Bush").Select(b => b.Position).ToList();
        // A row is the bushes within 0.3 m of a bush in X and 70 m either way in Z, so only hedges
        // running along Z are found. A bush is in its own row, which keeps rows from being empty,
        // but the map must hold at least one bush.
        var line = bushes
            .Select(bush =>
                bushes.Where(other => MathF.Abs(other.X - bush.X) < 0.3f && MathF.Abs(other.Z - bush.Z) < 70f).ToList()
            )
            .MaxBy(row => row.Count)!;
        // Sorting by Z makes the first end the one with the lower Z, so the way from first to
        // second runs towards +Z.
        var ordered = line.OrderBy(bush => bush.Z).ToList();
        return (ordered[0], ordered[^1]);
    }

    private static void Steer(RccCar car, Vector3 point)
    {
        var to = (point - car.Transform.Position).Flat.Normalized;
        // The Y of the cross product is the sine of the angle to the point, positive to the right:
        // facing +Z with the point towards +X gives 1 and holds D. Within 0.03, about 1.7 degrees,
        // neither key is held, so the car does not weave.
        var turn = Vector3.Cross(car.Transform.Forward.Flat.Normalized, to).Y;
        Release(Key.A, Key.D);
        if (turn < -0.03f)
            Hold(Key.A);
        else if (turn > 0.03f)
            Hold(Key.D);
    }

    private void Teleport(RccCar car, Vector3 at, float yaw)
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        // Transform and physics body get the same pose so that they agree, and both velocities are
        // cleared so that no motion from the previous run carries over into the new position.
        car.Transform.SetPose(at, rotation);
        (car.Body.Position, car.Body.Rotation) = (at, rotation);
        (car.Body.Velocity, car.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(1f);
    }
}
