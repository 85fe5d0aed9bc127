using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>The aim view's overlay, shown while aiming, which jumps a little at each shot and settles back.</summary>
public sealed class TutorialUiAimImageAnimator : Script
{
    /// <summary>The share of the way back to its size that the overlay makes in each frame.</summary>
    private const float SettleShare = 0.33f;
    private const float ShotScale = 1.1f;

    [Authored]
    public SceneObject muzzleFlash;

    public bool _isAiming;

    public void FireClicked()
    {
        Transform.LocalScale = new(ShotScale);
        muzzleFlash.SetActive(_isAiming);
    }

    public void OnAimButtonClicked()
    {
        _isAiming = !_isAiming;
        SceneObject.SetActive(_isAiming);
    }

    protected override void OnFrame() => Transform.LocalScale += (Vector3.One - Transform.LocalScale) * SettleShare;
}
