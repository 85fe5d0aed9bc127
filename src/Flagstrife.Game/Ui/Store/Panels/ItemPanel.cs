using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Rentals;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// What a store panel and an inventory panel of one kind of item share: the selected item, by the key under which its
/// rental is kept, and the countdown of that rental.
/// </summary>
public abstract class ItemPanel : Script
{
    [Authored]
    public ItemRentTimer itemRentTimer;

    /// <summary>Holds the countdown; shown only while the selected item is rented.</summary>
    [Authored]
    public SceneObject rentTimerPanel;

    protected static GameData Record => DataManager.Instance.Gamedata;

    /// <summary>The reward kind under which the kind's rentals are kept.</summary>
    public abstract RewardItem Kind { get; }

    /// <summary>The rental key of the selected item; null when none is selected.</summary>
    public abstract string? SelectedKey { get; }

    /// <summary>The store's tab of the kind.</summary>
    protected abstract int StoreTab { get; }

    public bool IsSelectedRented => StoreRentals.IsRented(Kind, SelectedKey);

    /// <summary>Shows the countdown of the selected item's rental, if it has one.</summary>
    protected bool ShowCountdown()
    {
        rentTimerPanel.SetActive(false);
        itemRentTimer.StopRentTimer();
        if (SelectedKey is not { } key || StoreRentals.End(Kind, key) is not { } end)
            return false;
        rentTimerPanel.SetActive(true);
        itemRentTimer.StartRentTimer(Kind, key, end);
        return true;
    }
}
