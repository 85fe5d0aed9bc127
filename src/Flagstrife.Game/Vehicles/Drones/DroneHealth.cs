using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The drone's 4000 points. Hits arrive as messages by name: offline they are taken off here, online they go to the
/// room's master, whose answer is the new health. It burns from 70 %, and at zero it is put away and blown up once:
/// offline at once, online by the master's blast. The blast is the drone's own, so it hurts vehicles and no player.
/// </summary>
public sealed class DroneHealth : Script
{
    public const float FullHealth = 4000f;
    private const float BurningShare = 0.7f;
    private const float ExplosionScale = 1.2f;
    private const float RepeatSeconds = 0.2f;

    [Authored]
    public DroneController drone = null!;

    [Authored]
    public Template? explosion;

    [Authored]
    public SceneObject? fireParticale;

    [Authored]
    public float radiusOfEffect = 25f;

    [Authored]
    public float damage = 500f;

    public float _health = 100f;
    public float _maxHealth = 100f;

    private readonly object _obj = new();
    private bool _exploideOnce;
    private bool _firedOnce;
    private bool _started;

    /// <summary>0 when not above 0; setting it caps it at the maximum.</summary>
    public float Health
    {
        get => _health > 0f ? _health : 0f;
        set => SetDroneHealth(value);
    }

    public bool HasExploded => _exploideOnce;

    protected override void OnEnable()
    {
        if (_started)
            return;
        _started = true;
        _health = _maxHealth = FullHealth;
        fireParticale?.SetActive(false);
    }

    /// <summary>The message "TakeDamage": a bullet, a blade, a blast or another drone's gun.</summary>
    public void TakeDamage(VehicleDamage hit)
    {
        if (hit.damage <= 0)
            return;
        if (drone.IsOnline)
            drone.SendDroneHealth(hit.damage);
        else
            SetDroneHealth(_health - hit.damage);
    }

    /// <summary>The message "TakeFullDamage": a bomb, which destroys the drone at once.</summary>
    public void TakeFullDamage(VehicleDamage hit) => drone.SendDroneHealth(0f);

    public void SetDroneHealth(float health)
    {
        _health = MathF.Min(health, _maxHealth);
        HealthChanged();
    }

    public void ResetHealth()
    {
        _health = _maxHealth;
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
            drone.currentState = DroneLifeState.InPocket;
            drone.SendCurrentState();
            drone.SendDroneBlastThaiGayu();
        }
    }

    /// <summary>The HUD's blast button: the pilot destroys his own drone, and tells the master a few times over.</summary>
    public void DroneHealthZero()
    {
        SetDroneHealth(0f);
        drone.SendDroneHealth(0f);
        Routine.RunWhileAlive(SceneObject, RepeatZero());
    }

    private IEnumerator<Wait> RepeatZero()
    {
        var repeats = PlayerCommonDataHolder.Instance.playerCommonData.noOfTimeHealthZeroCall;
        for (var n = 0; n < repeats; n++)
        {
            drone.SendDroneHealth(0f);
            yield return Wait.Seconds(RepeatSeconds);
        }
        yield return Wait.Seconds(RepeatSeconds);
    }

    public void ExplodeDrone()
    {
        if (explosion is null)
            return;
        var blast = Pools.Get(Constants.CarExplosionPoolName).Spawn(explosion, Transform.Position, Quaternion.Identity);
        blast.Transform.LocalScale = new Vector3(ExplosionScale);
        if (blast.Get<explosionForce>() is not { } force)
            return;
        force.owner = SceneObject;
        (force.sourceWeaponId, force.radius, force.damage) = (
            CommonDataHolder.Instance.gameCommonData.vehicleId,
            radiusOfEffect,
            damage
        );
    }
}
