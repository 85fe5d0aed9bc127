using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// What every vehicle's health shares: full when it first runs, a fire that starts once at a share of the maximum, a
/// zero that is acted on once, and a blast from the pool of car explosions. Each kind says how full it starts, where its
/// fire starts, what its zero does and whose blast it is.
/// </summary>
public abstract class VehicleHealth : Script
{
    private const float ExplosionScale = 1.2f;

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

    /// <summary>The health; the drone's hub writes it straight from the room's master's answer.</summary>
    public float _health = 100f;

    public float _maxHealth = 100f;

    private readonly object _obj = new();
    private bool _exploideOnce;
    private bool _firedOnce;
    private bool _started;

    /// <summary>The health when it first runs, and its maximum.</summary>
    protected abstract float StartingHealth { get; }

    /// <summary>The share of the maximum at or below which it burns.</summary>
    protected abstract float BurningShare { get; }

    /// <summary>0 when not above 0; a new value is kept up to the maximum.</summary>
    public float Health
    {
        get => _health > 0f ? _health : 0f;
        set => ApplyHealth(value);
    }

    public float MaxHealth => _maxHealth;

    public bool IsBurning => _firedOnce;

    public bool HasExploded => _exploideOnce;

    protected override void OnEnable()
    {
        if (_started)
            return;
        _started = true;
        (_health, _maxHealth, _exploideOnce, _firedOnce) = (StartingHealth, StartingHealth, false, false);
        fireParticale?.SetActive(false);
    }

    /// <summary>The health rules, after every change: the fire once, and at zero <see cref="OnHealthZero"/> once.</summary>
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
            OnHealthZero();
        }
    }

    /// <summary>What the first zero sets off.</summary>
    protected abstract void OnHealthZero();

    /// <summary>A new health, kept up to the maximum, then the rules.</summary>
    protected void ApplyHealth(float health)
    {
        _health = MathF.Min(health, _maxHealth);
        HealthChanged();
    }

    /// <summary>
    /// The blast here, owned by <paramref name="owner"/> and counted to <paramref name="sourceId"/>; false when there
    /// is none to set off.
    /// </summary>
    protected bool Explode(SceneObject owner, int sourceId)
    {
        if (explosion is null)
            return false;
        var blast = Pools.Get(Constants.CarExplosionPoolName).Spawn(explosion, Transform.Position, Quaternion.Identity);
        blast.Transform.LocalScale = new Vector3(ExplosionScale);
        if (blast.Get<explosionForce>() is not { } force)
            return false;
        force.owner = owner;
        (force.sourceWeaponId, force.radius, force.damage) = (sourceId, radiusOfEffect, damage);
        return true;
    }
}
