/*
 * Answers whether an item, or one skin of an item, comes from missions, by asking the catalogue
 * for its kind and comparing the answer with Mission. The save migrations use it to pick the
 * rentals they convert or resize.
 */
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Data.Migrations;

/// <summary>Asks the catalogues whether an item is won in missions. An unknown item is not.</summary>
internal static class MissionRewards
{
    /// <summary>
    /// Cloths are looked up by index first, and an unknown id falls through to None, which gives
    /// false. Kinds without an arm here end the same way.
    /// </summary>
    public static bool Includes(RewardItem kind, int id) =>
        KyaKyaThiMale.Mission
        == kind switch
        {
            RewardItem.Cloth when ClothsDataHolder.Instance.GetIndexOfClothData(id) >= 0 =>
                ClothsDataHolder.Instance.GetKyaKyaThiMaleOfCloth(id),
            RewardItem.ParachuteSkin => ParachuteSkinDataHolder.Instance.GetParachuteSkinKyaThiMale(id),
            RewardItem.DanceAnimation => DanceAnimationDataHolder.Instance.GetDanceAnimationKyaThiMale(id),
            RewardItem.Graffiti => GraffitiDataHolder.Instance.GetGraffitiKyaKyaThiMale(id),
            RewardItem.Lootbox => LootboxDataHolder.Instance.GetLootboxKyaKyaThiMale(id),
            _ => KyaKyaThiMale.None,
        };

    /// <summary>
    /// A negative skin id is refused before any catalogue is asked, so the -1 for a weapon that was
    /// not premium gives false.
    /// </summary>
    public static bool Includes(RewardItem kind, int id, int skinId) =>
        skinId >= 0
        && KyaKyaThiMale.Mission
            == kind switch
            {
                RewardItem.Weapon when WeaponRetailDataHolder.Instance.GetIndexOfWeaponSkinId(id, skinId) >= 0 =>
                    WeaponRetailDataHolder.Instance.GetWeaponSkinKyathiMale(id, skinId),
                RewardItem.Carskin when CarDataHolder.Instance.CheckIndexOfCarId(id, skinId) >= 0 =>
                    CarDataHolder.Instance.GetCarSkinKyaThiMale(id, skinId),
                RewardItem.StorageBagSkin
                    when StorageBagDataHolder.Instance.CheckIndexOfStorageBagId(id, skinId) >= 0 =>
                    StorageBagDataHolder.Instance.GetStorageBagSkinKyaThiMale(id, skinId),
                _ => KyaKyaThiMale.None,
            };
}
