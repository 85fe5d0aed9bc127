using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>A way of moving. While in charge it only says where to go; the brain steers.</summary>
public abstract class CustomAIBehaviour : Script
{
    public enum BehaviourLevel
    {
        None = 0,
        Idle = 1,
        Combat = 2,
    }

    /// <summary>For a behaviour put on a template by hand: the default that it replaces.</summary>
    [Authored]
    public BehaviourLevel behaveLevel;

    /// <summary>Cleared when the behaviour is done, so that the brain chooses another.</summary>
    public bool behaviourInUse;

    /// <summary>Where the behaviour wants the bot.</summary>
    public Vector3 targetVector;

    protected BaseScript baseScript { get; private set; }

    protected NavmeshInterface navI => baseScript.navI;

    /// <summary>Seconds since the behaviour last took charge.</summary>
    protected float Elapsed => Clock.Time - _startTime;

    /// <summary>Where the bot's target is, if it has one.</summary>
    protected Vector3? Enemy => baseScript.targetTransform.OrNull()?.Position;

    protected bool HasArrived => baseScript.vectorLast == targetVector && navI.GetRemainingDistance() < 1f;

    private float _startTime;

    public virtual void PreInit() => baseScript = Require<BaseScript>();

    /// <summary>Takes charge, standing where the bot is.</summary>
    public virtual void Initiate() =>
        (behaviourInUse, _startTime, targetVector) = (true, Clock.Time, Transform.Position);

    public virtual void AICycle() { }

    public virtual void EachFrame() { }

    public virtual void OnEndBehaviour() => behaviourInUse = false;

    public virtual void OnLateUpdate() { }

    public virtual void OnRestrictedAreaChanged() { }

    public void KillBehaviour()
    {
        if (behaviourInUse)
            OnEndBehaviour();
    }

    protected override void OnStart()
    {
        PreInit();
        if (behaveLevel == BehaviourLevel.Combat)
            baseScript.SetCombatBehaviour(this);
        else if (behaveLevel == BehaviourLevel.Idle)
            baseScript.SetIdleBehaviour(this);
    }

    /// <summary>Heads for the walkable ground nearest to a point. False if there is none within so many metres.</summary>
    protected bool TryGoTo(Vector3 point, float slack = 4f)
    {
        var found = NavMesh.SamplePosition(point, out var ground, slack);
        if (found)
            targetVector = ground;
        return found;
    }

    /// <summary>Goes after something that moves, without asking for a new path at each of its steps.</summary>
    protected void Follow(Vector3 point)
    {
        const float ShareOfDistance = 0.15f;
        if (Vector3.Distance(targetVector, point) > 1f + ShareOfDistance * Vector3.Distance(Transform.Position, point))
            targetVector = point;
    }
}
