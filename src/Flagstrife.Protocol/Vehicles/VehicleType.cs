namespace Flagstrife.Protocol.Vehicles;

/// <summary>The kind of a vehicle. Sent and kept as its number.</summary>
public enum VehicleType
{
    Car = 0,
    Bike = 1,
    Helicopter = 2,
    Tank = 3,
    Hovercraft = 4,
    SnowMobile = 5,
}
