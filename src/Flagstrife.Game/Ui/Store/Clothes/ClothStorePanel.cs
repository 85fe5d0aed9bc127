/*
 * Joins a cloth shelf to the store's item panel. OnCreate puts the shelf in store mode and gives
 * it two callbacks: one decides which cloths are listed, the other runs when a cloth is chosen. A
 * choice arrives in SetClothOnPlayer, which stores the id on the shelf and refreshes the title,
 * buttons, rent-card note and timer. The selection lives on the shelf, so the title, offer and
 * icon overrides follow it without being told.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>The store's clothes, tried on the preview character and rented.</summary>
public sealed class ClothStorePanel : ItemStorePanel
{
    [Authored]
    public ClothShelf shelf;

    [Authored]
    public Text rentCardDescriptionText;

    /// <summary>
    /// A value of -1 means that no tab is remembered. RememberPlace fills it, OnEnable reopens that
    /// tab, and ReturnFromMission clears it after use.
    /// </summary>
    private int _categoryIndexMission = -1;

    public override RewardItem Kind => RewardItem.Cloth;

    public override string? SelectedKey => shelf.SelectedClothId < 0 ? null : $"{shelf.SelectedClothId}";

    public override StoreOffer Offer => StoreOffer.Of(Cloth);

    protected override int StoreTab => StorePanel.ClothesTab;

    protected override string PopupIconPath => ClothItem.IconPath(Cloth);

    protected override string AnalyticsLabel => ClothNames.AnalyticsLabel(Cloth.clothCategory);

    protected override string Title => ClothNames.Title(Cloth);

    protected override string GetItSpacing => "    <b><size=9>";

    private ClothData Cloth => ClothsDataHolder.Instance.GetClothDataOfCloth(shelf.SelectedClothId);

    public void ChangePlayerGender(int gender) => shelf.ChangePlayerGender(gender);

    public void OnCatagoryWiseSetEnable(int tab) => shelf.OnCatagoryWiseSetEnable(tab);

    public void SeDefualtPlayerClicked() => shelf.SeDefualtPlayerClicked();

    public void SetClothOnPlayer(int clothId)
    {
        // The id goes in first, as Title, Offer and the rent check below look the cloth up through
        // it.
        shelf.SelectedClothId = clothId;
        itemRentTimer.StopRentTimer();
        titleText.Value = Title;
        ButtonHideShowManager();
        // The note needs a rentable cloth that is not rented yet, a price in C4 and at least one
        // rent card; otherwise the old note is cleared.
        if (Offer.IsForRent && !IsSelectedRented && Offer.Currency == CurrencyType.C4 && Record.RentCard > 0)
        {
            UiReferences.GlobalLocalizationParam.SetParameters((int)Offer.RentCardHours, -1, 0, "", false);
            rentCardDescriptionText.Value = Translations.Get("Rent for 1 hours");
        }
        else
        {
            rentCardDescriptionText.Value = "";
        }
        ShowRentTimer();
    }

    protected override void OnCreate()
    {
        shelf.isStore = true;
        shelf.isClothListed = id => IsListed(StoreOffer.Of(ClothsDataHolder.Instance.GetClothDataOfCloth(id)), $"{id}");
        shelf.clothSelected = SetClothOnPlayer;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        titleText.Value = "";
        rentCardDescriptionText.Value = "";
        shelf.Open();
        // Runs after Open so that the remembered tab has the last word. Tab 0 is valid, hence the
        // test for zero or more.
        if (_categoryIndexMission >= 0)
            shelf.OnCatagoryWiseSetEnable(_categoryIndexMission);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shelf.Close();
        // A missing main menu counts as not live, so the preview character is hidden then too.
        if (UiReferences.Mainmenu is not { IsLive: true })
            UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
    }

    protected override void OnRented() => shelf.SelectedList?.ClothUnlocked(shelf.SelectedClothId);

    protected override void RememberPlace() => _categoryIndexMission = shelf.SelectedTab;

    protected override void ReturnFromMission()
    {
        // Falls back to tab 0 when no place was remembered.
        shelf.OnCatagoryWiseSetEnable(_categoryIndexMission < 0 ? 0 : _categoryIndexMission);
        _categoryIndexMission = -1;
    }
}
