using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Shell.Modes;

/// <summary>Slides and fades an element of the mode screen into its place.</summary>
public sealed class ModeSelectAnimation : Script
{
    /// <summary>Anchored positions, so that they hold at any window size.</summary>
    [Authored]
    public Vector2 startingPos,
        endingPos;

    [Authored]
    public float movementsTime = 0.5f,
        alphasTime = 0.5f;

    /// <summary>Null leaves the element's alpha alone.</summary>
    [Authored]
    public CanvasGroup? group;

    [Authored]
    public bool canStartEnable;

    public void StartFadeOutMovementAnimation()
    {
        ResetAnimation();
        if (group is not null)
            Tweens.Alpha(group, 1f, alphasTime);
        Tweens.MoveAnchored((RectTransform)Transform, endingPos, movementsTime);
    }

    public void ResetAnimation()
    {
        Tweens.Cancel(SceneObject);
        group?.Alpha = 0f;
        ((RectTransform)Transform).AnchoredPosition = startingPos;
    }

    protected override void OnEnable()
    {
        if (canStartEnable)
            StartFadeOutMovementAnimation();
    }

    protected override void OnDisable() => ResetAnimation();
}
