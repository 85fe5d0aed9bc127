using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Store.Rentals;

/// <summary>
/// The rentals of any kind by the key that the store writes: an item id, or "itemId:skinId" for the kinds whose
/// rentals are kept by skin.
/// </summary>
public static class StoreRentals
{
    private static GameData Record => DataManager.Instance.Gamedata;

    /// <summary>When the rental ends; null when the item is not rented.</summary>
    public static DateTime? End(RewardItem kind, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (Record.ItemRentals(kind) is { } byId)
            return int.TryParse(key, out var id) && byId.TryGetValue(id, out var end) ? end : null;
        return Record.SkinRentals(kind) is { } bySkin && bySkin.TryGetValue(key, out var skinEnd) ? skinEnd : null;
    }

    public static bool IsRented(RewardItem kind, string? key) => End(kind, key) is not null;

    public static void Grant(RewardItem kind, string key, float days)
    {
        if (ItemsRentTimeManager.Instance is not { } rentals)
            return;
        if (Record.ItemRentals(kind) is not null && int.TryParse(key, out var id))
            rentals.GiveRentItem(kind, id, days);
        else
            rentals.GiveRentItem(kind, key, days);
    }

    public static void EndNow(RewardItem kind, string key)
    {
        if (ItemsRentTimeManager.Instance is not { } rentals)
            return;
        if (Record.ItemRentals(kind) is not null && int.TryParse(key, out var id))
            rentals.ItemRentTimeOver(kind, id);
        else
            rentals.ItemRentTimeOver(kind, key);
    }
}
