using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>A turret's switches and tuning.</summary>
public sealed class TurretParameters
{
    /// <summary>The turret takes targets and fires.</summary>
    public bool active = true;

    public bool canFire = true;

    /// <summary>Seconds between shots.</summary>
    public float ShootingDelay = WorldEventPlan.TurretShootingDelay;

    /// <summary>Of the watched sphere, and the length of the line of fire.</summary>
    public float radius = WorldEventPlan.TurretRadius;
}

/// <summary>Who a turret may shoot, who is in its sphere, in order of entry, and whom it aims at.</summary>
public sealed class TurretTargeting
{
    public string[] tagsToFire = [GameTags.Player, GameTags.Enemy];
    public List<Transform> targets = [];
    public Transform? target;
}

public sealed class TurretFX
{
    /// <summary>Where shots start and which way they go.</summary>
    public Transform muzzle;

    public Template? shotFX;
}

public sealed class TurretAudio
{
    public string shotClip = "";
}

/// <summary>
/// A fixed gun that turns to the first player who comes into its sphere and fires while its line reaches him. The
/// master aims and fires it; online that is the match server, which streams its aim and shots. Hits on its body
/// are reported like hits on a vehicle; at no health it is wrecked, disappears, and leaves a blast.
/// </summary>
public sealed class Turret : Script
{
    public const string ShotTrigger = "Shot";
    private const string ShotPool = "Bullet";

    /// <summary>A quarter of the remaining angle each physics step.</summary>
    private const float AimShare = 0.25f;

    private const float WreckBlast = 5000f;

    [Authored]
    public TurretParameters parameters = new();

    [Authored]
    public TurretTargeting targeting = new();

    [Authored]
    public TurretFX VFX = new();

    [Authored]
    public TurretAudio SFX = new();

    /// <summary>The part that turns about the up axis: the gun's base.</summary>
    [Authored]
    public Transform aaduFarvavalu;

    /// <summary>The part that tilts the barrel.</summary>
    [Authored]
    public Transform ubhuFarvavalu;

    [Authored]
    public BoxCollider boxCollider;

    [Authored]
    public List<MeshRenderer> renderers = [];

    /// <summary>What stops the turret's shots: scenery and players' bodies.</summary>
    [Authored]
    public int fireMask;

    public Animator? animator;
    public int lastShooter;
    public bool shooting;
    public float tempT;

    private float _health = WorldEventPlan.TurretHealth;
    private bool _huFutiGayeliChu;
    private bool _onceHealthReceived;

    public TurretMediator Mediator { get; private set; } = null!;

    public bool IsServer => Mediator.IsServer;

    public float Health => _health;

    public bool IsWrecked => _huFutiGayeliChu;

    public Transform AaduFarvavalu => aaduFarvavalu;

    public Transform UbhuFarvavalu => ubhuFarvavalu;

    public void SendFire(int tId) => Mediator.SendFire(tId);

    /// <summary>A shot that the master announced: it is shown here. The master has already dealt its damage.</summary>
    public void ReceiveFire(int tId)
    {
        if (!_huFutiGayeliChu)
            Shot();
    }

    /// <summary>A hit on the turret's body. Only the device of the player who hit it reports it.</summary>
    public void TakeDamage(VehicleDamage hit)
    {
        if (_huFutiGayeliChu || hit.damage <= 0 || !IsReportedHere(hit.shooterId))
            return;
        lastShooter = hit.shooterId;
        _health = Math.Max(0f, _health - hit.damage);
        SendHealth(_health, lastShooter);
    }

    public void SendHealth(float health, int shooterId) => Mediator.SendHealth(health, lastShooter);

    public void SendHealthOnStart() => SendHealth(_health, lastShooter);

    /// <summary>A new health from the master. Shooter 0 is a late joiner's catch-up, which shows a wreck without its blast.</summary>
    public void ReceiveHealth(float health, int shooterId)
    {
        if (_huFutiGayeliChu)
            return;
        (_health, lastShooter) = (health, shooterId);
        if (_health <= 0f)
        {
            HuFutiGayeliChu();
            if ((_onceHealthReceived || shooterId != 0) && TurretManager.Instance.OrNull() is { explosion: { } blast })
                Explode(blast);
        }
        _onceHealthReceived = true;
    }

    public void ResetHealth() => _health = WorldEventPlan.TurretResetHealth;

    /// <summary>"I have been wrecked": the turret disappears and stops working.</summary>
    public void HuFutiGayeliChu()
    {
        (_health, _huFutiGayeliChu) = (0f, true);
        boxCollider.Enabled = false;
        Enabled = false;
        foreach (var renderer in renderers)
            renderer.Enabled = false;
    }

    public void ClearTargets()
    {
        targeting.targets.RemoveAll(candidate => !candidate.Exists());
        if (targeting.targets.Count > 0)
            targeting.target = targeting.targets[0];
    }

    public void RemoveFromTargets(Transform target)
    {
        targeting.targets.Remove(target);
        ClearTargets();
    }

    public bool CheckTags(Transform candidate) => Array.IndexOf(targeting.tagsToFire, candidate.SceneObject.Tag) >= 0;

    protected override void OnCreate()
    {
        Mediator = new TurretMediator(this);
        boxCollider.Size = new Vector3(2f);
        boxCollider.Center = Vector3.Up;
        animator = Get<Animator>();
    }

    protected override void OnPhysicsStep()
    {
        if (!IsServer || !parameters.active)
            return;
        WatchSphere();
        if (targeting.target is null)
            ClearTargets();
        tempT += Clock.PhysicsDelta;
        if (targeting.target is not { } target)
            return;
        Aiming(target);
        if (!shooting && tempT >= parameters.ShootingDelay)
        {
            shooting = true;
            Shooting();
        }
    }

    /// <summary>Keeps the candidates in the order in which they came into the sphere, as its contacts would.</summary>
    private void WatchSphere()
    {
        ClearTargets();
        var centre = Transform.Position;
        var radiusSquared = parameters.radius * parameters.radius;
        foreach (var player in WorldEventBodies.Living())
        {
            var root = player.Transform;
            var inside = Vector3.DistanceSquared(root.Position, centre) < radiusSquared;
            if (inside && CheckTags(root) && !targeting.targets.Contains(root))
            {
                if (targeting.targets.Count == 0)
                    targeting.target = root;
                targeting.targets.Add(root);
            }
            else if (!inside && targeting.targets.Remove(root))
                targeting.target = targeting.targets.Count > 0 ? targeting.targets[0] : null;
        }
        targeting.targets.RemoveAll(candidate => candidate.Get<PlayerManager>() is not { } player || !player.IsAlive());
        if (targeting.target is { } target && !targeting.targets.Contains(target))
            targeting.target = targeting.targets.Count > 0 ? targeting.targets[0] : null;
    }

    /// <summary>The base eases round to the target, and the barrel tilts to it, so that targets above or below are hit too.</summary>
    private void Aiming(Transform target)
    {
        var muzzle = VFX.muzzle;
        var aimAt = target.Position + Vector3.Up * 1.2f;
        var angle = Utility.AngleAroundAxis(muzzle.Forward, aimAt - muzzle.Position, Transform.Up);
        aaduFarvavalu.LocalRotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            angle * AimShare * Maths.DegreesToRadians
        );
        var local = ubhuFarvavalu.Parent!.InverseTransformPoint(aimAt) - ubhuFarvavalu.LocalPosition;
        var pitch = -MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        ubhuFarvavalu.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    private void Shooting()
    {
        if (targeting.target is not null && parameters.canFire)
        {
            var muzzle = VFX.muzzle;
            if (
                Physics.Raycast(muzzle.Position, muzzle.Forward, out var hit, parameters.radius, fireMask, false)
                && hit.Transform.Root is var root
                && CheckTags(root)
            )
            {
                tempT = 0f;
                Shot();
                if (root.Get<PlayerManager>() is { } player)
                {
                    SendFire(player.playerId.Id);
                    HitPlayer(player);
                }
            }
            ClearTargets();
        }
        shooting = false;
    }

    private void Shot()
    {
        Sfx.Play(SFX.shotClip, Transform, Chance.Range(0.75f, 1f));
        animator?.SetTrigger(ShotTrigger);
        if (VFX.shotFX is { } flash)
            Pools.Get(ShotPool).Spawn(flash, VFX.muzzle.Position, Quaternion.Identity);
    }

    /// <summary>
    /// A shot of this turret's hits a player. Online the master has dealt its damage already, and this takes it through
    /// the player's damage gate for what the gate shows and records.
    /// </summary>
    public void HitPlayer(PlayerManager player) =>
        player.Damage(
            new DamageParameters
            {
                damage = CommonDataHolder.Instance.gameCommonData.turretDamage,
                sourceId = CommonDataHolder.Instance.gameCommonData.turretId,
                originalSource = Transform,
                damageType = DamageParameters.DamageType.turret,
            },
            dontCheckCanfire: true
        );

    private bool IsReportedHere(int shooterId) =>
        Mediator.IsOffline
        || UpdateManager.playerObjectProvider.GetPlayer(shooterId, out var shooter)
            && shooter.IsLocalOrBot
            && !shooter.isNetworkedAi;

    private void Explode(Template blast)
    {
        var tumble = Quaternion.FromTo(Vector3.Forward, Chance.OnSphere);
        var placed = Pools.Get(Constants.ExplosionPoolName).Spawn(blast, Transform.Position, tumble);
        if (placed.Get<explosionForce>() is not { } force)
            return;
        force.owner = UpdateManager.playerObjectProvider.GetPlayer(lastShooter, out var shooter)
            ? shooter.SceneObject
            : null;
        (force.damage, force.sourceWeaponId) = (WreckBlast, CommonDataHolder.Instance.gameCommonData.explosionId);
    }
}
