namespace Flagstrife.Protocol.Weapons;

/// <summary>The groups into which weapon and ammunition categories fall.</summary>
public static class WeaponCategories
{
    extension(WeaponCategory category)
    {
        public bool IsPrimary => category is WeaponCategory.Primary or WeaponCategory.PremiumPrimary;

        public bool IsSecondary => category is WeaponCategory.Secondary or WeaponCategory.PremiumSecondary;

        /// <summary>Whatever is neither a gun of the weapon set nor an explosive.</summary>
        public bool IsNonLauncher =>
            category
                is WeaponCategory.None
                    or WeaponCategory.BodyHands
                    or WeaponCategory.PrimaryNonLauncher
                    or WeaponCategory.SecondaryNonLauncher;
    }

    extension(AmmoCategory category)
    {
        public bool HasReserve =>
            category
                is not (AmmoCategory.None or AmmoCategory.Melee or AmmoCategory.Shuriken or AmmoCategory.Explosive);

        /// <summary>The category under which this one's reserve is counted.</summary>
        public AmmoCategory Reserve => category == AmmoCategory.MinigunRifle ? AmmoCategory.Minigun : category;
    }
}
