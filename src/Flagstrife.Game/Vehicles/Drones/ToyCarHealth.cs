using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A toy car's 4000 points of health. Hits arrive as messages by name and go to the hub, which applies them at once
/// offline and online hands them to the room's master, whose answer is the new health. It burns from 70 %, and at zero
/// it blows up once, through the blast message that only the master sends.
/// </summary>
public sealed class ToyCarHealth : Script
{
    public const float FullHealth = 4000f;

    private const float BurningShare = 0.7f;
    private const float ExplosionScale = 1.2f;
    private const float RepeatSeconds = 0.2f;

    [Authored]
    public ToyCarController toyCar = null!;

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
    private float _health = 100f;
    private float _maxHealth = FullHealth;
    private bool _exploideOnce;
    private bool _firedOnce;
    private bool _started;

    /// <summary>0 when not above 0; a new value is kept up to the maximum.</summary>
    public float Health
    {
        get => _health > 0f ? _health : 0f;
        set => SetToyCarHealth(value);
    }

    public bool IsBurning => _firedOnce;

    protected override void OnEnable()
    {
        if (_started)
            return;
        _started = true;
        (_health, _maxHealth, _exploideOnce, _firedOnce) = (FullHealth, FullHealth, false, false);
        fireParticale?.SetActive(false);
    }

    /// <summary>The message "TakeDamage": online the hit goes to the master, offline it counts at once.</summary>
    public void TakeDamage(VehicleDamage hit)
    {
        if (toyCar.IsOnline)
            toyCar.SendToyCarHealth(hit.damage);
        else
            SetToyCarHealth(_health - hit.damage);
    }

    /// <summary>The message "TakeFullDamage": a bomb, which destroys the toy car whatever it had left.</summary>
    public void TakeFullDamage(VehicleDamage hit) => toyCar.SendToyCarHealth(0f);

    public void SetToyCarHealth(float health)
    {
        _health = MathF.Min(health, _maxHealth);
        HealthChanged();
    }

    public void SendToyCarHealth(float health) => toyCar.SendToyCarHealth(health);

    public void ResetHealth()
    {
        _health = _maxHealth;
        HealthChanged();
    }

    public void SendZeroHealth() => Routine.RunWhileAlive(SceneObject, ZeroHealthRepeats());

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
            toyCar.SendToyCarBlastThaiGai();
        }
    }

    /// <summary>
    /// The blast. It is the driver's: his device hurts the players about it, as a car's wreck hurts them on its last
    /// attacker's, and every device hurts the vehicles about it.
    /// </summary>
    public void ExplodeToyCar()
    {
        if (explosion is null)
            return;
        var blast = Pools.Get(Constants.CarExplosionPoolName).Spawn(explosion, Transform.Position, Quaternion.Identity);
        blast.Transform.LocalScale = new Vector3(ExplosionScale);
        if (blast.Get<explosionForce>() is not { } force)
            return;
        force.owner = toyCar.Driver?.SceneObject ?? SceneObject;
        (force.sourceWeaponId, force.radius, force.damage) = (
            CommonDataHolder.Instance.gameCommonData.vehicleId,
            radiusOfEffect,
            damage
        );
    }

    private IEnumerator<Wait> ZeroHealthRepeats()
    {
        var repeats = PlayerCommonDataHolder.Instance.playerCommonData.noOfTimeHealthZeroCall;
        for (var count = 1; count <= repeats; count++)
        {
            SendToyCarHealth(0f);
            yield return Wait.Seconds(RepeatSeconds);
        }
        yield return Wait.Seconds(RepeatSeconds);
    }
}
