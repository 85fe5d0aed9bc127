/*
 * Brings a saved game up to the least a player holds. Initialize hands the observable lists and
 * per-weapon tables their defaults, then adds missing cars and equipped skins; for a new record it
 * goes on to grant and equip the starter items. The AddMissing methods fill gaps and keep earlier
 * choices, while InitializeCarItems and InitStorageBag reset the equipped skins. Cars, weapons and
 * free cloths come from the data holders, which must be filled first.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Data.Records;

// What every player owns from the start.
public sealed partial class GameData
{
    private const int BagCount = 5;
    private const int ArmourCount = 7;
    private const int ListedVoiceMessages = 10;
    private const int WheelVoiceMessages = 8;

    /// <summary>The rifle that a new player's character holds in the lobby.</summary>
    private const int LobbyWeaponId = 69;

    private static List<int> FreeClothIds => CommonDataHolder.Instance.gameCommonData.defualtFreeClothIds;

    public static string GeneratePlayerName() => $"Player{Chance.Range(1000, 9999)}";

    /// <summary>Fills in what a new record, or one written by an older version, lacks.</summary>
    public void Initialize(bool isNew)
    {
        // The defaults go in before anything below reads these lists: InitParachuteSkin and
        // InitLootBox each take entry 0.
        unlockedGraffitiIds.Initialize([DefaultGraffitiId]);
        unlockLootBoxId.Initialize([DefaultLootBoxId]);
        unlockParachuteSkinId.Initialize([DefaultParachuteSkinId]);
        upgradeLevel.Initialize("ul", useFilter: false);
        ammoCount.Initialize("ac", useFilter: true);
        killCount.Initialize("kc", useFilter: false);
        // Range takes a start and a count, so this passes ids 0 to 9, and the wheel below gets 0
        // to 7.
        listVoiceMessages.Initialize([.. Enumerable.Range(0, ListedVoiceMessages)]);
        circleVoiceMessages.Initialize([.. Enumerable.Range(0, WheelVoiceMessages)]);

        AddMissingCars();
        AddMissingWeaponSkins();
        for (var bagId = 0; bagId < BagCount; bagId++)
            equippedBackPackSkin.TryAdd(bagId, 0);

        if (isNew)
        {
            InitParachuteSkin();
            InitArmour();
            InitStorageBag();
            InitLootBox();
            InitPlayerCloth(equip: true);
            equippedWeapons.Add(LobbyWeaponId);

            // There is nothing old to convert, and converting would undo the choices of the first run.
            c1ConvertedFromC2ndC3 = dataConvertedToNewSystem = weaponSkinConverted = true;
        }

        if (isNew || string.IsNullOrEmpty(playerName))
            playerName = GeneratePlayerName();
    }

    /// <summary>Grants every car and puts each in its plain skin.</summary>
    public void InitializeCarItems()
    {
        // AddMissingCars only fills gaps, so without this clearing a car would keep the skin it
        // wears.
        equippedCarSkin.Clear();
        AddMissingCars();
    }

    public void InitParachuteSkin() => equipedParachuteSkinId = unlockParachuteSkinId[0];

    public void InitLootBox() => equipedLootBoxId = unlockLootBoxId[0];

    public void InitArmour()
    {
        for (var id = 0; id < ArmourCount; id++)
        {
            var owned = new ArmourItemData { armourParams = ItemParameters.Owned(id) };
            var index = GetIndexOfArmourItem(id);
            // Armour on record but locked is replaced as a whole, which sets its skin list back to
            // skin 0 alone; unlocked armour stays as it is.
            if (index < 0)
                UnlockedArmourItems.Add(owned);
            else if (!UnlockedArmourItems[index].armourParams.isUnlocked)
                UnlockedArmourItems[index] = owned;
        }
    }

    /// <summary>Grants every bag, keeping owned skins, and puts each in its plain skin.</summary>
    public void InitStorageBag()
    {
        equippedBackPackSkin.Clear();
        for (var id = 0; id < BagCount; id++)
        {
            if (GetIndexOfStorageBagItem(id) < 0)
                UnlockedStorageBagItems.Add(new StorageBagItemData { storageBagParams = ItemParameters.Owned(id) });

            // The bag is a struct, so this is a copy: the unlock counts only once it is written
            // back, and the skin list it carries keeps the owned skins.
            var bag = GetStorageBagItemDataForId(id);
            bag.storageBagParams.isUnlocked = true;
            SetStorageBagItemData(bag);
            equippedBackPackSkin[id] = 0;
        }
    }

    public void InitPlayerCloth(bool equip)
    {
        foreach (var id in FreeClothIds)
        {
            if (!IsClothItemUnlocked(id))
                UnlockedPlayerClothItems.Add(new PlayerClothData { itemId = id, quantity = 1 });
        }

        if (equip)
            EquipDefualtCloths();
    }

    internal void AddMissingWeaponSkins()
    {
        // List positions serve as weapon ids, so a catalogue of 3 weapons fills ids 0, 1 and 2.
        for (var id = 0; id < WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList.Count; id++)
            equippedWeaponSkin.TryAdd(id, WeaponRetailDataHolder.Instance.GetWeaponDefaultSkinId(id));
    }

    private void AddMissingCars()
    {
        for (var id = 0; id < CarDataHolder.Instance.carDatas.Count; id++)
        {
            if (GetIndexOfCarItem(id) < 0)
                UnlockedCarItems.Add(new CarItemData { carParams = ItemParameters.Owned(id) });
            // Stands outside the ownership test, so that an owned car without a chosen skin, as
            // after the clearing in InitializeCarItems, gets skin 0.
            equippedCarSkin.TryAdd(id, 0);
        }
    }
}
