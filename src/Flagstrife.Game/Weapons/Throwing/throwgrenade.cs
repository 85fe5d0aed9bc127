/*
 * Throws an explosive from the hand after a short wind-up. Fire input leads through Act and fire
 * to throwstuff, which starts the sound, the clip and a routine that spawns the grenade at its
 * release. For the local player or a bot, that routine first settles the aim and reports the throw
 * to the weapon manager; for others, origin and lookDirection must be set before throwstuff is
 * called. A second routine gives CanFire back after the recovery time.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Throwing;

/// <summary>An explosive in the hand, in either view. What it throws decides what it does.</summary>
public sealed class throwgrenade : WeaponBase
{
    private const string ThrowClip = "throwAnim";
    private const float ReleaseSeconds = 0.3f;
    private const float RecoverySeconds = 1.5f;
    private const float BotPitchDegrees = -20f;

    /// <summary>It carries a <see cref="grenade"/>.</summary>
    [Authored]
    public Template projectile;

    /// <summary>Where the next throw starts.</summary>
    public Vector3 origin;

    /// <summary>The velocity of the next throw.</summary>
    public Vector3 lookDirection;

    /// <summary>
    /// Null until SetLookDirection is first called; Aim then falls back to this object's own
    /// position.
    /// </summary>
    private Transform? _launchPoint;
    private int _recovery;

    /// <summary>The local player's or a bot's explosive has left the hand.</summary>
    public event Action? grenadeThrown;

    /// <summary>
    /// The base would wait for authority; here the step runs, and the inputs are cleared, on each
    /// frame without it.
    /// </summary>
    protected override bool Acts => true;

    private WeaponManager Hub => Inventory.weaponManager;

    public override void fire()
    {
        CanFire = false;
        throwstuff();
        // Enabling the object sets CanFire again, so a new throw can begin during an old recovery.
        // If it came 0.5 seconds after the first, the old timer would end its recovery after 1
        // second instead of 1.5.
        Routine.Kill(_recovery);
        _recovery = Run(AfterFireResetCanFire());
    }

    public void SetLookDirection(Vector3 velocity, Transform launchPoint) =>
        (lookDirection, origin, _launchPoint) = (velocity, Transform.Position, launchPoint);

    /// <summary>Starts a throw. Another player's is replayed with the values that were received.</summary>
    public void throwstuff()
    {
        Run(throwprojectile());
        Sfx.Play(Constants.Melee, Hub.Transform);
        Clips?.Restart(ThrowClip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanFire = true;
        if (!IsFirstPerson)
            return;
        Transform.LocalPosition = NormalPosition;
        ViewCamera?.fieldOfView = NormalFov;
        WeaponCamera?.FieldOfView = WeaponNormalFov;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanFire = false;
    }

    protected override void Act()
    {
        if (CanFire && FireInput)
            fire();
    }

    private IEnumerator<Wait> throwprojectile()
    {
        var (player, weaponId) = (Hub.playerManager, weaponCommonProperties.weaponId);
        if (player.IsLocalOrBot)
        {
            // Must come before the report, which sends the origin and velocity that this sets.
            Aim();
            Hub.ThrowGrenade(weaponId, origin, lookDirection);
        }
        yield return Wait.Seconds(ReleaseSeconds);
        // The player can be gone by the end of the wait, and then nothing is spawned.
        if (!player.Exists())
            yield break;

        var thrown = Pools
            .Get(Constants.ThrowablePoolName)
            .Spawn(projectile, origin, Quaternion.Identity)
            .Require<grenade>();
        (thrown.owner, thrown.sourceWeaponId) = (player.SceneObject, weaponId);
        // A pooled grenade can carry values from an earlier throw, so owner, damage, scale and
        // velocity are set on each spawn.
        thrown.damage = weaponCommonProperties.GetDefaultDamage();
        thrown.Transform.LocalScale = new Vector3(player.Transform.LocalScale.X);
        thrown.myRigidBody.Velocity = lookDirection;
        if (player.IsLocalOrBot)
            grenadeThrown?.Invoke();
    }

    private void Aim()
    {
        // A bot has no arc to aim with, so its forward direction is pitched and multiplied by
        // throwForce, which needs Tuning to be a GrenadeCommonData. A human keeps the velocity
        // from SetLookDirection, and only the start is refreshed.
        if (Hub.IsAI)
        {
            var direction = Quaternion.AngleAxis(BotPitchDegrees, Hub.Transform.Right) * Hub.Transform.Forward;
            (origin, lookDirection) = (Transform.Position, direction * ((GrenadeCommonData)Tuning!).throwForce);
        }
        else
            origin = (_launchPoint ?? Transform).Position;
    }

    private IEnumerator<Wait> AfterFireResetCanFire()
    {
        yield return Wait.Seconds(RecoverySeconds);
        CanFire = true;
    }
}
