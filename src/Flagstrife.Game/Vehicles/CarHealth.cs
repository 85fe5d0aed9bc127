using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// A vehicle's health. Hits arrive as messages by name and never lower it here: they go to the hub, which applies them
/// at once offline and online hands them to the room's master, whose answer is the new health. Every client that
/// applies a health of zero blows up its own copy of the vehicle; the fire starts at 30 % of the maximum.
/// </summary>
public class CarHealth : VehicleHealth
{
    [Authored]
    public VehicleHub rccCar = null!;

    private int _lastShooterId;

    protected override float StartingHealth => 400f;

    protected override float BurningShare => 0.3f;

    protected virtual int SourceId => CommonDataHolder.Instance.gameCommonData.vehicleId;

    /// <summary>The message "TakeDamage": a bullet, a blade, a blast or the drone's gun.</summary>
    public void TakeDamage(VehicleDamage hit) => rccCar.SendCarHealth(hit.damage, hit.shooterId);

    /// <summary>The message "TakeFullDamage": a bomb, which wrecks a car whatever it carried.</summary>
    public void TakeFullDamage(VehicleDamage hit) => rccCar.SendCarHealth(FullDamage, hit.shooterId);

    /// <summary>What a bomb reports: enough to wreck a car.</summary>
    protected virtual float FullDamage => _maxHealth;

    /// <summary>
    /// A new health value. Its shooter is stored first, so that the blast that it may set off is credited to him.
    /// </summary>
    public void SetCarHealth(float health, int shooterId)
    {
        _lastShooterId = shooterId;
        ApplyHealth(health);
    }

    protected override void OnHealthZero() => rccCar.GadiBlastThaiGai();

    /// <summary>The blast: it hurts the players about it on its owner's client, and every vehicle about it.</summary>
    public void ExplodeCar()
    {
        if (explosion is null)
            return;
        var shooter = UpdateManager.playerObjectProvider.GetPlayer(_lastShooterId, out var player) ? player : null;
        if (
            Explode(shooter?.SceneObject ?? SceneObject, SourceId)
            && shooter is not null
            && shooter == GameManager.instance.OrNull()?.localPlayer
        )
            shooter.DestoryVehicle();
    }
}

/// <summary>A hovercraft's health, which also throws the local player out of it when it lies upside down.</summary>
public sealed class HoverCraftHealth : CarHealth
{
    /// <summary>The height of the hovercraft's up direction below which it lies upside down.</summary>
    public const float UpsideDown = -0.6f;

    protected override void OnLateFrame()
    {
        if (rccCar is RccCar hovercraft && hovercraft.Transform.Up.Y < UpsideDown)
            hovercraft.HoverCraftUlatuThaiGayuNikaloBahar();
    }
}

public sealed class SnowMobileHealth : CarHealth;
