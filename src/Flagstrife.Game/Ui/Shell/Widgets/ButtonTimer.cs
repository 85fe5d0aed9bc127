/*
 * Shows the time left until a target and raises events at the start and the end. SetTime starts a
 * routine that refreshes the text about once a second, and disabling the component stops it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Counts down to a moment of trusted time.</summary>
public sealed class ButtonTimer : Script
{
    [Authored]
    public Text timerText;

    private int _watch;

    public event Action? timerStarted;

    public event Action? timerCompleted;

    public void SetTime(DateTime target)
    {
        // Ends the earlier countdown first, so two routines never write to the same text. The
        // ended one does not raise timerCompleted.
        Routine.Kill(_watch);
        _watch = Routine.RunWhileAlive(SceneObject, Watch(target));
    }

    /// <summary>
    /// Enabling the component again does not resume the countdown; SetTime must be called again.
    /// </summary>
    protected override void OnDisable() => Routine.Kill(_watch);

    private IEnumerator<Wait> Watch(DateTime target)
    {
        // A target already past skips timerStarted but still raises timerCompleted.
        if (SecondsLeft() > 0)
            timerStarted?.Invoke();
        // The time left is worked out anew on each pass, so late frames add no drift. The cast
        // drops fractions: 59.9 seconds shows as 59.
        while (SecondsLeft() is > 0 and var left)
        {
            timerText.SceneObject.SetActive(true);
            Utility.SetTimeInText((int)left, timerText);
            yield return Wait.Seconds(1f);
        }
        timerText.SceneObject.SetActive(false);
        timerCompleted?.Invoke();

        double SecondsLeft() => (target - InternetTimeFetcher.GetCurrentDateTime()).TotalSeconds;
    }
}
