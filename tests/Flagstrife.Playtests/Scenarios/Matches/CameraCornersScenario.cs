using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>
/// Backs the player into the corners of rooms of a town house, the church and a warehouse, standing, crouched and
/// aiming, and turns him there, printing for each pose what the follow camera did frame by frame: how near it came
/// to the head, where its near plane lay, whether that plane cut a wall in the picture (which shows what lies
/// beyond), and how far the camera moved from one frame to the next.
/// </summary>
[OnRequest]
public sealed class CameraCornersScenario : MatchScenario
{
    private const float FromWall = 0.45f;
    private const int Grid = 13;

    /// <summary>Mouse counts a frame while turning: some 90 degrees a second.</summary>
    private const float TurnCounts = 6f;

    /// <summary>What stops the follow camera, but bodies.</summary>
    private static int Walls => Me.thirdPersonCamera.tpsControl!.mask & ~GameLayers.Mask(GameLayers.Body);

    private static readonly string[] Kinds = ["Town house", "Church", "Warehouse"];

    protected override void Play()
    {
        StartOffline(GameMode.ClassicShortMode, MapCatalogue.Iceland);
        var map = Map;
        var church = map.Placements.First(placed => placed.Blueprint.Name == "Church");
        // Few frames to draw on the way down.
        FrameRate = 10;
        DropOn(map.GroundBelow(church.Locate(new(0f, 0f, church.Blueprint.Footprint.Y / 2 + 6f)) + Vector3.Up * 5f));
        FrameRate = 60;
        ArmWithRifle();
        foreach (var kind in Kinds)
        {
            var building = map
                .Placements.Where(placed => placed.Blueprint.Name.StartsWith(kind, StringComparison.Ordinal))
                .MinBy(placed => (placed.Position - church.Position).Flat.Length());
            Corners(kind, building);
        }
    }

    private void Corners(string kind, MapPlacement building)
    {
        var name = kind.Replace(' ', '-').ToLowerInvariant();
        var (size, axes) = (building.Blueprint.Footprint, building.Axes);
        // From the ground floor's loot, towards each corner of its room, then from a metre inside the outer corners.
        var starts = building
            .Blueprint.LootSpots.Where(spot => spot.Y < 1.5f)
            .SelectMany(spot => Diagonals.Select(way => (spot, way)))
            .Concat(
                Diagonals.Select(way => (new Vector3(way.X * (size.X / 2 - 1f), 0f, way.Y * (size.Y / 2 - 1f)), way))
            )
            .ToList();
        Step($"Corners of the {kind} at {building.Position.X:0} {building.Position.Z:0}");
        var corners = new List<Vector3>();
        foreach (var (spot, way) in starts)
        {
            if (corners.Count == 3)
                break;
            var (alongX, alongZ) = (axes.Right * way.X, axes.Forward * way.Y);
            // The building's colliders come in only once the player is near.
            PlaceAt(Map.GroundBelow(building.Locate(spot) + Vector3.Up * 1f), 0f);
            Seconds(0.5f);
            if (
                FindCorner(Here, alongX, alongZ) is not { } feet
                || corners.Exists(it => Vector3.Distance(it, feet) < 1.5f)
            )
                continue;
            corners.Add(feet);
            var outward = -(alongX + alongZ).Normalized;
            foreach (var stance in (string[])["standing", "crouched"])
            {
                PlaceAt(feet, Quaternion.Look(outward).Angles.Y);
                if (stance == "crouched")
                    Press(Key.C);
                Seconds(1.2f);
                var label = $"{name}-{corners.Count}-{stance}";
                Picture($"{label}-out");
                Watch($"{label} facing out", 20, 0f);
                foreach (var (along, side) in ((Vector3, string)[])[(-alongX, "wall-a"), (-alongZ, "wall-b")])
                {
                    Until(() => SteerView(along.Flat) < 0.5f, limit: 5f);
                    Seconds(0.5f);
                    Picture($"{label}-{side}");
                }
                LookAlong(outward);
                Watch($"{label} turning right", 60, TurnCounts);
                Picture($"{label}-turned");
                Watch($"{label} turning left", 120, -TurnCounts);
                if (stance == "crouched")
                    Press(Key.C);
                Seconds(0.8f);
            }
            // Aiming is a press of its own, and another ends it.
            PlaceAt(feet, Quaternion.Look(outward).Angles.Y);
            Press(Key.MouseRight);
            Seconds(1f);
            Picture($"{name}-{corners.Count}-aiming");
            Watch($"{name}-{corners.Count}-aiming turning", 60, TurnCounts);
            Press(Key.MouseRight);
            Seconds(0.8f);
        }
        if (corners.Count == 0)
            Console.WriteLine($"          no corner found in the {kind}");
    }

    private static readonly Vector2[] Diagonals = [new(1, 1), new(-1, -1), new(1, -1), new(-1, 1)];

    /// <summary>Near the corner of the room that lies along both axes from the point, this far off both walls.</summary>
    private static Vector3? FindCorner(Vector3 room, Vector3 alongX, Vector3 alongZ)
    {
        var feet = room;
        for (var round = 0; round < 4; round++)
        {
            // Below the windows' sills.
            var chest = feet + Vector3.Up * 0.5f;
            var (hitX, hitZ) = (
                Physics.Raycast(chest, alongX, out var wallX, 30f, Walls, triggers: false),
                Physics.Raycast(chest, alongZ, out var wallZ, 20f, Walls, triggers: false)
            );
            if (!hitX || !hitZ)
            {
                return null;
            }
            feet += alongX * (wallX.Distance - FromWall) + alongZ * (wallZ.Distance - FromWall);
        }
        return Map.GroundBelow(feet + Vector3.Up * 0.5f);
    }

    /// <summary>Steps the frames, turning by the mouse, and prints what the camera did.</summary>
    private void Watch(string what, int frames, float counts)
    {
        var screen = CameraBrain.mainCamera!;
        var control = Me.thirdPersonCamera.tpsControl!;
        var last = screen.Transform.Position;
        var (nearLeast, nearMost, headLeast, headMost, step, nearJump) = (9f, 0f, 9f, 0f, 0f, 0f);
        var (leaks, worstLeak, headCut, chestCut, inside, lastNear) = (0, 0f, 0, 0, 0, screen.NearClip);
        for (var frame = 0; frame < frames; frame++)
        {
            if (counts != 0f)
                NudgeMouse(new Vector2(counts, 0f));
            Frames();
            var (at, near, ahead) = (screen.Transform.Position, screen.NearClip, screen.Transform.Forward);
            var head = Vector3.Distance(at, Me.head.Position);
            (nearLeast, nearMost) = (MathF.Min(nearLeast, near), MathF.Max(nearMost, near));
            (headLeast, headMost) = (MathF.Min(headLeast, head), MathF.Max(headMost, head));
            if (frame > 0 && Vector3.Distance(at, last) > 0.2f)
                Console.WriteLine(
                    $"            frame {frame}: moved {Vector3.Distance(at, last):0.00} m, near {lastNear:0.00} to {near:0.00}, head {head:0.00} m, yaw {control.usableYaw:0}"
                );
            if (frame > 0)
                step = MathF.Max(step, Vector3.Distance(at, last));
            nearJump = MathF.Max(nearJump, MathF.Abs(near - lastNear));
            (last, lastNear) = (at, near);
            var cut = near - ClearDepth(screen);
            if (cut > 0.005f)
                (leaks, worstLeak) = (leaks + 1, MathF.Max(worstLeak, cut));
            if (near > Vector3.Dot(Me.head.Position - at, ahead))
                headCut++;
            if (near > Vector3.Dot(Here + Vector3.Up * 1.2f - at, ahead))
                chestCut++;
            if (Physics.CheckSphere(at, 0.02f, Walls, triggers: false))
                inside++;
        }
        Console.WriteLine(
            $"          {what}: camera {headLeast:0.00}-{headMost:0.00} m from the head, near plane "
                + $"{nearLeast:0.00}-{nearMost:0.00} (jump {nearJump:0.00}), wall cut in {leaks}/{frames} frames "
                + $"(by {worstLeak:0.00} m), head cut {headCut}, chest cut {chestCut}, inside a wall {inside}, "
                + $"largest step {step:0.00} m, yaw {control.usableYaw:0}"
        );
    }

    /// <summary>The least depth of the scenery over a grid of the picture's points, corners and edges included.</summary>
    private static float ClearDepth(SceneCamera screen)
    {
        var spread = MathF.Tan(screen.FieldOfView * MathF.PI / 360f);
        var transform = screen.Transform;
        var (forward, right, up) = (
            transform.Forward,
            transform.Right * (spread * Screen.Aspect),
            transform.Up * spread
        );
        var clear = 5f;
        for (var across = 0; across < Grid; across++)
        for (var down = 0; down < Grid; down++)
        {
            var (x, y) = (across * 2f / (Grid - 1) - 1f, down * 2f / (Grid - 1) - 1f);
            var ray = forward + right * x + up * y;
            var length = ray.Length();
            if (Physics.Raycast(transform.Position, ray / length, out var hit, 5f * length, Walls, triggers: false))
                clear = MathF.Min(clear, hit.Distance / length);
        }
        return clear;
    }
}
