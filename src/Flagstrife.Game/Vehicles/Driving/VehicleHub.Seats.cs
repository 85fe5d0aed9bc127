using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

// The driver's seat and the passengers', alike for every kind. A press asks the room's master for a seat; its answer, broadcast to all,
// seats the player on every client. A player's own client lets him out at once and tells the others.
public abstract partial class VehicleHub
{
    /// <summary>A swimming player is seated this long after his grant, once he has stopped swimming.</summary>
    private const float SwimmerSeatDelay = 0.25f;

    /// <summary>No seat is offered while the car moves faster.</summary>
    private const float EntrySpeed = 9f;

    private const float StraightUpExit = 5f;

    private readonly object _driverLockObj = new();
    private readonly object _passengerLockObj = new();
    private bool _uiShown;

    /// <summary>Seconds within which the master's answer to a seat request comes; the buttons stay away meanwhile.</summary>
    private const float AnswerWait = 2f;

    /// <summary>The shared clock's time of this client's last seat request.</summary>
    private float _askedAt = float.MinValue;

    // The local player has asked for the wheel since he last took it: the word that he drives comes only then. A
    // driver's client repeats who drives for those who came later and hears its own words back, so a word of his own
    // that was on its way as he got out would otherwise seat him again until his leaving came back too.
    private bool _wheelAsked;

    protected static PlayerManager? LocalPlayer => GameManager.instance.OrNull()?.localPlayer.OrNull();

    private static bool CanAsk =>
        (Online.IsConnected && Online.InRoom) || GameModeManager.Instance.OrNull() is { isOfflineCampaignMode: true };

    private static bool IsPlaying => GameManager.gameState == GameState.Playing;

    public bool ShuGadiMaDriverChe => lastDriverId != VehicleSeat.Free;

    public bool IsLocalPlayerAsDriver => LocalPlayer is { } me && lastDriverId == me.playerId.Id;

    public bool IsLocalPlayerAsPassanger =>
        LocalPlayer is { } me && Seats.Any(seat => seat.passengerId == me.playerId.Id);

    public bool AnyPassangerInCar => Seats.Any(seat => !seat.IsFree);

    public bool IsCarEmpty => !ShuGadiMaDriverChe && !AnyPassangerInCar;

    /// <summary>The first free seat's index, or -1.</summary>
    public int AvailableSeatNumber => IndexOf(seat => seat.IsFree);

    /// <summary>The index of the seat with this id, or -1.</summary>
    public int GetSeatIndexFromSeatId(int seatId) => IndexOf(seat => seat.seatId == seatId);

    private int IndexOf(Func<VehicleSeat, bool> match)
    {
        for (var index = 0; index < Seats.Count; index++)
            if (match(Seats[index]))
                return index;
        return -1;
    }

    public void OnZoneEnterMethod(Collider other)
    {
        var ridden = LocalPlayer?.RiddenVehicle;
        if (
            vehicalDubeluChe
            || !IsPlaying
            || !CanAsk
            || LocalPlayer is { } me && HandlerOf(me).KnockedDown
            || Speed > EntrySpeed
            || !IsLocalBody(other)
            // A rider is offered no other vehicle's seats; in his own, only the wheel, when nobody holds it.
            || ridden is not null && ridden != this
        )
            return;
        var hud = UiReferences.InGamePlayUi;
        if (!ShuGadiMaDriverChe)
            hud.EnableCarDriverEntry(RequestDriverSeat, this);
        if (ridden is null && AvailableSeatNumber != -1)
            hud.EnableCarPassengerEntry(RequestPassangerSeat);
        _uiShown = true;
    }

    /// <summary>
    /// The local player's body stays in the zone: the seats are offered again when nothing is offered, as after the
    /// HUD reset itself while a screen was open, or another vehicle's zone that he left took the buttons back, on the
    /// terms of entering. The prompt shows whenever he stands close enough to board.
    /// </summary>
    public void OnZoneStayMethod(Collider other)
    {
        if (
            IsLocalBody(other)
            && UpdateManager.currentTime - _askedAt > AnswerWait
            && UiReferences.InGamePlayUi.OrNull() is { } hud
            && !hud.OffersASeat
        )
            OnZoneEnterMethod(other);
    }

    public void OnZoneExitMethod(Collider other)
    {
        if (!vehicalDubeluChe && _uiShown && IsLocalBody(other))
            DisableCarEntryButtons();
    }

    public void DisableCarEntryButtons()
    {
        _uiShown = false;
        if (UiReferences.InGamePlayUi.OrNull() is not { } hud)
            return;
        hud.DisableCarDriverEntry();
        hud.DisableCarPassengerEntry();
    }

    public void RequestDriverSeat()
    {
        if (LocalPlayer is not { } me)
            return;
        if (!ShuGadiMaDriverChe && CanAsk)
        {
            (_wheelAsked, _askedAt) = (true, UpdateManager.currentTime);
            SendCarDriverSeatRequest(me.playerId.Id);
        }
        DisableCarEntryButtons();
    }

    public void RequestPassangerSeat()
    {
        var seat = AvailableSeatNumber;
        if (LocalPlayer is not { } me || seat == -1 || !CanAsk)
            return;
        _askedAt = UpdateManager.currentTime;
        SendCarPassengerSeatRequest(me.playerId.Id, seat);
        DisableCarEntryButtons();
    }

    /// <summary>Asks for the wheel for a player of this client's, a bot's as well as its own.</summary>
    public void SendCarDriverSeatRequest(int driverId)
    {
        if (Twin is { } net)
            net.SendCarDriverSeatRequest(driverId);
        else
            DriverSeatRequestInMasterClient(driverId);
    }

    public void SendCarPassengerSeatRequest(int passengerId, int seatIndex)
    {
        if (Twin is { } net)
            net.SendCarPassengerSeatRequest(passengerId, seatIndex);
        else
            PassengerSeatRequestInMasterClient(passengerId, seatIndex);
    }

    /// <summary>
    /// The master's decision on the wheel, by the match server's own rule: a free one goes to whoever asks, a passenger
    /// of this vehicle too, who leaves his seat for it first. The answer goes to everyone.
    /// </summary>
    public void DriverSeatRequestInMasterClient(int driverId)
    {
        lock (_driverLockObj)
        {
            if (VehicleSeats.GrantDriver(SeatRecord(), driverId) is not { } granted)
                return;
            if (Twin is { } net)
                net.SendCurrentDriverId(granted);
            else
            {
                if (
                    FindHandler(granted) is { Seated: true, mySeatId: not VehicleSeat.Free } rider
                    && rider.Vehicle == this
                )
                    rider.PassengerNeGadiMathiUtaro(rider.mySeatId);
                AaCarMaDriverBeso(granted);
                MaroDriver(granted);
            }
        }
    }

    /// <summary>Who sits where on this client, as the seat rule reads it.</summary>
    private SeatTable SeatRecord()
    {
        var table = new SeatTable(Seats.Count);
        table.SetDriver(lastDriverId);
        for (var index = 0; index < Seats.Count; index++)
            table.SetPassenger(Seats[index].passengerId, index);
        return table;
    }

    /// <summary>
    /// The master's decision on a seat, by the match server's own rule: the one asked for when free, else the first
    /// free one, and none for a player who already sits in this vehicle.
    /// </summary>
    public void PassengerSeatRequestInMasterClient(int passengerId, int seatIndex)
    {
        lock (_passengerLockObj)
        {
            if (VehicleSeats.GrantPassenger(SeatRecord(), passengerId, seatIndex) is { } index)
                SendCurrentPassengerId(passengerId, Seats[index].seatId, isElse: true);
        }
    }

    /// <summary>Tells everyone again who drives, for those who came later.</summary>
    public void SendCurrentDriverId()
    {
        if (Twin is { } net && ShuGadiMaDriverChe)
            net.SendCurrentDriverId(lastDriverId);
    }

    public void SendCurrentPassengerId(int passengerId, int seatId, bool isElse)
    {
        if (Twin is { } net)
            net.SendCurrentPassengerId(passengerId, seatId);
        else if (isElse)
            AaCarMaPassengerBeso(passengerId, seatId);
    }

    public void ReceiveCurrentDriverId(int driverId)
    {
        if (!IsPlaying)
            return;
        if (Find(driverId) is { isSwimming: true } swimmer)
        {
            swimmer.SwimTrigger(false);
            this.InvokeActionCancelOnDestroy(ReceiveCarCurrentDriverIdLateAction, driverId, SwimmerSeatDelay);
        }
        else
            ReceiveCarCurrentDriverIdLateAction(driverId);
    }

    public void ReceiveCarCurrentDriverIdLateAction(int driverId)
    {
        if (IsUnaskedWordOfMine(driverId, IsLocalPlayerAsDriver, _wheelAsked))
            return;
        AaCarMaDriverBeso(driverId);
        MaroDriver(driverId);
    }

    /// <summary>A passenger's seat: -1 for the passenger frees it.</summary>
    public void ReceiveCurrentPassengerId(int passengerId, int seatId)
    {
        if (!IsPlaying || GetSeatIndexFromSeatId(seatId) == -1)
            return;
        if (Find(passengerId) is { isSwimming: true } swimmer)
        {
            swimmer.SwimTrigger(false);
            this.InvokeActionCancelOnDestroy(
                () => ReceiveCarCurrentPassengerIdLateAction(passengerId, seatId),
                SwimmerSeatDelay
            );
        }
        else
            ReceiveCarCurrentPassengerIdLateAction(passengerId, seatId);
    }

    public void ReceiveCarCurrentPassengerIdLateAction(int passengerId, int seatId)
    {
        AaCarMaPassengerBeso(passengerId, seatId);
        MaroPassenger(passengerId, GetSeatIndexFromSeatId(seatId));
    }

    /// <summary>
    /// A word that the local player drives this car, when he neither drives it nor has asked to since he last did: the
    /// echo of his own repeat, which left before he got out.
    /// </summary>
    private static bool IsUnaskedWordOfMine(int playerId, bool sitsHere, bool asked) =>
        LocalPlayer is { } me && playerId == me.playerId.Id && !sitsHere && !asked;

    /// <summary>"Sit in this car as driver": the local player's own entry.</summary>
    public void AaCarMaDriverBeso(int driverId)
    {
        if (LocalPlayer is not { } me || driverId != me.playerId.Id || ShuGadiMaDriverChe)
            return;
        _wheelAsked = false;
        HandlerOf(me).CarDriverEntryDetected(this, me);
        _uiShown = false;
    }

    /// <summary>"Sit in this car as passenger": the local player's own entry.</summary>
    public void AaCarMaPassengerBeso(int passengerId, int seatId)
    {
        var index = GetSeatIndexFromSeatId(seatId);
        if (LocalPlayer is not { } me || index == -1 || passengerId != me.playerId.Id || !Seats[index].IsFree)
            return;
        var seat = Seats[index];
        HandlerOf(me).CarPassengerEntryDetected(this, me, seat.passengerPos, seat.seatId);
        DisableCarEntryButtons();
    }

    /// <summary>"My driver came": the car's side of the local player taking the wheel.</summary>
    public void MaroDriverAviGayo(int driverId)
    {
        SetFollowCamera(true);
        CanControl = true;
        OnLocalDriverSeated();
        // Only the view's owner may tell its fuel: the server hands the view over before it reads the call behind.
        Twin?.RequestOwnership();
        if (Fuel is { } fuel)
        {
            fuel.isLocalPlayerDriver = true;
            fuel.CarEnter(CanControl);
            SendFuel();
        }
        SetDriven(true);
        if (vehicalCanvas is { } canvas)
        {
            DrawDriverSeats(canvas, localDriver: true, VehicleSeat.Free);
            ShowDriveUi(canvas, driver: true);
        }
    }

    /// <summary>"My passenger came": the car's side of the local player taking a seat.</summary>
    public void MaroPassengerAviGayo(int passengerId, int seatId)
    {
        SetFollowCamera(true);
        CanControl = false;
        if (vehicalCanvas is { } canvas)
        {
            DrawPassengerSeats(canvas, localDriver: false, seatId);
            ShowDriveUi(canvas, driver: false);
        }
        // The gauge beside the seat map would otherwise still read the last vehicle, drone or toy car that this
        // player drove: it shows this one's fuel as its last driver left it.
        UiReferences.InGamePlayUi.OrNull()?.SetCarFuelIndicater(Fuel?.fuelTotalSeconds ?? CarFuelTimer.FullTank);
    }

    /// <summary>"My driver": applies a new driver, or -1 for none, on every client.</summary>
    public void MaroDriver(int driverId)
    {
        if (driverId == VehicleSeat.Free)
        {
            LetDriverOut();
            return;
        }
        if (driverId == lastDriverId)
            return;
        ChangingPosition?.Invoke(Transform, true);
        VehicleChaluThayu?.Invoke(true);
        if (Find(driverId) is not { } driver)
            return;
        lastDriverId = driverId;
        SetDriven(true);
        HandlerOf(driver).HuDriverCarMaBesuChu(this);
        RefreshMinimap();
        Enabled = true;
    }

    /// <summary>"My passenger": applies a passenger, or -1 for none, to the seat at this index on every client.</summary>
    public void MaroPassenger(int passengerId, int index)
    {
        if (index < 0 || index >= Seats.Count)
            return;
        var seat = Seats[index];
        if (passengerId != VehicleSeat.Free)
        {
            if (seat.passengerId == passengerId)
                return;
            seat.passengerId = passengerId;
            FindHandler(passengerId)?.HuPassengerCarMaBesuChu(this, seat.passengerPos, index);
            RefreshMinimap();
            return;
        }
        FindHandler(seat.passengerId)?.HuPassengerCarMathiUtriGayo(index);
        seat.passengerId = VehicleSeat.Free;
        RefreshMinimap();
    }

    /// <summary>"I, the local driver, leave the car".</summary>
    public void HuDriverLocalPlayerGadiChoduchu()
    {
        // What is left is told while this client still drives: a helicopter's descent takes the controls at once,
        // and the next driver, on another client, would start from the tank as it was when this one got in.
        Fuel?.CarExit();
        SendFuel();
        SetDriven(false);
        if (Fuel is { } fuel)
            fuel.isLocalPlayerDriver = false;
        if (LocalPlayer is { } me)
            HandlerOf(me).HuDriverLocalPlayerCarChoduChu(this);
        OnLocalDriverLeft();
        SetFollowCamera(false);
        if (vehicalCanvas is { } canvas)
            HideDriveUi(canvas);
        lastDriverId = VehicleSeat.Free;
        ResetInputs();
        CanControl = false;
        if (Twin is { } net)
            net.SendCurrentDriverId(VehicleSeat.Free);
        else
            MaroDriver(VehicleSeat.Free);
        ClampMinimapIcon();
    }

    /// <summary>"I, a local passenger, leave the car" from the seat with this id.</summary>
    public void HuPassengerLocalPlayerGadiChoduchu(int seatId)
    {
        SetFollowCamera(false);
        if (vehicalCanvas is { } canvas)
            HideDriveUi(canvas);
        if (GetSeatIndexFromSeatId(seatId) is var index and not -1)
            Seats[index].passengerId = VehicleSeat.Free;
        if (LocalPlayer is { } me)
            HandlerOf(me).HuPassangeLocalPlayerCarChoduChu(this);
        if (!IsLocalPlayerAsDriver)
            CanControl = false;
        if (seatId != -1)
            SendCurrentPassengerId(VehicleSeat.Free, seatId, isElse: false);
        ClampMinimapIcon();
        RearmZone();
    }

    /// <summary>
    /// Switches the entry zone off and on, so that it finds anew the player who got out inside it, and offers him the
    /// seats again.
    /// </summary>
    protected void RearmZone()
    {
        if (!vehicalDetectorCollider.ActiveSelf)
            return;
        vehicalDetectorCollider.SetActive(false);
        vehicalDetectorCollider.SetActive(true);
    }

    /// <summary>"A remote driver leaves the car", on this client.</summary>
    public void HuDriverNonLocalPlayerGadiChoduchu()
    {
        ResetInputs();
        lastDriverId = VehicleSeat.Free;
        RedrawSeatMap();
    }

    /// <summary>"A remote passenger leaves the car" from the seat at this index, on this client.</summary>
    public void HuPassengerNonLocalPlayerGadiChoduchu(int index)
    {
        if (index >= 0 && index < Seats.Count)
            Seats[index].passengerId = VehicleSeat.Free;
        RedrawSeatMap();
    }

    /// <summary>Puts a leaving player beside the car: at the first free exit, or straight up from where he sat.</summary>
    public void CarExitPlayerSpawn(Transform player, bool isDriver)
    {
        if (!isExitFromWaterExit)
            foreach (var probe in ExitProbes(isDriver))
                if (CheckRayCast(player, probe))
                    return;
        isExitFromWaterExit = false;
        player.Position += Vector3.Up * StraightUpExit;
        player.LocalRotation = Quaternion.Identity;
    }

    private IEnumerable<Transform> ExitProbes(bool isDriver)
    {
        if (isDriver)
            yield return driverExitRaycastPosition;
        foreach (var seat in Seats)
            yield return seat.passengerExitRaycastPosition;
        if (!isDriver)
            yield return driverExitRaycastPosition;
    }

    private void LetDriverOut()
    {
        ChangingPosition?.Invoke(Transform, false);
        VehicleChaluThayu?.Invoke(false);
        if (Find(lastDriverId) is { } driver)
        {
            SetDriven(false);
            HandlerOf(driver).HuDriverCarmathiUtriGayo();
        }
        Enabled = false;
        ResetInputs();
        lastDriverId = VehicleSeat.Free;
        SetMinimapShown(false);
    }

    private SeatedVehicleHandler? FindHandler(int playerId) => Find(playerId) is { } player ? HandlerOf(player) : null;

    protected static PlayerManager? Find(int playerId) =>
        playerId != VehicleSeat.Free && UpdateManager.playerObjectProvider.GetPlayer(playerId, out var player)
            ? player
            : null;

    private static bool IsLocalBody(Collider other) =>
        other.SceneObject is { Layer: GameLayers.Player, Tag: GameTags.PlayerBody };
}
