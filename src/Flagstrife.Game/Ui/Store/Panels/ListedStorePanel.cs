using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// The store's panel of a kind whose items are <see cref="ItemButton"/>s in categories: vehicle and bag skins,
/// parachutes, emotes, sprays and death crates. What it has, whether rented or owned, it also equips.
/// </summary>
public abstract class ListedStorePanel : ItemStorePanel, IItemStore
{
    [Authored]
    public ItemList list = new();

    [Authored]
    public SceneObject? equipButton,
        equippedButton;

    private int _categoryIndexMission = -1;

    /// <summary>The kind's rules, which its inventory panel shares.</summary>
    protected abstract ItemKind Rules { get; }

    /// <summary>The selected item on the stage; the kind makes it when the panel is made.</summary>
    protected ItemPreview? Preview { get; set; }

    public ItemButton? Selected => list.Selected;

    public override RewardItem Kind => Rules.Reward;

    public override string? SelectedKey => Selected?.Key;

    public override StoreOffer Offer =>
        Selected is { } button ? Rules.OfferOf(button) : new StoreOffer("", KyaKyaThiMale.None, default, 0, 0, 0f);

    protected override int StoreTab => Rules.StoreTab;

    protected override string PopupIconPath => Selected is { } button ? Rules.PopupIcon(button) : "";

    protected override string AnalyticsLabel => Rules.AnalyticsLabel(list.SelectedCategory);

    /// <summary>The item's name as the catalogue writes it.</summary>
    protected override string PopupName => Selected is { } button ? Rules.PopupName(button) : "";

    protected override bool LogsCurrencyRent => Rules.LogsCurrencyRent;

    protected override bool ReturnsFromMissionToStore => Rules.ReturnsFromMissionToStore;

    protected override bool IsHeld => Selected is { } button && Rules.IsHad(button);

    public void OnCatagoryWiseSetEnable(int category)
    {
        var first = list.OpenCategory(category, isStore: true);
        if (Rules.CategoryLabel(category) is { } label)
            AnalyticsLogger.LogButtonClick(AnalyticsLogger.InStoreEventName, label);
        if (first is not null)
            Select(first);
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

    /// <summary>Offered only for what the player has; the kinds that are only had equip nothing.</summary>
    public void OnEquipClicked()
    {
        if (Selected is not { } button || !Rules.CanEquip || !Rules.IsHad(button))
            return;
        Rules.Equip(button);
        DataManager.Instance.SaveGameData(compulsory: Rules.SavesAtOnce);
        ShowEquip();
        list.Refresh();
    }

    protected override void OnCreate()
    {
        foreach (var button in list.Buttons)
        {
            button.offerOf = offered => Rules.OfferOf(offered);
            button.isTheirs = Rules.IsHad;
            button.clicked = Select;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        equipButton?.SetActive(false);
        equippedButton?.SetActive(false);
        Preview?.Open();
        list.Filter(button => IsListed(Rules.OfferOf(button), button.Key));
        OnCatagoryWiseSetEnable(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Preview?.Close();
    }

    protected override void OnRented()
    {
        Selected?.OnUnlockedItems();
        ShowEquip();
    }

    protected override void RememberPlace() => _categoryIndexMission = list.SelectedCategory;

    protected override void ReturnFromMission()
    {
        if (Rules.SubTab >= 0)
            UiReferences.StorePanel?.SubHub(Rules.StoreTab)?.OnItemSelectClicked(Rules.SubTab);
        OnCatagoryWiseSetEnable(Math.Max(0, _categoryIndexMission));
        _categoryIndexMission = -1;
    }

    private void Select(ItemButton button)
    {
        if (!list.Select(button) && Preview?.ShowsAgain != true)
            return;
        Preview?.Show(button);
        ButtonHideShowManager();
        ShowEquip();
        ShowRentTimer();
    }

    /// <summary>Equip for what the player has, the mark for what is equipped.</summary>
    private void ShowEquip()
    {
        var isHad = Selected is { } button && Rules.CanEquip && Rules.IsHad(button);
        var isEquipped = isHad && Rules.IsEquipped(Selected!);
        var isShown = isHad && (Offer.Source == KyaKyaThiMale.RentStore || IsSelectedRented);
        equipButton?.SetActive(isShown && !isEquipped);
        equippedButton?.SetActive(isShown && isEquipped);
    }
}
