using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.World;

/// <summary>
/// Runs the map's turrets and keeps each one's health. A turret turns to the first living player in its sphere and
/// fires while its gun points at him and nothing stands between. A client that hits a turret tells the new health; the
/// turret loses as much of the fall from its last as the referee believes of a shooter of the sender's, and everyone
/// is told the health that follows. At zero it blows up, and its blast is that shooter's.
/// </summary>
internal sealed class TurretLedger
{
    /// <summary>A turret's health before its first hit.</summary>
    public const float FullHealth = WorldEventPlan.TurretHealth;

    /// <summary>The muzzle's height over the turret's foot.</summary>
    public const float MuzzleHeight = 1.7f;

    /// <summary>A player's chest over his feet, where a turret aims.</summary>
    private const float ChestHeight = 1.2f;

    private const float StepSeconds = 0.1f;

    /// <summary>The share of the remaining angle by which the gun turns each step.</summary>
    private const float AimShare = 0.25f;

    /// <summary>In degrees: nearer than this the gun's line passes through the target.</summary>
    private const float OnTarget = 4f;

    /// <summary>In degrees: a turn smaller than this since the last word of the aim is not told.</summary>
    private const float Unseen = 0.2f;

    /// <summary>A turret that stands still tells its aim again this often, for those who came late.</summary>
    private const float RestingStreamSeconds = 2f;

    private readonly MatchState _match;
    private readonly Vitals _vitals;
    private readonly StrikeReferee _referee;
    private readonly SortedDictionary<int, float> _health = [];
    private readonly Gun[] _guns;

    public TurretLedger(MatchState match, CallRoutes routes, Vitals vitals, StrikeReferee referee)
    {
        (_match, _vitals, _referee) = (match, vitals, referee);
        _guns =
        [
            .. match.Map.Turrets.Select((turret, i) => new Gun(ViewIds.ForMapObject(MapObjectKind.Turret, i), turret)),
        ];
        routes.On(Procedure.ReceiveHealth, OnHealth);
    }

    public void Begin()
    {
        if (_guns.Length > 0)
            _match.Time.Run(RunGuns().TakeWhile(_ => _match.Stage == MatchStage.Playing));
    }

    /// <summary>A wrecked turret is shown wrecked, without its blast.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var (turret, health) in _health)
            _match.Tell(returner, turret, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, health, 0);
    }

    private bool IsWrecked(int viewId) => _health.GetValueOrDefault(viewId, FullHealth) <= 0f;

    private void OnHealth(RemoteCall call)
    {
        if (
            !ViewIds.IsMapObject(call.ViewId, out var kind, out var index)
            || kind != MapObjectKind.Turret
            || index >= _guns.Length
            || !call.Args.TryGet(0, out float health)
            || !call.Args.TryGet(1, out int shooter)
            || _health.GetValueOrDefault(call.ViewId, FullHealth) is var last && (last <= 0f || !(health < last))
        )
            return;
        var points = _referee.Judge(call, shooter, _guns[index].Foot, last - Math.Max(health, 0f), "a turret");
        if (points <= 0f)
            return;
        var now = _health[call.ViewId] = Math.Max(last - points, 0f);
        if (now <= 0f)
            _referee.OnPropBlast(shooter, _guns[index].Foot);
        _match.Tell(Recipients.All, call.ViewId, RpcScript.NetworkView, (byte)Procedure.ReceiveHealth, now, shooter);
    }

    private IEnumerable<float> RunGuns()
    {
        while (true)
        {
            foreach (var gun in _guns)
                if (!IsWrecked(gun.ViewId))
                    Step(gun);
            yield return StepSeconds;
        }
    }

    private void Step(Gun gun)
    {
        gun.SinceShot += StepSeconds;
        gun.Target = Keeps(gun, gun.Target) ? gun.Target : FirstKept(gun);
        int? shot = null;
        if (gun.Target is { } target)
        {
            var to = target.Position - gun.Muzzle;
            var wanted = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            var turn = DeltaAngle(gun.Yaw, wanted);
            gun.Yaw += turn * AimShare;
            if (
                Math.Abs(turn) < OnTarget
                && gun.SinceShot >= WorldEventPlan.TurretShootingDelay
                && _vitals.CanBeHurt(target)
            )
            {
                gun.SinceShot = 0f;
                shot = target.Id;
                _vitals.HurtByHazard(target, WorldEventPlan.TurretShot, MatchNumbers.TurretSource, gun.ViewId);
            }
        }
        gun.SinceStreamed += StepSeconds;
        if (
            shot is null
            && Math.Abs(DeltaAngle(gun.StreamedYaw, gun.Yaw)) < Unseen
            && gun.SinceStreamed < RestingStreamSeconds
        )
            return;
        (gun.StreamedYaw, gun.SinceStreamed) = (gun.Yaw, 0f);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (gun.Yaw - gun.Facing) * MathF.PI / 180f);
        if (shot is { } id)
            _match.Seat.Stream(gun.ViewId, yaw, Quaternion.Identity, id);
        else
            _match.Seat.Stream(gun.ViewId, yaw, Quaternion.Identity);
    }

    private Combatant? FirstKept(Gun gun)
    {
        foreach (var player in _match.Roster.All)
            if (Keeps(gun, player))
                return player;
        return null;
    }

    private bool Keeps(Gun gun, Combatant? player) =>
        player is { IsAlive: true }
        && Vector3.Distance(player.Position, gun.Muzzle) < WorldEventPlan.TurretRadius
        && _match.Map.IsLineClear(gun.Muzzle, player.Position + Vector3.UnitY * ChestHeight);

    private static float DeltaAngle(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    /// <summary>A turret's aim, in degrees about the up axis from the map's north; its gun turns from its foot's facing.</summary>
    private sealed class Gun(int viewId, MapPoint place)
    {
        public int ViewId => viewId;
        public Vector3 Foot => place.Position;
        public Vector3 Muzzle { get; } = place.Position + Vector3.UnitY * MuzzleHeight;
        public float Facing => place.Yaw;
        public float Yaw { get; set; } = place.Yaw;
        public float SinceShot { get; set; } = WorldEventPlan.TurretShootingDelay;

        /// <summary>The aim as last told, and the seconds since.</summary>
        public float StreamedYaw { get; set; } = place.Yaw;

        public float SinceStreamed { get; set; } = RestingStreamSeconds;
        public Combatant? Target { get; set; }
    }
}
