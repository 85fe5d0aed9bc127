namespace Flagstrife.Protocol.Weapons;

/// <summary>The kind of reserve ammunition that a weapon uses. Both the values and the names are sent.</summary>
public enum AmmoCategory
{
    None = 0,
    Pistol = 1,
    Smg = 2,
    AssaultRifle = 3,
    Shotgun = 4,
    Sniper = 5,
    GrenadeLauncher = 6,
    Minigun = 7,
    Melee = 8,
    Shuriken = 9,

    /// <summary>Shares the reserve of <see cref="Minigun"/>.</summary>
    MinigunRifle = 10,
    Explosive = 11,
}
