/*
 * Shows a random splat under a given holder and lowers its alpha each frame until it is gone. The
 * scene object's active state is the only record of a running fade: Show turns it on, while Hide
 * turns it off and returns the splat to the screen's default parent.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>One splat, which fades for a second from the moment that it is shown.</summary>
public sealed class BloodImageEffect : Script
{
    [Authored]
    public BloodSplatEffectOnScreen screen;

    [Authored]
    public Image bloodImage;

    [Authored]
    public List<Sprite> bloodSprites = [];

    [Authored]
    public float minScale = 0.7f;

    [Authored]
    public float maxScale = 1.3f;

    public bool IsFading => SceneObject.ActiveSelf;

    public void Show(Transform holder)
    {
        Transform.SetParent(holder, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = new Vector3(Chance.Range(minScale, maxScale));
        Transform.LocalAngles = new Vector3(0f, 0f, Chance.Range(0, 360));
        bloodImage.Sprite = Chance.Pick(bloodSprites);
        bloodImage.Alpha = 1f;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (!IsFading)
            return;
        bloodImage.Alpha = 0f;
        SceneObject.SetActive(false);
        Transform.SetParent(screen.bloodEffectDefaultParent, keepWorldPose: false);
        // Comes last, when IsFading is already false and the splat has left the holder.
        screen.CheckCanvasVisibility();
    }

    protected override void OnLateFrame()
    {
        // Alpha falls by the seconds passed, so the fade from 1 lasts about a second at any frame
        // rate: some fifty frames of 0.02 seconds.
        bloodImage.Alpha -= Clock.Delta;
        if (bloodImage.Alpha <= 0f)
            Hide();
    }
}
