using Flagstrife.Game.Appearance.Clothes;

namespace Flagstrife.Game.Data.Records;

// Lookups by id. A miss gives -1, 0, null or an empty record; setting an entry that is not there does nothing.
public sealed partial class GameData
{
    public int GetIndexOfMissionData(int missionId) =>
        MissionDatas.FindIndex(mission => mission.missionId == missionId);

    public MissionData? GetMissionData(int missionId) =>
        MissionDatas.ElementAtOrDefault(GetIndexOfMissionData(missionId));

    public void SetMissionData(MissionData mission) =>
        Replace(MissionDatas, GetIndexOfMissionData(mission.missionId), mission);

    public int GetIndexOfStorageBagItem(int bagId) =>
        UnlockedStorageBagItems.FindIndex(bag => bag.storageBagParams.itemId == bagId);

    public StorageBagItemData GetStorageBagItemDataForId(int bagId) =>
        UnlockedStorageBagItems.ElementAtOrDefault(GetIndexOfStorageBagItem(bagId));

    public void SetStorageBagItemData(StorageBagItemData bag) =>
        Replace(UnlockedStorageBagItems, GetIndexOfStorageBagItem(bag.storageBagParams.itemId), bag);

    public int GetIndexOfArmourItem(int armourId) =>
        UnlockedArmourItems.FindIndex(armour => armour.armourParams.itemId == armourId);

    public ArmourItemData GetArmourItemDataForId(int armourId) =>
        UnlockedArmourItems.ElementAtOrDefault(GetIndexOfArmourItem(armourId));

    public void SetArmourItemData(ArmourItemData armour) =>
        Replace(UnlockedArmourItems, GetIndexOfArmourItem(armour.armourParams.itemId), armour);

    public int GetIndexOfCarItem(int carId) => UnlockedCarItems.FindIndex(car => car.carParams.itemId == carId);

    public CarItemData GetCarItemDataForId(int carId) => UnlockedCarItems.ElementAtOrDefault(GetIndexOfCarItem(carId));

    public void SetCarItemData(CarItemData car) =>
        Replace(UnlockedCarItems, GetIndexOfCarItem(car.carParams.itemId), car);

    public int GetClothItemIndex(int clothId) => UnlockedPlayerClothItems.FindIndex(cloth => cloth.itemId == clothId);

    public bool IsClothItemUnlocked(int clothId) => GetClothItemIndex(clothId) >= 0;

    public bool OwnsOrRentsCloth(int clothId) => IsClothItemUnlocked(clothId) || rentableClothes.ContainsKey(clothId);

    public int GetClothItemQuantity(int clothId) =>
        UnlockedPlayerClothItems.ElementAtOrDefault(GetClothItemIndex(clothId))?.quantity ?? 0;

    public bool IsClothItemEquipped(int clothId) => equippedClothIds.Contains(clothId);

    /// <summary>A new list of what the male or the female character wears.</summary>
    public List<int> GetEquipedPlayerClothItemsList(bool isMale) =>
        equippedClothIds.FindAll(id => IsClothFor(id, isMale));

    /// <summary>Undresses the chosen character; the other keeps its outfit.</summary>
    public void UnEquipAllPlayerCloths() =>
        equippedClothIds.RemoveAll(id => IsClothFor(id, Genders == MaleCharacterId));

    /// <summary>Puts the free cloths on both characters.</summary>
    public void EquipDefualtCloths() => equippedClothIds.AddRange([.. FreeClothIds.Except(equippedClothIds)]);

    public int GetKillCount(int weaponId) => killCount[weaponId];

    public void AddKillCount(int weaponId, int amount) => killCount.AddOrUpdate(weaponId, killCount[weaponId] + amount);

    /// <summary>Marks the cloud copy for upload after a change to a plain field.</summary>
    public void SavePlayerItemsToServer() => DataManager.AnnounceChange();

    // A save may name a cloth that has since left the catalogue; neither character wears it.
    private static bool IsClothFor(int clothId, bool isMale) =>
        ClothsDataHolder.Instance.GetIndexOfClothData(clothId) >= 0
        && ClothsDataHolder.Instance.GetIsMaleCloth(clothId) == isMale;

    private static void Replace<T>(List<T> entries, int index, T entry)
    {
        if (index >= 0)
            entries[index] = entry;
    }
}
