using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>A player's side of riding in a car, a hovercraft or a snowmobile, on every client for every player.</summary>
public sealed class PlayerCarInteractionHandler(PlayerManager player) : SeatedVehicleHandler(player)
{
    /// <summary>The player sits in a car, as driver or passenger.</summary>
    public bool drivingCar => Seated;

    public RccCar? myCar => Vehicle.OrNull() as RccCar;

    /// <summary>A car has knocked the player down.</summary>
    public bool playerUnderCar
    {
        get => KnockedDown;
        set => KnockedDown = value;
    }

    protected override KeyUse Keys => KeyUse.Car;

    /// <summary>A car has no gun to aim: the aim's crosshair, its centre dot too, goes while the player sits in it.</summary>
    protected override void OnLocalSeated() => Player.weaponManager.laserBeam.OrNull()?.EnableAimCrossHair(false);

    protected override void OnLocalLeaving()
    {
        if (Player.IsAlive())
            Player.weaponManager.laserBeam.OrNull()?.EnableAimCrossHair(true);
    }

    protected override VehicleHub? HubOf(SceneObject vehicle) =>
        vehicle.Get<RccCar>() ?? vehicle.GetInChildren<RccCar>();

    /// <summary>
    /// The driving pose; on a model ridden with handlebars the aim stays on and the driver's hands take the grips,
    /// which leaving clears.
    /// </summary>
    protected override void SetPose(bool seated, bool driver)
    {
        if (Player.Animation.OrNull() is not { } body)
            return;
        var car = myCar;
        var handlebars = car?.NeedAimIkEnable == true;
        body.DrivingCar(seated, handlebars);
        if (!driver || !handlebars || body.playerAimIk.OrNull() is not { } hands)
            return;
        hands.drivingBike = seated;
        (hands.bikeRightHandTransform, hands.bikeLeftHandTransform) = seated
            ? (car!.carRightHandTransform, car.carLeftHandTransform)
            : (null, null);
    }
}
