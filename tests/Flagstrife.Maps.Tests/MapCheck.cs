/*
 * Checks the finished map data without a scene: points, buildings, doors, roads, waiting areas and
 * arenas must suit a player who walks or drives there. Most tests are queries that describe each
 * fault in words and hand it to AssertNone, which runs the query and fails with a list. General
 * rules run on each map in the catalogue, while the arenas and the battle royale island have tests
 * of their own. Maps come from MapCatalogue.Get, and paths on foot are tried by Walker.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Maps.Tests;

/// <summary>What the game relies on in every map.</summary>
public sealed class MapCheck
{
    public static TheoryData<string> Maps => [.. MapCatalogue.SceneNames];

    /// <summary>
    /// Compares the catalogue's map with one built separately, so anything random or dependent on
    /// order in the building shows up. Assert.Single also fails if two maps share a hash.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void BuildingTwiceGivesTheSameHash(string name)
    {
        var hash = MapCatalogue.Get(name).Hash;
        Assert.Equal(hash, MapCatalogue.Build(name).Hash);
        Assert.Single(MapCatalogue.SceneNames, other => MapCatalogue.Get(other).Hash == hash);
    }

    [Theory, MemberData(nameof(Maps))]
    public void PointsStandOnFreeDryGroundInsideTheBox(string name)
    {
        var map = MapCatalogue.Get(name);
        // Whatever a person stands at is tried with a radius of 0.47, the same as the player's
        // capsule in the scenery tests. Vehicles need 1.5 m, while items need hardly any room.
        var bodies = map
            .Covers.Concat(map.TeamOneSpawns)
            .Concat(map.TeamTwoSpawns)
            .Concat(map.Explosives)
            .Concat(map.Turrets)
            .Concat(map.Destructibles)
            .Select(point => (point.Position, Radius: 0.47f))
            .Concat(map.PitHoles.Select(hole => (Position: hole.Cap, Radius: 0.47f)))
            .Concat(map.HealingAreas.Select(area => (Position: area.Centre, Radius: 0.47f)))
            .Concat(map.Gates.Select(gate => (gate.Position, Radius: 0.47f)));
        var vehicles = map.Vehicles.Select(point => (point.Position, Radius: 1.5f));
        var items = ItemPositions(map).Select(position => (Position: position, Radius: 0.02f));
        // A point is at fault outside the box, at or below the sea, without room, or more than
        // 0.15 m from the ground. The ground is sought from 0.2 m above, so a floor slightly
        // higher than the point is still found.
        AssertNone(
            from point in bodies.Concat(vehicles).Concat(items)
            let at = point.Position
            where
                !IsInBox(map, at)
                || at.Y <= GameMap.SeaLevel
                || !map.HasRoomAt(at, point.Radius)
                || MathF.Abs(map.GroundBelow(at + Vector3.UnitY * 0.2f).Y - at.Y) > 0.15f
            select $"{at} of radius {point.Radius}"
        );
        Assert.All(map.FlightPaths, path => Assert.True(IsInBox(map, path.Start) && IsInBox(map, path.End)));
        // Whoever stays aboard is dropped at a course's end.
        AssertNone(
            from path in map.FlightPaths
            where map.Terrain.HeightAt(path.End.X, path.End.Z) <= GameMap.SeaLevel
            select $"a course that ends at sea, at {path.End}"
        );
        Assert.True(map.Terrain.Heights.ToArray().Min() > -10f);
        // Counts ammunition as well as items, and the total must fit a short.
        Assert.InRange(ItemPositions(map).Count(), 1, short.MaxValue);
    }

    [Theory, MemberData(nameof(Maps))]
    public void ItemsCanBeReachedOnFootOrByLadder(string name)
    {
        var map = MapCatalogue.Get(name);
        // A loot spot is tried if an item lies within 0.7 m of it; spots left empty on this map
        // are passed over. Each placement has its own Walker, so the parallel work shares none.
        AssertNone(
            map.Placements.Where(placement => placement.Blueprint.LootSpots.Count > 0)
                .AsParallel()
                .SelectMany(placement =>
                {
                    var walker = new Walker(map, placement);
                    return placement
                        .Blueprint.LootSpots.Where(spot =>
                            map.Items.Any(item => Vector3.Distance(item.Position, placement.Locate(spot)) < 0.7f)
                        )
                        .Where(spot => !walker.Reaches(placement.Locate(spot)))
                        .Select(spot => $"{spot} in {Describe(placement)}");
                })
        );
    }

    [Theory, MemberData(nameof(Maps))]
    public void BuildingsSitLevelAndKeepOffEachOtherAndTheRoads(string name)
    {
        var map = MapCatalogue.Get(name);
        var buildings = map.Placements.Where(placement => placement.Blueprint.Kind == BlueprintKind.Building).ToArray();
        // Plants, paving and things at the waterside may lie under or against a building, so they
        // are left out of the overlap test.
        var solid = map
            .Placements.Where(placement =>
                placement.Blueprint.Kind is not (BlueprintKind.Plant or BlueprintKind.Paving or BlueprintKind.Waterside)
            )
            .ToArray();
        AssertNone(buildings.SelectMany(Faults));

        IEnumerable<string> Faults(MapPlacement building)
        {
            var plot = building.Footprint;
            // At each corner the terrain may rise up to 0.08 m above the building's base or fall
            // up to 0.15 m below it.
            if (plot.Corners.Any(corner => map.Terrain.HeightAt(corner) - building.Position.Y is > 0.08f or < -0.15f))
                yield return $"{Describe(building)} floats or is buried";
            // The distance is a cheap test before the overlap, and it also sets the limit:
            // placements whose origins are 60 m or more apart are not compared. Two buildings that
            // overlap are reported twice, once from each side.
            foreach (
                var other in solid.Where(other =>
                    other != building
                    && Vector3.Distance(other.Position, building.Position) < 60f
                    && other.Footprint.Overlaps(plot)
                )
            )
                yield return $"{Describe(building)} overlaps {Describe(other)}";
            // Roads 10 m wide or more are exempt. For the rest, each of the road's points must lie
            // at least half its width from the plot.
            if (
                map.Roads.Any(road =>
                    road.Width < 10f && road.Points.Any(point => plot.DistanceTo(Walker.Flat(point)) < road.Width / 2)
                )
            )
                yield return $"{Describe(building)} stands on a road";
        }
    }

    /// <summary>A player walks out of each outer door onto ground where he has room, or onto the ladder at its sill.</summary>
    [Theory, MemberData(nameof(Maps))]
    public void EveryOuterDoorLeadsOntoFreeLevelGroundOrALadder(string name)
    {
        var map = MapCatalogue.Get(name);
        // A door is an outer one if a step forward from it leaves the footprint: with a width of
        // 10, a step that ends at 5.5 is outside and one that ends at 3 is still indoors. The
        // ground 3.2 m out may differ from the sill by 1.2 m and must have room, unless a ladder's
        // top is within 2.5 m of the sill.
        AssertNone(
            from building in map.Placements
            where building.Blueprint.Kind is BlueprintKind.Building or BlueprintKind.Landmark
            from door in building.Blueprint.Doors
            let forward = Axes.Turned(door.Yaw).Forward
            let step = door.Position + forward
            where
                MathF.Abs(step.X) >= building.Blueprint.Footprint.X / 2
                || MathF.Abs(step.Z) >= building.Blueprint.Footprint.Y / 2
            let sill = building.Locate(door.Position)
            let outside = map.GroundBelow(sill + building.Axes.Apply(forward) * 3.2f + Vector3.UnitY * 2f)
            where MathF.Abs(outside.Y - sill.Y) > 1.2f || !map.HasRoomAt(outside)
            where !map.Ladders.Any(ladder => Vector3.Distance(ladder.Top, sill) < 2.5f)
            select $"the door at {sill:0.0} of {Describe(building)}"
        );
    }

    /// <summary>
    /// The grade is the rise between neighbouring points over the level distance: 1 m over 4 m
    /// gives 0.25 and passes, 3 m over 4 m gives 0.75 and fails.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void RoadsAreDryAndCanBeDriven(string name) =>
        AssertNone(
            from road in MapCatalogue.Get(name).Roads
            from step in road.Points.Zip(road.Points.Skip(1))
            let grade = MathF.Abs(step.First.Y - step.Second.Y) / Walker.Flat(step.First - step.Second).Length()
            where grade > 0.5f || step.First.Y < 0.5f
            select $"{step.First} has grade {grade:0.00}"
        );

    [Theory, MemberData(nameof(Maps))]
    public void WaitingAreasAreDryAndUnderOpenSky(string name)
    {
        var map = MapCatalogue.Get(name);
        Assert.Equal(GameMap.WaitingAreaCount, map.WaitingAreas.Count);
        // Sixty points wind outwards in a spiral from the centre to the rim. The square root
        // spreads them evenly over the area: step 15 already lies at about half the radius. The
        // ground is sought from 500 m up, so a roof is found before the terrain and counts as a
        // fault.
        AssertNone(
            from area in map.WaitingAreas
            from step in Enumerable.Range(0, 60)
            let point = Walker.Flat(area.Centre)
                + Portable.Heading(step * 137.5f) * area.Radius * MathF.Sqrt(step / 59f)
            let ground = map.GroundBelow(new(point.X, area.Centre.Y + 500f, point.Y))
            where ground.Y < 0.5f || ground.Y > map.Terrain.HeightAt(point) + 0.15f
            select $"{ground}"
        );
    }

    [Theory, InlineData(MapCatalogue.Arsenal), InlineData(MapCatalogue.Boneyard)]
    public void ArenasAreFairAndTheirStartsAreHiddenFromEachOther(string name)
    {
        var map = MapCatalogue.Get(name);
        var eye = Vector3.UnitY * 1.6f;
        // Multiplying by this turns a point half way round the upright axis through the origin:
        // (10, 2, -20) becomes (-10, 2, 20).
        var halfTurn = new Vector3(-1, 1, -1);
        // Each start of one team is tried against each of the other at eye height, so a single
        // clear line fails the map.
        AssertNone(
            from one in map.TeamOneSpawns
            from two in map.TeamTwoSpawns
            where map.IsLineClear(one.Position + eye, two.Position + eye)
            select $"{one.Position} sees {two.Position}"
        );
        // Walks one half in steps of a metre and looks up the turned point in the other. The
        // second radius is 0.1 m smaller, so small differences at an edge are not taken for
        // unfairness.
        AssertNone(
            from x in Metres(-30, 30)
            from z in Metres(-50, 0)
            let feet = map.Terrain.SurfaceAt(new(x, z))
            where map.HasRoomAt(feet, 0.5f) && !map.HasRoomAt(feet * halfTurn, 0.4f)
            select $"{feet} is free in one half only"
        );

        // Both ends are included, hence the one added: from -30 to 30 gives 61 values.
        static IEnumerable<int> Metres(int from, int to) => Enumerable.Range(from, to - from + 1);
    }

    /// <summary>Props shaped like machines, which nobody can drive.</summary>
    private static readonly string[] Wrecks = ["Wrecked car", "Army truck", "Tanker", "Tipper", "Tractor", "Excavator"];

    /// <summary>
    /// Wrecks are found by the exact name of their blueprint, so a renamed blueprint drops out of
    /// this test unless the list follows.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void MachinesThatStandAboutAreWrecksWithoutGlass(string name) =>
        AssertNone(
            from placement in MapCatalogue.Get(name).Placements
            where Wrecks.Contains(placement.Blueprint.Name)
            where placement.Blueprint.Solids.Any(solid => solid.Coating.Surface == MapSurface.Glass)
            select $"{Describe(placement)} has glass, as a car that drives does"
        );

    [Fact]
    public void TheBattleRoyaleIslandHoldsEnoughForFortyPlayers()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        Assert.True(map.Placements.Count(placement => placement.Blueprint.Kind == BlueprintKind.Building) >= 150);
        Assert.Equal(115, map.Vehicles.Count);
        // The counts add up to the 115 above. Groups are sorted by kind, so the expected list must
        // stay in the order of the enum's values.
        Assert.Equal(
            [
                (VehiclePointKind.Car, 30),
                (VehiclePointKind.Tank, 10),
                (VehiclePointKind.Helicopter, 10),
                (VehiclePointKind.Hovercraft, 30),
                (VehiclePointKind.SnowMobile, 35),
            ],
            map.Vehicles.GroupBy(vehicle => vehicle.Kind)
                .OrderBy(kind => kind.Key)
                .Select(kind => (kind.Key, kind.Count()))
        );
        Assert.True(map.PitHoles.Count > 0 && map.TornadoWaypoints.Count > 0 && map.Gates.Count > 0);
        Assert.True(map.Turrets.Count > 0 && map.HealingAreas.Count > 0 && map.Destructibles.Count > 0);
        Assert.True(map.SeaEdge.Count > 100);
        Assert.All(map.SeaEdge, point => Assert.InRange(point.Y, GameMap.SeaLevel, 3f));
        // Each kind of item point must occur at least once; both sides are in ascending order, so
        // the sequences can be compared.
        Assert.Equal(Enum.GetValues<ItemPointKind>(), map.Items.Select(item => item.Kind).Distinct().Order());
        // Looking up a place's centre must give that place's own index, so a centre claimed by
        // another place fails.
        Assert.Equal(Enumerable.Range(0, map.Places.Count), map.Places.Select(place => map.PlaceAt(place.Centre)));
    }

    /// <summary>
    /// An item with two ammunition positions yields three, its own last.
    /// </summary>
    private static IEnumerable<Vector3> ItemPositions(GameMap map) =>
        map.Items.SelectMany(item => item.Ammunition.Append(item.Position));

    /// <summary>
    /// Clamping changes a point outside the box and leaves one inside or on its faces as it was.
    /// </summary>
    private static bool IsInBox(GameMap map, Vector3 point) => Vector3.Clamp(point, map.BoxMin, map.BoxMax) == point;

    private static string Describe(MapPlacement placement) => $"{placement.Blueprint.Name} at {placement.Position:0}";

    /// <summary>
    /// The queries are lazy, so the checks run here, and just once thanks to ToList. The message
    /// gives the full count but spells out no more than 20 faults.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var found = faults.ToList();
        Assert.True(found.Count == 0, $"{found.Count} faults: {string.Join("; ", found.Take(20))}");
    }
}
