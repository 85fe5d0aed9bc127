using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// The inventory's panel of one kind of item: it lists what the player owns or rents, and equips the selected one. A
/// kind derives from it and says what is the player's, what is equipped and how to equip it.
/// </summary>
public abstract class ItemInventoryPanel : ItemPanel
{
    [Authored]
    public SceneObject equipButton,
        equippedButton,
        goToStoreButton;

    /// <summary>Whether the selected item is owned or rented.</summary>
    public abstract bool IsSelectedOwned { get; }

    public abstract bool IsSelectedEquipped { get; }

    /// <summary>Whether the kind is equipped at all; an emote or a spray is only had.</summary>
    protected virtual bool CanEquip => true;

    /// <summary>Whether the equipping must reach the disk at once.</summary>
    protected virtual bool SavesAtOnce => true;

    public void ButtonManager()
    {
        var isEquipped = CanEquip && SelectedKey is not null && IsSelectedEquipped;
        equipButton.SetActive(CanEquip && SelectedKey is not null && IsSelectedOwned && !isEquipped);
        equippedButton.SetActive(isEquipped);
    }

    public void ShowRentTimer() => ShowCountdown();

    public void OnEquipClicked()
    {
        if (!CanEquip || SelectedKey is null || !IsSelectedOwned)
            return;
        Equip();
        DataManager.Instance.SaveGameData(compulsory: SavesAtOnce);
        ButtonManager();
        OnEquipped();
    }

    public void GoToStore()
    {
        StoreHub.Swap(toStore: true, StoreTab, clearAll: false, OnStoreOpened);
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.InInventoryEventName, "GoToStore");
    }

    /// <summary>Makes the selected item the one in use.</summary>
    protected abstract void Equip();

    /// <summary>Opens the kind's place in the store, once the store's tab is open.</summary>
    protected virtual void OnStoreOpened(StoreHub store) { }

    /// <summary>Refreshes the marks of the kind's list after equipping.</summary>
    protected virtual void OnEquipped() { }

    protected override void OnEnable()
    {
        equipButton.SetActive(false);
        equippedButton.SetActive(false);
        rentTimerPanel.SetActive(false);
    }
}
