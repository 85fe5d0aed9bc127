using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Matches;

/// <summary>The clients' catalogues, read once and shared by all rooms. Nothing may change them.</summary>
internal static class MatchCatalogues
{
    private static readonly List<WeaponUpgradeData> Weapons = WeaponCatalogue.Read();

    public static ZoneCatalogue Zones { get; } = ZoneCatalogue.Read();
    public static LoadoutCatalogue Loadouts { get; } = Catalogue.Read<LoadoutCatalogue>(LoadoutCatalogue.File);

    /// <summary>In the order of the kinds.</summary>
    public static IReadOnlyList<VehicleKindData> Vehicles { get; } = VehicleCatalogue.Read();
    public static IReadOnlyList<ItemDataParameters> Items { get; } = LootCatalogue.Read();

    /// <summary>What each armour and helmet absorbs when new, by its id.</summary>
    public static IReadOnlyDictionary<int, float> ArmourHealth { get; } = GearCatalogue.ReadArmourHealth();

    /// <inheritdoc cref="ArmourHealth"/>
    public static IReadOnlyDictionary<int, float> HelmetHealth { get; } = GearCatalogue.ReadHelmetHealth();

    /// <summary>The seconds that the quickest medicine takes to use, as its client shows it.</summary>
    public static float QuickestMedicineSeconds { get; } =
        Weapons
            .Where(weapon => weapon.kind is WeaponKind.MediPack or WeaponKind.FoodPack)
            .Min(weapon => weapon.fireTime);

    /// <summary>By item id.</summary>
    public static IReadOnlyDictionary<int, AmmoCategory> AmmoCategories { get; } = LootCatalogue.ReadAmmoCategories();

    public static IEnumerable<WeaponUpgradeData> AllWeapons => Weapons.Where(weapon => !weapon.IsUnused);

    public static WeaponUpgradeData? Weapon(int id) =>
        Weapons.ElementAtOrDefault(id) is { IsUnused: false } weapon ? weapon : null;
}
