using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Data.Rentals;

/// <summary>The notification that tells of a rental's end. A rental of another skin of one weapon shares its id.</summary>
public sealed record RentReminder(int Id, string Title, string Body, string Channel)
{
    private const int ClothIds = 1000;
    private const int WeaponIds = 2000;

    /// <summary>None for a cloth that the catalogue lacks, which has no name to tell.</summary>
    public static RentReminder? ForCloth(int clothId) =>
        ClothsDataHolder.Instance.GetIndexOfClothData(clothId) < 0
            ? null
            : new(
                ClothIds + clothId,
                "Grab outfit permanently!",
                $"{ClothsDataHolder.Instance.GetClothName(clothId)}'s Rent time has expired",
                "clothrent"
            );

    /// <summary>A weapon that the catalogue lacks is still reminded of, by an empty name.</summary>
    public static RentReminder ForWeapon(int weaponId) =>
        new(
            WeaponIds + weaponId,
            "Grab gun permanently!",
            $"{WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(weaponId)?.name}'s Rent time has expired.",
            "weaponrent"
        );
}
