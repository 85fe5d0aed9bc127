/*
 * Holds the bot's standing behaviours and keeps one of them, or an override, in currentBehaviour.
 * The brain calls RunBehaviour each late frame, and once the current behaviour is no longer in
 * use, that call lifts any lock and chooses again. Setters and the start or end of a fight go
 * through ChooseUnlessLocked, while reactions put in an override through SetOverrideBehaviour.
 * Both paths end the old behaviour before they initiate the new one.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Spawning.Ai.Behaviours;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai;

// Which behaviour is in charge: an override, else the tactical one, else combat while fighting, else idle.
public sealed partial class BaseScript
{
    public enum AIType
    {
        Berserker = 0,
        Tactical = 1,
        /// <summary>
        /// Leaves combatBehaviour as SetCombatBehaviour or other code has set it.
        /// </summary>
        Custom = 2,
        Skirmish = 3,
    }

    /// <summary>
    /// Numbering starts at 1, so a value of 0 matches no case in GetDefaultBehaviours and keeps
    /// idleBehaviour as it is.
    /// </summary>
    public enum IdleBehaviour
    {
        Search = 1,
        Patrol = 2,
        Wander = 3,
        MoveToTransform = 4,
        Custom = 5,
    }

    public enum AIBehaviour
    {
        GoToMoveTarget,
        Cover,
        Search,
        Dodging,
        Patrolling,
        /// <summary>
        /// Runs as CoverInRestrictedArea, which goes from cover to cover between fights.
        /// </summary>
        Wander,
        UseDynamicObject,
        InvestigateSound,
        /// <summary>
        /// Has no component of its own, so GetNewBehaviour throws for it.
        /// </summary>
        Custom,
        MoveToTransform,
        RunFromGrenade,
        Skirmish,
        Parkour,
        Stagger,
        ThrowGrenade,
    }

    [Authored]
    public AIType myAIType = AIType.Tactical;

    [Authored]
    public IdleBehaviour myIdleBehaviour = IdleBehaviour.Wander;

    /// <summary>The point to defend in a fight, or to stand at when idle.</summary>
    [Authored]
    public Transform? keyTransform;

    /// <summary>Seconds in one cover.</summary>
    [Authored]
    public float minTimeInCover = 5f,
        maxTimeInCover = 10f;

    /// <summary>The bot steps out of its cover to shoot.</summary>
    [Authored]
    public bool shouldFireFromCover = true;

    /// <summary>The bot crouches in its cover and stays there.</summary>
    [Authored]
    public bool useAdvancedCover;

    /// <summary>A bot without cover closes in to this many metres.</summary>
    [Authored]
    public float minDistToTargetIfNotInCover = 5f;

    [Authored]
    public float minSkirmishDistFromTarget = 7f,
        maxSkirmishDistFromTarget = 20f;

    [Authored]
    public bool canCrossBehindTarget = true;

    [Authored]
    public float maxTimeToWaitAtEachSkirmishPoint = 3f;

    [Authored]
    public Transform[] patrolNodes = [];

    [Authored]
    public float closeEnoughToPatrolNodeDist = 5f;

    [Authored]
    public float wanderDiameter = 50f,
        distToChooseNewWanderPoint = 4f,
        radiusToCallOffSearch = 5f;

    public CustomAIBehaviour? currentBehaviour,
        idleBehaviour,
        combatBehaviour,
        tacticalBehaviour;

    /// <summary>False while a locked override runs.</summary>
    public bool canOverrideBehaviour = true;
    /// <summary>
    /// Lets KillOverrideBehaviour end an override but spare a standing behaviour.
    /// </summary>
    public bool usingOverrideBehaviour;

    /// <summary>The combat behaviour has reached its cover.</summary>
    public bool inCover;
    public bool foundDynamicCover;
    public CoverNodeScript? currentCoverNodeScript;
    /// <summary>
    /// These count only while HaveCover is true, as leaving a cover does not clear them.
    /// </summary>
    public Vector3 currentCoverNodePos,
        currentCoverNodeFiringPos;

    public bool HaveCover() => currentCoverNodeScript is not null || foundDynamicCover;

    public void SetIdleBehaviour(CustomAIBehaviour? behaviour)
    {
        idleBehaviour = behaviour;
        ChooseUnlessLocked();
    }

    public void SetCombatBehaviour(CustomAIBehaviour? behaviour)
    {
        combatBehaviour = behaviour;
        ChooseUnlessLocked();
    }

    public void SetTacticalBehaviour(CustomAIBehaviour? behaviour)
    {
        // The field is set before StartEngage, which itself chooses a behaviour and would
        // otherwise start the combat one.
        tacticalBehaviour = behaviour;
        if (!engaging)
            StartEngage();
        ChooseUnlessLocked();
    }

    public void KillOverrideBehaviour()
    {
        if (usingOverrideBehaviour)
            currentBehaviour?.KillBehaviour();
    }

    public void OnRestrictedAreaChanged() => currentBehaviour?.OnRestrictedAreaChanged();

    /// <summary>
    /// A behaviour that ends itself in EachFrame still gets OnLateUpdate in that frame, and its
    /// successor is chosen on the next. With no current behaviour nothing happens until a setter or
    /// an override brings one.
    /// </summary>
    private void RunBehaviour()
    {
        if (currentBehaviour is { behaviourInUse: true })
        {
            currentBehaviour.EachFrame();
            currentBehaviour.OnLateUpdate();
        }
        else if (currentBehaviour is not null)
        {
            // A locked override leaves this false. Unless it is lifted here, no setter or override
            // would get through until the bot respawns.
            canOverrideBehaviour = true;
            SetBehaviour();
        }
    }

    /// <summary>
    /// While an override is locked, a change only rests in its field, and SetBehaviour reads it
    /// when the override ends. An unlocked override is replaced at once: a fight that starts while
    /// the bot investigates a sound ends the investigation.
    /// </summary>
    private void ChooseUnlessLocked()
    {
        if (canOverrideBehaviour)
            SetBehaviour();
    }

    private void SetBehaviour()
    {
        // The choice below may be the very component that is running, so it has to be ended first.
        // Ended afterwards, it would stop the behaviour just begun.
        currentBehaviour?.KillBehaviour();
        usingOverrideBehaviour = false;
        // A fighting bot with neither a tactical nor a combat behaviour falls through to its idle
        // one, and with none at all the result is null.
        currentBehaviour = tacticalBehaviour ?? (engaging ? combatBehaviour : null) ?? idleBehaviour;
        currentBehaviour?.Initiate();
    }

    /// <param name="isLocked">Nothing replaces the behaviour until it ends itself.</param>
    private void SetOverrideBehaviour(AIBehaviour kind, bool isLocked)
    {
        // The refusal is silent, so a caller that must know whether the override took hold has to
        // test the same conditions first.
        if (!canOverrideBehaviour || !Enabled)
            return;
        currentBehaviour?.KillBehaviour();
        (usingOverrideBehaviour, canOverrideBehaviour) = (true, !isLocked);
        // A second sound during an investigation gives back the same component, which is then
        // begun afresh.
        currentBehaviour = GetNewBehaviour(kind);
        currentBehaviour.Initiate();
        // Hands over the new destination now instead of at the next decision, which in the
        // performance mode may be 2 seconds away by default.
        MoveAI();
    }

    /// <summary>
    /// Runs at the start and again after each respawn. The custom settings match no case and keep
    /// the behaviour already in the field.
    /// </summary>
    private void GetDefaultBehaviours()
    {
        if (combatBehaviour is { behaviourInUse: true })
            tacticalBehaviour?.KillBehaviour();
        combatBehaviour = myAIType switch
        {
            AIType.Berserker => GetNewBehaviour(AIBehaviour.GoToMoveTarget),
            AIType.Tactical => GetNewBehaviour(AIBehaviour.Cover),
            AIType.Skirmish => GetNewBehaviour(AIBehaviour.Skirmish),
            _ => combatBehaviour,
        };
        idleBehaviour = myIdleBehaviour switch
        {
            IdleBehaviour.Search => GetNewBehaviour(AIBehaviour.Search),
            IdleBehaviour.Patrol => GetNewBehaviour(AIBehaviour.Patrolling),
            IdleBehaviour.Wander => GetNewBehaviour(AIBehaviour.Wander),
            IdleBehaviour.MoveToTransform => GetNewBehaviour(AIBehaviour.MoveToTransform),
            _ => idleBehaviour,
        };
        ChooseUnlessLocked();
    }

    /// <summary>
    /// Gives the scene object's one component of the matching type, so two calls with the same kind
    /// share an instance and its state.
    /// </summary>
    private CustomAIBehaviour GetNewBehaviour(AIBehaviour kind) =>
        kind switch
        {
            AIBehaviour.GoToMoveTarget => Prepared<ChargeTarget>(),
            AIBehaviour.Cover => Prepared<Cover>(),
            AIBehaviour.Search => Prepared<Search>(),
            AIBehaviour.Dodging => Prepared<Dodge>(),
            AIBehaviour.Patrolling => Prepared<Patrol>(),
            AIBehaviour.Wander => Prepared<CoverInRestrictedArea>(),
            AIBehaviour.UseDynamicObject => Prepared<DynamicObject>(),
            AIBehaviour.InvestigateSound => Prepared<InvestigateSound>(),
            AIBehaviour.MoveToTransform => Prepared<MoveToTransform>(),
            AIBehaviour.RunFromGrenade => Prepared<RunAwayFromGrenade>(),
            AIBehaviour.Skirmish => Prepared<Skirmish>(),
            AIBehaviour.Parkour => Prepared<Parkour>(),
            AIBehaviour.Stagger => Prepared<Stagger>(),
            AIBehaviour.ThrowGrenade => Prepared<ThrowGrenade>(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A custom behaviour is attached by hand."),
        };

    private T Prepared<T>()
        where T : CustomAIBehaviour, new()
    {
        var behaviour = SceneObject.GetOrAdd<T>();
        // Runs on every request, also for a component that was there before, so PreInit has to
        // bear being repeated.
        behaviour.PreInit();
        return behaviour;
    }
}
