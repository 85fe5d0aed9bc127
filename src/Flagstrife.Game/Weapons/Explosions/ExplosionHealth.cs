using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>A prop that blows up when its health is gone. Its hit box is a child on a vehicle layer, so it is hit as vehicles are.</summary>
public sealed class ExplosionHealth : Script
{
    private const int FullHealth = 200;
    private const float BlastDamage = 5000f;

    /// <summary>The shot that sets the prop off leaves its mark after the damage.</summary>
    private const float ShedSeconds = 0.01f;

    [Authored]
    public MeshRenderer myRenderer;

    [Authored]
    public BoxCollider boxCollider;

    /// <summary>Its place in the manager's list.</summary>
    public int id;
    public int lastShooter;

    public int Health { get; private set; } = FullHealth;

    public bool HasBlownUp { get; private set; }

    /// <summary>Only the report, when it comes back, can set the prop off.</summary>
    public void TakeDamage(VehicleDamage hit)
    {
        lastShooter = hit.shooterId;
        Health -= hit.damage;
        GameManager.instance.OrNull()?.LocalPlayer?.SendExplosionHealth(id, Health, lastShooter);
    }

    public void ReceiveHealth(int health, int shooterId)
    {
        if (HasBlownUp)
            return;
        (Health, lastShooter) = (health, shooterId);
        OnHealthValueChanged();
    }

    /// <summary>"I have blown up": removes the prop, with no explosion.</summary>
    public void HuFutiGayeloChu()
    {
        Health = 0;
        SetIntact(false);
        CallLater(ShedMarks, ShedSeconds);
        ExplosionManager.Instance?.HuFutiyo(this);
    }

    public void OnGameRestart()
    {
        Health = FullHealth;
        SetIntact(true);
    }

    private void SetIntact(bool intact) =>
        (HasBlownUp, myRenderer.Enabled, boxCollider.Enabled) = (!intact, intact, intact);

    /// <summary>Bullet holes would otherwise hang in the air where the prop stood.</summary>
    private void ShedMarks()
    {
        foreach (var mark in boxCollider.GetAllInChildren<TimedDespawn>())
            Pools.Despawn(mark.SceneObject, detach: true);
    }

    private void OnHealthValueChanged()
    {
        if (Health > 0 || ExplosionManager.Instance is not { } manager)
            return;
        HuFutiGayeloChu();
        var tumble = Quaternion.FromTo(Vector3.Forward, Chance.OnSphere);
        var placed = Pools.Get(Constants.ExplosionPoolName).Spawn(manager.explosion, Transform.Position, tumble);
        if (placed.Get<explosionForce>() is not { } blast)
            return;
        blast.owner = UpdateManager.playerObjectProvider.GetPlayer(lastShooter, out var shooter)
            ? shooter.SceneObject
            : null;
        (blast.damage, blast.sourceWeaponId) = (BlastDamage, CommonDataHolder.Instance.gameCommonData.explosionId);
    }
}
