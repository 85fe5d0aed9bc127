/*
 * Builds the play area as one scene object whose horizontal scale is its diameter, so that
 * resizing it carries the wall and the rim point along. The next circle's marker and the possible
 * start points hang from the match root instead, which keeps them out of that scaling. Add creates
 * the object first, then fills in the RestrictedArea component's references and parameters.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Maps;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The play area, with its wall, its spawn circle and the marker of the next circle.</summary>
public static class ZoneWiring
{
    private const float MaxSpawnRadius = 400f;

    /// <summary>How far off the map's middle a classic play area may start, as a share of its radius.</summary>
    private const float ClassicStartOffset = 0.08f;

    /// <summary>
    /// Directions from the map's middle: the centre itself and four sides. With a zone radius of
    /// 500, the offset of 0.08 puts the side starts 40 metres out.
    /// </summary>
    private static readonly Vector3[] ClassicStarts =
    [
        Vector3.Zero,
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    public static void Add(MatchParts parts)
    {
        // A match without a drop gets no play area at all.
        if (!parts.HasDrop)
            return;
        var (map, root) = (parts.Map, parts.Root.Transform);
        var circle = root.Child(nameof(RestrictedArea), map.Zone.Centre);
        // A radius of 500 gives a scale of 1000, as the unit circle has a radius of one half.
        var startScale = map.Zone.Radius / ZoneRules.RadiusPerScale;
        circle.LocalScale = Level(startScale);
        ZoneWall.AddTo(circle);

        var area = circle.SceneObject.Add<RestrictedArea>();
        // The rim point's distance from the centre follows the scale, so it marks the current
        // radius.
        area.radiusPoint = circle.Rim();
        area.spawnPoint = SpawnWiring.Circle("SpawnCircle", circle, map.SpawnCircle);
        area.maxSpawnRadius = MaxSpawnRadius;
        // Ground exactly at sea level does not count as dry.
        area.isDryLand = point => map.Terrain.HeightAt(point.X, point.Z) > GameMap.SeaLevel;
        area.minimapIcon = ChartWiring.AddArea(circle.SceneObject, Theme.Info);
        area.nextAreaIcon = ChartWiring.AddArea(root.Child("NextArea").SceneObject, Theme.Ink);
        (area.worldIconSizePercentages, area.minimapIconSizePercentages) = ChartWiring.UnitsPerMetre(map);
        // Both modes share this one instance, so a change made through either field shows in the
        // other.
        area.survivalRestrictedAreaParameter = area.classicRestrictedAreaParameter = new()
        {
            scaleWhenAppear = Level(startScale * ZoneRules.AppearFactor),
            startScaleOfArea = Level(startScale),
            randomStartPositinons =
            [
                .. ClassicStarts.Select(side =>
                    root.Child("AreaStart", map.Zone.Centre + side * map.Zone.Radius * ClassicStartOffset)
                ),
            ],
        };
    }

    /// <summary>Heights under the play area stay in metres.</summary>
    private static Vector3 Level(float scale) => new(scale, 1f, scale);
}
