using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// A vehicle's health. Hits arrive as messages by name and never lower it here: they go to the hub, which applies them
/// at once offline and online hands them to the room's master, whose answer is the new health. Every client that
/// applies a health of zero blows up its own copy of the vehicle; the fire starts at 30 % of the maximum.
/// </summary>
public class CarHealth : Script
{
    private const float BurningShare = 0.3f;
    private const float ExplosionScale = 1.2f;
    private const float FullHealth = 400f;

    [Authored]
    public VehicleHub rccCar = null!;

    /// <summary>The blast's template, taken from the pool of car explosions.</summary>
    [Authored]
    public Template? explosion;

    /// <summary>The burning look, off until the fire starts.</summary>
    [Authored]
    public SceneObject? fireParticale;

    [Authored]
    public float radiusOfEffect = 25f;

    [Authored]
    public float damage = 500f;

    private readonly object _obj = new();
    private int _lastShooterId;
    private float _health = 100f;
    private float _maxHealth = FullHealth;
    private bool _exploideOnce;
    private bool _firedOnce;
    private bool _started;

    /// <summary>0 when not above 0.</summary>
    public float Health => _health > 0f ? _health : 0f;

    public float MaxHealth => _maxHealth;

    public bool IsBurning => _firedOnce;

    protected virtual int SourceId => CommonDataHolder.Instance.gameCommonData.vehicleId;

    protected override void OnEnable()
    {
        if (_started)
            return;
        _started = true;
        (_health, _maxHealth, _exploideOnce, _firedOnce) = (FullHealth, FullHealth, false, false);
        fireParticale?.SetActive(false);
    }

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
        _health = MathF.Min(health, _maxHealth);
        HealthChanged();
    }

    public void HealthChanged()
    {
        lock (_obj)
        {
            if (!_firedOnce && _health <= _maxHealth * BurningShare)
            {
                _firedOnce = true;
                fireParticale?.SetActive(true);
            }
            if (_health > 0f)
                return;
            _health = 0f;
            if (_exploideOnce)
                return;
            _exploideOnce = true;
            rccCar.GadiBlastThaiGai();
        }
    }

    /// <summary>The blast: it hurts the players about it on its owner's client, and every vehicle about it.</summary>
    public void ExplodeCar()
    {
        if (explosion is null)
            return;
        var blast = Pools.Get(Constants.CarExplosionPoolName).Spawn(explosion, Transform.Position, Quaternion.Identity);
        blast.Transform.LocalScale = new Vector3(ExplosionScale);
        if (blast.Get<explosionForce>() is not { } force)
            return;
        var shooter = UpdateManager.playerObjectProvider.GetPlayer(_lastShooterId, out var player) ? player : null;
        force.owner = shooter?.SceneObject ?? SceneObject;
        if (shooter is not null && shooter == GameManager.instance.OrNull()?.localPlayer)
            shooter.DestoryVehicle();
        (force.sourceWeaponId, force.radius, force.damage) = (SourceId, radiusOfEffect, damage);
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
