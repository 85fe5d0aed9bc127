/*
 * Slides a notice carrying the new level to its open height, then back after a pause, each slide
 * starting the next step when it completes.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>The notice that slides in for a moment when the player gains a level.</summary>
public sealed class LevelUpNotice : Script
{
    private const float SlideSeconds = 0.5f;
    private const float HoldSeconds = 3f;

    [Authored]
    public Transform notice;

    [Authored]
    public Text levelText;

    [Authored]
    public float openY = 200f;

    [Authored]
    public float closedY = 260f;

    public void Show(int level)
    {
        levelText.Value = $"{level}";
        SceneObject.SetActive(true);
        // A second level gained while the notice is moving would otherwise leave two slides
        // pulling at it.
        Tweens.Cancel(notice.SceneObject);
        Tweens.MoveLocalY(notice, openY, SlideSeconds).OnComplete(SlideAway);
    }

    /// <summary>
    /// The object goes off about 4 seconds after Show: 0.5 sliding in, 3 held, 0.5 sliding back.
    /// </summary>
    private void SlideAway() =>
        Tweens
            .MoveLocalY(notice, closedY, SlideSeconds)
            .After(HoldSeconds)
            .OnComplete(() => SceneObject.SetActive(false));
}
