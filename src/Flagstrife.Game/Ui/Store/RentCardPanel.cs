/*
 * Lets the player watch a video for one rent card, then makes them wait before the next. OnEnable
 * compares the fetched clock with the saved RentCardAdEnableTime and either calls ShowReady or
 * starts CountDown, which ends in ShowReady itself. A finished video comes back through
 * WatchAdCompletedSuccessfully, which hands the card to the rewards popup, moves the saved time
 * forward and starts the countdown again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Currencies;

namespace Flagstrife.Game.Ui.Store;

/// <summary>Where a rent card is earned by a video, one in each few hours.</summary>
public sealed class RentCardPanel : MenuPanel
{
    /// <summary>Whether a store panel opened it, rather than the counters' "+".</summary>
    public static bool openFromStore;

    [Authored]
    public Image panelBg;

    [Authored]
    public Button watchAdButton;

    [Authored]
    public Text rentCardCount,
        adAvailableDescription;

    [Authored]
    public SceneObject adAvailableStatus,
        adNotAvailableStatus;

    /// <summary>
    /// Handle of the countdown started last, kept so that a new one can replace it.
    /// </summary>
    private int _countdown;

    private static GameData Data => DataManager.Instance.Gamedata;

    /// <summary>
    /// Comparing with true makes a missing AdManager count as no video.
    /// </summary>
    private static bool IsVideoAvailable => AdManager.Instance?.IsRewardVideoAvailable() == true;

    public override void EnableInUi()
    {
        base.EnableInUi();
        UiReferences.SetBackButtonPressEvent(OnBackButtonClicked, clearAll: false);
    }

    public void WatchAdButtonClicked()
    {
        AnalyticsLogger.LogClick("GET_RENT_CARD");
        AdManager.Instance?.ViewRewardBasedVideo(WatchAdCompletedSuccessfully, null, 1, "default");
    }

    public void OnBackButtonClicked() => ScreenFader.Instance.ChangePanel(BackButtonMidAction);

    /// <summary>
    /// Runs as the fader's callback. Only a visit from outside the store sets up the currency
    /// manager again.
    /// </summary>
    private void BackButtonMidAction()
    {
        DisableInUi();
        if (!openFromStore)
            CurrencyManager.SetInstanceOfCurrencyManager();
    }

    private void WatchAdCompletedSuccessfully()
    {
        UiReferences.RewardsPopup.RewardPopupEnable(
            new RewardData { rewardItem = RewardItem.RentCard, payload = "1" },
            CommonDataHolder.Instance.uiParticalSystem.weeklyBonusParticalNumber,
            "CONGRATULATIONS"
        );
        // The popup adds the card only after its opening and tile delays, so the saved count is
        // still the old one here and the label adds the 1 itself.
        rentCardCount.Value = $"{Data.RentCard + 1}";
        // Set before the popup saves, so the new waiting time goes into the same save as the card.
        Data.RentCardAdEnableTime = InternetTimeFetcher
            .GetCurrentDateTime()
            .AddHours(CommonDataHolder.Instance.gameCommonData.rentCardAdIntervalInHours);
        // Without this an earlier countdown could go on writing to the same labels.
        Routine.Kill(_countdown);
        _countdown = Routine.RunWhileActive(SceneObject, CountDown(Data.RentCardAdEnableTime));
    }

    protected override void OnEnable()
    {
        UiReferences.LoadSprite(panelBg, Constants.RentCardBg);
        rentCardCount.Value = $"{Data.RentCard}";
        // Off until ShowReady finds a video, which also covers the frame that CountDown waits
        // before it sets the labels.
        watchAdButton.Interactable = false;
        if (InternetTimeFetcher.GetCurrentDateTime() > Data.RentCardAdEnableTime)
            ShowReady();
        else
            _countdown = Routine.RunWhileActive(SceneObject, CountDown(Data.RentCardAdEnableTime));
    }

    protected override void OnDisable() => UiReferences.UnloadResourceImage(panelBg);

    private void ShowReady()
    {
        adAvailableDescription.SceneObject.SetActive(false);
        adAvailableStatus.SetActive(IsVideoAvailable);
        adNotAvailableStatus.SetActive(!IsVideoAvailable);
        watchAdButton.Interactable = IsVideoAvailable;
    }

    private IEnumerator<Wait> CountDown(DateTime until)
    {
        yield return Wait.Frame;
        adAvailableDescription.SceneObject.SetActive(true);
        adAvailableStatus.SetActive(false);
        adNotAvailableStatus.SetActive(false);
        watchAdButton.Interactable = false;
        // The clock is read again on each pass, so waits that run long add no error. With 1 day, 2
        // hours and 5 minutes left the text is "26h  05m", as TotalHours includes the days. The
        // loop ends once a second or less remains.
        while (until - InternetTimeFetcher.GetCurrentDateTime() is { TotalSeconds: > 1 } left)
        {
            adAvailableDescription.Value = $"{(int)left.TotalHours:00}h  {left.Minutes:00}m";
            yield return Wait.Seconds(1f);
        }
        ShowReady();
    }
}
