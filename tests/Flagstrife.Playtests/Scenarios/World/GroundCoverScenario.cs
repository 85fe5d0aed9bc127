/*
 * Starts an offline match on the large island, finds open grass near the first named place and
 * walks the player over it in small steps, once for each of three quality levels. OpenGrass works
 * from the map's data, so it is called only after StartOffline. Each level starts again from the
 * same spot and heading, so that pictures with the same frame number can be compared.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Data;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// Walks through open grass at each quality level and takes a picture of consecutive frames, to show blades that
/// flicker from one frame to the next. Run it with --shots.
/// </summary>
public sealed class GroundCoverScenario : MatchScenario
{
    private const int FramesInARow = 3;
    private const float StridePerFrame = 0.15f;

    protected override void Play()
    {
        Step("Land on the island at the lowest quality");
        Stage(LongLivedObjects.AddInterface);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = 1;
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        var meadow = OpenGrass();
        DropOn(meadow);
        KeepBotsAway();
        var heading = Vector3.Normalize((Map.Places[0].Centre - meadow).Flat);
        foreach (
            var level in (ReadOnlySpan<QualitySetting>)[QualitySetting.Low, QualitySetting.Medium, QualitySetting.High]
        )
        {
            Step($"Walk through the grass on {level}");
            DynamicQualitySettings.SetQualitySettings(level, true);
            // Atan2 takes X first because yaw is measured from the Z axis: a heading of (1, 0, 0)
            // gives 90 degrees and (0, 0, 1) gives 0.
            PlaceAt(meadow, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
            LookAlong(heading - Vector3.Up * 0.25f);
            for (var frame = 0; frame < FramesInARow; frame++)
            {
                // The probe starts 5 m up so that rising ground is still found below it.
                Me.Transform.Position = Map.GroundBelow(Here + heading * StridePerFrame + Vector3.Up * 5f);
                Picture($"{level.ToString().ToLowerInvariant()}-{frame}");
            }
        }
    }

    /// <summary>Flat grass with more of it all around, nearest to the first place.</summary>
    private static Vector3 OpenGrass()
    {
        var centre = Map.Places[0].Centre;
        // Rings widen from 30 m in steps of 10, so the first match is the nearest to within a
        // step.
        for (var ring = 30f; ring < 400f; ring += 10f)
        for (var turn = 0f; turn < 360f; turn += 15f)
        {
            var point = new Vector2(centre.X, centre.Z) + Portable.Heading(turn) * ring;
            // Nine samples form a square grid 12 m apart: i = 5 gives the offset (1, 0), which is
            // 12 m to one side.
            var isOpen = Enumerable
                .Range(0, 9)
                .All(i =>
                    Map.Terrain.KindAt(point + new Vector2(i % 3 - 1, i / 3 - 1) * 12f)
                        is GroundKind.Grass
                            or GroundKind.Meadow
                );
            if (isOpen && Map.Terrain.SlopeAt(point) < 0.2f && Map.PlaceAt(Map.Terrain.SurfaceAt(point)) < 0)
                return Map.Terrain.SurfaceAt(point);
        }
        return Map.GroundBelow(centre + Vector3.Up * 50f);
    }
}
