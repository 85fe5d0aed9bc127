using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// A second row of tabs inside a tab of the store or the inventory, each showing one kind's panel. It opens on its
/// first sub-tab, with the lobby's character out of the way; a kind that needs the character shows it again.
/// </summary>
public abstract class SubTabHub : Script
{
    [Authored]
    public List<HubTab> tabs = [];

    /// <summary>The open sub-tab, or -1.</summary>
    public int SelectedCatagory { get; private set; } = -1;

    protected abstract bool IsStore { get; }

    /// <summary>The label under which a click on a sub-tab is logged, or null for none.</summary>
    protected virtual string? TabLabel(int tab) => null;

    /// <summary>The open sub-tab's panel.</summary>
    protected T? Member<T>()
        where T : class => tabs.ElementAtOrDefault(SelectedCatagory)?.panel.Get<T>();

    public void OnItemSelectClicked(int tab)
    {
        if (tab == SelectedCatagory)
            return;
        SelectedCatagory = tab;
        var colours = CommonDataHolder.Instance.gameCommonData;
        foreach (var (index, entry) in tabs.Index())
        {
            var isOpen = index == tab;
            entry.panel.SetActive(isOpen);
            if (IsStore)
                entry.hower.SetActive(isOpen);
            else
            {
                entry.hower.SetActive(true);
                if (entry.hower.Get<Engine.Ui.Graphics.Image>() is { } hower)
                    hower.Color = isOpen ? colours.yellowColor : Color.Black;
            }
            entry
                .categoryIcon
                ?.Color =
                    isOpen ? Color.Black
                    : IsStore ? colours.categoryNotSelectedColor
                    : Color.White;
        }
        if (TabLabel(tab) is { } label)
            AnalyticsLogger.LogButtonClick(
                IsStore ? AnalyticsLogger.InStoreEventName : AnalyticsLogger.InInventoryEventName,
                label
            );
    }

    public void EnableInUi()
    {
        SelectedCatagory = -1;
        SceneObject.SetActive(true);
        OnItemSelectClicked(0);
    }

    public void DisableInUi() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        SelectedCatagory = -1;
        UiReferences.PlayerBodyPartManager.OrNull()?.EnablePlayerObject(false);
        OnItemSelectClicked(0);
    }

    protected override void OnDisable()
    {
        foreach (var entry in tabs)
            entry.panel.SetActive(false);
        SelectedCatagory = -1;
    }
}

/// <summary>A store's hub of sub-tabs, which hands each operation to the open sub-tab's panel.</summary>
public abstract class StoreSubTabHub<TMember> : SubTabHub, IItemStore
    where TMember : class, IItemStore
{
    protected override bool IsStore => true;

    public void ItemClicked(int id) => Member<TMember>()?.ItemClicked(id);

    public void ItemClicked(string id) => Member<TMember>()?.ItemClicked(id);

    public void OnGetItClicked() => Member<TMember>()?.OnGetItClicked();

    public void OnEquipClicked() => Member<TMember>()?.OnEquipClicked();

    public void OnYesRentClicked() => Member<TMember>()?.OnYesRentClicked();

    public void OnRent7DaysClicked() => Member<TMember>()?.OnRent7DaysClicked();

    public void OnRent15DaysClicked() => Member<TMember>()?.OnRent15DaysClicked();

    public void OnRentCardClicked() => Member<TMember>()?.OnRentCardClicked();

    public void OnWatchVideoClicked() => Member<TMember>()?.OnWatchVideoClicked();

    public void OnCloseRentPopup() => Member<TMember>()?.OnCloseRentPopup();
}

/// <summary>An inventory's hub of sub-tabs, which hands each operation to the open sub-tab's panel.</summary>
public abstract class InventorySubTabHub<TMember> : SubTabHub, IItemInventory
    where TMember : class, IItemInventory
{
    protected override bool IsStore => false;

    public void ItemClicked(int id) => Member<TMember>()?.ItemClicked(id);

    public void ItemClicked(string id) => Member<TMember>()?.ItemClicked(id);

    public void GoToStore() => Member<TMember>()?.GoToStore();

    public void OnEquipClicked() => Member<TMember>()?.OnEquipClicked();
}
