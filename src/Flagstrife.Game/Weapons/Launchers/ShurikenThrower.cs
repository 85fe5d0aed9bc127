using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Weapons.Hands;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>
/// Throws stars without counting them, in either view. The input starts the throw's clip, and that clip's event calls
/// <see cref="fire()"/>. The thrower stands still until the next star is in hand.
/// </summary>
public sealed class ShurikenThrower : WeaponBase, IWeaponFunctionsExtended
{
    private const int HeldStarPart = 1;
    private const int ListenerPart = 2;

    /// <summary>Seconds from the release to the next star, at a clip speed of 1.</summary>
    private const float RecoverySeconds = 1.5f;

    /// <summary>A throw whose clip was cut before its event is given up after so many seconds.</summary>
    private const float ReleaseLimit = 1f;

    /// <summary>It carries a <see cref="Shuriken"/>.</summary>
    [Authored]
    public Template projectile;

    [Authored]
    public float animSpeed = 2f;

    private Transform? _modelInHand;
    private bool _isFiring;
    private bool _awaitsRelease;
    private (Vector3, Quaternion)? _replayedPose;

    private ShurikenCommonData Record => (ShurikenCommonData)Tuning!;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        _modelInHand = parts[IsFirstPerson ? HeldStarPart : 0]?.Transform;
        if (!IsFirstPerson)
            return;
        base.SetReferences(parts);
        Muzzle = null;
        (parts[ListenerPart] as AnimationEventListener)?.thirdPersonAnimationController = Body;
    }

    /// <summary>Replays another player's throw, once the body's clip reaches the release.</summary>
    public void fire(Vector3 position, Quaternion rotation)
    {
        (_replayedPose, _awaitsRelease) = ((position, rotation), true);
        if (!IsFirstPerson)
            Body.SetTrigger(Constants.FireTrigger);
    }

    /// <summary>Releases the star of the throw under way.</summary>
    public override void fire()
    {
        if (_modelInHand is not { } hand || !_awaitsRelease)
            return;
        var (position, rotation) = _replayedPose ?? (hand.Position, LaunchAim.From(hand, this));
        (_replayedPose, _awaitsRelease) = (null, false);
        hand.SceneObject.SetActive(false);
        Sfx.Play(Constants.Melee, Transform);

        var star = Pools.Get(Constants.ThrowablePoolName).Spawn(projectile, position, rotation).Require<Shuriken>();
        star.owner = Inventory.SceneObject;
        (star.sourceWeaponId, star.damage) = (weaponCommonProperties.weaponId, weaponCommonProperties.Damage);
        if (HasAuthorityToUse)
            Inventory.FireWeapon(position, rotation);
        CancelCall(nameof(FireAfterEffects));
        CallLater(FireAfterEffects, RecoverySeconds / animSpeed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _modelInHand?.SceneObject.SetActive(true);
        if (!IsFirstPerson)
            return;
        Transform.LocalPosition = NormalPosition;
        Clips?.Play(Record.idleHandsName);
        ViewCamera?.fieldOfView = NormalFov;
        WeaponCamera?.FieldOfView = WeaponNormalFov;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelCall(nameof(FireAfterEffects));
        EndThrow();
    }

    protected override void Act()
    {
        if (_modelInHand is null || _isFiring)
            return;
        if (FireInput)
            Fired();
        else
            Clips?.FollowGait(
                Movement.localVelocityMagnitude,
                Record.idleHandsName,
                Record.walkingHandsName,
                Record.walkHandsSpeed,
                Record.runHandsSpeed
            );
    }

    private void Fired()
    {
        _isFiring = _awaitsRelease = Movement.movementNotAllowed = true;
        CallLater(FireAfterEffects, ReleaseLimit);
        if (!IsFirstPerson)
            Body.SetTrigger(Constants.FireTrigger);
        Clips?[Record.fireAnimName]?.Speed = animSpeed;
        Clips?.Restart(Record.fireAnimName);
    }

    private void FireAfterEffects()
    {
        _modelInHand?.SceneObject.SetActive(true);
        EndThrow();
    }

    private void EndThrow()
    {
        if (_isFiring)
            _isFiring = _awaitsRelease = Movement.movementNotAllowed = false;
    }
}
