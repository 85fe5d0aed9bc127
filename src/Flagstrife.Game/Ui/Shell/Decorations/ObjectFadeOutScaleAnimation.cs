/*
 * Drops an image from double to normal size while fading it in; callers start it with
 * StartAnimation, and disabling the object resets it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Stamps a picture down: it lands from twice its size as it fades in.</summary>
public sealed class ObjectFadeOutScaleAnimation : Script
{
    private const float RaisedScale = 2f;
    private const float LandSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;

    [Authored]
    public Image image;

    public void StartAnimation()
    {
        // Cancels a run still under way, so a repeated call starts again from double size and
        // clear.
        ResetAnimation();
        image.Enabled = true;
        Tweens.Scale(image.Transform, Vector3.One, LandSeconds).Eased(Ease.OutElastic);
        // Fully opaque after 0.25 seconds, halfway through the landing.
        Tweens.Alpha(image, 1f, FadeSeconds);
    }

    public void ResetAnimation()
    {
        Tweens.Cancel(image.SceneObject);
        (image.Enabled, image.Alpha, image.Transform.LocalScale) = (false, 0f, new Vector3(RaisedScale));
    }

    protected override void OnDisable() => ResetAnimation();
}
