/*
 * Runs two routines side by side once the script is enabled. OnGamePlayEnd resets the trophy and
 * hides the surrounding parts, then starts the countdown and the trophy's show. The show drops the
 * trophy in, adds a burst, then shrinks and lifts it, and only after that uncovers the countdown,
 * which has been running since the start. The countdown is what closes the banner: at zero it
 * calls the stored callback and hides the panel.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Logging;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>The tutorial's victory banner: a trophy that drops in and settles, and a countdown to the scoreboard.</summary>
public sealed class TutorialVictoryUi : Script
{
    public const int CountdownSeconds = 8;
    private const float TrophyStartScale = 5f;
    private const float EffectSeconds = 5f;

    [Authored]
    public SceneObject victoryPanel;

    [Authored]
    public SceneObject victoryCountDownParent;

    [Authored]
    public SceneObject upperVictoryLineObject;

    [Authored]
    public SceneObject bottomVictoryLineObject;

    [Authored]
    public SceneObject blackBgObject;

    [Authored]
    public Image superDuperTrophy;

    [Authored]
    public Text victoryCountdown;

    public Ease trophyScaleEaseType = Ease.OutBounce;
    public Ease trophyYMoveEaseType = Ease.Linear;
    public float trophyScaleTime = 0.5f;
    public float trophyParticalDelay = 0.3f;
    public float trophyScaleIntervalTime = 2f;
    public float trophyMoveLocalY = 100f;
    public float trophyYMoveTime = 0.25f;
    public float trophyFinalScaleMultiplier = 0.75f;

    /// <summary>The trophy's burst among the game's interface effects.</summary>
    public int particalIndex = 4;

    /// <summary>Called when the countdown ends.</summary>
    public Action? onCompleteAnimation;

    /// <summary>
    /// Replaces an earlier callback instead of adding to it. It is read only when the countdown
    /// ends, so it may still be set after the banner has started.
    /// </summary>
    public void VictoryAnimCompleteExecuted(Action callback) => onCompleteAnimation = callback;

    public void StartVictoryCountDown(int totalSeconds) => StartRoutine(CountDown(totalSeconds));

    protected override void OnEnable() => OnGamePlayEnd();

    private void OnGamePlayEnd()
    {
        var trophy = superDuperTrophy.Transform;
        // Puts the trophy back to five times its size at the origin, since an earlier show leaves
        // it shrunk and lifted.
        trophy.LocalScale = new(TrophyStartScale);
        trophy.LocalPosition = Vector3.Zero;
        foreach (
            var part in new[] { victoryCountDownParent, upperVictoryLineObject, bottomVictoryLineObject, blackBgObject }
        )
            part.SetActive(false);
        StartVictoryCountDown(CountdownSeconds);
        victoryPanel.SetActive(true);
        StartRoutine(Trophy());
    }

    private IEnumerator<Wait> Trophy()
    {
        var trophy = superDuperTrophy.Transform;
        if (AudioManager.Instance.Exists())
            AudioManager.Instance.PlaySfx("VictoryTrophySound", gamePlayCategory: true);
        superDuperTrophy.SceneObject.SetActive(true);
        Tweens.Scale(trophy, Vector3.One, trophyScaleTime).Eased(trophyScaleEaseType);
        ShowLines(true);
        yield return Wait.Seconds(trophyParticalDelay);

        // An index outside the list also gives none. The trophy's show then ends here, while the
        // countdown runs on by itself.
        if (CommonDataHolder.Instance.uiParticalSystem.particals.ElementAtOrDefault(particalIndex) is not { } burst)
        {
            DebugHelper.LogError($"There is no interface effect {particalIndex} for the trophy.", this);
            yield break;
        }
        var effect = burst.Spawn(Transform);
        effect.Transform.SetParent(trophy);
        (effect.Transform.LocalScale, effect.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Destroy(EffectSeconds);
        yield return Wait.Seconds(trophyScaleIntervalTime);

        ShowLines(false);
        Tweens.Scale(trophy, new(trophyFinalScaleMultiplier), trophyYMoveTime).Eased(trophyYMoveEaseType);
        Tweens.MoveLocalY(trophy, trophyMoveLocalY, trophyYMoveTime);
        yield return Wait.Seconds(trophyYMoveTime);
        // With the default times this comes after 0.3 + 2 + 0.25 = 2.55 seconds, so a countdown
        // from 8 first comes into view at 6.
        victoryCountDownParent.SetActive(true);
    }

    private void ShowLines(bool shown)
    {
        upperVictoryLineObject.SetActive(shown);
        bottomVictoryLineObject.SetActive(shown);
        blackBgObject.SetActive(shown);
    }

    private IEnumerator<Wait> CountDown(int totalSeconds)
    {
        yield return Wait.Frame;
        // A total of zero or less skips the loop, and the banner then closes after a single frame.
        for (var left = totalSeconds; left > 0; left--)
        {
            Utility.SetTimeInText(left, victoryCountdown);
            yield return Wait.Seconds(1f);
        }
        victoryCountDownParent.SetActive(false);
        // Runs before the panel is hidden, so the callback still finds the panel active.
        onCompleteAnimation?.Invoke();
        victoryPanel.SetActive(false);
    }
}
