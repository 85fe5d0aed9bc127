using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>An explosion. Its spawner sets its values in the frame in which it is placed, and it goes off just after.</summary>
public class explosionForce : Blast
{
    private const float Fuse = 0.01f;
    private const float ViewDistance = 200f;

    /// <summary>
    /// Metres from which a missile's or a wreck's fireball is still worth drawing: a gunner sees his shot strike well
    /// beyond the reach of a grenade's puff.
    /// </summary>
    private const float MissileViewDistance = 600f;
    private const float ViewMargin = 2f;
    private const float HelicopterMissileFactor = 2.5f;

    /// <summary>Empty for the usual bang.</summary>
    [Authored]
    public string explosionSoundId = "";

    [Authored]
    public bool isMissileExplosion;

    /// <summary>The root of the player who caused it. Only that player's device hurts players with it.</summary>
    public SceneObject? owner;
    public int sourceWeaponId;

    private PlayerManager? Attacker => owner.OrNull()?.Get<PlayerManager>();

    public override void ExplosionEffect()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        Transform.Angles = myrotation;
        // Its fire and smoke spread over its reach: seen from within it, it plays whichever way the camera looks, as
        // for a rider whom a wreck throws out as it goes off.
        var margin = MathF.Max(ViewMargin, radius);
        var distance = isMissileExplosion ? MissileViewDistance : ViewDistance;
        if (InstanceRenderer.IsInFrustumFixedDistanceWithScope(Transform.Position, distance, margin))
            _particleSystem?.Play();
        var usual = isMissileExplosion ? Constants.MissileExplosion : Constants.Explosion;
        Sfx.Play(explosionSoundId.Length > 0 ? explosionSoundId : usual, Transform);
        Sweep(mask);
    }

    protected override void OnEnable() => CallLater(ExplosionEffect, Fuse);

    protected override void OnDisable()
    {
        CancelCall(nameof(ExplosionEffect));
        _particleSystem?.Stop();
    }

    protected override void HitVehicle(Transform vehicle) =>
        vehicle.Send("TakeDamage", new VehicleDamage { damage = (int)damage, shooterId = Attacker?.playerId.Id ?? 0 });

    /// <summary>The damage falls off over the ground, whatever the height.</summary>
    protected override void HitPlayer(PlayerManager player)
    {
        if (Attacker is not { IsLocalOrBot: true } attacker)
            return;
        var distance = (player.Transform.Position - Transform.Position).Flat.Length();
        var isMissile = sourceWeaponId == CommonDataHolder.Instance.gameCommonData.helicopterMissileId;
        var hit = new DamageParameters
        {
            damage = damage * (1f - distance / radius) * (isMissile ? HelicopterMissileFactor : 1f),
            sourceId = sourceWeaponId,
            originalSource = attacker.Transform,
            damageType = DamageParameters.DamageType.explosion,
        };
        attacker.playerHealth.GiveExplosionDamage(hit, player.playerId.Id);
    }
}
