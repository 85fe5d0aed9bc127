namespace Flagstrife.Protocol.Weapons;

/// <summary>The way a weapon acts. Only <see cref="Range"/> counts as a gun.</summary>
public enum WeaponType
{
    Melee = 0,
    Placements = 1,
    Thrown = 2,
    Range = 3,
    None = 4,
}
