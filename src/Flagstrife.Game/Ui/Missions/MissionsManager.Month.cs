using Flagstrife.Engine;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Missions;

// The month's text, and the change to the next month.
public sealed partial class MissionsManager
{
    public const string RewardsTitle = "CONGRATULATIONS";

    /// <summary>Reads one month of the mission text into the catalogue. A month that the text lacks stops the missions.</summary>
    public void SetMissionStorageData(string text, int month)
    {
        var months = MissionText.Months(text);
        allMissionDataStorages.Clear();
        foreach (var (number, missions) in months)
            allMissionDataStorages[number] = missions;
        if (!allMissionDataStorages.TryGetValue(month, out var monthText))
        {
            DataManager.missionStarted = false;
            UiReferences.Mainmenu?.missionButton.SetActive(false);
            return;
        }
        if (monthText.Length == 0)
            return;

        var catalogue = MissionDataHolder.Instance;
        catalogue.missionTaskDatas = MissionText.ReadMonth(monthText, catalogue);
        foreach (var step in catalogue.missionTaskDatas.SelectMany(mission => mission.missionSubTaskDatas))
            DataManager.Instance.AddMissionRewards((int)step.rewardItem, step.payload ?? "");
    }

    public string GetMissionStorageData(int month) =>
        MissionText.WriteMonth(month, MissionDataHolder.Instance.missionTaskDatas);

    /// <summary>The reached steps of the catalogue's missions that have not been claimed.</summary>
    public List<RewardData> GetRewardNotClaimed()
    {
        var rewards = new List<RewardData>();
        foreach (var mission in MissionDataHolder.Instance.missionTaskDatas)
        {
            if (Record.GetMissionData(mission.missionId) is not { } progress)
                continue;
            for (var i = progress.rewardClaimedIndex; i < mission.missionSubTaskDatas.Count; i++)
            {
                var step = mission.missionSubTaskDatas[i];
                if (step.missionTargetValue <= progress.missionValue)
                    rewards.Add(new(step.rewardItem, step.payload));
            }
        }
        return rewards;
    }

    /// <summary>Pays what the last month left unclaimed, then starts the new month.</summary>
    /// <remarks>
    /// The reset runs in the step that saves the granted rewards, whichever way the popup is then left, so that a
    /// payout is made once.
    /// </remarks>
    public void GiveUnclaimedRewards()
    {
        var rewards = GetRewardNotClaimed();
        if (rewards.Count == 0 || UpdateChecker.MissionMonthNumber != Record.MissionMonthNumber + 1)
        {
            ResetAllMissions();
            UiReferences.PopupSynchronizationManager();
            return;
        }

        var popup = UiReferences.RewardsPopup;
        (popup.onOkButtonAction, popup.canClearOkAction) = (null, true);
        popup.RewardPopupEnable(
            rewards,
            CommonDataHolder.Instance.uiParticalSystem.scoreBoardRewardParticalNumber,
            RewardsTitle,
            ResetAllMissions
        );
    }

    /// <summary>Starts the remote month afresh, with no progress and no counters of earlier matches.</summary>
    public void ResetAllMissions()
    {
        RemoveMissionRewardData();
        Record.MissionMonthNumber = UpdateChecker.MissionMonthNumber;
        Record.MissionDatas.Clear();
        DisposeAllTasks();
        _missionsInitialized = false;
        ResetMatchCounters();
        // A saved month that the text no longer held switched the missions off; the month now saved may be in it.
        if (!DataManager.missionStarted)
            DataManager.missionStarted = MissionsBegun();
        if (DataManager.missionStarted)
            StartMissions(false);
        if (UiReferences.Mainmenu is { } menu)
        {
            menu.MissionNotification();
            menu.MissionsButtonManager();
        }
        DataManager.Instance.SaveGameData(compulsory: true);
    }

    /// <summary>Whether the trusted time has reached the remote start of the missions.</summary>
    private static bool MissionsBegun() =>
        UpdateChecker.TryReadDate(UpdateChecker.MissionStartTime, out var start)
        && InternetTimeFetcher.GetCurrentDateTime() >= start;

    public void RemoveMissionRewardData()
    {
        foreach (
            var step in MissionDataHolder.Instance.missionTaskDatas.SelectMany(mission => mission.missionSubTaskDatas)
        )
            DataManager.Instance.RemoveMissionRewards((int)step.rewardItem, step.payload ?? "");
    }
}
