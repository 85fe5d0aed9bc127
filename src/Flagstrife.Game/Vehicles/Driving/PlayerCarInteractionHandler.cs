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
/// A player's side of riding in a car, a hovercraft or a snowmobile, on every client for every player. For the local
/// player it takes the keys, the camera and the HUD on entering and gives them back on leaving; for any player it
/// holds the body to the seat each frame and takes it out when its seat is freed.
/// </summary>
public sealed class PlayerCarInteractionHandler : VehicleInteractionHandler
{
    private const float StandUpDelay = 0.5f;

    /// <summary>The player sits in a car, as driver or passenger.</summary>
    public bool drivingCar;

    /// <summary>The passenger seat's id; -1 while driving or outside.</summary>
    public int mySeatId = CarCapacities.Free;

    public RccCar? myCar;

    /// <summary>A car has knocked the player down.</summary>
    public bool playerUnderCar;

    private Vector3 _aimTargetStartPos;
    private int _seatRoutine = -1;

    public PlayerCarInteractionHandler(PlayerManager player)
        : base(player) => _aimTargetStartPos = player.aimTarget.OrNull()?.LocalPosition ?? Vector3.Zero;

    public override IVehicle? Ridden => drivingCar ? myCar.OrNull() : null;

    private bool IsLocal => Player.IsLocalPlayer();

    /// <summary>The local player takes the wheel that the master granted him.</summary>
    public void CarDriverEntryDetected(RccCar car, PlayerManager player)
    {
        if (playerUnderCar)
            return;
        myCar = car;
        if (drivingCar)
            return;
        VehicleKeys.Board(car, KeyUse.Car, drives: true);
        car.MaroDriverAviGayo(player.playerId.Id);
        TakeOverLocalPlayer(car, fuelButton: player.fuelCount > 0);
        car.gadiDubiGai += GadiDubeTyareDriverMateCallKaro;
    }

    /// <summary>The local player takes the seat that the master granted him.</summary>
    public void CarPassengerEntryDetected(RccCar car, PlayerManager player, Transform seat, int seatId)
    {
        if (playerUnderCar)
            return;
        myCar = car;
        if (seatId == CarCapacities.Free || drivingCar)
            return;
        mySeatId = seatId;
        VehicleKeys.Board(car, KeyUse.Car, drives: false);
        car.MaroPassengerAviGayo(player.playerId.Id, seatId);
        TakeOverLocalPlayer(car, fuelButton: false);
        car.gadiDubiGai += GadiDubeTyarePassengerMateCallKaro;
    }

    /// <summary>"I sit in the car as driver": any player, on any client.</summary>
    public void HuDriverCarMaBesuChu(RccCar car)
    {
        myCar = car;
        Seat(car, car.driverPos, CarCapacities.Free);
    }

    /// <summary>"I sit in the car as passenger": any player, on any client.</summary>
    public void HuPassengerCarMaBesuChu(RccCar car, Transform seat, int seatId)
    {
        myCar = car;
        mySeatId = seatId;
        Seat(car, seat, seatId);
    }

    /// <summary>"I got out of the car": the broadcast that frees the driver's seat.</summary>
    public void HuDriverCarmathiUtriGayo() => DriverNeGadiMathiUtaro();

    public void HuPassengerCarMathiUtriGayo(int seatId) => PassengerNeGadiMathiUtaro(seatId);

    public void HuDriverLocalPlayerCarChoduChu(RccCar car) => car.gadiDubiGai -= GadiDubeTyareDriverMateCallKaro;

    public void HuPassangeLocalPlayerCarChoduChu(RccCar car) => car.gadiDubiGai -= GadiDubeTyarePassengerMateCallKaro;

    /// <summary>"Take the driver out of the car".</summary>
    public void DriverNeGadiMathiUtaro() => Leave(isDriver: true, CarCapacities.Free);

    /// <summary>"Take the passenger out of the car" from the seat with this id.</summary>
    public void PassengerNeGadiMathiUtaro(int seatId) => Leave(isDriver: false, seatId);

    /// <summary>The local player leaves whatever seat he has, as by the exit button.</summary>
    public void LeaveSeat()
    {
        if (drivingCar && IsLocal)
            OnGameRestart();
    }

    public override void OnGameRestart()
    {
        if (!drivingCar)
            return;
        if (mySeatId == CarCapacities.Free)
            DriverNeGadiMathiUtaro();
        else
            PassengerNeGadiMathiUtaro(mySeatId);
    }

    public override void GamNeKyoToKhara()
    {
        if (drivingCar)
            myCar.OrNull()?.SendCurrentDriverId();
    }

    public override void RefilingFuel()
    {
        if (drivingCar)
            myCar.OrNull()?.RefillCarFuel();
    }

    public override void Dispose()
    {
        base.Dispose();
        Routine.Kill(_seatRoutine);
    }

    private void GadiDubeTyareDriverMateCallKaro()
    {
        myCar.OrNull()?.gadiDubiGai -= GadiDubeTyareDriverMateCallKaro;
        DriverNeGadiMathiUtaro();
    }

    private void GadiDubeTyarePassengerMateCallKaro()
    {
        myCar.OrNull()?.gadiDubiGai -= GadiDubeTyarePassengerMateCallKaro;
        PassengerNeGadiMathiUtaro(mySeatId);
    }

    private void TakeOverLocalPlayer(RccCar car, bool fuelButton)
    {
        Player.weaponManager.ShowCurrentWeapon(false, 0f);
        drivingCar = true;
        Player.GetCurrentCameraController().EnableCamera(false);
        var seat =
            mySeatId == CarCapacities.Free
                ? car.driverPos
                : car.carCapacities[car.GetSeatIndexFromSeatId(mySeatId)].passengerPos;
        StartSeatRoutine(car, seat, mySeatId);
        Player.Animation.OrNull()?.DrivingCar(true, false);
        var hud = UiReferences.InGamePlayUi;
        hud.EnablePlayerControls(false);
        hud.EnableFuelTakeButton(fuelButton);
        Player.characterController.DetectCollisions = false;
        Player.ShowMinimapIconsOfCamera(false);
        car.SetFollowCamera(true);
    }

    private void Seat(RccCar car, Transform seat, int seatId)
    {
        if (!IsLocal)
        {
            OnVehicleEntryDetected(car, true);
            Player.weaponManager.ShowCurrentWeapon(false, 0f);
        }
        Player.characterController.DetectCollisions = false;
        Player.Animation.OrNull()?.DrivingCar(true, false);
        drivingCar = true;
        StartSeatRoutine(car, seat, seatId);
    }

    private void StartSeatRoutine(RccCar car, Transform seat, int seatId)
    {
        Routine.Kill(_seatRoutine);
        _seatRoutine = Routine.RunWhileAlive(Player.SceneObject, SeatRoutine(car, seat, seatId));
    }

    /// <summary>Holds the body to the seat each frame, and lets the local player out by his key.</summary>
    private IEnumerator<Wait> SeatRoutine(RccCar car, Transform seat, int seatId)
    {
        while (drivingCar && car.Exists())
        {
            Player.Transform.SetPose(seat.Position, seat.Rotation);
            if (IsLocal && VehicleKeys.TakePress(car, GameAction.ExitVehicle))
            {
                if (seatId == CarCapacities.Free)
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
        var car = myCar.OrNull();
        if (car is not null)
            OnVehicleEntryDetected(car, false);
        var yaw = Player.Transform.Angles.Y;
        Player.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        Player.Animation.OrNull()?.DrivingCar(false, false);
        if (IsLocal && drivingCar)
        {
            if (car is not null)
            {
                VehicleKeys.Leave(car);
                if (isDriver)
                    car.HuDriverLocalPlayerGadiChoduchu();
                else
                    car.HuPassengerLocalPlayerGadiChoduchu(seatId);
                car.CarExitPlayerSpawn(Player.Transform, isDriver);
                Player.eventRegister.transformSync.SendPlacement();
            }
            var hud = UiReferences.InGamePlayUi;
            hud.EnablePlayerControls(true);
            hud.EnableFuelTakeButton(false);
            Player.ShowMinimapIconsOfCamera(true);
        }
        else if (car is not null)
        {
            if (isDriver)
                car.HuDriverNonLocalPlayerGadiChoduchu();
            else
                car.HuPassengerNonLocalPlayerGadiChoduchu(car.GetSeatIndexFromSeatId(seatId));
        }
        if (drivingCar)
            Player.InvokeActionCancelOnDestroy(PlayerKudkomareche, StandUpDelay);
        drivingCar = false;
        mySeatId = CarCapacities.Free;
        if (IsLocal && car is not null && Player.IsAlive())
            Player.GetCurrentCameraController().EnableCamera(true);
        myCar = null;
    }

    /// <summary>"The player jumped down": collisions and the weapon come back once he stands beside the car.</summary>
    private void PlayerKudkomareche()
    {
        if (!Player.IsAlive())
            return;
        Player.characterController.DetectCollisions = true;
        Player.weaponManager.ShowCurrentWeapon(true, 0f);
    }
}
