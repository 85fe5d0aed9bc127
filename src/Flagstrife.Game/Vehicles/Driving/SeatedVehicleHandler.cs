using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A player's side of riding in one kind of seated vehicle, on every client for every player. For the local player
/// it takes the keys, the camera and the HUD on entering and gives them back on leaving; for any player it holds the
/// body to the seat each frame and takes it out when its seat is freed. The members carry the car's names, for the
/// car is the model of the family; a kind adds its pose, keys and crosshair.
/// </summary>
public abstract partial class SeatedVehicleHandler : VehicleInteractionHandler
{
    private const float StandUpDelay = 0.5f;

    /// <summary>The passenger seat's id; -1 while driving or outside.</summary>
    public int mySeatId = VehicleSeat.Free;

    private int _seatRoutine = -1;

    protected SeatedVehicleHandler(PlayerManager player)
        : base(player) { }

    /// <summary>The player sits in a vehicle of this kind, as driver or passenger.</summary>
    public bool Seated { get; private set; }

    /// <summary>The vehicle that the player sits in.</summary>
    public VehicleHub? Vehicle { get; private set; }

    /// <summary>A vehicle of this kind has knocked the player down.</summary>
    public bool KnockedDown { get; set; }

    public override IVehicle? Ridden => Seated ? Vehicle.OrNull() : null;

    /// <summary>The keys that a seat of this kind takes.</summary>
    protected abstract KeyUse Keys { get; }

    protected bool IsLocal => Player.IsLocalPlayer();

    /// <summary>The body's pose on entering (true) and leaving (false) a seat, the driver's or a passenger's.</summary>
    protected abstract void SetPose(bool seated, bool driver);

    /// <summary>What the local player's own view changes on taking a seat, beside what every kind does.</summary>
    protected virtual void OnLocalSeated() { }

    /// <summary>What the local player's own view gets back on leaving, before the vehicle learns of it.</summary>
    protected virtual void OnLocalLeaving() { }

    /// <summary>The local player takes the wheel that the master granted him.</summary>
    public void CarDriverEntryDetected(VehicleHub vehicle, PlayerManager player)
    {
        if (KnockedDown)
            return;
        Vehicle = vehicle;
        if (Seated)
            return;
        VehicleKeys.Board(vehicle, Keys, drives: true);
        vehicle.MaroDriverAviGayo(player.playerId.Id);
        TakeOverLocalPlayer(vehicle, fuelButton: player.fuelCount > 0);
        vehicle.gadiDubiGai += GadiDubeTyareDriverMateCallKaro;
    }

    /// <summary>The local player takes the seat that the master granted him.</summary>
    public void CarPassengerEntryDetected(VehicleHub vehicle, PlayerManager player, Transform seat, int seatId)
    {
        if (KnockedDown)
            return;
        Vehicle = vehicle;
        if (seatId == VehicleSeat.Free || Seated)
            return;
        mySeatId = seatId;
        VehicleKeys.Board(vehicle, Keys, drives: false);
        vehicle.MaroPassengerAviGayo(player.playerId.Id, seatId);
        TakeOverLocalPlayer(vehicle, fuelButton: false);
        vehicle.gadiDubiGai += GadiDubeTyarePassengerMateCallKaro;
    }

    /// <summary>"I sit in the car as driver": any player, on any client.</summary>
    public void HuDriverCarMaBesuChu(VehicleHub vehicle)
    {
        Vehicle = vehicle;
        Seat(vehicle, vehicle.driverPos, VehicleSeat.Free);
    }

    /// <summary>"I sit in the car as passenger": any player, on any client.</summary>
    public void HuPassengerCarMaBesuChu(VehicleHub vehicle, Transform seat, int seatId)
    {
        Vehicle = vehicle;
        mySeatId = seatId;
        Seat(vehicle, seat, seatId);
    }

    /// <summary>"I got out of the car": the broadcast that frees the driver's seat.</summary>
    public void HuDriverCarmathiUtriGayo() => DriverNeGadiMathiUtaro();

    public void HuPassengerCarMathiUtriGayo(int seatId) => PassengerNeGadiMathiUtaro(seatId);

    public void HuDriverLocalPlayerCarChoduChu(VehicleHub vehicle) =>
        vehicle.gadiDubiGai -= GadiDubeTyareDriverMateCallKaro;

    public void HuPassangeLocalPlayerCarChoduChu(VehicleHub vehicle) =>
        vehicle.gadiDubiGai -= GadiDubeTyarePassengerMateCallKaro;

    /// <summary>"Take the driver out of the car".</summary>
    public void DriverNeGadiMathiUtaro() => Leave(isDriver: true, VehicleSeat.Free);

    /// <summary>"Take the passenger out of the car" from the seat with this id.</summary>
    public void PassengerNeGadiMathiUtaro(int seatId) => Leave(isDriver: false, seatId);

    /// <summary>The local player leaves whatever seat he has, as by the exit button.</summary>
    public void LeaveSeat()
    {
        if (Seated && IsLocal)
            OnGameRestart();
    }

    public override void OnGameRestart()
    {
        if (!Seated)
            return;
        if (mySeatId == VehicleSeat.Free)
            DriverNeGadiMathiUtaro();
        else
            PassengerNeGadiMathiUtaro(mySeatId);
    }

    public override void GamNeKyoToKhara()
    {
        if (Seated)
            Vehicle.OrNull()?.SendCurrentDriverId();
    }

    public override void RefilingFuel()
    {
        if (Seated)
            Vehicle.OrNull()?.RefillCarFuel();
    }

    public override void Dispose()
    {
        base.Dispose();
        Routine.Kill(_seatRoutine);
    }

    private void GadiDubeTyareDriverMateCallKaro()
    {
        Vehicle.OrNull()?.gadiDubiGai -= GadiDubeTyareDriverMateCallKaro;
        DriverNeGadiMathiUtaro();
    }

    private void GadiDubeTyarePassengerMateCallKaro()
    {
        Vehicle.OrNull()?.gadiDubiGai -= GadiDubeTyarePassengerMateCallKaro;
        PassengerNeGadiMathiUtaro(mySeatId);
    }

    private void TakeOverLocalPlayer(VehicleHub vehicle, bool fuelButton)
    {
        Player.weaponManager.ShowCurrentWeapon(false, 0f);
        Seated = true;
        Player.GetCurrentCameraController().EnableCamera(false);
        var driver = mySeatId == VehicleSeat.Free;
        var seat = driver ? vehicle.driverPos : vehicle.Seats[vehicle.GetSeatIndexFromSeatId(mySeatId)].passengerPos;
        StartSeatRoutine(vehicle, seat, mySeatId);
        SetPose(true, driver);
        var hud = UiReferences.InGamePlayUi;
        hud.EnablePlayerControls(false);
        hud.EnableFuelTakeButton(fuelButton);
        Player.characterController.DetectCollisions = false;
        Player.ShowMinimapIconsOfCamera(false);
        OnLocalSeated();
        vehicle.SetFollowCamera(true);
    }

    private void Seat(VehicleHub vehicle, Transform seat, int seatId)
    {
        if (!IsLocal)
        {
            OnVehicleEntryDetected(vehicle, true);
            Player.weaponManager.ShowCurrentWeapon(false, 0f);
        }
        Player.characterController.DetectCollisions = false;
        SetPose(true, seatId == VehicleSeat.Free);
        if (!Seated && Player.IsAI)
            RestBot(true);
        Seated = true;
        StartSeatRoutine(vehicle, seat, seatId);
        if (!IsLocal)
            vehicle.RedrawSeatMap();
    }

    private void StartSeatRoutine(VehicleHub vehicle, Transform seat, int seatId)
    {
        Routine.Kill(_seatRoutine);
        _seatRoutine = Routine.RunWhileAlive(Player.SceneObject, SeatRoutine(vehicle, seat, seatId));
    }

    /// <summary>Holds the body to the seat each frame, and lets the local player out by his key.</summary>
    private IEnumerator<Wait> SeatRoutine(VehicleHub vehicle, Transform seat, int seatId)
    {
        while (Seated && vehicle.Exists())
        {
            Player.Transform.SetPose(seat.Position, seat.Rotation);
            if (IsLocal && VehicleKeys.TakePress(vehicle, GameAction.ExitVehicle))
            {
                if (seatId == VehicleSeat.Free)
                    DriverNeGadiMathiUtaro();
                else
                    PassengerNeGadiMathiUtaro(seatId);
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    private void Leave(bool isDriver, int seatId)
    {
        Routine.Kill(_seatRoutine);
        var vehicle = Vehicle.OrNull();
        if (vehicle is not null)
            OnVehicleEntryDetected(vehicle, false);
        var yaw = Player.Transform.Angles.Y;
        Player.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        SetPose(false, isDriver);
        if (IsLocal && Seated)
        {
            OnLocalLeaving();
            if (vehicle is not null)
            {
                VehicleKeys.Leave(vehicle);
                if (isDriver)
                    vehicle.HuDriverLocalPlayerGadiChoduchu();
                else
                    vehicle.HuPassengerLocalPlayerGadiChoduchu(seatId);
                vehicle.CarExitPlayerSpawn(Player.Transform, isDriver);
                Player.eventRegister.transformSync.SendPlacement();
                // The exit turns him the vehicle's way; his view comes round behind him, level, as after a landing,
                // rather than looking where it did before he got in.
                Player.playerVerticalRotation.OrNull()?.PlayerLanded();
                Player.thirdPersonCamera.OrNull()?.tpsControl.OrNull()?.PlayerLanded();
            }
            var hud = UiReferences.InGamePlayUi;
            hud.EnablePlayerControls(true);
            hud.EnableFuelTakeButton(false);
            Player.ShowMinimapIconsOfCamera(true);
        }
        else if (vehicle is not null)
        {
            if (isDriver)
                vehicle.HuDriverNonLocalPlayerGadiChoduchu();
            else
                vehicle.HuPassengerNonLocalPlayerGadiChoduchu(vehicle.GetSeatIndexFromSeatId(seatId));
        }
        if (Seated)
            Player.InvokeActionCancelOnDestroy(PlayerKudkomareche, StandUpDelay);
        if (Seated && Player.IsAI)
            RestBot(false);
        Seated = false;
        mySeatId = VehicleSeat.Free;
        if (IsLocal && vehicle is not null && Player.IsAlive())
            Player.GetCurrentCameraController().EnableCamera(true);
        Vehicle = null;
    }

    /// <summary>A bot's own steering rests while he sits, as while he lies knocked down.</summary>
    private void RestBot(bool seated)
    {
        if (Player.targetScript?.myAIBaseScript is not { } ai)
            return;
        if (seated)
            ai.KillAI();
        else if (Player.IsAlive())
            ai.OnAIRespawned();
    }

    /// <summary>"The player jumped down": collisions and the weapon come back once he stands beside the vehicle.</summary>
    private void PlayerKudkomareche()
    {
        // A passenger who took the free wheel sits again before this comes.
        if (!Player.IsAlive() || Seated)
            return;
        Player.characterController.DetectCollisions = true;
        Player.weaponManager.ShowCurrentWeapon(true, 0f);
    }
}
