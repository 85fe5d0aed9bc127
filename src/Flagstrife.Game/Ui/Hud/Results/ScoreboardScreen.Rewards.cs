/*
 * Leads the player through the reward popups, each handing the next step to the popup as its OK
 * action. EventsDekhadoTamari shows the medals, or goes straight on to EnamApoHaveMane, which
 * grants experience and coins. That popup leads to ViewInterstitialAd, which brings up the
 * continue button. The amounts come from the mode's strategy, so OnEnable must have chosen it
 * first.
 */
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Results;

// The chain of popups: medals, then experience and coins, then the way out.
public sealed partial class ScoreboardScreen
{
    /// <summary>By then the popup has applied the experience.</summary>
    private const float LevelRefreshDelay = 2f;

    /// <summary>"Show your events": the medals of this match, if there are any.</summary>
    public void EventsDekhadoTamari()
    {
        var medals = LocalPlayer is { } player ? MedalsOf(player) : [];
        if (medals.Count == 0)
            EnamApoHaveMane();
        else
            Grant(medals, "CONGRATULATIONS", EnamApoHaveMane);
    }

    /// <summary>"Now give me the prize": experience and coins.</summary>
    public void EnamApoHaveMane()
    {
        List<RewardData> rewards = [];
        // At the top level only coins are granted: with 50 levels in the list, level 49 still
        // earns experience and level 50 does not.
        if (Record.Level < LevelDataHolder.Instance.levelDataList.Count)
            rewards.Add(new(RewardItem.Experience, $"{_gameModeScoreboard?.CalculateExperinceValue() ?? 0}"));
        rewards.Add(new(RewardItem.C1, $"{_gameModeScoreboard?.CalculateC1Reward() ?? 0}"));
        Grant(rewards, "REWARDS", ViewInterstitialAd);
        // Brings the level bar up to date even if the popup is still open; ViewInterstitialAd
        // refreshes it as well.
        CallLater(SetLevelExpSlider, LevelRefreshDelay);
    }

    /// <summary>Only offers the way out: no advertisement is played.</summary>
    public void ViewInterstitialAd()
    {
        SetLevelExpSlider();
        continueButton.SceneObject.SetActive(true);
    }

    private static List<RewardData> MedalsOf(PlayerManager player)
    {
        var events = player.gamePlayEventSync;
        // The position in this array becomes the medal's number in the reward, so the order is
        // fixed and a new count belongs at the end.
        int[] counts =
        [
            player.playerMissionProgress.NoOfHeadShots,
            events.NoOfGrenadeKill,
            events.NoOfSoundWaveKill,
            events.NoOfLongShot,
            events.NoOfRevenge,
            events.NoOfMeleeKill,
            events.NoOfSurvivor,
            events.NoOfDoubleKill,
            events.NoOfTripleKill,
            events.NoOfMultiKill,
            events.NoOfUltraKill,
            events.NoOfKillingSpree,
            events.NoOfBloodThirsty,
            events.NoOfRampage,
            events.NoOfDominating,
            events.NoOfUnstoppable,
            events.NoOfGodLike,
            events.FirstBlood,
        ];
        // Numbering comes before filtering, so a medal keeps its number when others are missing:
        // two head shots and one revenge give "0:2" and "4:1".
        return
        [
            .. counts
                .Index()
                .Where(medal => medal.Item > 0)
                .Select(medal => new RewardData(RewardItem.InGameEvents, $"{medal.Index}:{medal.Item}")),
        ];
    }

    private static void Grant(List<RewardData> rewards, string title, Action next)
    {
        // Medals and rewards share one popup, so the next step is set anew before each opening.
        var popup = UiReferences.RewardsPopup;
        (popup.onOkButtonAction, popup.canClearOkAction) = (next, false);
        popup.RewardPopupEnable(
            rewards,
            CommonDataHolder.Instance.uiParticalSystem.scoreBoardRewardParticalNumber,
            title
        );
    }
}
