using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>
/// A tornado that wanders over the map towards one of its waypoints, then vanishes; a pause later the next comes,
/// until the match's count has run. The master moves it and keeps its clock; online that is the match server, and
/// the clients show it where its stream puts it. Its funnel catches the players near its centre: their own device
/// throws them, and the master hurts them.
/// </summary>
public sealed class TornadoEffect : Script, ITornadoEffect
{
    public const string WindSound = "TornadoWind";

    private static readonly SceneSlot<TornadoEffect> InstanceSlot = new();

    /// <summary>The points a tornado can head for.</summary>
    [Authored]
    public List<Transform> wayPoints = [];

    /// <summary>The funnel, shown only while a tornado runs.</summary>
    [Authored]
    public Transform tornado;

    /// <summary>How many tornadoes run in a match.</summary>
    [Authored]
    public int tornadoNaTotalJanam = TornadoTimeline.Count;

    /// <summary>The ground that the funnel stands on.</summary>
    [Authored]
    public int groundMask;

    public Transform? nextWayPoint;

    /// <summary>Seconds of the current tornado.</summary>
    public int timeToReachNextPoint;

    private bool _tornadoEffectStarted;
    private int _tornadoNoJanamNumber;
    private int _timer;
    private Vector3 _myTempPos;
    private double _timeLeftToStopTornado;
    private TornadoRun _run;
    private float _runSeconds;
    private int _windId = -1;
    private readonly Dictionary<PlayerManager, double> _caughtUntil = [];

    public static TornadoEffect? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public TornadoEffectMediator Mediator { get; private set; } = null!;

    public bool IsServer => Mediator.IsServer;

    public bool IsRunning => _tornadoEffectStarted;

    /// <summary>How many tornadoes have ended on this master.</summary>
    public int EndedCount => _tornadoNoJanamNumber;

    /// <summary>Our rule: offline, the battle royale's middle phases bring the tornadoes; online the match server does.</summary>
    public void OnMatchStart()
    {
        if (Mediator.IsOffline)
            ArmNextTornado();
    }

    /// <summary>The next tornado starts a pause from now.</summary>
    public void ArmNextTornado() => this.InvokeActionCancelOnDestroy(StartTornadoEffect, TornadoTimeline.Pause);

    /// <summary>On the master: draws a waypoint and a length, and sets the tornado off somewhere on the land.</summary>
    public void StartTornadoEffect()
    {
        if (wayPoints.Count == 0 || !IsServer)
            return;
        var start = GameManager.instance.OrNull()?.GetRandomSpawnPosForTornado() ?? Transform.Position;
        var run = TornadoTimeline.Draw(
            Chance.Generator,
            start with
            {
                Y = Transform.Position.Y,
            },
            [.. wayPoints.Select(point => point.Position)]
        );
        if (run is not { } drawn)
            return;
        _run = drawn;
        _runSeconds = 0f;
        Transform.Position = drawn.Start;
        nextWayPoint = wayPoints.Find(point => point.Position == drawn.WayPoint);
        Begin(drawn.Seconds);
        Mediator.StartTornadoEffect();
    }

    /// <summary>A tornado started by the master. Where it is comes from the master's stream.</summary>
    public void ReceiveStartTornadoEffect()
    {
        if (wayPoints.Count > 0)
            nextWayPoint = Chance.Pick(wayPoints);
        Begin(Chance.Range(TornadoTimeline.LeastSeconds, TornadoTimeline.MostSeconds));
    }

    public void StopTornadoEffect()
    {
        End();
        Mediator.StopTornadoEffect();
        if (IsServer && ++_tornadoNoJanamNumber < tornadoNaTotalJanam)
            ArmNextTornado();
    }

    public void ReceiveStopTornadoEffect() => End();

    public void SendTimeLeft(double seconds) => Mediator.SendTimeLeft(seconds);

    public void ReceiveTimeLeft(double seconds) => _timeLeftToStopTornado = Clock.PreciseTime + seconds;

    /// <summary>The master's stream: where the centre is.</summary>
    public void ReceivePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Whether a point is within the tornado's reach on the ground plane while one runs.</summary>
    public bool AmIInSide(Vector3 position) => _tornadoEffectStarted && TornadoTimeline.IsInside(_myTempPos, position);

    protected override void OnCreate()
    {
        Instance = this;
        tornado.SceneObject.SetActive(false);
        Mediator = new TornadoEffectMediator(this);
        _myTempPos = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (_tornadoEffectStarted && IsServer)
        {
            _runSeconds += Clock.Delta;
            Transform.Position = TornadoTimeline.PositionAt(_run, _runSeconds);
        }
        _myTempPos = Transform.Position;
        if (!_tornadoEffectStarted)
            return;
        StandOnGround();
        CatchPlayers();
    }

    private void Begin(int seconds)
    {
        timeToReachNextPoint = seconds;
        _timeLeftToStopTornado = Clock.PreciseTime + seconds;
        _tornadoEffectStarted = true;
        tornado.SceneObject.SetActive(true);
        if (_windId < 0 && AudioManager.Instance.OrNull() is { } audio)
            _windId = audio.PlayUniqueSfx(WindSound, tornado, true, loopSfx: true, forcePlay: true);
        Routine.Kill(_timer);
        _timer = Routine.RunWhileAlive(SceneObject, Tick());
    }

    private void End()
    {
        tornado.SceneObject.SetActive(false);
        _tornadoEffectStarted = false;
        Routine.Kill(_timer);
        if (_windId >= 0)
            AudioManager.Instance.OrNull()?.StopSfx(WindSound, _windId);
        _windId = -1;
        _caughtUntil.Clear();
    }

    /// <summary>The clock, once a second: the master tells the time left, and any client ends a tornado whose time is up.</summary>
    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var secondsLeft = _timeLeftToStopTornado - Clock.PreciseTime;
            if (IsServer)
                SendTimeLeft(secondsLeft);
            if (secondsLeft < 0d)
            {
                StopTornadoEffect();
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The centre keeps its height; the funnel stands on whatever ground it crosses.</summary>
    private void StandOnGround()
    {
        var above = _myTempPos + Vector3.Up * 500f;
        if (Physics.Raycast(above, Vector3.Down, out var hit, 1500f, groundMask, triggers: false))
            tornado.Position = hit.Point;
    }

    private void CatchPlayers()
    {
        var now = Clock.PreciseTime;
        foreach (var player in WorldEventBodies.MovedHere())
        {
            var feet = player.Transform.Position;
            if (
                !WorldEventPlan.IsCaught(_myTempPos, feet)
                || now < _caughtUntil.GetValueOrDefault(player, double.NegativeInfinity)
            )
                continue;
            _caughtUntil[player] = now + WorldEventPlan.TornadoCatchPause;
            WorldEventBodies.Throw(player, WorldEventPlan.Throw(_myTempPos, feet));
            if (Mediator.IsOffline)
                player.Damage(Blow(player), dontCheckCanfire: true);
            else
                player.playerHealth.SendTornadoDamageReceived();
        }
    }

    private static DamageParameters Blow(PlayerManager player) =>
        new()
        {
            damage = WorldEventPlan.TornadoHurt,
            sourceId = CommonDataHolder.Instance.gameCommonData.tornadoId,
            originalSource = player.Transform,
            damageType = DamageParameters.DamageType.tornado,
        };
}
