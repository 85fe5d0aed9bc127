using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Movement;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>A bot's navigation agent: it keeps the destination and the speeds, and tells the movement controller.</summary>
public partial class NavmeshInterface : Script
{
    private const float BotAcceleration = 24f;

    public BaseScript baseScript;

    /// <summary>The speed that the brain asked for, and the one in force, which firing lowers.</summary>
    public float currentSpeed,
        lastSpeed;

    private NavMeshAgent _agent;

    /// <summary>Kept here, because the agent forgets it whenever the bot leaves the ground.</summary>
    private Vector3? _destination;

    public Vector3 Velocity => _agent.Velocity;

    private playercontroller Movement => baseScript.playerManager.fpsController;

    public virtual void Initialize(BaseScript brain)
    {
        (baseScript, _agent) = (brain, Require<NavMeshAgent>());
        SetAcceleration(BotAcceleration);
    }

    public virtual void SetDestination(Vector3 destination)
    {
        if (!Enabled)
            return;
        _destination = destination;
        _agent.SetDestination(destination);
    }

    public virtual bool ReachedDestination() => IsOnNavMesh() && _agent.RemainingDistance <= 0f;

    public virtual bool PathPartial() => !_agent.PathPending && _agent.PathStatus == PathStatus.Partial;

    public virtual bool PathPending() => _agent.PathPending;

    public virtual bool HasPath() => _agent.HasPath;

    public virtual float GetRemainingDistance() => IsOnNavMesh() ? _agent.RemainingDistance : 0f;

    public virtual Vector3 GetDesiredVelocity() => _agent.DesiredVelocity;

    public virtual float GetSpeed() => _agent.Speed;

    public virtual void SetSpeed(float speed)
    {
        currentSpeed = speed;
        Apply(speed);
    }

    public void SetCurrentSpeed() => Apply(currentSpeed);

    /// <summary>Slows the agent. The movement controller goes on reporting the full speed.</summary>
    public void SetCurrentSpeedForFiring(float speed) => Apply(speed);

    public virtual float GetAcceleration() => _agent.Acceleration;

    public virtual void SetAcceleration(float acceleration) => _agent.Acceleration = acceleration;

    public virtual float GetStoppingDistance() => _agent.StoppingDistance;

    public virtual void SetStoppingDistance(float distance) => _agent.StoppingDistance = distance;

    /// <summary>The bot is in the air between two pieces of the mesh.</summary>
    public virtual bool OnNavmeshLink() => _agent.IsLeaping;

    public virtual void CompleteOffMeshLink() => _agent.CompleteLeap();

    public virtual void DisableAgent() => _agent.Enabled = false;

    public virtual void EnableAgent()
    {
        if (_agent.Enabled)
            return;
        _agent.Enabled = true;
        if (_destination is { } destination)
            _agent.SetDestination(destination);
    }

    public bool IsOnNavMesh() => _agent.IsOnNavMesh;

    /// <summary>Whether the agent turns the body the way it walks.</summary>
    public void FaceTheWay(bool faces) => _agent.UpdateRotation = faces;

    protected override void OnDisable() => _destination = null;

    private void Apply(float speed)
    {
        if (speed != lastSpeed)
            _agent.Speed = lastSpeed = speed;
        Movement.speed = currentSpeed;
    }
}
