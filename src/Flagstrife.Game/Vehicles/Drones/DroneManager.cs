using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Net;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// Makes the match's drones. A player's first press of the drone key sends a new drone's view id and place to every
/// client, which makes it from the template, hands it the drone camera and the HUD's drone controls, and half a second
/// later starts it: on the maker's client that hands it to his player.
/// </summary>
public sealed class DroneManager : Script
{
    private const float StartDelay = 0.5f;

    [Authored]
    public Template droneObjectPrefab = null!;

    [Authored]
    public DroneCameraScript? droneCameraScript;

    [Authored]
    public VehicalCanvas? vehicalCanvas;

    private readonly List<int> _droneViewIds = [];
    private readonly List<DroneController> _droneNetworkManagers = [];

    public static DroneManager? Instance => _instance.Value;

    private static readonly SceneSlot<DroneManager> _instance = new();

    public DroneManagerMediator Mediator { get; private set; } = null!;

    public IReadOnlyList<DroneController> Drones => _droneNetworkManagers;

    public bool IsServer => Mediator.IsServer;

    protected override void OnCreate()
    {
        if (_instance.Value is not null)
            return;
        _instance.Value = this;
        Mediator = new DroneManagerMediator(this);
    }

    /// <summary>The HUD offers the drone button while the match has a drone manager.</summary>
    protected override void OnStart()
    {
        if (_instance.Value == this)
            UiReferences.InGamePlayUi.OrNull()?.OfferDrones(true);
    }

    protected override void OnDestroy()
    {
        if (_instance.Value != this)
            return;
        _instance.Value = null;
        UiReferences.InGamePlayUi.OrNull()?.OfferDrones(false);
    }

    /// <summary>A new drone, 2.5 above the given place.</summary>
    public void CreateNewDrone(Vector3 expectedPosition, Quaternion rotation) =>
        Mediator.SendSpawnDrone(
            Mediator.GetNewViewId(),
            expectedPosition + new Vector3(0f, DroneController.LaunchHeight, 0f),
            rotation
        );

    public int GetNewViewId() => Mediator.GetNewViewId();

    /// <summary>A repeated spawn is ignored.</summary>
    public void ReceivedSpawnDrone(int viewId, Vector3 spawnPos, Quaternion rotation)
    {
        if (_droneViewIds.Contains(viewId))
            return;
        _droneViewIds.Add(viewId);
        var drone = droneObjectPrefab.Spawn(spawnPos, Quaternion.Identity).Require<DroneController>();
        drone.Transform.LocalScale = Vector3.One;
        drone.Transform.Rotation = rotation;
        drone.droneMovement.currentYRotation = drone.Transform.Angles.Y;
        drone.correctPlayerRot = rotation;
        drone.SetViewId(viewId);
        (drone.vehicalCanvas, drone.droneCameraScript) = (
            vehicalCanvas ?? UiReferences.InGamePlayUi.OrNull()?.vehicalCanvas,
            droneCameraScript
        );
        CallLater(() => ReceivedSpawnDroneLateAction(drone), StartDelay);
        if (!_droneNetworkManagers.Contains(drone))
            _droneNetworkManagers.Add(drone);
    }

    public static void ReceivedSpawnDroneLateAction(DroneController drone)
    {
        if (drone.Exists())
            drone.RequestStartDrone();
    }

    /// <summary>"The master has changed": every drone applies its state again.</summary>
    public void MasterClientBadlayo()
    {
        foreach (var drone in _droneNetworkManagers)
            if (drone.Exists())
                drone.MasterClientBadlayo();
    }

    public void SendCurrentStateOfAllDrones()
    {
        foreach (var drone in _droneNetworkManagers)
            if (drone.Exists())
                drone.SendCurrentState();
    }

    public void SendCurrentStateOfAllDronesToPlayer(int actor)
    {
        foreach (var drone in _droneNetworkManagers)
            if (drone.Exists())
                drone.SendCurrentStateToPlayer(actor);
    }
}

/// <summary>Joins the drone manager to its twin. Offline a spawn loops straight back, with ids 1, 2, 3 …</summary>
public sealed class DroneManagerMediator(DroneManager manager) : MediatorBase<DroneManager, DroneManagerNet>(manager)
{
    private int _offlineViewId;

    public bool IsServer => IsOffline || Twin is { IsServer: true };

    public int GetNewViewId() => Twin?.GetNewViewId() ?? ++_offlineViewId;

    public void SendSpawnDrone(int viewId, Vector3 position, Quaternion rotation)
    {
        if (IsOffline)
            Logic.ReceivedSpawnDrone(viewId, position, rotation);
        else
            Twin?.SendSpawnDrone(viewId, position, rotation);
    }
}
