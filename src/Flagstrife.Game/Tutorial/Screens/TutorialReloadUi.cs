/*
 * Runs one fill routine at a time and keeps its handle in _reloadingAnimator, so that a new reload
 * can stop the previous one before both write to the same ring.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>A ring that fills over a reload and then hides.</summary>
public sealed class TutorialReloadUi : Script
{
    [Authored]
    public Image reloadFillImage;

    private int? _reloadingAnimator;

    /// <summary>Starts the ring afresh for a reload of <paramref name="seconds"/>.</summary>
    public void StartReloading(float seconds)
    {
        SceneObject.SetActive(true);
        StopReloadingAnimation();
        _reloadingAnimator = StartRoutine(Fill(seconds));
    }

    /// <summary>
    /// Halts the fill where it is and leaves the ring showing; it can be called when nothing runs.
    /// </summary>
    public void StopReloadingAnimation()
    {
        if (_reloadingAnimator is { } running)
            StopRoutine(running);
        _reloadingAnimator = null;
    }

    /// <summary>
    /// Expects a positive duration. For 2 seconds, a frame of 0.02 adds 0.01. The loop leaves
    /// before writing a value of 1 or more.
    /// </summary>
    private IEnumerator<Wait> Fill(float seconds)
    {
        var progress = 0f;
        reloadFillImage.FillAmount = 0f;
        while (true)
        {
            yield return Wait.Frame;
            progress += Clock.Delta / seconds;
            if (progress >= 1f)
                break;
            reloadFillImage.FillAmount = progress;
        }
        // Cleared so that a later stop does not act on a routine that has ended.
        _reloadingAnimator = null;
        SceneObject.SetActive(false);
    }
}
