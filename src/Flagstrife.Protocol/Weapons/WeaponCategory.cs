namespace Flagstrife.Protocol.Weapons;

/// <summary>The slot that a weapon takes. The names are sent in holster strings.</summary>
public enum WeaponCategory
{
    None = 0,
    Primary = 1,
    Secondary = 2,
    Explosive = 3,
    PremiumPrimary = 4,
    PremiumSecondary = 5,
    BodyHands = 6,
    PrimaryNonLauncher = 7,
    SecondaryNonLauncher = 8,
}
