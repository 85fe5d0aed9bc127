using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Aiming;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>
/// The local player's aim ray, cast each frame through the centre of the screen. The next shot lands on its hit,
/// and it colours the crosshair.
/// </summary>
public sealed partial class LaserBeam : ComponentBase
{
    private const float CrosshairSize = 25f;
    private static readonly Color EnemyColor = new(1f, 0f, 0f, 1f);

    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public int maskForOpponentDetectingRaycast;

    [Authored]
    public RectTransform? crossHairRectTransform;

    /// <summary>The current weapon's range in metres, for the kinds that set one.</summary>
    public float range;

    /// <summary>The current weapon's spread. The aim ray itself has none.</summary>
    public float inAccuracy;

    /// <summary>The last ray cast.</summary>
    public Ray ray;

    public RaycastHit hitForFire;

    /// <summary><see cref="hitForFire"/> is from this frame.</summary>
    public bool raycastHitObject;

    /// <summary>The last ray fell on a player whom this one may shoot, and the crosshair is red.</summary>
    public bool isEnemyUnderCrosshair;

    /// <summary>Null until the match has started, and for every other player.</summary>
    public SceneCamera? raycastCamera;

    private bool _isHiddenByMap;

    public event Action<SceneCamera>? raycastCameraChanged;

    /// <summary>Raised to have the ray switched back on (<see cref="LaserEnabler"/>).</summary>
    public Action? scriptDisable;

    public Transform? RaycastCameraTransform => raycastCamera?.Transform;

    /// <summary>The laser sight of the gun in hand.</summary>
    public Transform? Line { get; set; }

    /// <summary>The player's setting: a gun fires by itself at an enemy under the crosshair.</summary>
    public bool IsAutoFireOn { get; private set; } = true;

    public static Ray CentreRay(SceneCamera camera) => camera.ViewportPointToRay(new Vector2(0.5f));

    /// <param name="allow">Casts even for a dead player.</param>
    public void ShootRay(bool allow)
    {
        if (
            !UpdateManager.insideGameplay
            || !(allow || (playerManager.IsLocalPlayer() && playerManager.IsAlive()))
            || SceneCamera.Main is not { } camera
        )
            return;
        ray = CentreRay(camera);
        raycastHitObject = Physics.Raycast(
            ray,
            out hitForFire,
            range + raycastfire.ExtraReach,
            maskForOpponentDetectingRaycast
        );
        var target = raycastHitObject ? PlayerUnderCrosshair() : null;
        var isEnemy = target is not null && playerManager.playerAbilityParameters.CanFire(playerManager, target);
        isEnemyUnderCrosshair = isEnemy;
        playerManager.crosshairController?.ChangeCrosshairColor(isEnemy ? EnemyColor : CrosshairColors.Chosen);
        if (target is not null)
            playerManager.PlayerPakdayo(target);
    }

    public void ResetFireRaycastHit() => hitForFire = default;

    /// <summary>The big map, while it hides the crosshair, blocks every change.</summary>
    public void EnableAimCrossHair(bool enable)
    {
        if (!_isHiddenByMap)
            crossHairRectTransform.OrNull()?.SceneObject.SetActive(enable && playerManager.IsLocalPlayer());
    }

    public void OnPlayerDied() => EnableAimCrossHair(false);

    /// <summary>A respawn that starts with a jump leaves the crosshair to the landing.</summary>
    public void OnPlayerRespawned() => EnableAimCrossHair(!IsInTheAir);

    /// <summary>The weapon is put away for a fall, and there is nothing to aim.</summary>
    private bool IsInTheAir => playerManager.parachuteController.OrNull()?.IsInTheAir == true;

    public void OnMinimapSwitched(bool worldMapClosed)
    {
        if (worldMapClosed && _isHiddenByMap)
        {
            _isHiddenByMap = false;
            // Opened before a death, the map may close in the respawn's fall; or in a car, which has no aim.
            EnableAimCrossHair(!IsInTheAir && !playerManager.carInteractionHandler.drivingCar);
        }
        else if (!worldMapClosed && crossHairRectTransform is { SceneObject.ActiveSelf: true })
        {
            EnableAimCrossHair(false);
            _isHiddenByMap = true;
        }
    }

    public void AutoFirePropertyChanged() => IsAutoFireOn = SettingsStore.GetInt(Constants.AutoFire) == 0;

    public void EnableLaser(bool isEnable) => Line.OrNull()?.SceneObject.SetActive(isEnable);

    protected override void OnCreate() => crossHairRectTransform?.SizeDelta = new Vector2(CrosshairSize);

    protected override void OnStart() => StartRoutine(FindCamera());

    protected override void OnDestroy() => GameManager.cameraModeChanged -= OnCameraModeChanged;

    /// <summary>The cameras move in their late hooks, and the ray must follow them.</summary>
    public override int Order => 1000;

    protected override void OnDisable()
    {
        base.OnDisable();
        raycastHitObject = isEnemyUnderCrosshair = false;
    }

    protected override void OnLateFrame()
    {
        raycastHitObject = isEnemyUnderCrosshair = false;
        if (
            raycastCamera is not null
            && !playerManager.IsDriving
            && !playerManager.droneInteractionHandler.isDroneDrive
        )
            ShootRay(false);
    }

    private PlayerManager? PlayerUnderCrosshair()
    {
        var root = hitForFire.Transform.Root;
        return playerManager.HasLaserHitTarget(root.SceneObject, false) ? root.Get<PlayerManager>() : null;
    }

    private void OnCameraModeChanged()
    {
        // A death changes the camera too.
        if (!playerManager.IsDriving && playerManager.IsAlive() && !IsInTheAir)
            EnableAimCrossHair(true);
    }

    private IEnumerator<Wait> FindCamera()
    {
        yield return Wait.Frames(2);
        yield return Wait.Until(() => GameManager.instance.Exists() && SceneCamera.Main is not null);
        if (!playerManager.IsLocalPlayer() || SceneCamera.Main is not { } camera)
            yield break;
        GameManager.cameraModeChanged += OnCameraModeChanged;
        AutoFirePropertyChanged();
        raycastCamera = camera;
        Get<PlayerManager>()?.playerUiManager?.damageHud?.playerTransform = camera.Transform;
        raycastCameraChanged?.Invoke(camera);
    }
}
