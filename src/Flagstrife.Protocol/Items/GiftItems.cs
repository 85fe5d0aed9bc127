namespace Flagstrife.Protocol.Items;

/// <summary>The kind of an item, which decides what picking it up grants.</summary>
public enum GiftItems
{
    None = 0,
    Grenade = 1,
    Diamonds = 2,
    Flashbomb = 3,
    Smokebomb = 4,
    Soundwave = 5,
    Weapon = 6,

    /// <summary>The first-aid kit.</summary>
    Injection = 7,
    Ammo = 8,
    Fuel = 9,

    /// <summary>A melee weapon with a slot of its own.</summary>
    NonLauncher = 10,

    /// <summary>Raises the scope capacity to 4: each scope's name is one step above what it grants.</summary>
    Scope6X = 11,
    Scope8X = 12,
    Scope10X = 13,
    Cloth = 14,
    StorageBags = 15,
    Armour = 16,
    EnergyDrink = 17,
    PainKiller = 18,
    Helmet = 19,
}
