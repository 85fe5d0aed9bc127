using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A player's side of a seat that has a gun's own crosshair, a tank's or a helicopter's: the vehicle's crosshair
/// while seated, the current weapon's again on leaving.
/// </summary>
public abstract class HeavySeatHandler(PlayerManager player) : SeatedVehicleHandler(player)
{
    /// <summary>Shows the vehicle's crosshair.</summary>
    protected abstract void ShowCrosshair();

    protected override void OnLocalSeated() => ShowCrosshair();

    /// <summary>The current weapon's crosshair again, the bare hands' being the sniper's, and the aim's dot.</summary>
    protected override void OnLocalLeaving()
    {
        var weapons = Player.weaponManager;
        if (Player.IsAlive())
            weapons.laserBeam.OrNull()?.EnableAimCrossHair(true);
        var kind =
            weapons.currentWeapon is not { } weapon
            || weapons.currentWeaponId.weaponId == CommonDataHolder.Instance.gameCommonData.bodyHandId
                ? AmmoCategory.Sniper
                : weapon.GetWeaponAmmoCategory();
        Player.crosshairController?.EnableCrossHairFor(kind);
    }
}

/// <summary>A player's side of riding in a tank, on every client for every player: seated with the aim off.</summary>
public sealed class PlayerTankInteractionHandler(PlayerManager player) : HeavySeatHandler(player)
{
    /// <summary>The player sits in a tank, as driver or passenger.</summary>
    public bool drivingTank => Seated;

    public RccTank? myTank => Vehicle as RccTank;

    /// <summary>A tank has knocked the player down.</summary>
    public bool playerUnderTank
    {
        get => KnockedDown;
        set => KnockedDown = value;
    }

    protected override Controls.KeyUse Keys => Controls.KeyUse.Tank;

    protected override VehicleHub? HubOf(Engine.Scenes.SceneObject vehicle) =>
        vehicle.Get<RccTank>() ?? vehicle.GetInChildren<RccTank>();

    /// <summary>The tank's camera; nothing needs it but what looks through the tank.</summary>
    public Engine.Scenes.Transform? GetVehicleCameraTransform() => myTank?.tankCameraController?.Transform;

    protected override void SetPose(bool seated, bool driver) => Player.Animation.OrNull()?.DrivingCar(seated, false);

    protected override void ShowCrosshair() => Player.crosshairController?.EnableCrossHairForTank();
}

/// <summary>A player's side of riding in a helicopter, on every client for every player: seated as on a bike.</summary>
public sealed class PlayerHelicopterInteractionHandler(PlayerManager player) : HeavySeatHandler(player)
{
    /// <summary>The player sits in a helicopter, as pilot or passenger.</summary>
    public bool drivingHelicopter => Seated;

    public RccHelicopter? myHelicopter => Vehicle as RccHelicopter;

    /// <summary>A helicopter has knocked the player down.</summary>
    public bool playerUnderHelicopter
    {
        get => KnockedDown;
        set => KnockedDown = value;
    }

    protected override Controls.KeyUse Keys => Controls.KeyUse.Helicopter;

    protected override VehicleHub? HubOf(Engine.Scenes.SceneObject vehicle) =>
        vehicle.Get<RccHelicopter>() ?? vehicle.GetInChildren<RccHelicopter>();

    protected override void SetPose(bool seated, bool driver) =>
        Player.Animation.OrNull()?.DrivingBike(seated, seated && driver);

    protected override void ShowCrosshair() => Player.crosshairController?.EnableCrossHairForHelicopter();
}
