using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A pocket drone: its life state, the hand-over of control between the player and the drone, its camera and HUD,
/// the pocket, the blast, and on the clients that do not fly it the pull towards the pilot's last pose. Nobody sits
/// in it: its client made its view, and flies it while its player stands still.
/// </summary>
public sealed partial class DroneController : Script
{
    /// <summary>Above the player's head where a drone comes out of the pocket.</summary>
    public const float LaunchHeight = 2.5f;

    public DroneLifeState currentState = DroneLifeState.InPocket;

    /// <summary>The pick-up zone, active only while the battery is empty.</summary>
    [Authored]
    public SceneObject? droneDetectorCollider;

    /// <summary>The point that the drone camera follows.</summary>
    [Authored]
    public Transform droneRaycastOrigin = null!;

    [Authored]
    public DroneMovement droneMovement = null!;

    [Authored]
    public DroneHealth droneHealth = null!;

    [Authored]
    public DroneBattery droneBattery = null!;

    /// <summary>The drone has blown up; for good.</summary>
    public bool droneBlastThayeluChe;

    /// <summary>At the next launch, put the drone back above the local player.</summary>
    public bool dronePositionResetKarvaniChe;

    /// <summary>The scene's drone camera and the HUD inside vehicles, handed over by the manager.</summary>
    public DroneCameraScript? droneCameraScript;

    public VehicalCanvas? vehicalCanvas;

    /// <summary>The drone blew up: its pilot's handler gives control back.</summary>
    public event Action? droneBlastThayu;

    public Vector3 correctPlayerPos;
    public Quaternion correctPlayerRot = Quaternion.Identity;
    public Vector3 currentVelocity;
    public Vector3 currentAngularVelocity;
    public float updateTime;

    /// <summary>The sticks, pose and velocity captured for the next inputs message.</summary>
    public readonly float[] droneInputArray = new float[4];
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 velocity;

    private DroneControllerMediator? _mediator;
    private PlayerManager? _playerManager;
    private bool _islocalPlayer;
    private bool _isAlive;

    public DroneControllerMediator Mediator => _mediator ??= new DroneControllerMediator(this);

    public bool IsOnline => Mediator.IsOnline;

    public DroneLifeState DroneState => currentState;

    public bool IsMasterClient => Mediator.IsMasterClient;

    /// <summary>This client may fly the drone: online its view is this client's.</summary>
    public bool CanControl => Mediator.CanControl;

    private static GameManager? Game => GameManager.instance.OrNull();

    private static PlayerManager? LocalPlayer => GameManager.localPlayerAvailable ? Game?.LocalPlayer : null;

    private static bool SoundsOn => DataManager.Instance.Gamedata.gameSettings.sfxOn;

    protected override void OnCreate()
    {
        _ = Mediator;
        fireTime = Data.Tuning.CommonDataHolder.Instance.gameCommonData.droneFireInterval;
        droneMovement.velocity = 0f;
        droneMovement.canControl = false;
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        if (droneMovement.rBody.Exists())
            (droneMovement.rBody.Velocity, droneMovement.rBody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        droneBattery.DroneBatteryReset();
    }

    protected override void OnDestroy()
    {
        droneBlastThayu = null;
        droneBattery.BackToPocketDrone();
        if (VehicleKeys.Rides(this))
            VehicleKeys.Leave(this);
    }

    /// <summary>Shows the drone, and on the client that may fly it hands it to the local player.</summary>
    public void RequestStartDrone()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        ResetDronePosition();
        if (LocalPlayer is not { } player || !CanControl || droneMovement.canControl || droneBlastThayeluChe)
            return;
        var hud = UiReferences.InGamePlayUi;
        if (hud.myDrone is null)
            hud.myDrone = this;
        (_playerManager, _islocalPlayer, _isAlive) = (player, player.IsLocalPlayer(), player.IsAlive());
        player.droneInteractionHandler.PlayerToDroneControllerDetected(this, player);
        EnableDroneSounds(SoundsOn);
        player.droneInteractionHandler.HuPlayerDroneControlKaruChu(this);
        currentState = DroneLifeState.Flying;
        SendCurrentState();
    }

    /// <summary>"My driver has come": this client takes control.</summary>
    public void MaroDriverAviGayo()
    {
        if (droneCameraScript is { } camera)
        {
            (camera.dronesToControl, camera.myDrone) = (droneRaycastOrigin, droneMovement);
            camera.SnapBehind();
            camera.SceneObject.SetActive(true);
        }
        droneMovement.canControl = true;
        droneBattery.isLocalPlayerControlls = true;
        VehicleKeys.Board(this, KeyUse.Drone, drives: true);
        if (vehicalCanvas.OrNull() is { } canvas)
        {
            canvas.SceneObject.SetActive(true);
            canvas.EnableDriveUi(carBike: false, helicopter: false, tank: false, drone: true);
            canvas.backToPocketAction = BackToPocketAction;
            canvas.droneBlastAction = droneHealth.DroneHealthZero;
            canvas.EnableDroneFireButton(HasGun);
            canvas.SetDroneBulletCountText(droneTotelBulletCount);
        }
        bl_MiniMap.Instance.OrNull()?.SetTarget(Transform);
        if (IsOnline)
            RequestOwnership();
        EnableDroneSounds(SoundsOn);
        droneBattery.DroneStart(droneMovement.canControl);
        SendBatteryPower(droneBattery.batteryTotalSeconds);
    }

    /// <summary>"I, the local player, stop controlling the drone": it stays where it hovers, its battery counting.</summary>
    public void HuLocalPlayerDroneControllerBandhaKaruChu()
    {
        if (LocalPlayer is { } player)
            player.droneInteractionHandler.HuLocalPlayerDroneToPlayerControlKaruChu(this);
        droneCameraScript?.SceneObject.SetActive(false);
        VehicleKeys.Leave(this);
        if (vehicalCanvas.OrNull() is { } canvas)
        {
            canvas.SceneObject.SetActive(false);
            canvas.EnableDriveUi(carBike: false, helicopter: false, tank: false, drone: false);
            (canvas.backToPocketAction, canvas.droneBlastAction) = (null, null);
            canvas.EnableDroneFireButton(false);
            canvas.EnableBackToPocketButton(false);
        }
        if (LocalPlayer is { } local)
            bl_MiniMap.Instance.OrNull()?.SetTarget(local.Transform);
        var secondsLeft = droneBattery.isDroneHaveBattery ? Math.Max(droneBattery.SecondsLeft, 0) : 0;
        ResetDroneInputs();
        (droneBattery._isDroneBusy, droneBattery._isDroneBackToPlayerController) = (false, true);
        // The seconds left now, not those at the launch: each exit would refund the flight.
        SendBatteryPower(secondsLeft);
        droneMovement.canControl = false;
        droneMovement.velocity = 0f;
        droneMovement.ResetInputArray();
    }

    /// <summary>"The player who is not local stops flying the drone".</summary>
    public void HuNonLocalPlayerDroneToPlayerControlKaruChu()
    {
        ResetDroneInputs();
        droneMovement.canControl = false;
        droneMovement.velocity = 0f;
        droneMovement.ResetInputArray();
    }

    /// <summary>Into the pocket: control comes back, the battery keeps what is left and starts filling.</summary>
    public void BackToPocketAction()
    {
        if (LocalPlayer is not { } player)
            return;
        player.droneInteractionHandler.DroneMathiPlayerController();
        UiReferences.InGamePlayUi.DisableDronePick();
        dronePositionResetKarvaniChe = true;
        droneBattery.BackToPocketDrone();
        currentState = DroneLifeState.InPocket;
        SendCurrentState();
        SceneObject.SetActive(false);
    }

    /// <summary>Its pilot died: into the pocket, and the others are told to stop showing it.</summary>
    public void OnPlayerDied()
    {
        dronePositionResetKarvaniChe = true;
        droneBattery.BackToPocketDrone();
        currentState = DroneLifeState.InPocket;
        SendCurrentState();
        SceneObject.SetActive(false);
    }

    public void ResetDroneInputs()
    {
        var movement = droneMovement;
        (movement.moveHoriInput, movement.moveVertInput, movement.rotationHoriInput, movement.rotationVertInput) = (
            0f,
            0f,
            0f,
            0f
        );
        movement.SetDirections();
        if (movement.rBody.Exists())
            (movement.rBody.Velocity, movement.rBody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        (currentVelocity, currentAngularVelocity) = (Vector3.Zero, Vector3.Zero);
        movement.velocity = 0f;
    }

    public void ResetDronePosition()
    {
        if (!dronePositionResetKarvaniChe || LocalPlayer is not { } player)
            return;
        dronePositionResetKarvaniChe = false;
        Transform.SetPose(player.Transform.Position + new Vector3(0f, LaunchHeight, 0f), player.Transform.Rotation);
        if (droneMovement.rBody.Exists())
            (droneMovement.rBody.Position, droneMovement.rBody.Rotation) = (Transform.Position, Transform.Rotation);
        droneMovement.currentYRotation = Transform.Angles.Y;
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
    }

    public void EnableDroneSounds(bool enable) => droneMovement.EnableDroneSounds(enable);

    public void SendDroneState(DroneLifeState state) => Mediator.SendDroneState(state);

    public void SendCurrentState() => SendDroneState(currentState);

    public void SendDroneStateToPlayer(int actor, DroneLifeState state) =>
        Mediator.SendDroneStateToPlayer(actor, state);

    public void SendCurrentStateToPlayer(int actor) => SendDroneStateToPlayer(actor, currentState);

    public void SetViewId(int viewId) => Mediator.SetViewId(viewId);

    public void RequestOwnership() => Mediator.RequestOwnership();

    /// <summary>Another client's word of the drone's state: it shows the drone only while it flies.</summary>
    public void ReceiveDroneState(DroneLifeState state)
    {
        if (!Enum.IsDefined(state))
            return;
        currentState = state;
        if (CanControl)
            return;
        SceneObject.SetActive(state == DroneLifeState.Flying);
    }

    /// <summary>Only while this client flies it: tells everyone the battery's seconds.</summary>
    public void SendBatteryPower(int seconds)
    {
        if (droneMovement.canControl)
            Mediator.SendBatteryPower(seconds);
    }

    public void ReceiveBatteryPower(int seconds) => droneBattery.ReceiveSeconds(seconds);

    /// <summary>Offline the new health itself; online a hit's damage, or 0 to destroy, for the room's master.</summary>
    public void SendDroneHealth(float health) => Mediator.SendDroneHealth(health);

    public void ReceiveDroneHealth(float health)
    {
        if (float.IsNaN(health))
            return;
        droneHealth._health = MathF.Min(health, droneHealth._maxHealth);
        droneHealth.HealthChanged();
    }

    public void SendDroneBlastThaiGayu() => Mediator.SendDroneBlastThaiGayu();

    /// <summary>The blast, once: the pilot gets control back, and the HUD forgets this drone if it was its own.</summary>
    public void ReceivedDroneBlastThaiGayu()
    {
        if (droneBlastThayeluChe)
            return;
        droneBlastThayeluChe = true;
        droneHealth.fireParticale?.SetActive(false);
        droneBlastThayu?.Invoke();
        droneHealth.ExplodeDrone();
        if (CanControl && UiReferences.InGamePlayUi.OrNull() is { } hud)
        {
            if (hud.myDrone == this)
                hud.myDrone = null;
            hud.DisableDronePick();
        }
        SceneObject.SetActive(false);
    }

    /// <summary>"The master has changed": the drone's state is applied again.</summary>
    public void MasterClientBadlayo()
    {
        switch (currentState)
        {
            case DroneLifeState.Flying:
                if (CanControl)
                    RequestStartDrone();
                SceneObject.SetActive(true);
                break;
            case DroneLifeState.InPocket:
                if (CanControl)
                    BackToPocketAction();
                SceneObject.SetActive(false);
                break;
            case DroneLifeState.Blasted:
                if (CanControl)
                {
                    droneBlastThayeluChe = true;
                    if (UiReferences.InGamePlayUi.myDrone == this)
                        UiReferences.InGamePlayUi.myDrone = null;
                }
                SceneObject.SetActive(false);
                break;
        }
    }

    public void OnDroneBlastThayu() => droneBlastThayu?.Invoke();

    /// <summary>The local player walks up to a drone whose battery is empty: the HUD offers to pick it up.</summary>
    public void OnZoneEnterMethod(Collider other)
    {
        if (
            other.SceneObject.Layer == GameLayers.Player
            && other.SceneObject.Tag == GameTags.PlayerBody
            && CanControl
            && !droneBlastThayeluChe
            && !droneBattery.isDroneHaveBattery
            && other.SceneObject.GetInParent<PlayerManager>() is { } walker
            && walker == LocalPlayer
        )
            UiReferences.InGamePlayUi.EnableDronePick(BackToPocketAction);
    }

    public void OnZoneExitMethod(Collider other)
    {
        if (other.SceneObject.Layer == GameLayers.Player && other.SceneObject.Tag == GameTags.PlayerBody)
            UiReferences.InGamePlayUi.DisableDronePick();
    }
}
