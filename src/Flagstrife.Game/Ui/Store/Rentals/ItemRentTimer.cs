using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Store.Rentals;

/// <summary>Counts down what is left of a rental by the trusted clock, and ends the rental when nothing is.</summary>
public sealed class ItemRentTimer : Script
{
    private const int FramesAfterEachSecond = 5;

    [Authored]
    public Text rentTimerText;

    private int _timer;

    /// <summary>Days and hours above a day, hours and minutes above an hour, else minutes and seconds.</summary>
    public static string Format(TimeSpan left) =>
        left.TotalHours > 24 ? $"{left.Days:00}d  {left.Hours:00}h"
        : left.TotalHours > 1 ? $"{left.Hours:00}h  {left.Minutes:00}m"
        : $"{left.Minutes:00}m  {left.Seconds:00}s";

    public void StartRentTimer(RewardItem kind, int itemId, DateTime end) => StartRentTimer(kind, $"{itemId}", end);

    /// <inheritdoc cref="StartRentTimer(RewardItem, int, DateTime)"/>
    public void StartRentTimer(RewardItem kind, string key, DateTime end)
    {
        StopRentTimer();
        rentTimerText.Value = "";
        _timer = Routine.RunWhileActive(SceneObject, CountDown(kind, key, end));
    }

    public void StopRentTimer() => Routine.Kill(_timer);

    protected override void OnDisable() => StopRentTimer();

    private IEnumerator<Wait> CountDown(RewardItem kind, string key, DateTime end)
    {
        yield return Wait.Frame;
        while (end - InternetTimeFetcher.GetCurrentDateTime() is { TotalSeconds: > 0 } left)
        {
            rentTimerText.Value = Format(left);
            yield return Wait.Seconds(1f);
            yield return Wait.Frames(FramesAfterEachSecond);
        }
        rentTimerText.Value = "";
        // The rental ends by the clock that counted it, and the manager asks that clock again.
        if (InternetTimeFetcher.isinternetTimeFetched)
            StoreRentals.EndNow(kind, key);
    }
}
