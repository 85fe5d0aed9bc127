/*
 * Gives callers the members of a player camera with empty bodies, so the calls return at once and
 * change nothing. Asking for a new spectator target yields null, so a caller must cope with having
 * nobody to watch. No method here raises deadCameraEffectCompleted, so nothing may wait for it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraController : ComponentBase
{
    public void Crouching(bool start) { }

    public void Proning(bool start) { }

    public VirtualCamera playerCamera;
    public ThirdPersonCameraControl? tpsControl;
    public event Action? deadCameraEffectCompleted;

    public void Initialize() { }

    public void EnableCamera(bool enable) { }

    public void MinimapIconNotNeeded() { }

    public void ShowMinimapIcon(bool show) { }

    public void Swimming(bool start) { }

    public void OnPlayerRespawn() { }

    public PlayerManager? ChangeSpectatorCameraTargetPlayer() => null;

    public void StartDeadEffect(
        Transform target,
        float time,
        bool isPlayerKnockedOut,
        bool isDeadEffect,
        float forward,
        float upValue,
        float rightValue,
        float lookHeight
    ) { }

    public void EyeModePointerDown() { }

    public void EyeModePointerUp() { }
}
