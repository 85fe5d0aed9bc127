using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// Where one model's riders sit, in its own space (origin on the ground under its middle, facing +z): the driver, and
/// the passengers in seat order. Each sits over one of the model's rooms, with the room ahead that his pose's legs take.
/// </summary>
/// <param name="Legroom">How far ahead of the seat the pose puts the feet, in metres: 0 astride.</param>
internal sealed record SeatPlan(Vector3 Driver, Vector3[] Passengers, SeatPlan.Room[] Rooms, float Legroom)
{
    /// <summary>A space that riders sit in, as its footprint: its centre and its width and length, in metres.</summary>
    public readonly record struct Room(float X, float Z, float Width, float Length)
    {
        /// <summary>Whether the point stands over the room, clear of its sides by the margin.</summary>
        public bool Holds(Vector3 point, float margin) =>
            MathF.Abs(point.X - X) <= Width / 2f - margin && MathF.Abs(point.Z - Z) <= Length / 2f - margin;
    }

    /// <summary>The room that holds the seat and the feet ahead of it, the first such; null where none does.</summary>
    public Room? RoomOf(Vector3 seat, float margin)
    {
        foreach (var room in Rooms)
            if (room.Holds(seat, margin) && room.Holds(seat + Vector3.Forward * Legroom, margin))
                return room;
        return null;
    }
}

/// <summary>The seats of every model that riders sit in, which the wiring seats them by.</summary>
internal static class VehicleSeating
{
    /// <summary>The seated pose's toes are this far ahead of where the rider sits.</summary>
    private const float SeatedLegroom = 0.76f;

    /// <summary>
    /// A car's riders sit this high in its body: the seated pose's toes rest just above its underside, 0.34 m up, and
    /// the crowns of their heads, some 1.45 m up, stay under the lowest roof, the saloon's.
    /// </summary>
    private const float CarSeatHeight = 0.25f;

    /// <summary>
    /// The riders' origin in the helicopter's cabin: the riding pose sits 0.8 m above it and the head some 1.5 m, under
    /// a roof at 2.15 m over the front seats.
    /// </summary>
    private const float HelicopterSeatHeight = 0.5f;

    /// <summary>
    /// A cabin of two rows: the front seats, and the back seats far enough forward for the riders' heads to stay under
    /// a sloping rear window.
    /// </summary>
    private static readonly Vector3[] TwoRows =
    [
        new(-0.4f, CarSeatHeight, -0.25f),
        new(0.4f, CarSeatHeight, -0.25f),
        new(-0.4f, CarSeatHeight, -0.85f),
        new(0.4f, CarSeatHeight, -0.85f),
    ];

    /// <summary>
    /// The pickup truck's cab holds one row; two more ride in the bed behind it, on the bench across it, their feet on
    /// the bed's floor a metre up.
    /// </summary>
    private static readonly Vector3[] CabAndBed =
    [
        new(-0.4f, CarSeatHeight, -0.2f),
        new(0.4f, CarSeatHeight, -0.2f),
        new(-0.45f, 0.9f, -1.5f),
        new(0.45f, 0.9f, -1.5f),
    ];

    /// <summary>The van's driver and his neighbour sit in the cab at its nose; two more in the box behind them.</summary>
    private static readonly Vector3[] CabAndBox =
    [
        new(-0.4f, CarSeatHeight, 0.7f),
        new(0.4f, CarSeatHeight, 0.7f),
        new(-0.4f, CarSeatHeight, -0.9f),
        new(0.4f, CarSeatHeight, -0.9f),
    ];

    /// <summary>Each car model's seats and the rooms that they are in, by model id; a cabin's room is its glass.</summary>
    private static readonly SeatPlan[] Cars =
    [
        // The buggy's riders sit on the bench in its roll cage, their feet forward to the windscreen.
        Car(TwoRows, new SeatPlan.Room(0f, -0.45f, 1.4f, 2.3f)),
        Car(TwoRows, VehicleModels.CabinFootprint(1)),
        Car(TwoRows, VehicleModels.CabinFootprint(2)),
        Car(CabAndBed, VehicleModels.CabinFootprint(3), new SeatPlan.Room(0f, -1.3f, 1.56f, 1.4f)),
        Car(CabAndBox, VehicleModels.CabinFootprint(4), new SeatPlan.Room(0f, -0.8f, 1.72f, 2.4f)),
    ];

    /// <summary>Two in the cabin, two on the deck behind it, short of the propeller's duct.</summary>
    public static readonly SeatPlan Hovercraft = new(
        new(-0.4f, 0.95f, 0.5f),
        [new(0.4f, 0.95f, 0.5f), new(-0.5f, 0.95f, -0.5f), new(0.5f, 0.95f, -0.5f)],
        [new(0f, 0.6f, 1.6f, 1.8f), new(0f, 0.45f, 2.2f, 3.5f)],
        SeatedLegroom
    );

    /// <summary>The rider and one behind him, on its long seat.</summary>
    public static readonly SeatPlan SnowMobile = new(
        new(0f, 0.55f, -0.2f),
        [new(0f, 0.6f, -0.9f)],
        [new(0f, -0.1f, 0.95f, 2.6f)],
        SeatedLegroom
    );

    /// <summary>The rider and his pillion, astride the saddle.</summary>
    public static readonly SeatPlan Motorbike = new(
        new(0f, 0.55f, -0.1f),
        [new(0f, 0.62f, -0.62f)],
        [new(0f, -0.2f, 0.6f, 2.0f)],
        0f
    );

    /// <summary>
    /// The driver inside the hull under his hatch (whose rim the hull shows at his x and z), low enough in the seated
    /// pose that only his head and shoulders show out of it; two on the turret's roof and one on the engine deck behind.
    /// </summary>
    public static readonly SeatPlan Tank = new(
        new(-0.4f, 0.75f, 1.6f),
        [new(0.4f, 2.3f, -0.6f), new(-0.4f, 2.3f, -0.6f), new(0f, 1.7f, -2.2f)],
        [new(0f, 0f, 2.9f, 6.0f)],
        SeatedLegroom
    );

    /// <summary>
    /// Pilot and one beside him up front, two behind, near the middle of the cabin, where the round hull is deepest, so
    /// that no hand or boot shows through its sides.
    /// </summary>
    public static readonly SeatPlan Helicopter = new(
        new(-0.3f, HelicopterSeatHeight, 1.3f),
        [
            new(0.3f, HelicopterSeatHeight, 1.3f),
            new(-0.35f, HelicopterSeatHeight, -0.6f),
            new(0.35f, HelicopterSeatHeight, -0.6f),
        ],
        [new(0f, 0.1f, 2.0f, 4.4f)],
        0f
    );

    /// <summary>The seats of the car of this model id.</summary>
    public static SeatPlan Car(int model) => Cars[model % Cars.Length];

    /// <summary>Every model that riders sit in, by its name, with its kind.</summary>
    public static IEnumerable<(string Model, VehicleType Kind, SeatPlan Seats)> All =>
        Enumerable
            .Range(0, Cars.Length)
            .Select(model => ($"car {model}", VehicleType.Car, Cars[model]))
            .Concat([
                ("hovercraft", VehicleType.Hovercraft, Hovercraft),
                ("snowmobile", VehicleType.SnowMobile, SnowMobile),
                ("motorbike", VehicleType.Bike, Motorbike),
                ("tank", VehicleType.Tank, Tank),
                ("helicopter", VehicleType.Helicopter, Helicopter),
            ]);

    private static SeatPlan Car(Vector3[] seats, params SeatPlan.Room[] rooms) =>
        new(seats[0], seats[1..], rooms, SeatedLegroom);
}
