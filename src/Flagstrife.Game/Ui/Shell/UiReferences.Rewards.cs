/*
 * Turns progress into lobby announcements and rewards. LevelUpgradeCalculations spends experience
 * on levels and stores the level before and after the gain; as long as those two differ,
 * LevelUpPopupFromMainmenu can queue the popup. PopupSynchronizationManager tries the lobby's
 * popups in a fixed order, and each step uses up its own flag or handler so that the next call
 * moves on. Settings keys, the saved game record and static flags of DataManager carry the state
 * between calls.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Game.Ui.Shell;

// Level-ups, video rewards, the review prompt and the lobby's chain of popups.
public sealed partial class UiReferences
{
    private const string GamesForReviewKey = "gamesPlayedForReview";
    private const string ReviewShownKey = "isReviewShown";
    private const int GamesBeforeReview = 3;

    /// <summary>
    /// When this is null the sliding notice is lost, but the two stored levels still differ, so the
    /// lobby popup can follow.
    /// </summary>
    public static LevelUpNotice? LevelUpNotification
    {
        get => field.OrNull();
        set;
    }

    private static GameData Record => DataManager.Instance.Gamedata;

    /// <summary>The level-up popup has yet to show the levels between the two stored ones.</summary>
    private static bool IsLevelUpPending =>
        SettingsStore.GetInt(Constants.CurrentLevel) != SettingsStore.GetInt(Constants.UpgradedLevel);

    /// <summary>Turns surplus experience into levels, and announces a new one.</summary>
    public static void LevelUpgradeCalculations()
    {
        // If level 4 needs 100 and level 5 needs 150, then 260 experience at level 4 leaves 160 at
        // level 5 and 10 at level 6; the stored levels become 4 and 6, and one notice announces 6.
        // A requirement of zero or less ends the loop, which could otherwise run forever without
        // spending anything.
        var levels = LevelDataHolder.Instance;
        // Only experience beyond the requirement completes a level; exactly the requirement waits for more.
        while (levels.GetRequiredXP(Record.Level) is > 0 and var required && required < Record.Experience)
        {
            // The starting level is written only when no earlier gain is waiting, so gains that
            // pile up before the popup is shown are covered by one range, such as 4 to 7.
            if (!Flow.IsLevelUpUnannounced && !IsLevelUpPending)
                SettingsStore.SetInt(Constants.CurrentLevel, Record.Level);
            Flow.IsLevelUpUnannounced = true;
            Record.Experience -= required;
            // At the last level the experience is still spent but the level stays put.
            if (Record.Level < levels.levelDataList.Count)
                Record.Level++;
        }

        if (Flow.IsLevelUpUnannounced)
        {
            SettingsStore.SetInt(Constants.UpgradedLevel, Record.Level);
            // Equal stored levels mean that nothing was gained, as at the last level, so no notice
            // appears.
            if (IsLevelUpPending)
            {
                Flow.IsLevelUpUnannounced = false;
                LevelUpNotification?.Show(Record.Level);
            }
        }

        DataManager.Instance.SaveGameData();
    }

    public static void LevelUpPopupFromMainmenu()
    {
        if (IsLevelUpPending)
            PopupSequencers?.Enqueue(Constants.LevelUpgradePopup);
    }

    public static void WatchVideoCurrencyReward(CurrencyType currencyType)
    {
        // Both outcomes can lead to Grant: directly as the first callback, or through the action
        // handed to the popup that OfferRetry opens.
        AdManager.Instance?.ViewRewardBasedVideo(Grant, OfferRetry, 1, "freeC1");

        void OfferRetry() =>
            VideoNotAvailablePopup?.OpenVideoNotAvailablePopup(
                () =>
                {
                    Hide(VideoNotAvailablePopup);
                    Grant();
                },
                Constants.CurrencyRewardAds,
                Constants.CurrencyRewardForceAds
            );

        void Grant()
        {
            // Any currency but C1 and C4 ends here without a reward or popup.
            if (currencyType is not (CurrencyType.C1 or CurrencyType.C4))
                return;
            RewardData reward = currencyType == CurrencyType.C4 ? new(RewardItem.C4, "10") : new(RewardItem.C1, "200");
            var effect = CommonDataHolder.Instance.uiParticalSystem.watchVideoCurrencyParticalNumber;
            RewardsPopup.RewardPopupEnable(reward, effect, "CONGRATULATIONS");
        }
    }

    public static void GamePlayPlayedForReview() =>
        SettingsStore.SetInt(GamesForReviewKey, SettingsStore.GetInt(GamesForReviewKey) + 1);

    /// <summary>Asks for a review once, on the first visit to the lobby after the third finished match.</summary>
    public static void ShowInAppReviewPopUp()
    {
        // The count must be exactly 3: both 2 and 4 return here. The stored flag then keeps the
        // prompt from being asked for again.
        if (
            !InGameReviewManager.Instance.Exists()
            || SettingsStore.GetInt(ReviewShownKey) != 0
            || SettingsStore.GetInt(GamesForReviewKey) != GamesBeforeReview
        )
            return;
        InGameReviewManager.Instance.ShowInAppReviewBox();
        SettingsStore.SetInt(ReviewShownKey, 1);
    }

    /// <summary>Opens at most one lobby popup. Each popup of the chain calls this again as it closes.</summary>
    public static void PopupSynchronizationManager()
    {
        // Nothing in the chain may open until the language setting holds 1.
        if (SettingsStore.GetInt(Constants.LanguageSelect) != 1)
            return;
        // The order is the priority: || stops at the first step that returns true, and the queued
        // popups get their turn only when all five return false.
        if (
            !(
                TryStartTutorial()
                || TryShowConversion()
                || TryShowMissionBanner()
                || TryChangeMonth()
                || TryShowPromotion()
            )
        )
            PopupSequencers?.OpenPopupInSequence();
    }

    private static bool IsTutorialDone => Record.TutorialStepId >= GameData.TutorialFinishedStep;

    private static bool TryStartTutorial()
    {
        // Only step 0 starts the tutorial. A step between 0 and the finished one neither starts it
        // here nor counts as done for the banners.
        if (Record.TutorialStepId != 0 || !TutorialUiManager.Instance.Exists())
            return false;
        // Marks the promotion banner as shown, so the chain does not bring it up after the
        // tutorial.
        DataManager.isBannerShowed = true;
        TutorialUiManager.Instance.StartTutorial();
        return true;
    }

    private static bool TryShowConversion()
    {
        if (!DataManager.Instance.canCurrencyConverted || CurrencyConvertedPopup is not { } popup)
            return false;
        DataManager.Instance.canCurrencyConverted = false;
        popup.OpenPopupInUi();
        return true;
    }

    private static bool TryShowMissionBanner()
    {
        if (DataManager.isPreMissionBannerShowed || !UpdateChecker.NextMonthMissionBannerShow)
            return false;
        // Set before the checks below, so an unfinished tutorial or a missing panel also uses up
        // this banner's turn.
        DataManager.isPreMissionBannerShowed = true;
        if (!IsTutorialDone || PreMissionBannerPanel is not { } panel)
            return false;
        panel.SetPreMissionBannersData();
        panel.CheckPreMissionBannersStatus();
        return true;
    }

    private static bool TryChangeMonth()
    {
        if (MissionsManager.Instance is not { onMissionMonthChanged: { } change } missions)
            return false;
        // The handler is detached before it runs, so if it leads back into this chain it is not
        // called a second time.
        missions.onMissionMonthChanged = null;
        change();
        return true;
    }

    private static bool TryShowPromotion()
    {
        // The promotion banner comes first and ends the turn when it opens; the marketing banner
        // waits for a later call. If the first cannot open, the same call goes on to the second.
        if (!DataManager.isBannerShowed)
        {
            DataManager.isBannerShowed = true;
            if (IsTutorialDone && PromoBannerPanel is { } promotions)
            {
                promotions.CheckBannersStatus();
                SettingsStore.SetInt(Constants.VideoOrPromoBanners, 0);
                return true;
            }
        }

        if (Record.isMarketingBannerClicked || DataManager.isMarketingBannerShowed)
            return false;
        DataManager.isMarketingBannerShowed = true;
        if (!IsTutorialDone || MarketingBannerPanel is not { } marketing)
            return false;
        marketing.CheckBannersStatus();
        return true;
    }
}
