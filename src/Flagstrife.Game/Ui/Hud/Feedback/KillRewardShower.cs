/*
 * Plays a popup with the experience for each kill, in the order the kills came. ShowKillReward
 * queues the head-shot flag and starts ShowAll only when the queue was empty; ShowAll works
 * through the queue and switches the canvas off at the end. The queue thus also tells whether a
 * popup is running.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>Pops up the experience that each kill is worth, one kill at a time.</summary>
public sealed class KillRewardShower : Script
{
    private const float StartDelay = 0.1f;
    private const float ScaleSeconds = 0.3f;
    private const float BackgroundFadeSeconds = 0.3f;
    private const float MaxScale = 2f;
    private const float MidScale = 0.7f;
    private const float HoldSeconds = 0.2f;
    private const float FlashSeconds = 0.05f;

    [Authored]
    public Text showXpText;

    [Authored]
    public Image bg;

    [Authored]
    public Canvas canvas;

    [Authored]
    public bool showKillReward = true;

    /// <summary>The head-shot flags of the popups owed, the running one included.</summary>
    private readonly Queue<bool> _owed = [];

    public void ShowKillReward(bool isHeadShot)
    {
        if (!showKillReward)
            return;
        _owed.Enqueue(isHeadShot);
        // A count of 1 means that nothing was owed before, so no ShowAll is running. Otherwise the
        // running one reaches this flag in turn.
        if (_owed.Count == 1)
            Routine.RunWhileAlive(SceneObject, ShowAll());
    }

    private IEnumerator<Wait> ShowAll()
    {
        var text = showXpText.Transform;
        while (_owed.TryPeek(out var isHeadShot))
        {
            yield return Wait.Seconds(StartDelay);
            showXpText.Value = $"+{(isHeadShot ? UpdateChecker.XpPerHeadShot : UpdateChecker.XpPerKill1)}XP";
            canvas.Enabled = true;
            bg.Alpha = 0f;
            text.LocalScale = Vector3.Zero;
            Tweens.Alpha(bg, 1f, BackgroundFadeSeconds);
            // A quarter of the fade, 0.075 seconds, so the text starts to grow while the
            // background is still appearing.
            yield return Wait.Seconds(BackgroundFadeSeconds / 4f);

            yield return ScaleTo(MaxScale, Ease.OutQuad);
            yield return ScaleTo(MidScale, Ease.OutQuad);
            Tweens.Alpha(bg, 0f, ScaleSeconds);
            yield return ScaleTo(1f, Ease.OutBack);
            yield return Wait.Seconds(HoldSeconds);

            // The text vanishes while the background flashes at full strength for 0.05 seconds.
            text.LocalScale = Vector3.Zero;
            bg.Alpha = 1f;
            yield return Wait.Seconds(FlashSeconds);
            Tweens.Alpha(bg, 0f, FlashSeconds);
            // Removed only after the last wait: taken out sooner, a kill during the popup would
            // start a second ShowAll on the same text.
            _owed.Dequeue();
        }
        canvas.Enabled = false;
    }

    /// <summary>
    /// The wait lasts as long as the tween, so yielding it runs the scale steps one after another.
    /// </summary>
    private Wait ScaleTo(float scale, Ease ease)
    {
        Tweens.Scale(showXpText.Transform, new Vector3(scale), ScaleSeconds).Eased(ease);
        return Wait.Seconds(ScaleSeconds);
    }
}
