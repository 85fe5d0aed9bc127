/*
 * Lists the items of one kind that the player has and lets one be selected, previewed and
 * equipped. A subclass supplies the kind's rules and may set a preview in OnCreate. Enabling the
 * panel filters the list by those rules and opens category 0, which selects the first item found.
 * Clicks and lookups by id end in the same private Select, which updates the preview, title, equip
 * buttons and rent timer.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>The inventory's panel of a kind laid out in <see cref="ItemButton"/>s: what the player owns or rents.</summary>
public abstract class ListedInventoryPanel : ItemInventoryPanel, IItemInventory
{
    [Authored]
    public ItemList list = new();

    [Authored]
    public Text informationTitleText;

    /// <summary>What the list shows while it holds nothing of the player's.</summary>
    [Authored]
    public SceneObject? emptyListNote;

    protected abstract ItemKind Rules { get; }

    /// <summary>
    /// Null for a kind without a preview, so each use here is null-conditional.
    /// </summary>
    protected ItemPreview? Preview { get; set; }

    public ItemButton? Selected => list.Selected;

    public override RewardItem Kind => Rules.Reward;

    public override string? SelectedKey => Selected?.Key;

    public override bool IsSelectedOwned => Selected is { } button && Rules.IsHad(button);

    public override bool IsSelectedEquipped => Selected is { } button && Rules.IsEquipped(button);

    protected override int StoreTab => Rules.StoreTab;

    protected override bool CanEquip => Rules.CanEquip;

    protected override bool SavesAtOnce => Rules.SavesAtOnce;

    public void OnCatagoryWiseSetEnable(int category)
    {
        var first = list.OpenCategory(category, isStore: false);
        if (Rules.CategoryLabel(category) is { } label)
            AnalyticsLogger.LogButtonClick(AnalyticsLogger.InInventoryEventName, label);
        goToStoreButton.SetActive(first is null);
        emptyListNote?.SetActive(first is null);
        if (first is not null)
        {
            Select(first);
            return;
        }
        // With nothing to select but a button still active, the title, timer and equip buttons
        // stay as they were.
        if (list.Buttons.Any(button => button.SceneObject.ActiveSelf))
            return;
        // A kind with an empty EmptyTitle leaves the previous title text in place.
        if (Rules.EmptyTitle.Length > 0)
            informationTitleText.Value = Translations.Get(Rules.EmptyTitle);
        rentTimerPanel.SetActive(false);
        equipButton.SetActive(false);
        equippedButton.SetActive(false);
    }

    public void ItemClicked(string id)
    {
        if (list.Find(id) is { } button)
            Select(button);
    }

    public void ItemClicked(int id)
    {
        if (list.Find(id) is { } button)
            Select(button);
    }

    protected override void Equip()
    {
        if (Selected is { } button)
            Rules.Equip(button);
    }

    protected override void OnEquipped() => list.Refresh();

    protected override void OnStoreOpened(StoreHub store)
    {
        // A negative SubTab means the kind has no sub-tab to open. Parachute skins, with StoreTab
        // 4 and SubTab 0, open the first sub-tab of hub 4.
        if (Rules.SubTab >= 0)
            store.SubHub(Rules.StoreTab)?.OnItemSelectClicked(Rules.SubTab);
    }

    protected override void OnCreate()
    {
        foreach (var button in list.Buttons)
        {
            // The mark here follows what is equipped, whereas the store's panel passes IsHad.
            button.isTheirs = Rules.IsEquipped;
            button.clicked = Select;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Preview?.Open();
        // Filtering must come before the category opens, so that the first item selected is one
        // the player has. The preview opens earlier still, because ModelPreview.Open sets the
        // rotation that Show then applies.
        list.Filter(Rules.IsHad);
        OnCatagoryWiseSetEnable(0);
    }

    protected override void OnDisable()
    {
        Preview?.Close();
    }

    private void Select(ItemButton button)
    {
        // A refused selection ends here unless the preview asks to show again; a null preview also
        // ends it.
        if (!list.Select(button) && Preview?.ShowsAgain != true)
            return;
        Preview?.Show(button);
        informationTitleText.Value = Rules.Title(button);
        ButtonManager();
        ShowRentTimer();
    }
}
