/*
 * Upgrades the loaded record in place, in a fixed order: currencies, owned items, weapon rentals,
 * then the length of mission rentals. Run checks a flag for each step, and the step sets that flag
 * in the same record it changes, so both are saved together. Steps that touch items or rentals run
 * through WithRentalsPaused, which stops the rental timer, runs the step, saves, uploads and
 * starts the timer again. The first three flags stay set, but the last is cleared whenever the
 * remote number of days differs from the recorded one.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Containers;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Data.Migrations;

/// <summary>Brings a record written by an older version up to date. A flag in the record lets each step run once.</summary>
internal sealed class SaveMigrations(DataManager owner, ItemsRentTimeManager rentals)
{
    private const int NoSkin = -1;

    /// <summary>
    /// Reading Gamedata loads or creates the record, so constructing this class is enough to
    /// trigger that.
    /// </summary>
    private readonly GameData _data = owner.Gamedata;

    /// <param name="missionRewardDays">How long mission rewards last under the current remote settings.</param>
    public void Run(int missionRewardDays)
    {
        if (!_data.c1ConvertedFromC2ndC3)
            ConvertRetiredCurrencies();
        if (!_data.dataConvertedToNewSystem)
            WithRentalsPaused(ConvertOwnedItems);
        // Comes before the resize check, so a new remote value reopens a step that has already
        // run.
        if (_data.currentMissionRewardValidityInDays != missionRewardDays)
            _data.missionRewardToRemoteValue = false;
        // Runs before the resize, which goes through the skin rentals and so can take in those
        // handed out here.
        if (!_data.weaponSkinConverted)
            WithRentalsPaused(ConvertWeaponRentals);
        if (!_data.missionRewardToRemoteValue)
            WithRentalsPaused(() => ResizeMissionRentals(missionRewardDays));
    }

    /// <summary>
    /// Removes the rest but does not add keptId when it is missing.
    /// </summary>
    private static void KeepOnly(ObservableIntList ids, int keptId) => ids.customList.RemoveAll(id => id != keptId);

    private static ItemParameters WithoutSkins(ItemParameters item) =>
        item with
        {
            unlockedTextureId = [0],
            equippedTextureId = NoSkin,
        };

    private void WithRentalsPaused(Action step)
    {
        rentals.StopTimer();
        step();
        SaveAndUpload();
        rentals.StartTimer();
    }

    private void SaveAndUpload()
    {
        // Compulsory, because an ordinary save is skipped while a match is running.
        owner.SaveGameData(compulsory: true);
        if (PlayGameServicesManager.Instance.Exists())
            PlayGameServicesManager.Instance.SynchronizeDataToServer();
    }

    private void ConvertRetiredCurrencies()
    {
        // The old amounts are copied to the owner before they are zeroed below.
        owner.canCurrencyConverted = _data.C2 > 0 || _data.C3 > 0;
        owner.c2Value = _data.C2;
        owner.c3Value = _data.C3;
        // Each product is cut to a whole number before it is added: 3 in C2 gives 15 and 2 in C3
        // gives 12, so C1 grows by 27.
        _data.C1 += CurrencyConversion.SilverToBronze(_data.C2);
        _data.C1 += CurrencyConversion.GoldToBronze(_data.C3);
        _data.C2 = _data.C3 = 0;
        _data.c1ConvertedFromC2ndC3 = true;
        SaveAndUpload();
    }

    /// <summary>Items became rentals: the player keeps only what a new player owns.</summary>
    private void ConvertOwnedItems()
    {
        var settings = _data.gameSettings;
        settings.tpsRotationSensitivity = settings.fpsRotationSensitivity = GameSettings.DefaultSensitivity;
        settings.scope2xRotationSensitivity = settings.scope4xRotationSensitivity = GameSettings.DefaultSensitivity;
        settings.scope6xRotationSensitivity = settings.scope8xRotationSensitivity = GameSettings.DefaultSensitivity;

        ConvertCloths();

        _data.InitStorageBag();
        var bags = _data.UnlockedStorageBagItems;
        // Each bag is rebuilt from its parameters alone, so its other values return to their
        // defaults; the cars below are treated alike.
        for (var i = 0; i < bags.Count; i++)
            bags[i] = new StorageBagItemData { storageBagParams = WithoutSkins(bags[i].storageBagParams) };

        _data.InitArmour();

        _data.InitializeCarItems();
        var cars = _data.UnlockedCarItems;
        for (var i = 0; i < cars.Count; i++)
            cars[i] = new CarItemData { carParams = WithoutSkins(cars[i].carParams) };

        // Dance animations have no default to keep, so the list is emptied.
        _data.unlockPlayerDanceAnimationId.Clear();
        KeepOnly(_data.unlockParachuteSkinId, GameData.DefaultParachuteSkinId);
        KeepOnly(_data.unlockLootBoxId, GameData.DefaultLootBoxId);
        KeepOnly(_data.unlockedGraffitiIds, GameData.DefaultGraffitiId);
        _data.dataConvertedToNewSystem = true;
    }

    private void ConvertCloths()
    {
        var cloths = ClothsDataHolder.Instance;
        var freeIds = CommonDataHolder.Instance.gameCommonData.defualtFreeClothIds;
        // Drops cloths unknown to the catalogue, helmets, and those whose replacement is not free.
        // Cloth 217, for example, maps to 175 and stays only if 175 is free.
        _data.UnlockedPlayerClothItems.RemoveAll(cloth =>
            CategoryOf(cloth.itemId) is null or ClothCategory.Helmet || !RetiredItems.IsClothKept(cloth.itemId, IsFree)
        );

        _data.UnEquipAllPlayerCloths();
        _data.InitPlayerCloth(equip: true);
        if (UiReferences.isInitialized && UiReferences.PlayerBodyPartManager.Exists())
            UiReferences.PlayerBodyPartManager.SetAllEquippedPlayer();

        bool IsFree(int id) => freeIds.Contains(id) || CategoryOf(id) == ClothCategory.Body;

        // The index is checked first, so an unknown id gives null and no category is requested for
        // it.
        ClothCategory? CategoryOf(int id) =>
            cloths.GetIndexOfClothData(id) < 0 ? null : cloths.GetClothCategoryOfCloth(id);
    }

    /// <summary>Premium weapons became skins of the ordinary ones.</summary>
    private void ConvertWeaponRentals()
    {
        // Loops over a copy, because entries are removed from the dictionary on the way.
        foreach (var (weaponId, end) in _data.rentableWeapon.ToArray())
        {
            // Weapon 4 is third in the premium list, so it becomes skin 2 of weapon 4. A weapon
            // outside the list gets -1, fails the next check and keeps its rental.
            var skinId = RetiredItems.SkinOfPremiumWeapon(weaponId);
            if (!MissionRewards.Includes(RewardItem.Weapon, weaponId, skinId))
                continue;

            // Days drops the part of a day: 2 days and 23 hours count as 2.
            var daysLeft = (end - InternetTimeFetcher.GetCurrentDateTime()).Days;
            rentals.GiveRentItem(RewardItem.Weapon, new SkinKey(weaponId, skinId).ToString(), daysLeft);
            _data.rentableWeapon.Remove(weaponId);
        }

        _data.equippedWeaponSkin.Clear();
        _data.AddMissingWeaponSkins();
        _data.weaponSkinConverted = true;
    }

    /// <summary>Lengthens or shortens the rentals won in missions by the change in the remote setting.</summary>
    private void ResizeMissionRentals(int days)
    {
        // Going from 7 days to 10 gives 3, and from 10 to 7 gives -3, which shortens the rental.
        var change = days - _data.currentMissionRewardValidityInDays;

        // Noted first and applied in one go, because each extension saves: a crash must not repeat it.
        _data.missionRewardToRemoteValue = true;
        _data.currentMissionRewardValidityInDays = days;

        foreach (var kind in RentalKinds.All)
        {
            // The keys are copied before GiveRentItem can alter the rentals, and a kind without
            // item rentals counts as empty.
            foreach (var id in _data.ItemRentals(kind)?.Keys.ToArray() ?? [])
            {
                if (MissionRewards.Includes(kind, id))
                    rentals.GiveRentItem(kind, id, change);
            }

            foreach (var key in _data.SkinRentals(kind)?.Keys.ToArray() ?? [])
            {
                // Skin rentals are keyed by text, so a key that does not parse is passed over and
                // its rental left as it is.
                if (SkinKey.TryParse(key, out var skin) && MissionRewards.Includes(kind, skin.ItemId, skin.SkinId))
                    rentals.GiveRentItem(kind, key, change);
            }
        }
    }
}
