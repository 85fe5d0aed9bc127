/*
 * Casts from the local camera to each player's raycast target on every second counted frame, so a
 * blank result means that nothing on the mask lies between them, or that there is no camera yet.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Perception;

/// <summary>Finds what lies between the local player's camera and each registered player.</summary>
public sealed class PlayerVisibilityRaycastJobs : PlayerRaycastBatch
{
    private Transform? _camera;

    public static PlayerVisibilityRaycastJobs? Instance { get; private set; }

    protected override int FramesPerBatch => 2;

    public void SetCamera() =>
        _camera = GameManager.localPlayerAvailable
            ? GameManager.instance.localPlayer.weaponManager.laserBeam.RaycastCameraTransform
            : null;

    /// <summary>
    /// Adds the occludee layer to the authored mask; the shift binds before the or.
    /// </summary>
    protected override void OnCreate() => (Instance, layerMask) = (this, layerMask | 1 << GameLayers.Occludee);

    protected override void OnDestroy() => Instance = null;

    protected override RaycastHit Cast(PlayerManager player)
    {
        // Looks the camera up again whenever it is missing or destroyed, so callers need not call
        // SetCamera first.
        if (!_camera.Exists())
            SetCamera();
        return
            _camera.Exists()
            && Physics.Linecast(_camera.Position, player.raycastTarget.Position, out var hit, layerMask)
            ? hit
            : default;
    }
}
