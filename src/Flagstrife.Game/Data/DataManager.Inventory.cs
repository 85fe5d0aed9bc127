/*
 * Changes what the player wears, holds and owns, working directly on the current Gamedata record.
 * The equip methods edit the record's id lists and then save. Spending runs through UseCurrency,
 * which tests the balance with IsCurrencyAvailable, deducts through AddCurrency and reports the
 * outcome by callback.
 */
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Data;

// Equipment and currencies. Equipping saves; after spending or earning, the caller does.
public sealed partial class DataManager
{
    /// <summary>
    /// This getter and the next two read the same field, so a change to Genders shows in all three.
    /// </summary>
    public int GetEquippedPlayerId() => Gamedata.Genders;

    public int GetEquippedPlayerCombinationId() => Gamedata.Genders;

    public int GetEquippedPlayerCombinationPlayerId() => Gamedata.Genders;

    /// <summary>Puts the weapon in the menu character's hands, in place of the one it held.</summary>
    public void EqippedWeapon(int weaponId)
    {
        var weapons = Gamedata.equippedWeapons;
        if (!weapons.Contains(weaponId))
            weapons.Add(weaponId);
        // The new id went to the end, so dropping the first drops the old weapon: [5] becomes [5,
        // 9], then [9]. Equipping 5 again leaves [5] as it is.
        if (weapons.Count > 1)
            weapons.RemoveAt(0);
        SaveGameData();
    }

    public void UnEquippedWeapon(int weaponId)
    {
        Gamedata.equippedWeapons.Remove(weaponId);
        SaveGameData();
    }

    /// <summary>Puts the cloth on and takes off whatever it hides.</summary>
    public void EquipCloth(int clothId)
    {
        var category = ClothsDataHolder.Instance.GetClothCategoryOfCloth(clothId);
        var isMale = ClothsDataHolder.Instance.GetIsMaleCloth(clothId);
        var worn = Gamedata.equippedClothIds;
        foreach (var hidden in PlayerClothTypeWiseId.Instance.GetDisableCategoryForCategory(category, isMale))
        {
            var hiddenIds = PlayerClothTypeWiseId.Instance.GetClothIdsForCategory(hidden, isMale);
            // The cloth being put on is spared even if its own category is among the hidden ones.
            // With 3, 7 and 12 worn and 7 and 12 hidden, equipping 12 leaves 3 and 12.
            worn.RemoveAll(id => id != clothId && hiddenIds.Contains(id));
        }

        if (!worn.Contains(clothId))
            worn.Add(clothId);
        SaveGameData();
        Gamedata.SavePlayerItemsToServer();
    }

    public void AddWalkingDistance(float metres) => Gamedata.TotalDistanceCovered += metres;

    /// <summary>
    /// A balance equal to the amount is enough, and an unlisted currency counts as not available.
    /// </summary>
    public bool IsCurrencyAvailable(CurrencyType currency, int amount) =>
        currency switch
        {
            CurrencyType.C1 => Gamedata.C1 >= amount,
            CurrencyType.C2 => Gamedata.C2 >= amount,
            CurrencyType.C3 => Gamedata.C3 >= amount,
            CurrencyType.C4 => Gamedata.C4 >= amount,
            _ => false,
        };

    /// <summary>
    /// Takes a negative amount to spend and does not check the balance itself, so UseCurrency tests
    /// it first. An unlisted currency changes nothing.
    /// </summary>
    public void AddCurrency(CurrencyType currency, int amount)
    {
        switch (currency)
        {
            case CurrencyType.C1:
                Gamedata.C1 += amount;
                break;
            case CurrencyType.C2:
                Gamedata.C2 += amount;
                break;
            case CurrencyType.C3:
                Gamedata.C3 += amount;
                break;
            case CurrencyType.C4:
                Gamedata.C4 += amount;
                break;
        }
    }

    /// <summary>Spends the amount if the player has it, and otherwise changes nothing.</summary>
    public void UseCurrency(
        CurrencyType currency,
        int amount,
        Action? onSpent,
        Action? onNotEnough = null,
        bool showPopup = true
    )
    {
        if (IsCurrencyAvailable(currency, amount))
        {
            // Deducted before the callback, so onSpent already sees the new balance: 250 less 100
            // reads as 150, and a save made there includes the purchase.
            AddCurrency(currency, -amount);
            onSpent?.Invoke();
            return;
        }

        onNotEnough?.Invoke();
        if (showPopup)
            UiReferences.NotHaveEnoughCurrencyPopup?.EnablePopup(currency);
    }

    public void UseCurrency<T>(
        CurrencyType currency,
        int amount,
        Action<T>? onSpent,
        T parameter,
        Action? onNotEnough = null,
        bool showPopup = true
    ) => UseCurrency(currency, amount, () => onSpent?.Invoke(parameter), onNotEnough, showPopup);

    /// <summary>Shows the currency's icon. The retired currencies have none.</summary>
    public void SetCurrencyImage(CurrencyType currency, Image image)
    {
        // Runs for every currency, including those for which no new icon is loaded afterwards.
        UiReferences.UnloadResourceImage(image);
        if (currency is CurrencyType.C1 or CurrencyType.C4)
            UiReferences.LoadSprite(image, $"ItemsIcon/{currency}");
    }
}
