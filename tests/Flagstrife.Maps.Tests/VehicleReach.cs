using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.WorldEvents;
using Xunit.Abstractions;

namespace Flagstrife.Maps.Tests;

/// <summary>
/// Whoever lands at a named place of the battle-royale island finds something to drive within a short walk, however
/// the match's vehicle list falls.
/// </summary>
public sealed class VehicleReach(ITestOutputHelper output)
{
    /// <summary>
    /// Half a minute at a run, and about as far as a parked car still stands out against the land: a newcomer who lands
    /// at a place looks round, sees it, and reaches it before the first fight finds him.
    /// </summary>
    private const float ShortWalk = 150f;

    /// <summary>Spots of a place are tried this far apart.</summary>
    private const float Spacing = 4f;

    private const float GuardMargin = 10f;

    /// <summary>The vehicle table that the server hands every game with its remote settings.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<VehicleQuantity>> ServedTable()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "remote-settings.yaml");
        var settings = Catalogue.Parse<Dictionary<string, string>>(File.ReadAllText(file), file);
        return VehicleSpawnList.ParseTable(settings.GetValueOrDefault("dynamicVehicles"))
            ?? throw new InvalidOperationException("The server's settings serve no table of vehicles.");
    }

    [Fact]
    public void EveryPlaceOfTheIslandHasAVehicleInPlayWithinAShortWalkEvenInTheWorstDrawOfTheServedTable()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        var rows = ServedTable()[GameModes.MapId(MapCatalogue.Iceland)];
        var table = map
            .Places.Select(
                (place, index) =>
                {
                    var centre = NearestInWorstDraw(map, rows, place.Centre);
                    var farthest = DrySpotsOf(map, index)
                        .Select(spot => (Spot: spot, Nearest: NearestInWorstDraw(map, rows, spot)))
                        .MaxBy(entry => entry.Nearest.Distance);
                    return (place.Name, Centre: centre, farthest.Spot, Farthest: farthest.Nearest);
                }
            )
            .ToList();
        output.WriteLine("place: nearest vehicle in play from its centre; from its farthest dry spot");
        foreach (var (name, centre, spot, farthest) in table)
            output.WriteLine(
                $"{name, -16} {centre.Distance, 5:0} m {centre.Kind, -10} {farthest.Distance, 5:0} m {farthest.Kind, -10} at ({spot.X:0}, {spot.Z:0})"
            );

        Assert.Equal(13, table.Count);
        Assert.All(table, entry => Assert.InRange(entry.Farthest.Distance, 0f, ShortWalk));
    }

    [Fact]
    public void NoCarOfTheIslandStandsWhereATurretGuards()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        Assert.Empty(
            map.Vehicles.Where(vehicle => vehicle.Kind == VehiclePointKind.Car && IsGuarded(map, vehicle.Position))
                .Select(vehicle => $"{vehicle.Position:0}")
        );
    }

    /// <summary>Within a turret's reach, with a few steps to spare: whoever walks up there is shot at.</summary>
    private static bool IsGuarded(GameMap map, Vector3 spot) =>
        map.Turrets.Any(turret => Vector3.Distance(turret.Position, spot) < WorldEventPlan.TurretRadius + GuardMargin);

    /// <summary>The dry ground of a place, every few metres: wherever a player can come down in it.</summary>
    private static IEnumerable<Vector3> DrySpotsOf(GameMap map, int place)
    {
        var corners = map.Places[place].Corners;
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        for (var x = low.X; x <= high.X; x += Spacing)
        for (var z = low.Y; z <= high.Y; z += Spacing)
            if (
                map.Terrain.HeightAt(x, z) is var height and > GameMap.SeaLevel
                && map.PlaceAt(new(x, height, z)) == place
            )
                yield return new(x, height, z);
    }

    /// <summary>
    /// A kind that the list draws plays with the drawn ones of the first <c>t</c> of its list, and takes the rest out;
    /// the worst draw leaves out those nearest the spot. A kind that the list does not draw stays as placed.
    /// </summary>
    public static TheoryData<VehicleQuantity[], float> DrawCases =>
        new()
        {
            // Three cars at 10, 20 and 30 m: two of three drawn leaves the 20 m one at worst.
            { [new(VehicleType.Car, 2, 3)], 20f },
            { [new(VehicleType.Car, 3, 3)], 10f },
            // Only the first two can be drawn, and one of them is: the 20 m car at worst.
            { [new(VehicleType.Car, 1, 2)], 20f },
            // A row that draws nothing, or none at all, leaves every car as placed.
            { [new(VehicleType.Car, 0, 3)], 10f },
            { [new(VehicleType.Tank, 1, 1)], 10f },
            // More drawn slots than cars: the slots past the list bring nothing.
            { [new(VehicleType.Car, 2, 5)], float.PositiveInfinity },
        };

    [Theory, MemberData(nameof(DrawCases))]
    public void TheWorstDrawLeavesOutTheNearestOfEachDrawnKind(VehicleQuantity[] rows, float nearest)
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        var spot = map.Vehicles.First(vehicle => vehicle.Kind == VehiclePointKind.Car).Position;
        var cars = new[] { 10f, 20f, 30f }.Select(metres => new VehiclePoint(
            VehiclePointKind.Car,
            spot + new Vector3(metres, 0, 0),
            0f
        ));
        Assert.Equal(nearest, NearestInWorstDraw(map with { Vehicles = [.. cars] }, rows, spot).Distance, 0.01f);
    }

    /// <summary>
    /// The nearest vehicle that is sure to be in play when the list draws the worst for this spot, leaving out those
    /// that a turret guards.
    /// </summary>
    private static (VehiclePointKind Kind, float Distance) NearestInWorstDraw(
        GameMap map,
        IReadOnlyList<VehicleQuantity> rows,
        Vector3 spot
    )
    {
        var best = (Kind: default(VehiclePointKind), Distance: float.PositiveInfinity);
        foreach (var kind in map.Vehicles.Select(vehicle => vehicle.Kind).Distinct())
        {
            var distances = map
                .Vehicles.Where(vehicle => vehicle.Kind == kind)
                .Select(vehicle =>
                    IsGuarded(map, vehicle.Position)
                        ? float.PositiveInfinity
                        : Vector2.Distance(new(vehicle.Position.X, vehicle.Position.Z), new(spot.X, spot.Z))
                )
                .ToList();
            var row = rows.FirstOrDefault(row => row.vT.ToString() == kind.ToString());
            var drawn = Math.Min(row.n, row.t);
            float nearest;
            if (drawn <= 0)
                nearest = distances.DefaultIfEmpty(float.PositiveInfinity).Min();
            else
            {
                var slots = Enumerable
                    .Range(0, row.t)
                    .Select(index => index < distances.Count ? distances[index] : float.PositiveInfinity)
                    .Order()
                    .ToList();
                nearest = slots[row.t - drawn];
            }
            if (nearest < best.Distance)
                best = (kind, nearest);
        }
        return best;
    }
}
