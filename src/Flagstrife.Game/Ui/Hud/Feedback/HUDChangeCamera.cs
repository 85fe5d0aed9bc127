using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>Switches the on-screen indicators on, measured from this player, once the player's aim has a camera.</summary>
public sealed class HUDChangeCamera : Script
{
    public void CameraChanged(SceneCamera camera)
    {
        if (HUDNavigationSystem.Instance is not { } navigation)
            return;
        navigation.PlayerController = Transform;
        navigation.ReInitializeElements();
        navigation.EnableSystem(true);
    }

    // At creation, since the aim announces its camera as it starts.
    protected override void OnCreate() => Get<LaserBeam>()?.raycastCameraChanged += CameraChanged;

    protected override void OnDestroy() => Get<LaserBeam>()?.raycastCameraChanged -= CameraChanged;
}
