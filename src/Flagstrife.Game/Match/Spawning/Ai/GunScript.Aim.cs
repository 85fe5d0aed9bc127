/*
 * Decides whether a bot's gun has a clear line, where each shot goes, and whether a grenade is
 * thrown. The volley routine asks HasLineOfFire before each FireOneShot, and that order matters:
 * the check records where, when and how fast the target was last seen, and TryAim turns that speed
 * into spread. FireOneShot then hands the hit to the resolver and either reports it or triggers
 * the weapon. FireOneGrenade aims at the same recorded position, so it can throw at a target that
 * has since gone out of sight.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Match.Spawning.Ai;

// Shots leave from the eye: a muzzle can poke through a wall, and does not move while nobody sees the bot.
public sealed partial class GunScript
{
    /// <summary>Metres that every shot may stray to each side at the target, and the share of its range on top.</summary>
    private const float BaseSpread = 0.25f,
        SpreadPerMetre = 0.009f;

    /// <summary>Metres of spread for each metre per second at which the target moves.</summary>
    private const float SpreadPerSpeed = 0.04f;

    /// <summary>Scales how far shots stray.</summary>
    [Authored]
    public float inaccuracy = 1f;

    /// <summary>The grenade.</summary>
    [Authored]
    public Template? secondaryFireObject;

    /// <summary>
    /// Without one, the throw starts from the avatar's eye.
    /// </summary>
    [Authored]
    public Transform? grenadeSpawn;

    [Authored]
    public float oddsToSecondaryFire = 0.1f,
        minTimeBetweenSecondaryFire = 4f;

    [Authored]
    public float minDistForSecondaryFire = 10f,
        maxDistForSecondaryFire = 50f,
        maxSecondaryFireAngle = 40f;

    /// <summary>
    /// Moves only when HasLineOfFire passes all its checks, so it stays behind when the target
    /// takes cover.
    /// </summary>
    public Vector3 lastPosTargetSeen;

    private readonly List<RaycastHit> _hits = [];
    private float _lastSeenTime;
    private float _targetSpeed;
    private float _nextGrenadeTime;

    private raycastfire Resolver => field ??= GetInChildren<raycastfire>(includeInactive: true)!;
    private Vector3 Eye => myAIBaseScript.GetEyePos();

    /// <summary>Perhaps throws a grenade to where the target was last seen.</summary>
    public void FireOneGrenade()
    {
        if (secondaryFireObject is null || Clock.Time < _nextGrenadeTime || !Chance.Roll(oddsToSecondaryFire))
            return;
        // Both limits are exclusive: with the defaults, a target at exactly 10 or 50 metres gets
        // no grenade.
        var distance = Vector3.Distance(Eye, lastPosTargetSeen);
        if (
            !IsFacing(lastPosTargetSeen, maxSecondaryFireAngle)
            || distance <= minDistForSecondaryFire
            || distance >= maxDistForSecondaryFire
        )
            return;
        // The wait starts only with a real throw; a failed roll or a bad angle leaves the next
        // call free to try again.
        _nextGrenadeTime = Clock.Time + minTimeBetweenSecondaryFire;
        myAIBaseScript.ThrowGrenade(secondaryFireObject, lastPosTargetSeen, grenadeSpawn ?? Player.eyeTransform);
    }

    /// <summary>
    /// The cone is its full width, so 40 degrees allows less than 20 to either side.
    /// </summary>
    private bool IsFacing(Vector3 point, float coneDegrees) =>
        Vector3.Angle(Transform.Forward, (point - Transform.Position).Flat) < coneDegrees / 2f;

    private bool HasLineOfFire()
    {
        // MayFire has to come first, as it makes sure that LOSTargetTransform exists before it is
        // read here.
        if (!MayFire || Weapon is null || LOSTargetTransform!.Root.Get<PlayerManager>() is not { } enemy)
            return false;
        var point = LOSTargetTransform.Position;
        var distance = Vector3.Distance(Eye, point);
        if (distance < minimumDistToFireGun || distance > Reach || !IsFacing(point, maxFiringAngle))
            return false;
        if (
            !enemy.IsAlive()
            || !Player.playerAbilityParameters.CanFire(Player, enemy)
            || !ControllerScript.IsInSight(Eye, point)
        )
            return false;

        // Moving 2 metres in 0.5 seconds gives 4 metres per second. The frame time is the least
        // divisor, for a second look in the same frame, and the sprint speed caps the jump that a
        // change of target makes. This must be worked out before the old position is overwritten.
        var pace = Vector3.Distance(point, lastPosTargetSeen) / MathF.Max(Clock.Time - _lastSeenTime, Clock.Delta);
        (_targetSpeed, lastPosTargetSeen, _lastSeenTime) = (
            MathF.Min(pace, myAIBaseScript.sprintSpeed),
            point,
            Clock.Time
        );
        return true;
    }

    /// <summary>A shot that would hit nothing at all, or a team-mate, is not fired.</summary>
    private void FireOneShot()
    {
        // Leaves before SlowDown, so a shot without a hit does not slow the bot either.
        if (!TryAim(out var hit))
            return;
        (Resolver.hit, Resolver.raycastHitDataAvailable) = (hit, true);
        var root = hit.Collider.Transform.Root.SceneObject;
        if (Player.HasLaserHitTarget(root, allowSelfFire: false))
        {
            Player.SetTargetPlayerScript(root.Name);
            Player.OnLaserHitSomething(hit.Collider, checkedBefore: true);
        }
        else if (!Player.fpsController.isReloading)
        {
            Player.minimapsItemsController.PlayerActiveThayo();
            Player.Animation.PreFireEvent();
            Player.weaponManager.TriggerWeaponFire();
        }
        SlowDown();
    }

    private bool TryAim(out RaycastHit hit)
    {
        var line = targetTransform!.Position - Eye;
        // With an inaccuracy of 1, a target 50 metres away at 5 metres per second gives 0.25 +
        // 0.45 + 0.2 = 0.9 metres.
        var spread = inaccuracy * (BaseSpread + SpreadPerMetre * line.Length() + SpreadPerSpeed * _targetSpeed);
        // The line keeps its full length, so an offset across it is in metres at the target.
        line += Quaternion.Look(line) * new Vector3(Chance.InsideCircle * spread, 0f);

        var mask = ControllerScript.currentController?.targetLayerMask ?? 0;
        Physics.RaycastAll(Eye, line, _hits, Reach + raycastfire.ExtraReach, mask);
        // The first hit that is neither the bot's own body nor a trigger outside the two detector
        // layers wins, so the order of the list decides.
        foreach (var candidate in _hits)
        {
            var collider = candidate.Collider;
            var isZone = collider.SceneObject.Layer is GameLayers.PlayerDetector or GameLayers.LocalPlayerDetector;
            if (collider.Transform.Root == Transform || (collider.IsTrigger && !isZone))
                continue;
            hit = candidate;
            return true;
        }
        hit = default;
        return false;
    }
}
