using Flagstrife.Content.Matches;
using Flagstrife.Content.Vehicles;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>
/// Every model's seats against its kind's: the master grants as many passenger seats as the kind has, and every
/// client seats riders where the model puts them.
/// </summary>
public sealed class VehicleSeatingTests : MatchTest
{
    /// <summary>A rider's seat keeps this far inside his room's sides.</summary>
    private const float RoomMargin = 0.1f;

    /// <summary>Two riders closer than this would sit in each other.</summary>
    private const float RiderWidth = 0.5f;

    /// <summary>
    /// Each model seats its kind's passengers, no more and no fewer; the driver sits in the first room, at the controls,
    /// and every rider sits over a room of the model with his legs inside it, apart from every other.
    /// </summary>
    [Fact]
    public void Every_model_has_its_kinds_seats_and_each_seat_is_in_the_model()
    {
        var models = VehicleSeating.All.ToArray();
        Assert.Equal(Enum.GetValues<VehicleType>().Order(), models.Select(model => model.Kind).Distinct().Order());
        foreach (var (model, kind, plan) in models)
        {
            Assert.True(
                VehicleKinds.Of(kind).passengerSeats == plan.Passengers.Length,
                $"{model}: {plan.Passengers.Length} passenger seats, its kind {VehicleKinds.Of(kind).passengerSeats}"
            );
            Assert.True(plan.RoomOf(plan.Driver, RoomMargin) == plan.Rooms[0], $"{model}: the driver at the controls");
            for (var seat = 0; seat < plan.Passengers.Length; seat++)
                Assert.True(
                    plan.RoomOf(plan.Passengers[seat], RoomMargin) is not null,
                    $"{model}: seat {seat} in a room"
                );
            var riders = plan.Passengers.Prepend(plan.Driver).ToArray();
            for (var one = 0; one < riders.Length; one++)
            for (var other = one + 1; other < riders.Length; other++)
                Assert.True(
                    (riders[one] - riders[other]).Flat.Length() >= RiderWidth,
                    $"{model}: riders {one} and {other} in one place"
                );
        }
    }

    /// <summary>
    /// The islands' vehicles as a match builds them: each has its kind's seats, where its model puts them, so that the
    /// master's grant of any seat finds it on every client. Between them the islands hold every model.
    /// </summary>
    [Fact]
    public void Every_vehicle_on_the_islands_is_seated_by_its_model()
    {
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        var met = new HashSet<string>();
        foreach (var map in new[] { MapCatalogue.Iceland, MapCatalogue.Andaman })
        {
            Scene.Register(
                map,
                () =>
                {
                    var parts = new MatchParts(MapCatalogue.Get(map));
                    parts.Spawner.SceneObject.SetActive(false);
                    VehicleWiring.Add(parts);
                    HeavyVehicleWiring.Add(parts);
                    BikeWiring.Add(parts);
                }
            );
            Scene.Load(map);
            Step(2);
            foreach (var vehicle in Scene.FindAll<VehicleHub>(includeInactive: true))
            {
                var (model, plan) = PlanOf(vehicle);
                met.Add(model);
                Assert.Equal(VehicleKinds.Of(vehicle.Kind).passengerSeats, vehicle.Seats.Count);
                Assert.Equal(Enumerable.Range(0, vehicle.Seats.Count), vehicle.Seats.Select(seat => seat.seatId));
                Assert.True(Near(plan.Driver, vehicle.driverPos.LocalPosition), $"{model}: the driver's seat");
                Assert.All(
                    vehicle.Seats.Zip(plan.Passengers),
                    pair => Assert.True(Near(pair.Second, pair.First.passengerPos.LocalPosition), $"{model}: a seat")
                );
            }
        }
        Assert.Equal(VehicleSeating.All.Select(model => model.Model).Order(), met.Order());
    }

    private static (string Model, SeatPlan Plan) PlanOf(VehicleHub vehicle) =>
        vehicle switch
        {
            RccCar { Kind: VehicleType.Car } car => ($"car {car.carId}", VehicleSeating.Car(car.carId)),
            _ => VehicleSeating.All.Single(model => model.Kind == vehicle.Kind) is var (name, _, plan)
                ? (name, plan)
                : default,
        };

    private static bool Near(Vector3 wanted, Vector3 actual) => Vector3.Distance(wanted, actual) < 1e-3f;
}
