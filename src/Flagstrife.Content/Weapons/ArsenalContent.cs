using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>The weapon catalogue, and the catalogues that follow from it.</summary>
public static class ArsenalContent
{
    public static void Install()
    {
        Resources.Register(
            WeaponUpgradeDataHolder.ResourceName,
            () =>
                new WeaponUpgradeDataHolder
                {
                    weaponUpgradeDataList = WeaponCatalogue.Read(),
                    scopes = ScopeImages.ByMagnification(),
                }
        );
        Resources.Register(nameof(WeaponRetailDataHolder), Retail);
    }

    /// <summary>Weapons that are kept come in every finish. What is used up, and the hands, only in the first.</summary>
    private static WeaponRetailDataHolder Retail()
    {
        var finishes = WeaponFinish.ReadAll();
        var details = WeaponUpgradeDataHolder.Instance.Weapons.Select(weapon => new WeaponRetailDetails
        {
            weaponId = weapon.weaponId,
            skinParameters =
            [
                .. finishes.Take(
                    weapon.ammoCategory is AmmoCategory.None or AmmoCategory.Explosive ? 1 : finishes.Count
                ),
            ],
        });
        return new WeaponRetailDataHolder { weaponRetailDetails = [.. details] };
    }
}
