namespace Flagstrife.Protocol.Items;

/// <summary>How something came to lie on the ground. The values are sent.</summary>
public enum DroppedItemType
{
    /// <summary>A death box.</summary>
    PlayerDeath = 0,

    /// <summary>A weapon that made room for another. The record of a weapon dropped by hand says this too.</summary>
    WeaponDropWhilePickup = 1,
    ItemDrop = 2,
    AmmoDrop = 3,
    WeaponDrop = 4,
    AirDrop = 5,

    /// <summary>One weapon of a player who died in the flag mode.</summary>
    OnDeathWeaponDrop = 6,

    /// <summary>An item of the map.</summary>
    Placed = 7,
}
