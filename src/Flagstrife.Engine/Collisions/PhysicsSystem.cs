/*
 * Builds the collision world and the queries, character motor and trigger tracker that share it,
 * then drives them once per physics step. Bodies move before triggers are checked, so triggers see
 * the poses of the current step.
 */
using Flagstrife.Engine.Collisions.Dynamics;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Collisions;

/// <summary>Owns the colliders and bodies, and runs each physics step: bodies first, then triggers.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    private const int StepsBetweenPrunes = 256;

    private readonly TriggerTracker _triggers;
    private BodySimulation? _bodies;
    private int _steps;

    /// <summary>
    /// Property initialisers run before this body, so World already exists here.
    /// </summary>
    public PhysicsSystem()
    {
        Queries = new CollisionQueries(World);
        Motor = new CharacterMotor(World);
        _triggers = new TriggerTracker(World, Queries);
    }

    public CollisionWorld World { get; } = new();
    public CollisionQueries Queries { get; }
    public CharacterMotor Motor { get; }
    public bool HasBodies => _bodies is not null;

    /// <summary>
    /// The first read creates the simulation; check HasBodies to ask without creating it.
    /// </summary>
    public BodySimulation Bodies => _bodies ??= new BodySimulation(World, Queries);

    protected internal override void OnPhysicsStep()
    {
        _bodies?.Step(Clock.PhysicsDelta);
        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        _triggers.Step();
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("physics: triggers"), started);
        // Runs on steps 256, 512 and so on, which spreads the cost of clearing the working lists.
        if (++_steps % StepsBetweenPrunes == 0)
            Prune();
    }

    protected internal override void OnStop() => _bodies?.Dispose();

    /// <summary>A destroyed collider left in a working list would keep its whole scene in memory.</summary>
    private void Prune()
    {
        World.Prune();
        Queries.Forget();
        Motor.Forget();
        _triggers.Forget();
        _bodies?.Forget();
    }
}
