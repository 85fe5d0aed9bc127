/*
 * Drives three separate displays: the freeze-time clock, the growing numbers before a round, and
 * the trophy with its own countdown after a win. The freeze clock is ticked by the UI manager,
 * which calls back into this class, while each round number is one tween started by its caller. A
 * win first resets the trophy's pose and then runs a timed routine, which ends by showing the
 * parent object of the victory countdown. The countdown itself is started separately and hides
 * that parent when it runs out.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Hud;

// The countdowns before a round, and the trophy after it.
public sealed partial class InGamePlayUi
{
    private const float RoundNumberScale = 0.5f;
    private const float RoundNumberSeconds = 0.5f;
    private const float TrophyStartScale = 5f;
    private const float TrophyScaleTime = 0.5f;
    private const float TrophyParticalDelay = 0.3f;
    private const float TrophyScaleIntervalTime = 2f;
    /// <summary>
    /// Used as the final scale itself, which equals a multiplier because the trophy has settled at
    /// a scale of 1 by then.
    /// </summary>
    private const float TrophyFinalScaleMultiplier = 0.75f;
    private const float TrophyMoveLocalY = 100f;
    private const float TrophyYMoveTime = 0.25f;
    /// <summary>
    /// Position in the shared particle list. A shorter list means no particles, and the rest of the
    /// sequence still runs.
    /// </summary>
    private const int TrophyParticalIndex = 4;
    private const float TrophyParticalSeconds = 5f;

    [Authored]
    public Text freezeTimeCountDownText,
        startRoundCountDownText,
        victoryCountdown;

    [Authored]
    public SceneObject startRoundCountDownPanel,
        victoryPanel,
        upperVictoryLineObject,
        bottomVictoryLineObject,
        blackBGObject,
        victoryCountDownParent;

    [Authored]
    public Image superDuperTrophy;

    /// <summary>
    /// Kept so that a reset can stop a number that is still growing.
    /// </summary>
    private Tween? _startRoundCountDownTween;

    public void EnableFreezeTimeCountDownText(bool isEnable) => freezeTimeCountDownText.SceneObject.SetActive(isEnable);

    public void StartFreezeTimeCountDown(float time)
    {
        EnableFreezeTimeCountDownText(true);
        // The full time is written at once, so the text does not show an old value while it waits
        // for the first callback.
        SetFreezeTimeCountDownText(time);
        UiManager.instance?.StartCountDown(time, SetFreezeTimeCountDownText, FreezeTimerCountDownCompleted);
    }

    public void SetFreezeTimeCountDownText(float value) => Utility.SetTimeInText(value, freezeTimeCountDownText);

    public void FreezeTimerCountDownCompleted() => EnableFreezeTimeCountDownText(false);

    public void StartRoundCountDownEnable(bool enable) => startRoundCountDownPanel.SetActive(enable);

    /// <summary>
    /// Shows a single number, growing from half to full size in half a second and then hidden.
    /// Counting 3, 2, 1 takes three calls, and their timing belongs to the caller.
    /// </summary>
    public void StartRoundCountDown(int count)
    {
        startRoundCountDownText.Transform.LocalScale = new Vector3(RoundNumberScale);
        startRoundCountDownText.Value = $"{count}";
        startRoundCountDownText.SceneObject.SetActive(true);
        _startRoundCountDownTween = Tweens
            .Scale(startRoundCountDownText.Transform, Vector3.One, RoundNumberSeconds)
            .Eased(Ease.InOutCubic)
            .OnComplete(StartRoundCountDownCompleted);
    }

    public void ResetAllCountDown()
    {
        _startRoundCountDownTween?.Cancel();
        _startRoundCountDownTween = null;
        StartRoundCountDownEnable(false);
        // Called directly, so the number is hidden and back at its starting scale even when no
        // tween was running.
        StartRoundCountDownCompleted();
    }

    public void OnGamePlayEnd(bool isWin)
    {
        // A loss goes straight to the exit command. A win does not run that command here and
        // presents the trophy instead.
        if (!isWin)
        {
            UpdateManager.gamePlayExitUiCommand.Execute();
            return;
        }
        // Must come before the routine: the trophy's first tween runs from the current scale to 1,
        // so without the reset a second win would not start from 5.
        ResetFullAnimation();
        victoryPanel.SetActive(true);
        Routine.RunWhileAlive(SceneObject, PresentTrophy());
    }

    public void ResetFullAnimation()
    {
        superDuperTrophy.Transform.LocalScale = new Vector3(TrophyStartScale);
        superDuperTrophy.Transform.LocalPosition = Vector3.Zero;
        victoryCountDownParent.SetActive(false);
        ShowVictoryBackdrop(false);
    }

    public void StartVictoryCountDown(int totalTime) => Routine.RunWhileAlive(SceneObject, CountVictoryDown(totalTime));

    private void StartRoundCountDownCompleted()
    {
        startRoundCountDownText.Transform.LocalScale = new Vector3(RoundNumberScale);
        startRoundCountDownText.SceneObject.SetActive(false);
    }

    private void ShowVictoryBackdrop(bool shown) =>
        Show(shown, upperVictoryLineObject, bottomVictoryLineObject, blackBGObject);

    /// <summary>
    /// Counted from the start, particles appear at 0.3 seconds, while the trophy is still shrinking
    /// into place. At 2.3 seconds the backdrop goes and the trophy shrinks and rises, and at 2.55
    /// the countdown's parent is shown.
    /// </summary>
    private IEnumerator<Wait> PresentTrophy()
    {
        var trophy = superDuperTrophy.Transform;
        AudioManager.Instance.OrNull()?.PlaySfx("VictoryTrophySound", true);
        trophy.SceneObject.SetActive(true);
        Tweens.Scale(trophy, Vector3.One, TrophyScaleTime).Eased(Ease.OutBounce);
        ShowVictoryBackdrop(true);
        yield return Wait.Seconds(TrophyParticalDelay);

        CommonDataHolder
            .Instance.uiParticalSystem.particals.ElementAtOrDefault(TrophyParticalIndex)
            ?.Spawn(trophy)
            .Destroy(TrophyParticalSeconds);
        yield return Wait.Seconds(TrophyScaleIntervalTime);

        ShowVictoryBackdrop(false);
        Tweens.Scale(trophy, new Vector3(TrophyFinalScaleMultiplier), TrophyYMoveTime);
        Tweens.MoveLocalY(trophy, TrophyMoveLocalY, TrophyYMoveTime);
        // Both tweens last the same time and run side by side, so one wait covers them.
        yield return Wait.Seconds(TrophyYMoveTime);

        victoryCountDownParent.SetActive(true);
    }

    private IEnumerator<Wait> CountVictoryDown(int seconds)
    {
        yield return Wait.Frame;
        // A total of 3 shows 3, 2 and 1 for a second each and then hides the parent; 0 is not
        // written. A total of zero or less hides it after one frame.
        for (; seconds > 0; seconds--)
        {
            Utility.SetTimeInText(seconds, victoryCountdown);
            yield return Wait.Seconds(1f);
        }
        victoryCountDownParent.SetActive(false);
    }
}
