/*
 * Tracks a gift calendar by day index, last claim time and week number. Load copies the day and
 * times from the record and must run before Start, which compares them with the current time,
 * opens or hides the panel and refreshes the tiles. A tile's claim comes back through GetGift,
 * which advances the day in memory and passes the gift to onUserWantGift; the record follows when
 * the callback's last argument is run. Tile statuses are derived from daysCount and two flags, so
 * SetButtonInfos has to run after these change.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Gifts;

/// <summary>
/// The calendar of daily gifts: one a day for seven days, then the next of four weeks. Two days away start it again at
/// its first day. Days are told by the trusted clock.
/// </summary>
public sealed class WeeklyGiftController : Script
{
    private const int Weeks = 4;
    private const int DaysAwayThatRestart = 2;
    private const int BumperCrateDays = 6;
    private const int ReminderId = (int)TypedNotification.DailyBonus;
    private const string Background = "BG/WeeklyBonusBG";

    /// <summary>By day, 0 to 6; each is named after its index.</summary>
    [Authored]
    public List<DailyGiftItem> dailyGiftItems = [];

    [Authored]
    public Image backGroundImage;

    /// <summary>Whether the calendar was offered in this run.</summary>
    public static bool isOpenOnce;

    /// <summary>
    /// Index of the next day to claim, which is also the number of days claimed in this round:
    /// after three claims it is 3.
    /// </summary>
    public int daysCount;
    public DateTime lastGiftDateTime,
        lastGameOpenDateTime;
    public DailyGiftItem? todayDailyGiftItem;
    /// <summary>
    /// canSeeAllCollectedGift is set when a claim completes the calendar. By then daysCount is back
    /// at 0, and the flag lets the last tile still show as claimed today.
    /// </summary>
    public bool canUserGetGift,
        canSeeAllCollectedGift,
        claimed;

    /// <summary>Gives the day's gift: the day's index, and whether it is doubled. Its last argument marks the claim.</summary>
    public Action<int, bool, Action>? onUserWantGift;

    private static GameData Record => DataManager.Instance.Gamedata;

    private static int DaysInCalendar => CommonDataHolder.Instance.gameCommonData.maxDayDailyBonus;

    public void Load()
    {
        daysCount = Record.DayCount;
        lastGiftDateTime = Record.LastGiftDateTime;
        lastGameOpenDateTime = Record.LastGameOpenTime;
        // Null when the index has no tile, in which case GetGift refuses the claim.
        todayDailyGiftItem = dailyGiftItems.ElementAtOrDefault(daysCount);
    }

    /// <summary>Shows the calendar when a gift can be claimed today, and otherwise lets the lobby's popups go on.</summary>
    public void Start(Action<int, bool, Action>? onGift)
    {
        // Passing null keeps the callback from an earlier call.
        if (onGift is not null)
            onUserWantGift = onGift;
        var now = InternetTimeFetcher.GetCurrentDateTime();
        // A default time means that no earlier opening is recorded, so it does not count as an
        // absence. TotalDays measures elapsed time, not dates: Monday 20:00 to Wednesday 10:00 is
        // about 1.6 days and does not restart the calendar.
        if (lastGameOpenDateTime != default && (now - lastGameOpenDateTime).TotalDays >= DaysAwayThatRestart)
        {
            // A restart goes back to the first day but leaves the week number alone, and it opens
            // a gift without asking IsClaimable.
            daysCount = 0;
            canUserGetGift = true;
            SceneObject.SetActive(true);
            Record.BumperCrateDayCount = BumperCrateDays;
            SaveDay();
        }
        else if (IsClaimable(lastGiftDateTime, now))
        {
            canUserGetGift = true;
            SceneObject.SetActive(true);
        }
        else
        {
            canUserGetGift = false;
            SceneObject.SetActive(false);
            UiReferences.PopupSynchronizationManager();
        }
        // Written after the checks above, which need the previous opening time.
        Record.LastGameOpenTime = lastGameOpenDateTime = now;
        SetButtonInfos();
    }

    /// <summary>Claimable on any later day than the last claim's. A clock that went back claims nothing.</summary>
    public static bool IsClaimable(DateTime lastGift, DateTime now) => now.Date > lastGift.Date;

    public void GetGift(bool isDouble)
    {
        // Compares the tile object's name with the day index, so a daysCount of 3 needs a tile
        // named 3. Renaming the tiles would block claims. The flag turns away a second click once
        // the gift is taken.
        if (todayDailyGiftItem?.SceneObject.Name != $"{daysCount}" || !canUserGetGift)
            return;
        // Copied before daysCount moves on, as the gift is looked up by the day being claimed.
        var day = daysCount;
        var now = InternetTimeFetcher.GetCurrentDateTime();
        var weekNo = Record.WeekNo;
        daysCount += 1;
        // With a calendar of 7 days, claiming index 6 brings the count to 7: it wraps to 0 and the
        // week moves on, from 1 to 2 or from 4 back to 1.
        if (daysCount >= DaysInCalendar)
        {
            weekNo = weekNo >= Weeks ? 1 : weekNo + 1;
            daysCount = 0;
            canSeeAllCollectedGift = true;
        }
        lastGiftDateTime = now;
        canUserGetGift = false;

        // The claim is written with the gift, so that quitting in between loses neither.
        var (nextDay, claimedAt) = (daysCount, now);
        // The new week reaches the record only through the third argument, so a handler that reads
        // Record.WeekNo before running it still finds the week of the claimed gift. The captured
        // locals keep this claim's values even if the fields change in the meantime.
        onUserWantGift?.Invoke(
            day,
            isDouble,
            () =>
            {
                (Record.DayCount, Record.LastGiftDateTime, Record.WeekNo) = (nextDay, claimedAt, weekNo);
                DataManager.Instance.SaveGameData(compulsory: true);
            }
        );
        SetButtonInfos();
        Remind();
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.WeeklyBonusEventName, isDouble ? "Get2xClaim" : "TapToClaim");
        claimed = true;
    }

    public void SetButtonInfos()
    {
        foreach (var (index, tile) in dailyGiftItems.Index())
        {
            var status = StatusOf(index);
            // Before a claim today's tile is the claimable one; afterwards it is the one just
            // claimed.
            if (status is DailyGiftItem.Claimable || (status is DailyGiftItem.ClaimedToday && IsToday(index)))
                todayDailyGiftItem = tile;
            tile.SetInfo(this, status);
        }
    }

    public void BackButtonPressed()
    {
        SceneObject.SetActive(false);
        UiReferences.PopupSynchronizationManager();
        // OnEnable clears the flag, so a close is logged only when nothing was claimed since the
        // panel was last enabled.
        if (!claimed)
            AnalyticsLogger.LogButtonClick(AnalyticsLogger.WeeklyBonusEventName, "Close");
    }

    protected override void OnEnable()
    {
        claimed = false;
        UiReferences.LoadSprite(backGroundImage, Background);
    }

    protected override void OnDisable() => UiReferences.UnloadResourceImage(backGroundImage);

    private bool IsToday(int index) =>
        (index + 1 == daysCount && (!canUserGetGift || canSeeAllCollectedGift))
        || (index == DaysInCalendar - 1 && canSeeAllCollectedGift);

    /// <summary>
    /// With daysCount 3 and a gift open, tile 3 is claimable, tiles 0 to 2 were claimed before and
    /// tile 4 is not yet due. After the claim daysCount is 4, so tile 3 reads as claimed today and
    /// tile 4 still as not yet. The claimable test comes first.
    /// </summary>
    private int StatusOf(int index)
    {
        if (index == daysCount && canUserGetGift)
            return DailyGiftItem.Claimable;
        if (index + 1 == daysCount)
            return !canUserGetGift || canSeeAllCollectedGift ? DailyGiftItem.ClaimedToday : DailyGiftItem.ClaimedBefore;
        // After the last claim daysCount is 0 and no tile satisfies the test above, so the last
        // tile is recognised here by the flag.
        if (index == DaysInCalendar - 1 && canSeeAllCollectedGift)
            return DailyGiftItem.ClaimedToday;
        return index < daysCount ? DailyGiftItem.ClaimedBefore : DailyGiftItem.NotYet;
    }

    private void SaveDay()
    {
        Record.DayCount = daysCount;
        Record.LastGiftDateTime = lastGiftDateTime;
        DataManager.Instance.SaveGameData();
    }

    private static void Remind()
    {
        var channel = $"{TypedNotification.DailyBonus}";
        if (GameNotificationsManager.Instance is { } notifications)
        {
            // Each claim cancels the pending reminder under the same id before setting a new one,
            // 25 hours ahead by the device's clock.
            notifications.CancelNotification(ReminderId);
            notifications.SetupNotification(
                ReminderId,
                "24 Hrs completed!! ",
                "Grab your daily bonus!!",
                Clock.DeviceUtcNow.AddHours(25),
                channel,
                badgeNumber: null,
                reschedule: true,
                smallIcon: channel,
                largeIcon: null
            );
        }
        LNBase.DailyBonusNotification();
    }
}
