/*
 * Draws the vehicle HUD from what callers pass in. Each seating call switches to one panel, then
 * colours its icons through DrawDriverView or DrawPassengerView, which share ShowSeats and Paint;
 * tanks go through the car's methods. The missile and shell buttons both run missileFireAction
 * through FireAndLock, which locks the pressed button and schedules its unlock.
 * HideFireButtonsForLook and RestoreFireButtonsAfterLook work as a pair around a look drag and
 * pass on the buttons' state in _shownBeforeLook. A panel, button or text that is null is skipped.
 */
using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>The icons of one seat map: the driver's seat, and one for each passenger seat in seat order.</summary>
public sealed class VehicalSeattingArrangement
{
    /// <summary>
    /// The index in this list is the seat's index in the vehicle's seat list. The two may differ in
    /// length: surplus icons are hidden, and surplus seats are not drawn.
    /// </summary>
    [Authored]
    public List<Image> passangerSeatImages = [];

    [Authored]
    public Image? driverSeatImage;
}

/// <summary>
/// The HUD inside a vehicle: the drive controls of the kind that the local player drives, or the free-look controls
/// as a passenger, the drag pad that swings the camera, the seat map, and the missile, shell and drone buttons with
/// their counts. It keeps no game state beyond its buttons' actions; the vehicles tell it what to show.
/// </summary>
public sealed class VehicalCanvas : ComponentBase
{
    /// <summary>A fired missile or shell locks its button this long.</summary>
    public const float FireLockSeconds = 4f;

    [Authored]
    public SceneObject? driverUi,
        helicopterDriverUi,
        tankDriverUi,
        droneDriverUi,
        eyeModeUi,
        rotationDragPadUi;

    [Authored]
    public SceneObject? bikeSeattingPanel,
        carSeattingPanel,
        helicopterSeattingPanel;

    [Authored]
    public VehicalSeattingArrangement bikeVehicalSeattingArrangement = new(),
        carVehicalSeattingArrangement = new(),
        helicopterVehicalSeattingArrangement = new();

    [Authored]
    public Button? backToPocketButton,
        droneBulletFireButton,
        helicopterMissileFireButton,
        tankMissileFireButton;

    [Authored]
    public Text? helicopterMissileCounText,
        tankMissileFireCounText,
        droneBulletFireCountText;

    /// <summary>
    /// These three colours are the seat map's whole code: the local player's seat, a seat taken by
    /// someone else, and a free one.
    /// </summary>
    [Authored]
    public Color yourSeatColor = new(0.35f, 0.85f, 0.4f, 1f),
        bookedSeatColor = new(0.95f, 0.55f, 0.2f, 1f),
        emptyColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>What the missile or shell button fires.</summary>
    public Action? missileFireAction;

    /// <summary>
    /// A plain field, so assigning it replaces the former action; while it is null a click does
    /// nothing.
    /// </summary>
    public Action? backToPocketAction;

    public Action? droneBlastAction;

    /// <summary>What the fire buttons showed when a look drag hid them, until it ends.</summary>
    private (bool Missile, bool Shell)? _shownBeforeLook;

    /// <summary>
    /// The flags are independent, and each call sets all five groups, so nothing lingers from the
    /// previous vehicle. With all four false, as for a passenger, only the free-look controls stay
    /// on.
    /// </summary>
    public void EnableDriveUi(bool carBike, bool helicopter, bool tank, bool drone)
    {
        driverUi?.SetActive(carBike);
        // Free look depends on carBike alone, so helicopter, tank and drone drivers get it beside
        // their own controls.
        eyeModeUi?.SetActive(!carBike);
        helicopterDriverUi?.SetActive(helicopter);
        tankDriverUi?.SetActive(tank);
        droneDriverUi?.SetActive(drone);
    }

    public void EnableRotationDragPadUi(bool enable) => rotationDragPadUi?.SetActive(enable);

    /// <summary>
    /// Sets all three panels each time, so passing one true flag also closes the other two, and
    /// three false flags close the seat map.
    /// </summary>
    public void EnableSeattingPanel(bool bike, bool car, bool helicopter)
    {
        bikeSeattingPanel?.SetActive(bike);
        carSeattingPanel?.SetActive(car);
        helicopterSeattingPanel?.SetActive(helicopter);
    }

    /// <summary>
    /// Here localPlayerPassangerId is the passenger seat whose icon is left unpainted; an index
    /// outside the seat list leaves none out. The bike and helicopter versions differ only in panel
    /// and icons.
    /// </summary>
    public void SetSeatingDriverPositionInCar(
        bool localPlayerDriverChe,
        int driverId,
        int localPlayerPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(false, true, false);
        DrawDriverView(carVehicalSeattingArrangement, localPlayerDriverChe, driverId, localPlayerPassangerId, seats);
    }

    public void SetSeatingDriverPositionOnBike(
        bool localPlayerDriverChe,
        int driverId,
        int localPlayerPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(true, false, false);
        DrawDriverView(bikeVehicalSeattingArrangement, localPlayerDriverChe, driverId, localPlayerPassangerId, seats);
    }

    public void SetSeatingDriverPositionOnHelicopter(
        bool localPlayerDriverChe,
        int driverId,
        int localPlayerPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(false, false, true);
        DrawDriverView(
            helicopterVehicalSeattingArrangement,
            localPlayerDriverChe,
            driverId,
            localPlayerPassangerId,
            seats
        );
    }

    /// <summary>A tank's seats are drawn on the car's panel.</summary>
    public void SetSeatingDriverPositionInTank(
        bool localPlayerDriverChe,
        int driverId,
        int localPlayerPassangerId,
        IReadOnlyList<VehicleSeat> seats
    ) => SetSeatingDriverPositionInCar(localPlayerDriverChe, driverId, localPlayerPassangerId, seats);

    /// <summary>
    /// Here localPlayerNuPassangerId is the passenger seat painted as the local player's own; a
    /// negative value marks none. The colours come from it, driverId and seats.
    /// </summary>
    public void SetSeatingPassangerPositionInCar(
        bool localPlayerDriverChe,
        int driverId,
        int passangerSeatId,
        int localPlayerNuPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(false, true, false);
        DrawPassengerView(
            carVehicalSeattingArrangement,
            localPlayerDriverChe,
            driverId,
            localPlayerNuPassangerId,
            seats
        );
    }

    public void SetSeatingPassangerPositionOnBike(
        bool localPlayerDriverChe,
        int driverId,
        int passangerSeatId,
        int localPlayerNuPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(true, false, false);
        DrawPassengerView(
            bikeVehicalSeattingArrangement,
            localPlayerDriverChe,
            driverId,
            localPlayerNuPassangerId,
            seats
        );
    }

    public void SetSeatingPassangerPositionOnHelicopter(
        bool localPlayerDriverChe,
        int driverId,
        int passangerSeatId,
        int localPlayerNuPassangerId,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        EnableSeattingPanel(false, false, true);
        DrawPassengerView(
            helicopterVehicalSeattingArrangement,
            localPlayerDriverChe,
            driverId,
            localPlayerNuPassangerId,
            seats
        );
    }

    public void SetSeatingPassangerPositionInTank(
        bool localPlayerDriverChe,
        int driverId,
        int passangerSeatId,
        int localPlayerNuPassangerId,
        IReadOnlyList<VehicleSeat> seats
    ) =>
        SetSeatingPassangerPositionInCar(
            localPlayerDriverChe,
            driverId,
            passangerSeatId,
            localPlayerNuPassangerId,
            seats
        );

    /// <summary>
    /// Recolours the icons as free but leaves the panel and the icons' visibility as they are.
    /// </summary>
    public void ResetCarSeatsColor() => ResetSeats(carVehicalSeattingArrangement);

    public void ResetBikeSeatsColor() => ResetSeats(bikeVehicalSeattingArrangement);

    public void ResetHelicopterSeatsColor() => ResetSeats(helicopterVehicalSeattingArrangement);

    /// <summary>
    /// The tank borrows the car's icons, so this also clears whatever a car drew there.
    /// </summary>
    public void ResetTankSeatsColor() => ResetCarSeatsColor();

    public void EnableHelicopterMissileFireButton(bool enable) =>
        helicopterMissileFireButton?.SceneObject.SetActive(enable);

    public void EnableTankMissileFireButton(bool enable) => tankMissileFireButton?.SceneObject.SetActive(enable);

    public void EnableDroneFireButton(bool enable) => droneBulletFireButton?.SceneObject.SetActive(enable);

    public void EnableBackToPocketButton(bool enable) => backToPocketButton?.SceneObject.SetActive(enable);

    public void SetHelicopterMissileCountText(int count) => SetCount(helicopterMissileCounText, count);

    public void SetTankMissileCountText(int count) => SetCount(tankMissileFireCounText, count);

    public void SetDroneBulletCountText(int count) => SetCount(droneBulletFireCountText, count);

    /// <summary>
    /// A look drag begins: the missile and shell buttons step aside, and what they showed is kept for its end.
    /// </summary>
    public void HideFireButtonsForLook()
    {
        // The ??= keeps the first record if this is called again during the same drag. By then the
        // buttons are already hidden, and a fresh reading would store (false, false) and lose them
        // at the end.
        _shownBeforeLook ??= (Shown(helicopterMissileFireButton), Shown(tankMissileFireButton));
        EnableHelicopterMissileFireButton(false);
        EnableTankMissileFireButton(false);
    }

    /// <summary>
    /// The look drag ends: the buttons come back as they were before it, so that one with nothing left to fire stays
    /// hidden.
    /// </summary>
    public void RestoreFireButtonsAfterLook()
    {
        // Without a stored record there was no hide to undo, so the buttons are left alone. A
        // record of (true, false) brings back the missile button only.
        if (_shownBeforeLook is not var (missile, shell))
            return;
        // Cleared so that the next drag reads the buttons afresh; otherwise ??= would keep this
        // old record.
        _shownBeforeLook = null;
        EnableHelicopterMissileFireButton(missile);
        EnableTankMissileFireButton(shell);
    }

    public void OnHelicopterMissileFireClicked() =>
        FireAndLock(helicopterMissileFireButton, OnHelicopterMissileFireClickedLateAction);

    public void OnHelicopterMissileFireClickedLateAction() => Unlock(helicopterMissileFireButton);

    public void OnTankMissileFireClicked() => FireAndLock(tankMissileFireButton, OnTankMissileFireClickedLateAction);

    public void OnTankMissileFireClickedLateAction() => Unlock(tankMissileFireButton);

    public void OnBackToPocketClicked() => backToPocketAction?.Invoke();

    public void DroneBlastClicked() => droneBlastAction?.Invoke();

    /// <summary>
    /// Runs the shared missileFireAction for either button, but locks only the one passed in. The
    /// unlock callback must belong to the same button, or the pressed one would stay locked.
    /// </summary>
    private void FireAndLock(Button? button, Action unlock)
    {
        // With no action set, nothing is fired and nothing is locked. A null button does not match
        // the locked pattern, so the action still runs without one.
        if (missileFireAction is not { } fire || button is { Interactable: false })
            return;
        // Locked before firing, so a further click that arrives while the action runs is turned
        // away by the check above.
        if (button.Exists())
            button.Interactable = false;
        fire();
        // The button opens again after FireLockSeconds, 4 seconds, whatever the action did.
        this.InvokeActionCancelOnDestroy(unlock, FireLockSeconds);
    }

    private static void Unlock(Button? button)
    {
        if (button.Exists())
            button.Interactable = true;
    }

    /// <summary>
    /// A missing button counts as hidden, so the record kept for a look drag always has both
    /// values.
    /// </summary>
    private static bool Shown(Button? button) => button.Exists() && button.SceneObject.ActiveSelf;

    private static void SetCount(Text? text, int count)
    {
        // A count of 3 reads "x 3"; the invariant culture keeps the number's format independent of
        // the device's language.
        if (text.Exists())
            text.Value = "x " + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Paints the map as the driver sees it: the driver's icon first, then the passenger seats
    /// except localSeat, whose icon keeps the colour it already had.
    /// </summary>
    private void DrawDriverView(
        VehicalSeattingArrangement icons,
        bool localDriver,
        int driverId,
        int localSeat,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        Paint(icons.driverSeatImage, driverId != VehicleSeat.Free ? bookedSeatColor : emptyColor);
        // Comes after the booked colour and overrides it, since the local driver's seat is also a
        // taken one.
        if (localDriver)
            Paint(icons.driverSeatImage, yourSeatColor);
        // Settles which icons are visible before colouring. With 3 seats and 4 icons, icons 0 to 2
        // are shown and painted, and icon 3 is hidden.
        ShowSeats(icons, seats.Count);
        // Both bounds are needed, because the loop indexes the seat list and the icon list with
        // the same number.
        for (var seat = 0; seat < seats.Count && seat < icons.passangerSeatImages.Count; seat++)
            if (seat != localSeat)
                Paint(icons.passangerSeatImages[seat], seats[seat].IsFree ? emptyColor : bookedSeatColor);
    }

    /// <summary>
    /// Paints the map as a passenger sees it: all seats by occupancy first, then the local player's
    /// own on top.
    /// </summary>
    private void DrawPassengerView(
        VehicalSeattingArrangement icons,
        bool localDriver,
        int driverId,
        int localSeat,
        IReadOnlyList<VehicleSeat> seats
    )
    {
        // When the local player drives, the driver's icon keeps its present colour instead of
        // turning to the booked one.
        if (!localDriver)
            Paint(icons.driverSeatImage, driverId != VehicleSeat.Free ? bookedSeatColor : emptyColor);
        ShowSeats(icons, seats.Count);
        for (var seat = 0; seat < seats.Count && seat < icons.passangerSeatImages.Count; seat++)
            Paint(icons.passangerSeatImages[seat], seats[seat].IsFree ? emptyColor : bookedSeatColor);
        // Must follow the loop, which has just painted this seat as booked or free. The range
        // check lets a caller pass -1 for no seat; with 2 icons, only 0 and 1 are marked.
        if (localSeat >= 0 && localSeat < icons.passangerSeatImages.Count)
            Paint(icons.passangerSeatImages[localSeat], yourSeatColor);
    }

    /// <summary>
    /// Goes over every icon, not just the first count, so icons hidden for a smaller vehicle return
    /// for a larger one.
    /// </summary>
    private static void ShowSeats(VehicalSeattingArrangement icons, int count)
    {
        for (var seat = 0; seat < icons.passangerSeatImages.Count; seat++)
            icons.passangerSeatImages[seat].SceneObject.SetActive(seat < count);
    }

    /// <summary>
    /// Covers all icons of the map, including those hidden at the moment, so none shows an old
    /// colour when it next appears.
    /// </summary>
    private void ResetSeats(VehicalSeattingArrangement icons)
    {
        Paint(icons.driverSeatImage, emptyColor);
        foreach (var icon in icons.passangerSeatImages)
            Paint(icon, emptyColor);
    }

    /// <summary>
    /// Skips a missing icon, so a seat map without a driver's icon can still be drawn.
    /// </summary>
    private static void Paint(Image? icon, Color color)
    {
        if (icon.Exists())
            icon.Color = color;
    }
}
