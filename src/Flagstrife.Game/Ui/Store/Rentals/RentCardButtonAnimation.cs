/*
 * Animates four lines and an icon for as long as the script is enabled. OnEnable starts Loop,
 * which never ends by itself, and OnDisable stops it, cancels the tweens held in the fields and
 * puts the lines and the icon back to rest. Loop starts each line through Sweep, and both Sweep
 * and OnDisable use Reset to hide a line at its starting end.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Ui.Store.Rentals;

/// <summary>
/// Draws the eye to the rent-card button: a light runs along its top, down its side, back along its bottom and up the
/// other side, and the video icon pulses, over and over while the button shows.
/// </summary>
public sealed class RentCardButtonAnimation : Script
{
    [Authored]
    public Transform horizontal,
        vertical,
        horizontal1,
        vertical1,
        watchIconObject;

    /// <summary>
    /// The delays are the gaps between the starts of sweeps, not their lengths. With these values a
    /// horizontal sweep lasts 1.25 s but the next line starts after 0.6 s, so lines overlap, and a
    /// lap takes 0.6 + 0.4 + 0.6 + 0.4 = 2 s.
    /// </summary>
    [Authored]
    public float horizontalStartingPos = -170f,
        horizontalEndingPos = 170f,
        verticalStartingPos = 170f,
        verticalEndingPos = -170f,
        horizontalDelay = 0.6f,
        verticalDelay = 0.4f,
        horizontal1Delay = 0.6f,
        vertical1Delay = 0.4f,
        horizontalTime = 1.25f,
        verticalTime = 0.625f,
        scale = 1.25f,
        scaleTime = 0.15f;

    [Authored]
    public int scaleLoopCount = 4;

    private Tween? _xTween,
        _yTween,
        _scaleTween;
    /// <summary>
    /// Id of the running routine; -1 means none, which is what IsRunning tests.
    /// </summary>
    private int _loop = -1;

    public bool IsRunning => _loop >= 0;

    protected override void OnEnable() => _loop = StartRoutine(Loop(), nameof(RentCardButtonAnimation));

    protected override void OnDisable()
    {
        StopRoutine(_loop);
        _loop = -1;
        foreach (var tween in new[] { _xTween, _yTween, _scaleTween })
            tween?.Cancel();
        (_xTween, _yTween, _scaleTween) = (null, null, null);
        // Comes after the cancelling, so that a cancelled tween can't move its line again. The
        // second line of each pair rests at the ending position, because its sweep runs the
        // opposite way.
        Reset(horizontal, isX: true, horizontalStartingPos);
        Reset(vertical, isX: false, verticalStartingPos);
        Reset(horizontal1, isX: true, horizontalEndingPos);
        Reset(vertical1, isX: false, verticalEndingPos);
        watchIconObject.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            _xTween = Sweep(horizontal, isX: true, horizontalStartingPos, horizontalEndingPos, horizontalTime);
            yield return Wait.Seconds(horizontalDelay);
            _yTween = Sweep(vertical, isX: false, verticalStartingPos, verticalEndingPos, verticalTime);
            yield return Wait.Seconds(verticalDelay);
            _xTween = Sweep(horizontal1, isX: true, horizontalEndingPos, horizontalStartingPos, horizontalTime);
            yield return Wait.Seconds(horizontal1Delay);
            _yTween = Sweep(vertical1, isX: false, verticalEndingPos, verticalStartingPos, verticalTime);
            yield return Wait.Seconds(vertical1Delay);
            // No wait follows, so the pulse starts together with the first sweep of the next lap.
            _scaleTween = Tweens.Scale(watchIconObject, Vector3.One * scale, scaleTime).PingPong(scaleLoopCount);
        }
    }

    /// <summary>Shows a line and runs it from one end to the other, where it hides and goes back to the start.</summary>
    private static Tween Sweep(Transform line, bool isX, float from, float to, float seconds)
    {
        // Moves the line while it is hidden, so it doesn't show for a moment where it last stood.
        Reset(line, isX, from);
        line.SceneObject.SetActive(true);
        var tween = isX ? Tweens.MoveLocalX(line, to, seconds) : Tweens.MoveLocalY(line, to, seconds);
        return tween.Eased(Ease.Linear).OnComplete(() => Reset(line, isX, from));
    }

    /// <summary>
    /// Changes one axis only; the line keeps its place on the others.
    /// </summary>
    private static void Reset(Transform line, bool isX, float at)
    {
        line.SceneObject.SetActive(false);
        line.LocalPosition = isX ? line.LocalPosition with { X = at } : line.LocalPosition with { Y = at };
    }
}
