namespace Flagstrife.Game.Vehicles;

/// <summary>A hit on a vehicle, a gadget or a map object, sent to it by name as "TakeDamage" or "TakeFullDamage".</summary>
public struct VehicleDamage
{
    public int damage;
    public int shooterId;
}
