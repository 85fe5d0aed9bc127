/*
 * Fills a mission's row from its definition and saved progress, and pays out the steps that are
 * reached but not yet claimed. SetMissionTask rebuilds the whole row and gathers the claimable
 * rewards; a claim hands them to the rewards popup, whose callback runs MarkClaimed to raise the
 * saved claim count and rebuild the row. The save holds only a count of claimed steps, so steps
 * are claimed from the first onward and their targets are expected to rise.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rewards;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>One mission's row: its title, its bar with a pin for each reward step, and the claim buttons.</summary>
public sealed class MissionTaskPrefab : Script
{
    /// <summary>The bar's length, along which the pins stand by their targets.</summary>
    public const float BarLength = 528.7f;
    private const float PinTop = -1.5f;

    [Authored]
    public Template rewardPinPrefab;

    [Authored]
    public RectTransform rewardPinContent;

    [Authored]
    public Text missionTaskNameText;

    [Authored]
    public Slider missionTaskSlider;

    [Authored]
    public Button claimButton,
        claimAllButton;

    /// <summary>
    /// True while at least one step can be claimed; the missions panel reads it for the tab's
    /// reminder mark.
    /// </summary>
    public bool canRewardClaim;

    /// <summary>
    /// The rewards that the next claim will grant, in step order: reached, but not yet claimed.
    /// </summary>
    private readonly List<RewardData> _claimedRewardDatas = [];
    private readonly List<RewardPin> _rewardPins = [];
    private MissionTaskData _missionTaskData;
    /// <summary>
    /// How many steps can be claimed now. A claim sets it to 0 at once, which blocks a second claim
    /// until the row is rebuilt.
    /// </summary>
    private int _noOfRewardClaimed;

    public MissionTaskData Mission => _missionTaskData;

    public IReadOnlyList<RewardPin> Pins => _rewardPins;

    public void SetMissionTask(MissionTaskData mission)
    {
        // The row is reused, by the pool and after each claim, so the results of the last fill go
        // first.
        _claimedRewardDatas.Clear();
        _noOfRewardClaimed = 0;
        DespawnAllPins();
        _missionTaskData = mission;
        missionTaskNameText.Value = mission.missionTitle ?? "";

        var steps = mission.missionSubTaskDatas;
        var progress = DataManager.Instance.Gamedata.GetMissionData(mission.missionId);
        // A mission without saved progress shows an empty bar with nothing claimed.
        var value = progress?.missionValue ?? 0f;
        var claimedCount = progress?.rewardClaimedIndex ?? 0;
        // The last step's target is the full bar; a mission without steps gets 0.
        var full = steps.Count > 0 ? steps[^1].missionTargetValue : 0f;
        missionTaskSlider.MinValue = 0f;
        missionTaskSlider.MaxValue = full;
        missionTaskSlider.Value = value;

        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var pin = Pools.Get(Constants.InGamePoolName).Spawn(rewardPinPrefab, rewardPinContent).Require<RewardPin>();
            pin.Transform.LocalScale = Vector3.One;
            // With targets 10, 20 and 30, a progress of 25 and one step claimed, the first is
            // claimed, the second can be claimed and the third is locked.
            var locked = value < step.missionTargetValue;
            var claimed = i < claimedCount;
            var reward = new RewardData(step.rewardItem, step.payload);
            if (!locked && !claimed)
            {
                _noOfRewardClaimed++;
                _claimedRewardDatas.Add(reward);
            }
            var icon = RewardGiver.GetRewardImagePath(reward);
            pin.rewardData = reward;
            // The pin stands at its share of the bar: a target of 10 with a full value of 40 gives
            // 528.7 × 10 / 40 = 132.175. A full value of 0 puts it at the start and avoids the
            // division.
            var x = full > 0f ? step.missionTargetValue * BarLength / full : 0f;
            pin.SetRewardPin(step.missionTargetValue, icon, locked, claimed, x, PinTop, 0f);
            _rewardPins.Add(pin);
        }

        // One claimable step shows the single button, two or more the button for all, none
        // neither.
        claimAllButton.SceneObject.SetActive(_noOfRewardClaimed > 1);
        claimButton.SceneObject.SetActive(_noOfRewardClaimed == 1);
        canRewardClaim = _noOfRewardClaimed > 0;
        SceneObject.SetActive(true);
    }

    public void DespawnAllPins()
    {
        foreach (var pin in _rewardPins)
        {
            UiReferences.UnloadResourceImage(pin.rewardIcon);
            Pools.Despawn(pin.SceneObject);
        }
        _rewardPins.Clear();
    }

    public void OnClaimButtonClicked() => Claim("Claim");

    public void OnClaimAllButtonClicked() => Claim("ClaimAll");

    /// <summary>The lobby tutorial's claim: the rewards, without the analytics.</summary>
    public void OnTutorialClaimButtonClicked()
    {
        if (_noOfRewardClaimed > 0)
            GrantAndRecord([.. _claimedRewardDatas]);
    }

    private void Claim(string button)
    {
        if (_noOfRewardClaimed == 0)
            return;
        // A copy, because rebuilding the row clears the field's list while the popup may still
        // hold this one.
        var rewards = _claimedRewardDatas.ToList();
        foreach (var reward in rewards)
            AnalyticsLogger.LogClick(
                AnalyticsLogger.InMissionEventName,
                reward.rewardItem.ToString(),
                reward.payload ?? ""
            );
        GrantAndRecord(rewards);
        AnalyticsLogger.LogClick(AnalyticsLogger.InMissionEventName, "button", button);
    }

    /// <summary>
    /// The popup grants the rewards; the claim mark is taken in the same step, so that the save that holds the rewards
    /// holds the mark too, and a game that ends before it has neither.
    /// </summary>
    private void GrantAndRecord(List<RewardData> rewards)
    {
        // The mission and count are kept in locals for the callback, as the fields are reset here
        // and the row may show another mission by then.
        var (mission, claimed) = (_missionTaskData, _noOfRewardClaimed);
        (_noOfRewardClaimed, canRewardClaim) = (0, false);
        claimButton.SceneObject.SetActive(false);
        claimAllButton.SceneObject.SetActive(false);
        UiReferences.RewardsPopup.RewardPopupEnable(
            rewards,
            CommonDataHolder.Instance.uiParticalSystem.scoreBoardRewardParticalNumber,
            MissionsManager.RewardsTitle,
            onApplied: () => MarkClaimed(mission, claimed)
        );
    }

    private void MarkClaimed(MissionTaskData mission, int claimed)
    {
        var record = DataManager.Instance.Gamedata;
        if (record.GetMissionData(mission.missionId) is { } progress)
        {
            // Adds to the saved count: one step claimed before and two now make 3, so the steps 0
            // to 2 read as claimed.
            progress.rewardClaimedIndex += claimed;
            record.SetMissionData(progress);
        }
        // The save is changed even when the row is gone or reused; only a row that still shows
        // this mission is rebuilt. That comes before the marks, which read its canRewardClaim.
        if (this.Exists() && _missionTaskData.Equals(mission))
            SetMissionTask(mission);
        UiReferences.MissionPanel?.EnableClaimReminderIcon();
    }
}
