/*
 * Turns one armed strike into at most one hit. While the owner is local and canMeleeDetectEnemy is
 * set, OnFrame keeps the trigger volume on. The first acceptable contact clears that flag, then
 * goes to Wound for a player or to a surface effect for anything else.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>The reach of the local player's melee weapon: the first thing that it touches during a strike is hit.</summary>
public sealed class MeleeWeaponModel : Script
{
    [Authored]
    public PlayerManager ownerPlayerOfWeapon;

    /// <summary>A trigger, which is on only during a strike.</summary>
    [Authored]
    public Collider volume;

    private PlayerManager Owner => ownerPlayerOfWeapon;

    private bool IsArmed => Owner.canMeleeDetectEnemy && Owner.IsLocalPlayer();

    protected override void OnFrame() => volume.Enabled = IsArmed;

    protected override void OnTriggerStay(Collider other)
    {
        var root = other.Transform.Root;
        // Triggers are ignored unless they lie on the PlayerDetector layer, so a pickup-like
        // volume cannot use up the strike.
        var isMereVolume = other.IsTrigger && other.SceneObject.Layer != GameLayers.PlayerDetector;
        // Armed is tested again because several colliders can report in one physics step, before
        // OnFrame has switched the volume off.
        if (!IsArmed || root == Owner.Transform || isMereVolume)
            return;

        Owner.canMeleeDetectEnemy = false;
        var point = other.ClosestPoint(Transform.Position);
        var direction = (Transform.Position - point).Normalized;
        if (root.Get<PlayerManager>() is { } victim)
            Wound(victim, AccessoryInformation.GetAccesoryNo(other.Tag), root.InverseTransformPoint(point), direction);
        else
            BulletImpactItemHolder.Instance.ShowMeleeEffect(other.Transform, point, direction);
    }

    private void Wound(PlayerManager victim, int accessory, Vector3 localPoint, Vector3 direction)
    {
        // Only the damage depends on these checks; the effect below is shown either way. The point
        // is local to the victim's root, so it stays right if the victim moves.
        if (AccessoryInformation.IsDamageApplicable(accessory) && Owner.playerAbilityParameters.CanFire(Owner, victim))
            Owner.weaponManager.weaponselector.basicLauncherShooter.FireHitPlayer(
                victim,
                (byte)accessory,
                localPoint,
                direction
            );
        BulletImpactItemHolder.Instance.ShowDamageOnPlayer(
            victim.Transform,
            localPoint,
            direction,
            Owner.myHashCode,
            isLocal: false
        );
    }
}
