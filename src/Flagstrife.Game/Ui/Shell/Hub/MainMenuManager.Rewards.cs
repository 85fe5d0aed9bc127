/*
 * Controls the hub's mission button, its monthly decoration and its reward icon, and opens the
 * gift calendar. Button and icon depend on DataManager.missionStarted, so the awake commands try
 * to start the missions before they call MissionsButtonManager, while the icon is refreshed each
 * time the hub is enabled.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Ui.Store.Gifts;

namespace Flagstrife.Game.Ui.Shell.Hub;

// The daily gift, and the missions' button.
public sealed partial class MainMenuManager
{
    private const int FirstDecoratedMonth = 3;

    [Authored]
    public SceneObject missionButton,
        missionNotificationIcon;

    /// <summary>The button's decorations, by mission month from the third.</summary>
    [Authored]
    public List<SceneObject> missionMonthObjects = [];

    /// <summary>
    /// With targets 5, 10 and 20, a claimed index of 1 and a value of 12, the 5 is skipped and 10
    /// is reached, so the answer is true. Without a data holder the chain gives null, which the
    /// comparison with true turns into false.
    /// </summary>
    public static bool CanAnyRewardNotClaimed() =>
        Record.MissionDatas.Exists(progress =>
            MissionDataHolder
                .Instance?.GetTaskTargets(progress.missionId)
                .Skip(progress.rewardClaimedIndex)
                .Any(target => target <= progress.missionValue) == true
        );

    /// <summary>Opens the gift calendar, once in a run.</summary>
    public static void CheckDayCounts()
    {
        if (UiReferences.WeeklyGiftController is not { } calendar)
        {
            UiReferences.PopupSynchronizationManager();
            return;
        }
        var gifts = DailyBonusDataHolder.Instance.GetRewardsOfDailyBonusDay(Record.DayCount + 1);
        // WeekNo counts from one: with four gifts, week 4 gives index 3 and goes on, while week 5
        // gives 4 and returns. The flag is static, so reloading the menu does not open the
        // calendar again.
        if (WeeklyGiftController.isOpenOnce || Record.WeekNo - 1 >= gifts.Count)
            return;
        WeeklyGiftController.isOpenOnce = true;
        calendar.Load();
        new WeeklyBonusCommands().Execute();
    }

    public void MissionsButtonManager()
    {
        missionButton.SetActive(DataManager.missionStarted && UiReferences.MissionPanel is not null);
        // Month 3 shows entry 0 and month 5 entry 2. Before the missions start, -1 matches no
        // entry.
        missionMonthObjects.ShowOnly(DataManager.missionStarted ? Record.MissionMonthNumber - FirstDecoratedMonth : -1);
    }

    public void MissionNotification() =>
        missionNotificationIcon.SetActive(DataManager.missionStarted && CanAnyRewardNotClaimed());
}
