using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>
/// Resolves a shot or a strike of the local player or a bot into a hit, and reports it. It sits at the player's eye.
/// </summary>
public sealed class raycastfire : ComponentBase
{
    /// <summary>Metres that a ray flies beyond the weapon's range.</summary>
    public const float ExtraReach = 200f;

    private const float PunchReach = 2f;
    private const float PunchJitter = 0.1f;
    private const float FistHeight = 1f;
    private const float SwingSeconds = 0.5f;
    private const byte MeleeSurface = 255;

    [Authored]
    public int mask;

    [Authored]
    public BasicLauncherShooter basicLauncherShooter;

    /// <summary>Impacts are shown on this device.</summary>
    [Authored]
    public bool showDamage = true;

    /// <summary>Rays in a shot. The first one is reported with its effects; the players that the others hit are summed up.</summary>
    public int projectilecount = 1;

    /// <summary>The players hit by the pellets after the first, with how many each took.</summary>
    private readonly List<BulletHitData> _bulletHitList = [];

    /// <summary>A bot's gun control stores here what it aimed at, and sets <see cref="raycastHitDataAvailable"/>.</summary>
    public RaycastHit hit;
    public bool raycastHitDataAvailable;

    /// <summary>Where the last ray would end if it met nothing.</summary>
    private Vector3 _shotEnd;

    /// <summary>Metres. The aim ray follows.</summary>
    public float Range
    {
        get;
        set
        {
            field = value;
            basicLauncherShooter.SetRange(value);
        }
    } = 100f;

    /// <summary>How far a ray may stray to each side, per metre flown.</summary>
    public float Inaccuracy
    {
        get;
        set => field = Weapons.laserBeam.inAccuracy = value;
    } = 0.1f;

    private PlayerManager Player => basicLauncherShooter.playerManager;
    private WeaponManager Weapons => Player.weaponManager;
    private BulletImpactItemHolder? Impacts => showDamage ? BulletImpactItemHolder.Instance : null;

    /// <summary>Every other player's rays can hit the local player.</summary>
    public void SetMask(bool isLocalPlayer)
    {
        if (!isLocalPlayer)
            mask |= GameLayers.Mask(GameLayers.Player, GameLayers.LocalPlayerDetector);
    }

    /// <summary>
    /// The local player's shot lands on the aim ray's hit; it has a spread only when that ray found nothing. Another
    /// device's shot is only heard here: its own device resolves it.
    /// </summary>
    public void fire()
    {
        if (!Player.IsLocalOrBot)
            return;
        _bulletHitList.Clear();
        for (var pellet = 0; pellet < projectilecount; pellet++)
        {
            if (Player.IsLocalPlayer())
                (hit, raycastHitDataAvailable) = (Weapons.laserBeam.hitForFire, Weapons.laserBeam.raycastHitObject);
            if (!raycastHitDataAvailable || !hit.Collider.Exists())
                raycastHitDataAvailable = CastShot();
            if (pellet == 0 || !raycastHitDataAvailable)
                FireBulletTracer(raycastHitDataAvailable ? hit.Point : _shotEnd);

            if (!raycastHitDataAvailable)
            {
                Weapons.FireWeapon();
                Weapons.laserBeam.ResetFireRaycastHit();
            }
            else if (pellet == 0)
                Land(hit, isPunch: false);
            else
                CountPellet(hit);
        }
        if (projectilecount > 1)
            SendMultipleBulletHit();
    }

    /// <summary>One summary for each player that the later pellets of the last shot hit.</summary>
    public void SendMultipleBulletHit()
    {
        foreach (var entry in _bulletHitList)
            basicLauncherShooter.SendBulletHit(entry.tId, entry.hitCount);
    }

    /// <summary>A later pellet hurts like the first, but shows nothing. A shield stops it.</summary>
    private void CountPellet(RaycastHit struck)
    {
        var root = struck.Transform.Root;
        if (root.Tag is not (GameTags.Player or GameTags.Enemy))
        {
            DamageVehicle(struck);
            return;
        }
        if (
            root == Player.Transform
            || root.Get<PlayerManager>() is not { } target
            || !AccessoryInformation.IsDamageApplicable(AccessoryInformation.GetAccesoryNo(struck.Collider.Tag))
            || !Player.playerAbilityParameters.CanFire(Player, target)
        )
            return;
        var entry = new BulletHitData(target.playerId.Id, 1);
        var index = _bulletHitList.IndexOf(entry);
        if (index < 0)
            _bulletHitList.Add(entry);
        else if (_bulletHitList[index].hitCount < byte.MaxValue)
            _bulletHitList[index] = entry with { hitCount = (byte)(_bulletHitList[index].hitCount + 1) };
    }

    /// <summary>A punch is resolved here. A melee weapon reports what its own collider touches during the swing.</summary>
    public void fireMelee()
    {
        if (Weapons.currentWeaponId.weaponId != CommonDataHolder.Instance.gameCommonData.bodyHandId)
        {
            Player.canMeleeDetectEnemy = true;
            CallLater(DisableMeleeFire, SwingSeconds);
        }
        else if (Player.IsLocalOrBot)
        {
            if (FindPunchTarget(out var struck))
                Land(struck, isPunch: true);
            else
                Weapons.FireWeapon();
        }
    }

    /// <summary>Draws a streak from the gun in hand to a point in the world.</summary>
    public void FireBulletTracer(Vector3 end)
    {
        if (Weapons.currentWeapon?.Muzzle is { } muzzle)
            Impacts?.ShowTracer(muzzle.Position, end);
    }

    public void DisableMeleeFire() => Player.canMeleeDetectEnemy = false;

    /// <summary>The spread is added as it stands: the cast takes any length, and the miss's tracer reaches a little further.</summary>
    internal static Vector3 Scatter(Vector3 direction, Transform frame, float spread) =>
        direction + frame.Up * Chance.Range(-spread, spread) + frame.Right * Chance.Range(-spread, spread);

    private bool CastShot()
    {
        var barrel = Weapons.currentWeapon?.laserDrawer ?? Transform;
        var aim =
            Player.IsLocalPlayer() && SceneCamera.Main is { } camera
                ? LaserBeam.CentreRay(camera)
                : new Ray(barrel.Position, barrel.Forward);
        var direction = Scatter(aim.Direction, Player.Transform, Inaccuracy);
        _shotEnd = aim.Origin + direction * (Range + ExtraReach);
        return Physics.Raycast(aim.Origin, direction, out hit, Range + ExtraReach, mask);
    }

    /// <summary>
    /// The reach counts from the player, as the aim ray starts at the camera. From over the shoulder that ray also passes
    /// beside whoever stands right in front, so there the fist goes straight ahead when the aim finds nothing in reach.
    /// </summary>
    private bool FindPunchTarget(out RaycastHit struck)
    {
        var isLocal = Player.IsLocalPlayer();
        var isFirstPerson = isLocal && CameraManager.CurrentCameraMode == CameraMode.FPS;
        struck = isLocal ? Weapons.laserBeam.hitForFire : hit;
        if (struck.Collider.Exists())
        {
            if (Vector3.Distance(Transform.Position, struck.Point) <= PunchReach)
                return true;
            if (isFirstPerson || !isLocal)
                return false;
        }

        var fist = isFirstPerson
            ? new Ray(Transform.Position, Scatter(Transform.Forward, Transform, PunchJitter))
            : new Ray(Player.Transform.Position + Vector3.Up * FistHeight, Player.Transform.Forward);
        return Physics.Raycast(fist, out struck, PunchReach, mask);
    }

    private void Land(RaycastHit struck, bool isPunch)
    {
        var root = struck.Transform.Root;
        if (root == Player.Transform)
            Weapons.FireWeapon();
        else if (root.Tag is GameTags.Player or GameTags.Enemy && root.Get<PlayerManager>() is { } target)
            LandOnPlayer(struck, target, isPunch);
        else
            LandOnSurface(struck, isPunch);
    }

    private void LandOnPlayer(RaycastHit struck, PlayerManager target, bool isPunch)
    {
        var accessory = AccessoryInformation.GetAccesoryNo(struck.Collider.Tag);
        var point = target.Transform.InverseTransformPoint(struck.Point);
        var mayHurt = Player.playerAbilityParameters.CanFire(Player, target);
        if (mayHurt && (!isPunch || AccessoryInformation.IsDamageApplicable(accessory)))
            basicLauncherShooter.FireHitPlayer(target, (byte)accessory, point, struck.Normal);
        if (mayHurt && target.IsAlive())
            Impacts?.ShowDamageOnPlayer(
                target.Transform,
                point,
                struck.Normal,
                Player.myHashCode,
                target.IsLocalPlayer()
            );
    }

    private void DamageVehicle(RaycastHit struck)
    {
        if (struck.Collider.SceneObject.Layer is not (GameLayers.Vehicle or GameLayers.VehicleMesh))
            return;
        var damage = new VehicleDamage
        {
            damage = (int)(Weapons.currentWeapon?.Damage ?? 0f),
            shooterId = Player.playerId.Id,
        };
        struck.Collider.Transform.Parent?.Send("TakeDamage", damage);
    }

    private void LandOnSurface(RaycastHit struck, bool isPunch)
    {
        DamageVehicle(struck);
        var surface = isPunch ? MeleeSurface : BulletImpactItemHolder.GetGroundType(struck.Collider);
        basicLauncherShooter.SendFireInfo(BasicLauncherShooter.NoTarget, surface, struck.Point, struck.Normal);
        if (isPunch)
            Impacts?.ShowMeleeEffect(struck.Transform, struck.Point, struck.Normal);
        else
            Impacts?.CreateBulletImpact(struck.Transform, struck.Point, struck.Normal);
    }
}
