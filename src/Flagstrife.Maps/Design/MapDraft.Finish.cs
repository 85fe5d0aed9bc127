/*
 * Turns the finished layout into a GameMap. Placements are first set on the final terrain and
 * stripped of props that block doors; solids, ladders, loot and covers are then all derived from
 * what remains. Loot and covers query the map itself, so it is built without them and copied with
 * them added, and the hash is taken last. Call this once the land and the layout are complete.
 */
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Maps.Design;

/// <summary>The figures of a map that are not drawn on its ground.</summary>
/// <param name="Limits">The rectangle that players cannot leave.</param>
/// <param name="Ceiling">The top of the map box.</param>
internal sealed record MapBrief(
    string SceneName,
    MapClimate Climate,
    Vector2 Limits,
    float Ceiling,
    float ChartSize,
    float ZoneRadius,
    float SpawnRadius
);

internal sealed partial class MapDraft
{
    /// <summary>
    /// Shared by the bottom of the map box and the placing of the boundary walls, so the two move
    /// together.
    /// </summary>
    private const float BoxFloor = -20f;
    private const float BoxMargin = 20f;
    private const float CoverSpacing = 4f;
    /// <summary>
    /// One line every 2 degrees (360 / 180).
    /// </summary>
    private const int SeaEdgeLines = 180;

    /// <summary>
    /// Takes away each prop that stands just outside a door, where it would hold whoever walks in or out: a layout
    /// may put a barrel, a barrier or a wall's piece anywhere about a building.
    /// </summary>
    private static MapPlacement[] WithDoorwaysClear(MapPlacement[] placements)
    {
        const float ApronWidth = 1.8f;
        const float ApronDepth = 5f;
        var aprons = new Claims();
        foreach (
            var building in placements.Where(p => p.Blueprint.Kind is BlueprintKind.Building or BlueprintKind.Landmark)
        )
        foreach (var door in building.Blueprint.Doors)
        {
            // The door's yaw is relative to its building, so its forward direction is turned by
            // the building's axes to get the way out in world space.
            var outward = building.Axes.Apply(Axes.Turned(door.Yaw).Forward);
            // Half the depth outward, 2.5 m, makes the apron start at the door and end 5 m away
            // from it.
            var middle = building.Locate(door.Position) + outward * (ApronDepth / 2);
            aprons.Add(new Plot(new(middle.X, middle.Z), new(ApronWidth, ApronDepth), building.Yaw + door.Yaw));
        }
        // Only props are dropped, and whole, even if just a corner reaches into an apron. The test
        // is flat, so a prop's height makes no difference.
        return [.. placements.Where(p => p.Blueprint.Kind != BlueprintKind.Prop || aprons.IsFree(p.Footprint))];
    }

    /// <summary>
    /// Needs at least one waiting area: the list is filled to its fixed count by going round those
    /// laid out, and the remainder by zero would throw.
    /// </summary>
    public GameMap Finish(MapBrief brief)
    {
        // Heights were read when things were put down, and later levelling or road grading may
        // have moved the ground, so they are read again here. Placements made with PutAt keep
        // their set height.
        var placements = WithDoorwaysClear([
            .. _placements.Select(entry => entry.FollowsGround ? Grounded(entry.Placement) : entry.Placement),
        ]);
        MapSolid[] solids = [.. placements.SelectMany(CollidingSolids), .. Boundary(brief.Limits)];
        // The boundary walls are among the solids, so this maximum has values even on a map
        // without placements. The spawn circle's centre goes 10 m above the result.
        var summit = MathF.Max(Terrain.HeightSamples.Max(), solids.Max(solid => solid.Centre.Y + solid.Extents.Y));
        // Half the limits plus the margin: limits of 1000 by 800 give a box from -520 to 520 on x
        // and from -420 to 420 on z.
        var reach = brief.Limits / 2 + new Vector2(BoxMargin);
        var map = new GameMap
        {
            SceneName = brief.SceneName,
            Climate = brief.Climate,
            HasWater = Terrain.HeightSamples.Min() < GameMap.SeaLevel,
            BoxMin = new(-reach.X, BoxFloor, -reach.Y),
            BoxMax = new(reach.X, brief.Ceiling, reach.Y),
            ChartSize = brief.ChartSize,
            Terrain = Terrain,
            Placements = placements,
            Solids = solids,
            Index = new SolidIndex(solids),
            Ladders = [.. placements.SelectMany(LaddersOf)],
            Roads = _roads,
            Places = _places,
            Zone = new(Vector3.Zero, brief.ZoneRadius),
            SpawnCircle = new(new(0, summit + 10f, 0), brief.SpawnRadius),
            FlightPaths = _flightPaths,
            WaitingAreas =
            [
                .. Enumerable
                    .Range(0, GameMap.WaitingAreaCount)
                    .Select(i => _waitingAreas[i % _waitingAreas.Count])
                    .Select(area => area with { Centre = Grounded(area.Centre) }),
            ],
            WaitingPosition = _flightPaths.Count > 0 ? _flightPaths[0].Start : _waitingAreas[0].Centre,
            TeamOneSpawns = TeamOneSpawns,
            TeamTwoSpawns = TeamTwoSpawns,
            Explosives = [.. _explosives.Select(point => point with { Position = Grounded(point.Position) })],
            Vehicles = [.. _vehicles.Select(point => point with { Position = Grounded(point.Position) })],
            SeaEdge = SeaEdge(MathF.Min(reach.X, reach.Y), SeaEdgeLines),
            PitHoles = _pitHoles,
            TornadoWaypoints = _tornadoWaypoints,
            Turrets = [.. _turrets.Select(point => point with { Position = Grounded(point.Position) })],
            Gates = _gates,
            HealingAreas = _healingAreas,
            Destructibles = [.. _destructibles.Select(point => point with { Position = Grounded(point.Position) })],
        };
        var playable = new Plot(Vector2.Zero, brief.Limits);
        // Loot draws from the same dice as the layout, so one more or one fewer draw while laying
        // out changes the items as well.
        map = map with { Items = LootTable.Deal(map, playable, Dice), Covers = UsableCovers(map, playable) };
        return map with { Hash = MapFingerprint.Of(map) };
    }

    private static IEnumerable<MapSolid> CollidingSolids(MapPlacement placement)
    {
        var axes = placement.Axes;
        return placement
            .Blueprint.Solids.Where(solid => solid.Has(SolidRole.Collides))
            .Select(solid => solid.Moved(placement.Position, axes, placement.Scale));
    }

    private static IEnumerable<MapLadder> LaddersOf(MapPlacement placement) =>
        placement.Blueprint.Ladders.Select(ladder => new MapLadder(
            placement.Locate(ladder.Bottom),
            placement.Locate(ladder.Top),
            placement.Yaw + ladder.Yaw
        ));

    /// <summary>
    /// Each wall's centre lies half a thickness beyond the limit: for a width of 1000, at x = -501
    /// and 501. Its middle height is -20 + 35 = 15.
    /// </summary>
    private static IEnumerable<MapSolid> Boundary(Vector2 limits)
    {
        const float Height = 70f;
        const float Thickness = 2f;
        var unseen = new Coating(0, MapSurface.Boundary);
        MapSolid Wall(float x, float z, float width, float depth) =>
            new(
                SolidShape.Box,
                new(x, BoxFloor + Height / 2, z),
                new(width, Height, depth),
                Axes.Identity,
                unseen,
                SolidRole.Collides
            );
        foreach (var side in (float[])[-0.5f, 0.5f])
        {
            yield return Wall(side * (limits.X + Thickness), 0, Thickness, limits.Y);
            yield return Wall(0, side * (limits.Y + Thickness), limits.X, Thickness);
        }
    }

    /// <summary>The blueprints' hiding spots that are on dry, free ground and not crowded by another.</summary>
    private List<MapPoint> UsableCovers(GameMap map, Plot playable)
    {
        var covers = new List<MapPoint>();
        var taken = new Claims();

        foreach (var placement in map.Placements)
        foreach (var cover in placement.Blueprint.Covers)
        {
            var spot = placement.Locate(cover.Position);
            // Two covers clash when they are less than 4 m apart on both axes. The earlier
            // placement wins.
            var plot = new Plot(new(spot.X, spot.Z), new(CoverSpacing));
            var feet = Grounded(spot);
            var usable =
                feet.Y > DryHeight
                && MathF.Abs(feet.Y - spot.Y) < 1f
                && playable.DistanceTo(plot.Centre) == 0f
                && Terrain.SlopeAt(plot.Centre) < 0.4f;
            if (
                !usable
                || !taken.IsFree(plot)
                || !map.HasRoomAt(feet, 0.55f)
                || map.GroundBelow(feet + Vector3.UnitY).Y > feet.Y + 0.1f
            )
                continue;
            // Claimed only after all tests have passed, so a rejected spot doesn't block its
            // neighbours.
            taken.Add(plot);
            covers.Add(new(feet, placement.Yaw + cover.Yaw));
        }
        return covers;
    }

    private Vector3 Grounded(Vector3 point) => point with { Y = Terrain.HeightAt(point.X, point.Z) };

    private MapPlacement Grounded(MapPlacement placement) => placement with { Position = Grounded(placement.Position) };
}
