using Flagstrife.Maps.Land;

namespace Flagstrife.Maps;

/// <summary>A spot on the ground and the way it faces, in degrees.</summary>
public readonly record struct MapPoint(Vector3 Position, float Yaw);

/// <summary>A level circle.</summary>
public readonly record struct MapCircle(Vector3 Centre, float Radius);

/// <summary>The drop aircraft's course, at flying height.</summary>
public readonly record struct FlightLine(Vector3 Start, Vector3 End);

/// <summary>A ladder from its foot to just above the floor it leads to. It faces away from its wall, towards the climber.</summary>
public readonly record struct MapLadder(Vector3 Bottom, Vector3 Top, float Yaw);

/// <summary>A road's centre line on the ground. Its kind is the ground it is made of.</summary>
public sealed record MapRoad(Vector3[] Points, float Width, GroundKind Kind);

/// <summary>A named part of a map: a polygon of (x, z) corners that counts up to a height.</summary>
public sealed record NamedPlace(string Name, Vector3 Centre, Vector2[] Corners, float HeightLimit);

/// <summary>Which of the item setter's lists a point belongs to.</summary>
public enum ItemPointKind : byte
{
    RandomAmmo,
    Food,
    Weapon,
    Cloth,
    Explosive,
    HealthKit,
    Scope,
    Helmet,
    Armour,
    StorageBag,
    NonLauncher,
    Fuel,
}

/// <summary>Where an item lies on the floor. A weapon's point also says where its ammunition lies.</summary>
public readonly record struct ItemPoint(ItemPointKind Kind, Vector3 Position, float Yaw, Vector3[] Ammunition);

public enum VehiclePointKind : byte
{
    Car,
    Bike,
    Tank,
    Helicopter,
    Hovercraft,
    SnowMobile,
}

/// <summary>A pit in the ground, shut by a round cap that the pit-hole event lifts. The cap lies at <see cref="Cap"/>.</summary>
public readonly record struct MapPitHole(Vector3 Cap, float Radius);

/// <summary>How a gate opens: one leaf that swings or slides, or two that slide or swing apart.</summary>
public enum MapGateKind : byte
{
    Simple,
    SingleSlide,
    DoubleSlide,
    DoublePushDoor,
}

/// <summary>A closed gate across an opening of <see cref="Width"/> metres, facing along its way through.</summary>
public readonly record struct MapGate(MapGateKind Kind, Vector3 Position, float Yaw, float Width);

/// <summary>Open ground kept clear for a vehicle.</summary>
public readonly record struct VehiclePoint(VehiclePointKind Kind, Vector3 Position, float Yaw);

/// <summary>Chooses a map's light, sky, water and ground colours.</summary>
public enum MapClimate : byte
{
    Northern,
    Tropical,
    Temperate,
    Desert,
}
