/*
 * Runs one countdown routine against an end time on the internet clock, writing the time left and
 * raising a warning as each mark is passed. SyncTime sets the end and starts the routine, while
 * EnableCountdown only shows the timer and the start notice. Messages go through one helper that
 * hides each after a delay and remembers the pending hide per message. Enabling or disabling the
 * script hides the messages but does not stop the count; DisableCountdown does that.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Hud.Zone;

/// <summary>Counts down to the play area's next shrink, and shows its warnings.</summary>
public sealed class RestrictedAreaTimer : Script
{
    private const string MinutesTerm = "Restricting play area in 1 Min";
    private const string SecondsTerm = "Restricting play area in 1 sec";
    private const string EndText = "00 : 00";
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// Kept in ascending order because the search takes the first fit: when one tick passes several
    /// marks, the smallest, nearest to the time left, is shown.
    /// </summary>
    private static readonly int[] WarningSeconds = [10, 20, 30, 60, 120, 180, 240];

    [Authored]
    public SceneObject restrictionTimerObject;

    [Authored]
    public SceneObject restrictedStartMsg;

    [Authored]
    public SceneObject restrictedPlayInSecMsg;

    [Authored]
    public SceneObject restrictedPlayMsg;

    [Authored]
    public SceneObject outOfRestrictedAreaMsg;

    [Authored]
    public Image warningIcon;

    [Authored]
    public Text restrictedTimer;

    [Authored]
    public Text restrictedAreaPlayMsgText;

    /// <summary>Seconds for which a message stays.</summary>
    [Authored]
    public float centerMsgDisableTime = 4f;

    private readonly Dictionary<SceneObject, int> _hideHandles = [];
    private int _countdownHandle;
    private DateTime _timeLeftToRestrictionPlay;
    /// <summary>
    /// Holds for one tick only: the next call of Warn clears it, whether or not a mark was due.
    /// </summary>
    private bool _skipNextWarning;

    private double SecondsLeft => (_timeLeftToRestrictionPlay - InternetTimeFetcher.GetCurrentDateTime()).TotalSeconds;

    public void EnableCountdown()
    {
        restrictionTimerObject.SetActive(true);
        EnableCenterMsgInUi(restrictedStartMsg);
        _skipNextWarning = true;
    }

    /// <summary>Starts a countdown, or moves the end of the running one.</summary>
    public void SyncTime(double seconds)
    {
        // The end is moved before the check for a running routine, as that routine reads it afresh
        // at each tick and so follows the new time without a restart.
        _timeLeftToRestrictionPlay = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(seconds);
        if (Routine.IsRunning(_countdownHandle))
            return;
        _countdownHandle = Routine.RunWhileAlive(SceneObject, CountDown());
        restrictionTimerObject.SetActive(true);
    }

    public void DisableCountdown()
    {
        restrictionTimerObject.OrNull()?.SetActive(false);
        Routine.Kill(_countdownHandle);
    }

    public void OnRoundCompleted() => DisableCountdown();

    public void EnableOutOfAreaMsg() => EnableCenterMsgInUi(outOfRestrictedAreaMsg);

    protected override void OnEnable() => HideMessages();

    protected override void OnDisable() => HideMessages();

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.Frame;
        warningIcon.Color = Color.White;
        // One above the whole seconds left, so that a first tick standing on a mark can still
        // warn: 60.5 seconds left gives 61 before and 60 now, which passes 60.
        var before = (int)SecondsLeft + 1;
        // The pattern reads the clock once, so the value tested is also the value shown. Zero or
        // less ends the loop and brings up the final text.
        while (SecondsLeft is > 0 and var left)
        {
            var seconds = (int)left;
            Warn(before, seconds);
            before = seconds;
            Utility.SetTimeInText(seconds, restrictedTimer);
            yield return Wait.Seconds(1f);
            yield return Wait.Frames(TrustedCountdown.FramesBetweenChecks);
        }
        restrictedTimer.Value = EndText;
        warningIcon.Color = Color.Red;
        EnableCenterMsgInUi(restrictedPlayMsg);
    }

    /// <summary>A tick is longer than a second and so skips numbers: a warning is due when its mark has been passed.</summary>
    private void Warn(int before, int now)
    {
        // Each mark falls in one tick: going from 61 to 59 finds 60, and going on from 59 to 58
        // does not find it again. When a sync adds time, now is above before and nothing fits.
        // Find gives 0 for no fit, hence the test for a mark above 0.
        var mark = Array.Find(WarningSeconds, mark => now <= mark && mark < before);
        if (mark > 0 && !_skipNextWarning)
        {
            // Marks under a minute are told in seconds and the rest in whole minutes: 30 stays 30,
            // and 180 becomes 3.
            var (term, value) = mark < SecondsPerMinute ? (SecondsTerm, mark) : (MinutesTerm, mark / SecondsPerMinute);
            Translations.SetParameter("VALUE", value.ToString());
            restrictedAreaPlayMsgText.Value = Translations.Get(term);
            EnableCenterMsgInUi(restrictedPlayInSecMsg);
        }
        _skipNextWarning = false;
    }

    private void EnableCenterMsgInUi(SceneObject message)
    {
        message.SetActive(true);
        // Drops the earlier hide, which would cut a repeated message short: shown at 0 and again
        // at 3 seconds with a stay of 4, it goes at 7 and not at 4.
        if (_hideHandles.TryGetValue(message, out var earlier))
            this.CancelInvokeAction(earlier);
        _hideHandles[message] = this.InvokeActionCancelOnDestroy(() => message.SetActive(false), centerMsgDisableTime);
    }

    /// <summary>
    /// Leaves pending hides in place; showing a message again cancels its own.
    /// </summary>
    private void HideMessages()
    {
        foreach (
            var message in (ReadOnlySpan<SceneObject?>)
                [restrictedStartMsg, restrictedPlayInSecMsg, restrictedPlayMsg, outOfRestrictedAreaMsg]
        )
            message.OrNull()?.SetActive(false);
    }
}
