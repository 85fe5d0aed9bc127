/*
 * Turns a RewardData, a kind with a text payload, into its effect, its icon path and its label.
 * GiveReward picks an IReward through RewardOf and lets it change the saved game, while
 * GetRewardImagePath and SetRewardText read the same payload through RewardBase.Split.
 * RewardsPopup uses all three for its tiles and saves by itself; GiveRewards applies a list
 * without a popup. A new kind needs a case in each of the three switches.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Store.Rewards;

/// <summary>Applies rewards to the saved game, and names their icons and labels.</summary>
public static class RewardGiver
{
    /// <summary>The cloth that <see cref="EquipCloth"/> puts on.</summary>
    public static int clothId;

    private static GameCommonData Tuning => CommonDataHolder.Instance.gameCommonData;

    /// <summary>Puts on the cloth <see cref="clothId"/>, as the wardrobe's Equip does.</summary>
    public static void EquipCloth() => DataManager.Instance.EquipCloth(clothId);

    /// <summary>A weapon given as a reward is rented, not carried: the armory's inventory equips its skin.</summary>
    public static void EquipWeapon() { }

    /// <summary>
    /// A kind without a handler is skipped, and giveNextReward is then not raised. A null payload
    /// becomes an empty string because the handlers split it without a null check.
    /// </summary>
    public static void GiveReward(RewardData reward) => RewardOf(reward.rewardItem)?.GiveReward(reward.payload ?? "");

    public static void GiveRewards(List<RewardData> rewards, bool storeData)
    {
        // Runs the rewards straight through without waiting for giveNextReward, unlike the popup.
        // When storeData is false, saving is left to the caller.
        rewards.ForEach(GiveReward);
        if (storeData)
            DataManager.Instance.SaveGameData();
    }

    public static string GetRewardImagePath(RewardData reward)
    {
        // The meaning of the two numbers depends on the kind: for an armour "3:2" is id 3 with
        // skin 2, giving "Armour/3.2", while for a medal the first number is its index and the
        // second its count.
        var (id, skin) = RewardBase.Split(reward.payload);
        return reward.rewardItem switch
        {
            RewardItem.C1 => Constants.C1,
            RewardItem.C4 => Constants.C4,
            RewardItem.RentCard => Constants.RentCard,
            RewardItem.Weapon => WeaponIcon(id, skin),
            RewardItem.Cloth => $"Cloths/{(ClothsDataHolder.Instance.GetIsMaleCloth(id) ? "Male" : "Female")}/{id}",
            RewardItem.Car or RewardItem.Carskin => $"CarSkin/{id}.{skin}",
            RewardItem.StorageBag or RewardItem.StorageBagSkin => $"StorageBag/{id}.{skin}",
            RewardItem.Armour or RewardItem.ArmourSkin => $"Armour/{id}.{skin}",
            RewardItem.ParachuteSkin => $"ParachuteSkin/{id}",
            RewardItem.DanceAnimation => "DanceAnimation/0",
            RewardItem.Lootbox => $"Lootbox/{id}",
            RewardItem.Graffiti => $"Graffiti/{id}",
            RewardItem.Grenade => WeaponIcon(Tuning.grenadeId),
            RewardItem.SoundBomb => WeaponIcon(Tuning.soundWaveId),
            RewardItem.FlashBomb => WeaponIcon(Tuning.flashBombId),
            RewardItem.SmokeBomb => WeaponIcon(Tuning.smokeBombId),
            RewardItem.HitPoints => Constants.ItemsIcon + "HitPoints",
            RewardItem.Experience => Constants.ItemsIcon + "XpLogo",
            RewardItem.InGameEvents => Constants.KillEvent + MedalName(id),
            _ => "",
        };
    }

    public static void SetRewardText(RewardData reward, Text text)
    {
        var (id, skin) = RewardBase.Split(reward.payload);
        // For plain amounts the first number is the amount, so a rent card with payload "2" reads
        // "x 2 Rent Card". A weapon without a skin shows the weapon's name, otherwise the skin's.
        // An unlisted kind keeps the text already there, and a name that comes back null leaves
        // the label empty.
        text.Value =
            reward.rewardItem switch
            {
                RewardItem.C1 or RewardItem.C4 or RewardItem.HitPoints or RewardItem.Experience => $"{id}",
                RewardItem.RentCard => $"x {id} Rent Card",
                RewardItem.Weapon when skin < 0 => WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(id)?.name,
                RewardItem.Weapon => WeaponRetailDataHolder.Instance.GetWeaponSkinName(id, skin),
                RewardItem.Cloth => ClothsDataHolder.Instance.GetClothName(id),
                RewardItem.Car or RewardItem.Carskin => CarDataHolder.Instance.GetCarSkinName(id, skin),
                RewardItem.StorageBag => StorageBagDataHolder.Instance.GetStorageBagName(id),
                RewardItem.StorageBagSkin => StorageBagDataHolder.Instance.GetStorageBagSkinName(id, skin),
                RewardItem.Armour => ArmourDataHolder.Instance.GetArmourName(id),
                RewardItem.ArmourSkin => ArmourDataHolder.Instance.GetArmourSkinName(id, skin),
                RewardItem.ParachuteSkin => ParachuteSkinDataHolder.Instance.GetParachuteSkinName(id),
                RewardItem.DanceAnimation => DanceAnimationDataHolder.Instance.GetDanceAnimationName(id),
                RewardItem.Lootbox => LootboxDataHolder.Instance.GetLootboxName(id),
                RewardItem.Graffiti => GraffitiDataHolder.Instance.GetGraffitiName(id),
                >= RewardItem.Grenade and <= RewardItem.SmokeBomb => $"x {id}",
                RewardItem.InGameEvents => $"{skin} X {MedalName(id)}",
                _ => text.Value,
            } ?? "";
    }

    /// <summary>
    /// The throwables pass only an id from the tuning data and so use skin 0.
    /// </summary>
    private static string WeaponIcon(int weaponId, int skinId = 0) => $"{Constants.WeaponIcon}{weaponId}.{skinId}";

    /// <summary>
    /// Gives null for an index outside the list, including the -1 of an unreadable payload.
    /// </summary>
    private static string? MedalName(int index) => Tuning.inGameEventsNameIndexWise.ElementAtOrDefault(index);

    /// <summary>
    /// Decides whether a kind is lent or kept: those sent to RentReward run out, while cars,
    /// storage bags and armours have handlers of their own. Each kind that RewardsPopup applies,
    /// from after None up to InGameEvents, needs a handler here, since with null nothing raises the
    /// flag and the popup waits without end. The throwables are matched as a range, so the enum
    /// must keep them together between Grenade and SmokeBomb.
    /// </summary>
    private static IReward? RewardOf(RewardItem kind) =>
        kind switch
        {
            RewardItem.C1 => new C1Reward(),
            RewardItem.C4 => new C4Reward(),
            RewardItem.RentCard => new RentCardReward(),
            RewardItem.Weapon
            or RewardItem.Cloth
            or RewardItem.Carskin
            or RewardItem.ParachuteSkin
            or RewardItem.DanceAnimation
            or RewardItem.Lootbox
            or RewardItem.Graffiti => new RentReward(kind),
            RewardItem.Car => new CarReward(),
            RewardItem.StorageBag => new StorageBagReward(),
            RewardItem.StorageBagSkin => new StorageBagSkinReward(),
            RewardItem.Armour => new ArmourReward(),
            RewardItem.ArmourSkin => new ArmourSkinReward(),
            >= RewardItem.Grenade and <= RewardItem.SmokeBomb => new ThrowableReward(),
            RewardItem.HitPoints => new HitPointsReward(),
            RewardItem.Experience => new ExpReward(),
            RewardItem.InGameEvents => new InGameEventReward(),
            _ => null,
        };
}
