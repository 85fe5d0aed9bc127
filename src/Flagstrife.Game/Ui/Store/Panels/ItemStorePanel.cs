using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rentals;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// The store's panel of one kind of item: it shows the selected item's offer and rents it for currency, a rent card or a
/// video. A kind derives from it, says what is selected and how it is offered, and lays out its own list.
/// </summary>
public abstract class ItemStorePanel : ItemPanel
{
    private const string RentPopupTerm = "RENT 1 FOR 2 DAYS.";
    private const string RentCardPopupTerm = "RENT 1 FOR 2 HOURS.";
    private const string GetItFromTerm = "Get It From";
    private const string VideoNotAvailable = "Video ad not available, Please try again later.";
    private const float HoursADay = 24f;

    [Authored]
    public Text titleText,
        getItButtonText,
        rentPurchaseTitleText,
        sevenDaysPriceText,
        fifteenDaysPriceText,
        yesRentPriceText;

    [Authored]
    public SceneObject rentButtonsParent,
        rentPurchasePanel,
        getItButton,
        rentCardButton,
        watchVideoButton;

    /// <summary>The currency badges of the two rent buttons.</summary>
    [Authored]
    public Image sevenDaysC1,
        sevenDaysC4,
        fifteenDaysC1,
        fifteenDaysC4,
        yesRentCurrencyImage,
        rentPopupImage;

    private Action? _onYesPressAction;

    /// <summary>How the selected item is offered.</summary>
    public abstract StoreOffer Offer { get; }

    /// <summary>The picture of the selected item in the rent popup.</summary>
    protected abstract string PopupIconPath { get; }

    /// <summary>The parameter name under which the rent events log the item.</summary>
    protected abstract string AnalyticsLabel { get; }

    /// <summary>The title of the selected item.</summary>
    protected virtual string Title => Offer.Name;

    /// <summary>The name that the rent popup gives the item.</summary>
    protected virtual string PopupName => Offer.Name.ToUpperInvariant();

    /// <summary>What stands between the title and "Get It From".</summary>
    protected virtual string GetItSpacing => "  <b><size=11>";

    /// <summary>Whether the selected item is the player's already, so that there is nothing to rent.</summary>
    protected virtual bool IsHeld => IsSelectedRented;

    public bool IsRentPopupOpen => rentPurchasePanel.ActiveSelf;

    /// <summary>Whether a rent paid in currency is logged; the rent card's and the video's always are.</summary>
    protected virtual bool LogsCurrencyRent => true;

    /// <summary>Whether the way back from the selected item's mission leads to the store, or to the main menu.</summary>
    protected virtual bool ReturnsFromMissionToStore => true;

    /// <summary>Shows what the player can do with the selected item.</summary>
    public void ButtonHideShowManager()
    {
        rentButtonsParent.SetActive(false);
        getItButton.SetActive(false);
        rentCardButton.SetActive(false);
        watchVideoButton.SetActive(false);
        if (SelectedKey is null)
            return;
        var offer = Offer;
        if (offer.Source == KyaKyaThiMale.None)
            return;
        if (offer.Source != KyaKyaThiMale.RentStore)
        {
            getItButton.SetActive(!IsSelectedRented);
            return;
        }
        if (IsHeld || !offer.IsForRent)
            return;

        var isCrystal = offer.Currency == CurrencyType.C4;
        foreach (
            var (badge, shows) in new[]
            {
                (sevenDaysC1, !isCrystal),
                (sevenDaysC4, isCrystal),
                (fifteenDaysC1, !isCrystal),
                (fifteenDaysC4, isCrystal),
            }
        )
            badge.SceneObject.SetActive(shows);
        sevenDaysPriceText.Value = $"{offer.ShortPrice}";
        fifteenDaysPriceText.Value = $"{offer.LongPrice}";
        rentButtonsParent.SetActive(true);
        rentCardButton.SetActive(offer.RentCardHours > 0f);
        watchVideoButton.SetActive(AdManager.Instance?.IsRewardVideoAvailable() == true);
    }

    /// <summary>Shows the countdown of a rented item, or where an item that is not for rent is to be had.</summary>
    public void ShowRentTimer()
    {
        if (SelectedKey is null)
            return;
        titleText.Value = Title;
        if (ShowCountdown() || Offer.Source is KyaKyaThiMale.RentStore or KyaKyaThiMale.None)
            return;
        titleText.Value = $"{Title}{GetItSpacing}{Translations.Get(GetItFromTerm)}</size></b>";
        UiReferences.SetGetItButtonText(getItButtonText, Offer.Source);
    }

    /// <summary>The button of the shorter rent, which lasts 15 days.</summary>
    public void OnRent7DaysClicked() => AskToRent(Rent7DaysClicked, Offer.ShortPrice, isShort: true);

    /// <summary>The button of the longer rent, which lasts 30 days.</summary>
    public void OnRent15DaysClicked() => AskToRent(Rent15DaysClicked, Offer.LongPrice, isShort: false);

    public void OnYesRentClicked() => _onYesPressAction?.Invoke();

    public void OnCloseRentPopup()
    {
        UiReferences.UnloadResourceImage(rentPopupImage);
        rentPurchasePanel.SetActive(false);
    }

    public void OnRentCardClicked()
    {
        if (Record.RentCard < 1)
        {
            ScreenFader.Instance.ChangePanel(RentCardStoreMidAction);
            return;
        }
        _onYesPressAction = RentCardUsed;
        UiReferences.UnloadResourceImage(yesRentCurrencyImage);
        UiReferences.LoadSprite(yesRentCurrencyImage, Constants.RentCard);
        yesRentPriceText.Value = "1";
        OpenRentPopup(RentCardPopupTerm, (int)Offer.RentCardHours);
    }

    public void OnWatchVideoClicked() =>
        AdManager.Instance?.ViewRewardBasedVideo(
            WatchAdCompletedSuccessfully,
            WatchVideoCurrencyRewardAdNotAvailable,
            1,
            "default"
        );

    /// <summary>Only an item that a mission rewards leads anywhere: to that mission.</summary>
    public void OnGetItClicked() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            if (SelectedKey is not null && Offer.Source == KyaKyaThiMale.Mission)
                InMissionRedirect();
        });

    /// <summary>Whether the store lists an item of this offer at all.</summary>
    public bool IsListed(StoreOffer offer, string key) =>
        offer.Source switch
        {
            KyaKyaThiMale.None => false,
            KyaKyaThiMale.Mission => DataManager.Instance.MissionRewardContains((int)Kind, key),
            _ => true,
        };

    protected override void OnEnable()
    {
        _onYesPressAction = null;
        rentPurchasePanel.SetActive(false);
        rentCardButton.SetActive(false);
        getItButton.SetActive(false);
        rentButtonsParent.SetActive(false);
        watchVideoButton.SetActive(false);
        rentTimerPanel.SetActive(false);
    }

    protected override void OnDisable()
    {
        itemRentTimer.StopRentTimer();
        OnCloseRentPopup();
    }

    /// <summary>Refreshes the marks of the kind's list after the selected item was rented.</summary>
    protected virtual void OnRented() { }

    /// <summary>Remembers where the list was, for the way back from a mission.</summary>
    protected virtual void RememberPlace() { }

    /// <summary>Where the mission that rewards the selected item sends the player back to.</summary>
    protected virtual void ReturnFromMission() { }

    private void AskToRent(Action rent, int price, bool isShort)
    {
        _onYesPressAction = rent;
        DataManager.Instance.SetCurrencyImage(Offer.Currency, yesRentCurrencyImage);
        yesRentPriceText.Value = $"{price}";
        SetRentPurchasePopup(isShort);
    }

    private void SetRentPurchasePopup(bool isShort) =>
        OpenRentPopup(RentPopupTerm, isShort ? StoreOffer.ShortDays : StoreOffer.LongDays);

    private void OpenRentPopup(string term, int value)
    {
        UiReferences.UnloadResourceImage(rentPopupImage);
        UiReferences.LoadSprite(rentPopupImage, PopupIconPath);
        UiReferences.GlobalLocalizationParam.SetParameters(value, -1, 0, PopupName, false);
        rentPurchaseTitleText.Value = Translations.Get(term);
        rentPurchasePanel.SetActive(true);
    }

    private void Rent7DaysClicked() => PayAndRent(Offer.ShortPrice, StoreOffer.ShortDays, "15DAY_RENT");

    private void Rent15DaysClicked() => PayAndRent(Offer.LongPrice, StoreOffer.LongDays, "30DAY_RENT");

    /// <summary>With too little, nothing is granted: the currency's popup opens over the rent popup.</summary>
    private void PayAndRent(int price, int days, string eventName)
    {
        var offer = Offer;
        if (!offer.IsForRent || SelectedKey is not { } key)
            return;
        DataManager.Instance.UseCurrency(
            offer.Currency,
            price,
            () => Rented(key, days, LogsCurrencyRent ? eventName : null, clearAction: true)
        );
    }

    private void RentCardUsed()
    {
        if (SelectedKey is not { } key || Record.RentCard < 1)
            return;
        Record.RentCard -= 1;
        Rented(key, Offer.RentCardHours / HoursADay, "USE_RENT_CARD", clearAction: true);
    }

    private void RentCardStoreMidAction()
    {
        RentCardPanel.openFromStore = true;
        UiReferences.RentCardPanel?.EnableInUi();
    }

    private void WatchAdCompletedSuccessfully()
    {
        if (SelectedKey is { } key)
            Rented(key, UpdateChecker.WatchAdsRewardValidityInHour / 24, "USE_AD_CARD", clearAction: false);
    }

    private void WatchVideoCurrencyRewardAdNotAvailable() =>
        UiReferences.VideoNotAvailablePopup?.OpenVideoNotAvailablePopup(
            WatchAdCompletedSuccessfully,
            VideoNotAvailable,
            VideoNotAvailable
        );

    private void Rented(string key, float days, string? eventName, bool clearAction)
    {
        StoreRentals.Grant(Kind, key, days);
        OnRented();
        OnCloseRentPopup();
        if (clearAction)
            _onYesPressAction = null;
        DataManager.Instance.SaveGameData();
        ButtonHideShowManager();
        ShowRentTimer();
        if (eventName is not null)
            AnalyticsLogger.LogClick(eventName, AnalyticsLabel, key);
    }

    private void InMissionRedirect()
    {
        if (SelectedKey is not { } key || UiReferences.MissionPanel is not { } missions)
            return;
        RememberPlace();
        UiReferences.StorePanel?.DisableInUi();
        missions.SceneObject.SetActive(true);
        missions.OnMissionButtonClicked(MissionDataHolder.Instance?.GetMissionTaskIndex(key, Kind) ?? 0);
        if (ReturnsFromMissionToStore)
            UiReferences.SetBackButtonPressEvent(BackButtonActionFromMission, clearAll: true);
        else
            UiReferences.SetBackButtonPressEvent(
                () =>
                {
                    UiReferences.Mainmenu?.EnableInUi();
                    UiReferences.MissionPanel?.SceneObject.SetActive(false);
                },
                clearAll: false
            );
    }

    private void BackButtonActionFromMission()
    {
        UiReferences.MissionPanel?.SceneObject.SetActive(false);
        UiReferences.StorePanel?.EnableInUi();
        UiReferences.StorePanel?.SelectStoreClicked(StoreTab);
        ReturnFromMission();
        UiReferences.SetBackButtonPressEvent(
            () =>
            {
                UiReferences.StorePanel?.DisableInUi();
                UiReferences.Mainmenu?.EnableInUi();
            },
            clearAll: true
        );
    }
}
