using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera.Effects;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// What every driven vehicle's hub shares, whatever its kind: the driver's seat and the passengers', the requests
/// for them and the master's grants, getting in and out, the sink event that throws the riders out, sinking and the
/// blast, and the relays of health and fuel. A kind adds its physics, camera and stream, and the handler of its
/// players.
/// </summary>
public abstract partial class VehicleHub : ComponentBase, IVehicle
{
    /// <summary>The entry zone exists only at this speed or slower.</summary>
    private const float ZoneSpeed = 10f;

    [Authored]
    public Transform driverPos = null!;

    [Authored]
    public Transform driverExitRaycastPosition = null!;

    /// <summary>Holds the entry detector and its trigger zone.</summary>
    [Authored]
    public SceneObject vehicalDetectorCollider = null!;

    /// <summary>The layers that the exit probes meet.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    /// <summary>"The vehicle has sunk": it sank or blew up.</summary>
    public bool vehicalDubeluChe;

    /// <summary>"The car sank": raised when it sinks or explodes, for the players seated in it.</summary>
    public Action? gadiDubiGai;

    /// <summary>The driver's player id, or -1.</summary>
    public int lastDriverId = VehicleSeat.Free;

    /// <summary>Set when the vehicle sinks or explodes: leaving players are then put straight up.</summary>
    public bool isExitFromWaterExit;

    private bool _collidersActive;

    public abstract int VehicleId { get; }
    public int VehicleGridId { get; set; }
    public abstract IReadOnlyList<MeshRenderer> Renderers { get; }
    public abstract IReadOnlyList<MeshRenderer> MeshesFilters { get; }
    public Action<Transform, bool>? ChangingPosition { get; set; }
    public IVisiblyDetectable? VisiblyDetectable { get; set; }
    public Action<bool>? VehicleChaluThayu { get; set; }
    public Action<Transform, int>? VehicleDestroyed { get; set; }

    public abstract void SetFollowCamera(bool enable);

    /// <summary>Offline the client is its own master.</summary>
    public bool IsMasterClient => Twin is null || Online.IsMaster;

    /// <summary>The passenger seats, in seat order.</summary>
    public abstract IReadOnlyList<VehicleSeat> Seats { get; }

    /// <summary>The vehicle's network twin; null offline.</summary>
    protected abstract VehicleTwin? Twin { get; }

    /// <summary>The handler of this kind of vehicle that the player has.</summary>
    protected abstract SeatedVehicleHandler HandlerOf(PlayerManager player);

    /// <summary>The speed that the entry zone and the seat offers go by.</summary>
    protected abstract float Speed { get; }

    /// <summary>How fast the vehicle goes, in metres a second, as a player that it hits feels it.</summary>
    public float CurrentSpeed => Speed;

    /// <summary>The kind, by which the vehicle's run-overs and wreck are reckoned.</summary>
    public abstract VehicleType Kind { get; }

    /// <summary>This client drives the vehicle.</summary>
    protected abstract bool CanControl { get; set; }

    /// <summary>The vehicle's health; null for one that nothing can hurt.</summary>
    public abstract CarHealth? Health { get; }

    /// <summary>The vehicle's fuel; null for one that never runs dry.</summary>
    public abstract CarFuelTimer? Fuel { get; }

    /// <summary>Zeroes the inputs and velocities, and takes the present pose as the last received one.</summary>
    protected abstract void ResetInputs();

    /// <summary>Makes the vehicle drivable for a driver on this client, or, with false, parks it again.</summary>
    protected abstract void SetDriven(bool driven);

    /// <summary>What the local driver's client starts on taking the controls (sound, the drive's distance).</summary>
    protected virtual void OnLocalDriverSeated() { }

    /// <summary>What the local driver's client stops on leaving the controls.</summary>
    protected virtual void OnLocalDriverLeft() { }

    /// <summary>The kind's own look and stop of a blast: burnt body, brakes, engine sound, wheels.</summary>
    protected virtual void OnBlast() { }

    /// <summary>The HUD inside a vehicle; null before the match's HUD exists.</summary>
    public static VehicalCanvas? vehicalCanvas => UiReferences.InGamePlayUi.OrNull()?.vehicalCanvas.OrNull();

    /// <summary>Shows the local player's controls in this vehicle: the drive controls for its driver.</summary>
    protected virtual void ShowDriveUi(VehicalCanvas canvas, bool driver)
    {
        canvas.EnableDriveUi(carBike: driver, helicopter: false, tank: false, drone: false);
        canvas.EnableRotationDragPadUi(true);
    }

    /// <summary>Takes the controls of this vehicle's kind away as the local player leaves it.</summary>
    protected virtual void HideDriveUi(VehicalCanvas canvas)
    {
        canvas.EnableDriveUi(carBike: false, helicopter: false, tank: false, drone: false);
        canvas.EnableRotationDragPadUi(false);
        canvas.ResetCarSeatsColor();
    }

    /// <summary>The seat map as its driver sees it, on this kind's panel.</summary>
    protected virtual void DrawDriverSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingDriverPositionInCar(localDriver, lastDriverId, localSeat, Seats);

    /// <summary>The seat map as a passenger sees it, on this kind's panel.</summary>
    protected virtual void DrawPassengerSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingPassangerPositionInCar(localDriver, lastDriverId, localSeat, localSeat, Seats);

    /// <summary>What shows the vehicle's minimap icon near the local player; none on a kind without an icon.</summary>
    protected virtual VehicleMinimapsItemsController? MinimapController => null;

    /// <summary>The vehicle's icon on the minimap.</summary>
    protected virtual bl_MiniMapItem? MinimapIcon => null;

    /// <summary>
    /// Turns the vehicle's icon into a marker on the ring around the player's arrow, placed anew at the game-wide
    /// interval, as the vehicle is made and as the local player leaves it.
    /// </summary>
    protected void ClampMinimapIcon() =>
        MinimapIcon
            .OrNull()
            ?.ClampIcon(
                MinimapIconType.SimpleClamped,
                atInterval: true,
                CommonDataHolder.Instance.gameCommonData.clampedIconUpdateInterval
            );

    /// <summary>Switches the vehicle's minimap icon rule on or off; off hides the icon at once.</summary>
    public void SetMinimapShown(bool shown)
    {
        if (MinimapController.OrNull() is { } controller)
            controller.Enabled = shown;
        if (!shown && MinimapIcon.OrNull() is { graphicAvailable: true } icon)
            icon.HideItem();
    }

    /// <summary>The minimap shows a vehicle that someone else drives, while the local player is not aboard.</summary>
    public void RefreshMinimap() =>
        SetMinimapShown(ShuGadiMaDriverChe && !IsLocalPlayerAsDriver && !IsLocalPlayerAsPassanger);

    /// <summary>Draws the seat map anew for the local player, when he sits in this vehicle.</summary>
    public void RedrawSeatMap()
    {
        if (vehicalCanvas is not { } canvas || LocalPlayer is not { } me || HandlerOf(me) is not { Seated: true } mine)
            return;
        if (mine.Vehicle != this)
            return;
        if (mine.mySeatId == VehicleSeat.Free)
            DrawDriverSeats(canvas, localDriver: true, VehicleSeat.Free);
        else
            DrawPassengerSeats(canvas, localDriver: false, mine.mySeatId);
    }

    /// <summary>The entry zone exists only while the vehicle is slow.</summary>
    protected override void OnLateFrame()
    {
        var slow = Speed <= ZoneSpeed;
        if (slow == _collidersActive)
            return;
        _collidersActive = slow;
        vehicalDetectorCollider.SetActive(slow);
    }

    /// <summary>The kind parks itself as it is made; every kind's icon is then clamped.</summary>
    protected sealed override void OnCreate()
    {
        OnVehicleCreate();
        ClampMinimapIcon();
    }

    /// <summary>Makes the kind's vehicle stand parked, its controller off and the hub disabled until a driver comes.</summary>
    protected abstract void OnVehicleCreate();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_collidersActive)
            this.InvokeActionCancelOnDestroy(OnLateFrame, 1f);
        // The HUD's entry buttons are shared by every vehicle: one that goes out of play, is left by its driver or is
        // wrecked far away must not take back the seats that the car at hand offers.
        if (_uiShown)
            DisableCarEntryButtons();
        vehicalDetectorCollider.SetActive(true);
        RearmZone();
    }

    protected override void OnDestroy()
    {
        gadiDubiGai = null;
        ChangingPosition = null;
    }

    /// <summary>
    /// Tries to put a leaving player at an exit probe: fails where anything but the vehicle itself stands in the way.
    /// </summary>
    public bool CheckRayCast(Transform player, Transform probe)
    {
        var height = probe.LocalPosition.Y;
        var point = ExitPoint(probe);
        var halfExtents = new Vector3(height / 4f, height / 2f, height / 4f);
        foreach (var collider in Physics.OverlapBox(point, halfExtents, Quaternion.Identity, mask, triggers: false))
            if (collider.Transform.Root != Transform.Root)
                return false;
        player.Position = Physics.Raycast(point, Vector3.Down, out var hit, ExitGroundReach, mask, false)
            ? hit.Point
            : NoGroundBelow(point);
        var forward = Transform.Forward.WithY(0f);
        if (forward.LengthSquared() > 0f)
            player.Rotation = Quaternion.Look(Vector3.Normalize(forward));
        return true;
    }

    /// <summary>
    /// Where an exit probe looks for room: the probe itself, or on a vehicle that lies on its roof, as high above the
    /// vehicle's base as the probe stands on it. Turned over, the probe would lie below the base, in the ground on
    /// which the roof rests, and the ground would block every way out.
    /// </summary>
    private Vector3 ExitPoint(Transform probe) =>
        Transform.Up.Y < 0f ? probe.Position with { Y = Transform.Position.Y + probe.LocalPosition.Y } : probe.Position;

    /// <summary>How far below an exit probe the ground is looked for.</summary>
    protected virtual float ExitGroundReach => float.PositiveInfinity;

    /// <summary>Where a leaving player stands when no ground lies below the exit probe.</summary>
    protected virtual Vector3 NoGroundBelow(Vector3 probe) => probe - Vector3.Up;

    /// <summary>A vehicle with no fuel component always has fuel.</summary>
    protected bool HasFuel => Fuel?.isCarHaveFuel ?? true;

    /// <summary>Fills the tank, as a fuel can does.</summary>
    public void RefillCarFuel() => Fuel?.FuelRefilling(CarFuelTimer.FullTank);

    /// <summary>Tells everyone how much fuel is left, from the driver's client alone.</summary>
    public void SendFuel()
    {
        if (Twin is { } net && CanControl && Fuel is { } fuel)
            net.SendFuel(fuel.fuelTotalSeconds);
    }

    public void ReceiveFuel(int seconds) => Fuel?.ReceiveFuel(seconds);
}
