/*
 * Carries shots between the code that resolves them and the players that they hurt. The Send
 * methods pass a report to the mediator, which hands it to the network twin or, offline, straight
 * back to the listeners here. A listener finds the target by its id, applies the current weapon's
 * damage and, for shooters that are neither local nor bots, also draws the tracer, blood or
 * impact. Damage is read from the weapon in hand when the report arrives, not from the report
 * itself.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>
/// Turns a player's hits into reports, and received reports into damage and effects. A hit on a player has its point
/// in that player's local space; a hit on a surface has it in the world, with the surface type as its accessory number.
/// </summary>
public sealed class BasicLauncherShooter : ComponentBase, IPlayerParticipant
{
    /// <summary>The target id of a hit on a surface.</summary>
    public const int NoTarget = -1;

    private const float ViewDistance = 200f;
    private const float ViewRadius = 2f;

    /// <summary>Blood is kept this many metres from the body's centre line.</summary>
    private const float BloodRadius = 0.2f;

    /// <summary>Above this speed the upper body leans forward, away from a point on its back.</summary>
    private const float LeaningSpeed = 3f;
    private const float WaistHeight = 1f;

    [Authored]
    public PlayerManager playerManager;

    /// <summary>
    /// The last player hit through FireHitPlayer, kept so that FindTarget can often skip the lookup
    /// by id.
    /// </summary>
    private PlayerManager? _lastTarget;

    [Authored]
    public bool IsAI { get; set; }

    public BasicLauncherShooterMediator Mediator => field ??= new BasicLauncherShooterMediator(this);

    private WeaponManager Weapons => playerManager.weaponManager;

    public bool IsLocalPlayer() => playerManager.IsLocalPlayer();

    public void SetRange(float range) => Weapons.laserBeam.range = range;

    /// <summary>
    /// The target is stored before sending, because an offline report comes back to FindTarget
    /// within this same call.
    /// </summary>
    public void FireHitPlayer(PlayerManager target, byte accessoryNo, Vector3 localPoint, Vector3 normal)
    {
        _lastTarget = target;
        SendFireInfo(target.playerId.Id, accessoryNo, localPoint, normal);
    }

    /// <summary>
    /// Hit points and the fire event belong to the local player and are handled at sending, so the
    /// listener must not repeat them. A surface hit raises the event but earns no points.
    /// </summary>
    public void SendFireInfo(int targetId, byte accessoryNo, Vector3 impactPoint, Vector3 normal)
    {
        if (IsLocalPlayer())
        {
            if (targetId != NoTarget)
                Weapons.OnFireHitIncreaseHitPoints();
            playerManager.FireEvent();
        }
        Mediator.SendFireInfo(targetId, accessoryNo, impactPoint, normal);
    }

    /// <summary>
    /// This goes to the twin directly, so without a twin nothing is sent and nothing comes back.
    /// </summary>
    public void SendBulletDirectionAndPosition(Vector3 position, Quaternion rotation)
    {
        if (IsLocalPlayer())
            playerManager.FireEvent();
        Mediator.Twin?.SendBulletDirectionAndPosition(position, rotation);
    }

    public void SendBulletHit(int targetId, byte hitCount)
    {
        if (playerManager.IsLocalOrBot)
            Mediator.SendBulletHit(targetId, hitCount);
    }

    /// <summary>
    /// Order matters here: showMuzzle is settled before the weapon fires, and the effects below
    /// read it again.
    /// </summary>
    public void OnSendFireInfoListener(int targetId, byte accessoryNo, Vector3 impactPoint, Vector3 normal)
    {
        var target = FindTarget(targetId);
        var selector = Weapons.weaponselector;
        // Without a weapon in hand the damage is 0, and Hurt then does nothing.
        var damage =
            (
                accessoryNo == AccessoryInformation.Head
                    ? Weapons.currentWeapon?.HeadDamage
                    : Weapons.currentWeapon?.Damage
            ) ?? 0f;
        // Only the local player's hits on players add to the shared damage total. All other
        // reports, the local player's surface hits included, decide whether the muzzle shows by
        // whether the impact is in view.
        if (targetId != NoTarget && IsLocalPlayer())
        {
            GameManager.damage += damage;
            GameManager.setDamage = true;
        }
        else
            selector.showMuzzle = IsInView(target?.Transform.TransformPoint(impactPoint) ?? impactPoint);

        Weapons.OnWeaponFireFromBLSClass();
        if (target is not null)
            Hurt(target, damage, accessoryNo);
        // A local player's or bot's effects were already shown when raycastfire resolved the shot;
        // going on would draw them twice.
        if (playerManager.IsLocalOrBot)
            return;

        if (selector.showMuzzle && Weapons.currentWeapon?.Muzzle is { } muzzle)
            BulletImpactItemHolder.Instance.ShowTracer(
                muzzle.Position,
                target?.Transform.TransformPoint(impactPoint) ?? impactPoint
            );
        // A target id that matches no known player gets neither blood nor a surface impact.
        if (target is not null)
            ShowBlood(target, impactPoint, normal);
        else if (targetId == NoTarget && selector.showMuzzle)
            ShowImpact(accessoryNo, impactPoint, normal);
        playerManager.minimapsItemsController.PlayerActiveThayo();
    }

    public void OnSyncBulletDirectionAndPositionListener(Vector3 position, Quaternion rotation)
    {
        // The local player and bots have fired on this device already.
        if (playerManager.IsLocalOrBot)
            return;
        Weapons.FireWeapon(position, rotation);
        playerManager.minimapsItemsController.PlayerActiveThayo();
    }

    /// <summary>So many more pellets of one shot hit the target, each with the body's damage.</summary>
    public void OnReceiveBulletHit(int targetId, byte hitCount) => ApplyMultipleHitDamage(targetId, hitCount);

    /// <summary>
    /// Pellets are summed into one damage call: a weapon with Damage 12 and a hitCount of 5 deals
    /// 60 at once. No shot is fired and no effect is shown, as the first pellet's report does both.
    /// </summary>
    public void ApplyMultipleHitDamage(int targetId, byte hitCount)
    {
        if (Weapons.currentWeapon is not { } weapon || FindTarget(targetId) is not { } target)
            return;
        var damage = weapon.Damage * hitCount;
        if (IsLocalPlayer())
        {
            GameManager.damage += damage;
            GameManager.setDamage = true;
        }
        Hurt(target, damage, 0);
    }

    private static bool IsInView(Vector3 point) =>
        InstanceRenderer.IsInFrustumFixedDistanceWithScope(point, ViewDistance, ViewRadius);

    /// <summary>
    /// Null means either a surface hit or an id that the provider does not know. The stored target
    /// is used only while it still exists and its id matches.
    /// </summary>
    private PlayerManager? FindTarget(int targetId) =>
        targetId == NoTarget ? null
        : _lastTarget.Exists() && _lastTarget.playerId.Id == targetId ? _lastTarget
        : UpdateManager.playerObjectProvider.GetPlayer(targetId, out var target) ? target
        : null;

    private void Hurt(PlayerManager target, float damage, byte accessoryNo)
    {
        if (Weapons.currentWeapon is not { } weapon)
            return;
        target.Damage(
            new DamageParameters
            {
                damage = damage,
                detectedAccessoryNo = accessoryNo,
                sourceId = weapon.weaponId,
                originalSource = Transform,
                damageType = DamageParameters.DamageType.bullet,
            }
        );
    }

    /// <summary>
    /// The point is in the target's local space, where negative Z is behind the body. It is pulled
    /// towards the centre line before the view test, so the test uses the place where blood will
    /// appear.
    /// </summary>
    private void ShowBlood(PlayerManager target, Vector3 point, Vector3 normal)
    {
        // At speed 5, a point of (0.35, 1.3, -0.4) becomes (0.2, 1.3, 0); at speed 2 it becomes
        // (0.2, 1.3, -0.2).
        var isBehindLeaningBack = target.fpsController.speed > LeaningSpeed && point is { Y: > WaistHeight, Z: < 0f };
        point.X = Math.Clamp(point.X, -BloodRadius, BloodRadius);
        point.Z = isBehindLeaningBack ? 0f : Math.Clamp(point.Z, -BloodRadius, BloodRadius);
        var isLocal = target.IsLocalPlayer();
        if (
            target.IsAlive()
            && !(isLocal && target.fpsController.landing)
            && IsInView(target.Transform.TransformPoint(point))
            && playerManager.playerAbilityParameters.CanFire(playerManager, target)
        )
            BulletImpactItemHolder.Instance.ShowDamageOnPlayer(
                target.Transform,
                point,
                normal,
                playerManager.myHashCode,
                isLocal
            );
    }

    /// <summary>
    /// The surface number picks the bullet impact only; a melee weapon ignores it.
    /// </summary>
    private void ShowImpact(byte surface, Vector3 point, Vector3 normal)
    {
        if (Weapons.currentWeapon?.weaponType == WeaponType.Melee)
            BulletImpactItemHolder.Instance.ShowMeleeEffect(point, normal);
        else
            BulletImpactItemHolder.Instance.CreateBulletImpact(surface, point, normal);
    }
}
