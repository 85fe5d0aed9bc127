using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Player;

[Pending]
public partial class PlayerManager : ComponentBase
{
    public playercontroller fpsController;
    public WeaponManager weaponManager;
    public PlayerHealth playerHealth;
    public PlayerConfig playerConfig;
    public PlayerCommonData commonData;
    public CameraController? thirdPersonCamera;
    public Transform aimTarget;
    public int playerPrefabId;
    public bool isInWater;
    public bool isNetworkedAi;
    public bool IsAI { get; set; }

    public Action? playerDied;
    public Action? playerRespawned;
    public Action<Vector3>? verticalRotationReceived;
    public PlayerCarInteractionHandler? carInteractionHandler;
    public PlayerBikeInteractionHandler? bikeInteractionHandler;
    public PlayerHelicopterInteractionHandler? helicopterInteractionHandler;
    public PlayerTankInteractionHandler? tankInteractionHandler;
    public PlayerDroneInteractionHandler? droneInteractionHandler;

    public bool IsAlive() => true;

    public bool IsLocalPlayer() => false;

    public void DeathAnimationCompleted() { }

    public void DanceAnimationPuruThayu() { }

    public void ItemPickKariLidhi() { }

    public void ClimbingWallPatyu() { }

    public void PlayerReachedTopPosWhileClimbing() { }

    public void ClimbWallVakhteHathMukyo() { }

    public void HideMeshes(bool hide) { }
}
