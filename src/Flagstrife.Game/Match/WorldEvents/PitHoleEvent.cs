using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Hud.Zone;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.WorldEvents;

/// <summary>
/// A helicopter that flies to the pit hole nearest the play area's centre, lifts its cap, holds it up a while, puts
/// it back and flies off; then the next run is armed. The event object is what moves. The master drives it by the
/// shared timeline; online that is the match server, and clients follow its stream and its states.
/// </summary>
public sealed class PitHoleEvent : Script
{
    /// <summary>How quickly a follower closes on the streamed place, each second.</summary>
    private const float FollowRate = 5f;

    private static readonly SceneSlot<PitHoleEvent> InstanceSlot = new();

    /// <summary>One point per pit hole: where the helicopter picks its cap up.</summary>
    [Authored]
    public List<Transform> pitHoleCapsPos = [];

    /// <summary>The caps, in the same order.</summary>
    [Authored]
    public List<Transform> pitHoleCaps = [];

    /// <summary>Each cap's mark on the map, shown while its pit is the target.</summary>
    [Authored]
    public List<bl_MiniMapItem> capIcons = [];

    /// <summary>The helicopter's model, shown only during a run.</summary>
    [Authored]
    public Transform helicopter;

    [Authored]
    public string engineAudioName = "";

    public List<Vector3> pitHoleCapsStartingPosition = [];
    public Transform? targetCapParent;
    public Transform? targetPitHoleCapPos;
    public PitHoleEventState pitHoleEventState;

    /// <summary>The master's place as last received.</summary>
    public Vector3 targetPosition;

    private int _target = -1;
    private bool _pitHoleEventEffectStarted;
    private int _execution;
    private int _arming;
    private double _countdownEnd;
    private int _engineId = -1;

    public static PitHoleEvent? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public PitHoleEventMediator Mediator { get; private set; } = null!;

    public bool IsServer => Mediator.IsServer;

    public int TargetIndex => _target;

    public bool IsCapLifted => _target >= 0 && pitHoleCaps[_target].Parent == Transform;

    /// <summary>Seconds until the helicopter shows, on this client's clock.</summary>
    public double CountdownLeft => Math.Max(0d, _countdownEnd - Clock.PreciseTime);

    /// <summary>Our rule: offline a battle royale arms the event with its other world events; online the match server does.</summary>
    public void OnMatchStart()
    {
        if (Mediator.IsOffline)
            ArmNextRun();
    }

    /// <summary>The next run's countdown begins after the armed wait.</summary>
    public void ArmNextRun()
    {
        Routine.Kill(_arming);
        _arming = this.InvokeActionCancelOnDestroy(StartPitHoleEvent, PitHoleTimeline.ArmedWait);
    }

    /// <summary>On the driving client: the pit hole nearest the play area's centre, announced, and the run.</summary>
    public void StartPitHoleEvent()
    {
        if (!IsServer || pitHoleCapsPos.Count == 0)
            return;
        // A run started early takes the armed one's place, which would start it over midway.
        Routine.Kill(_arming);
        var index = PitHoleTimeline.TargetOf([.. pitHoleCapsPos.Select(point => point.Position)], PlayAreaCentre());
        Mediator.StartPitHoleEvent(index);
        Run(index, Drive(index));
    }

    public void ReceiveStartPitHoleEvent(int targetPitHoleIndex)
    {
        if (targetPitHoleIndex >= 0 && targetPitHoleIndex < Math.Min(pitHoleCapsPos.Count, pitHoleCaps.Count))
            Run(targetPitHoleIndex, Follow());
    }

    public void ReceivePitHoleEventState(PitHoleEventState eventState)
    {
        if (_target < 0 || !Enum.IsDefined(eventState))
            return;
        ShowHelicopter(eventState != PitHoleEventState.EventCompleted);
        Enter(eventState);
    }

    public void ReceiveTimeLeftToStartPitHoleEvent(double seconds) =>
        _countdownEnd = Clock.PreciseTime + Math.Max(0d, seconds);

    public void ReceiveTransform(Vector3 position, Quaternion rotation)
    {
        targetPosition = position;
        Transform.Rotation = rotation;
    }

    public void ReceiveStopPitHoleEvent() => StopPitHoleEvent();

    public void SendPitHoleEventState() => Mediator.SendPitHoleEventState(pitHoleEventState);

    /// <summary>Ends a run: every cap back where it lay, the helicopter hidden, and the next run armed.</summary>
    public void StopPitHoleEvent()
    {
        ShowHelicopter(false);
        Routine.Kill(_execution);
        Enter(PitHoleEventState.EventCompleted);
        for (var i = 0; i < pitHoleCaps.Count; i++)
        {
            if (pitHoleCaps[i].Parent == Transform && targetCapParent is not null)
                pitHoleCaps[i].SetParent(targetCapParent);
            pitHoleCaps[i].Position = pitHoleCapsStartingPosition[i];
        }
        PitHoleMessageTimer.Instance?.DisableCountdown();
        if (_target >= 0 && _target < capIcons.Count)
            capIcons[_target].HideItem();
        _target = -1;
        if (IsServer)
        {
            Mediator.StopPitHoleEvent();
            ArmNextRun();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        helicopter.SceneObject.SetActive(false);
        Mediator = new PitHoleEventMediator(this);
        pitHoleCapsStartingPosition = [.. pitHoleCaps.Select(cap => cap.Position)];
        foreach (var icon in capIcons)
            icon.HideItem();
        targetPosition = Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (!IsServer && _pitHoleEventEffectStarted)
            Transform.Position = Vector3.Lerp(
                Transform.Position,
                targetPosition,
                Math.Clamp(Clock.Delta * FollowRate, 0f, 1f)
            );
    }

    private Vector3 PlayAreaCentre() => RestrictedArea.Instance.OrNull()?.Transform.Position ?? Transform.Position;

    private void Run(int index, IEnumerator<Wait> steps)
    {
        if (_target >= 0 && _target != index && _target < capIcons.Count)
            capIcons[_target].HideItem();
        _target = index;
        targetPitHoleCapPos = pitHoleCapsPos[index];
        targetCapParent = pitHoleCaps[index].Parent;
        if (index < capIcons.Count)
            capIcons[index].ShowItem();
        _countdownEnd = Clock.PreciseTime + PitHoleTimeline.BeforeStartMessage;
        PitHoleMessageTimer.Instance?.StartCountdown();
        Routine.Kill(_execution);
        _execution = Routine.RunWhileAlive(SceneObject, steps);
    }

    /// <summary>The master's run, second by second along the shared timeline, so that it is the same at any frame rate.</summary>
    private IEnumerator<Wait> Drive(int index)
    {
        var cap = pitHoleCapsPos[index].Position;
        var course = PitHoleTimeline.CourseTo(cap, PlayAreaCentre(), cap.Y + WorldEventPlan.PitHoleFlightHeight);
        Transform.Position = course.Start;
        Transform.Rotation = Quaternion.Look(course.Forward);
        for (var seconds = 0f; seconds < PitHoleTimeline.RunSeconds; seconds += Clock.Delta)
        {
            var moment = PitHoleTimeline.At(course, seconds);
            ShowHelicopter(moment.IsHelicopterShown);
            if (moment.State != pitHoleEventState)
            {
                Enter(moment.State);
                SendPitHoleEventState();
            }
            Transform.Position = moment.Position;
            yield return Wait.Frames(1);
        }
        StopPitHoleEvent();
    }

    /// <summary>A follower counts down on its own clock, moved by what the master says, then shows the helicopter.</summary>
    private IEnumerator<Wait> Follow()
    {
        while (CountdownLeft > 0d && pitHoleEventState == PitHoleEventState.EventCompleted)
            yield return Wait.Seconds(0.25f);
        ShowHelicopter(true);
    }

    /// <summary>The cap goes with the helicopter when it is lifted, and back to its parent when it has been put down.</summary>
    private void Enter(PitHoleEventState state)
    {
        if (state == PitHoleEventState.GoingToPutCapBack && pitHoleEventState != state)
            PitHoleMessageTimer.Instance?.BeforeClose();
        pitHoleEventState = state;
        if (_target < 0)
            return;
        var cap = pitHoleCaps[_target];
        if (state is >= PitHoleEventState.LiftingUpCap and <= PitHoleEventState.PuttingCapBack)
        {
            if (cap.Parent != Transform)
                cap.SetParent(Transform, keepWorldPose: true);
        }
        else if (cap.Parent == Transform)
        {
            cap.SetParent(targetCapParent, keepWorldPose: true);
            cap.Position = pitHoleCapsStartingPosition[_target];
        }
    }

    private void ShowHelicopter(bool shown)
    {
        if (shown == _pitHoleEventEffectStarted)
            return;
        _pitHoleEventEffectStarted = shown;
        if (shown && !IsServer)
            Transform.Position = targetPosition;
        helicopter.SceneObject.SetActive(shown);
        var audio = AudioManager.Instance.OrNull();
        if (shown && audio is not null)
            _engineId = audio.PlayUniqueSfx(engineAudioName, helicopter, true, loopSfx: true, forcePlay: true);
        else if (_engineId >= 0)
            audio?.StopSfx(engineAudioName, _engineId);
        if (!shown)
            _engineId = -1;
    }
}
