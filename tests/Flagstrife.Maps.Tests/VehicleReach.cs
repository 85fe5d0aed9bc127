using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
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

    [Fact]
    public void EveryPlaceOfTheIslandHasAVehicleInPlayWithinAShortWalkEvenInTheWorstDraw()
    {
        var map = MapCatalogue.Get(MapCatalogue.Iceland);
        var rows = VehicleSpawnList.BuiltIn[GameModes.MapId(MapCatalogue.Iceland)];
        var table = map
            .Places.Select(place => (place.Name, Nearest: NearestInWorstDraw(map, rows, place.Centre)))
            .ToList();
        foreach (var (name, (kind, distance)) in table)
            output.WriteLine($"{name, -16} {distance, 5:0} m  {kind}");

        Assert.Equal(13, table.Count);
        Assert.All(table, entry => Assert.InRange(entry.Nearest.Distance, 0f, ShortWalk));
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

    /// <summary>The nearest vehicle that is sure to be in play, when the list draws the worst for this spot.</summary>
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
                .Select(vehicle => Vector2.Distance(new(vehicle.Position.X, vehicle.Position.Z), new(spot.X, spot.Z)))
                .ToList();
            var row = rows.FirstOrDefault(row => row.vT.ToString() == kind.ToString());
            var drawn = Math.Min(row.n, row.t);
            float nearest;
            if (drawn <= 0)
                nearest = distances.Min();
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
