using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>
/// A bot's brain. Some times a second it asks the behaviour in charge where to go and steers there. It starts and ends
/// fights as its perception reports them, and switches the rest of the bot off and on.
/// </summary>
public sealed partial class BaseScript : Script
{
    private const float BehaviourResetDelay = 0.5f;

    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public GunScript gunScript;

    [Authored]
    public RotateToAimGunScript headLookScript;

    [Authored]
    public AnimationScript animationScript;

    [Authored]
    public CoverFinderScript coverFinderScript;

    /// <summary>A navigation wrapper to use in place of the standard one.</summary>
    [Authored]
    public NavmeshInterface? navmeshInterfaceClass;

    /// <summary>How far short of its destination a fighting bot stops, in metres.</summary>
    [Authored]
    public float origAgentStoppingDist = 20f;

    /// <summary>Seconds between decisions, in the normal and in the performance mode.</summary>
    [Authored]
    public float cycleTime = 0.2f,
        perfCycleTime = 2f;

    [Authored]
    public bool canSprint;

    [Authored]
    public float sprintSpeed = 6f;

    /// <summary>A fighting bot sprints while its destination is farther than this many metres.</summary>
    [Authored]
    public float distFromTargetToSprint = 25f;

    /// <summary>Metres per second, taken from the mode. A bot fires at its idle speed.</summary>
    public float runSpeed = 5f,
        alertSpeed = 4f,
        idleSpeed = 3f;

    public NavmeshInterface navI;
    public TargetScript myTargetScript;
    public Transform? targetTransform;
    public bool engaging;
    public bool isSprinting;

    /// <summary>The last destination handed to navigation.</summary>
    public Vector3 vectorLast;

    private GameManager? _hub;
    private int _cycle;

    public Vector3 GetEyePos() => myTargetScript.EyePosition;

    public int[] GetEnemyTeamIDs() => myTargetScript.enemyTeamsIDs;

    public bool isCurrentlyActive() => this.Exists() && Enabled;

    public void SetSpeed(float speed) => navI.SetSpeed(speed);

    public void SetAlertSpeed() => navI.SetSpeed(alertSpeed);

    public void StartEngage()
    {
        animationScript.SetEngaging();
        engaging = true;
        ChooseUnlessLocked();
        navI.SetSpeed(runSpeed);
        headLookScript.Activate();
    }

    public void EndEngage()
    {
        headLookScript.Deactivate();
        engaging = false;
        ChooseUnlessLocked();
        gunScript.EndEngage();
    }

    /// <param name="losTargetTransform">The point on the enemy that must be in sight for a shot.</param>
    public void SetMyTarget(Transform currentEnemyTransform, Transform losTargetTransform)
    {
        targetTransform = headLookScript.targetTransform = currentEnemyTransform;
        gunScript.AssignTarget(currentEnemyTransform, losTargetTransform);
    }

    public void RemoveMyTarget() => targetTransform = null;

    /// <summary>Hands the behaviour's destination to navigation, if it has changed.</summary>
    public void MoveAI()
    {
        if (currentBehaviour is null)
            return;
        if (Enabled && currentBehaviour.targetVector != vectorLast)
            navI.SetDestination(currentBehaviour.targetVector);
        vectorLast = currentBehaviour.targetVector;
    }

    public void FlashBombEffect(float time)
    {
        if (!Enabled)
            return;
        KillAI();
        CancelCall(nameof(RemoveFlashBombEffect));
        CallLater(RemoveFlashBombEffect, time);
    }

    /// <summary>Stops the bot moving and shooting until <see cref="OnAIRespawned"/>.</summary>
    public void KillAI()
    {
        gunScript.Enabled = headLookScript.Enabled = navI.Enabled = animationScript.Enabled = false;
        navI.DisableAgent();
        engaging = myTargetScript.engaging = false;
        gunScript.EndEngage();
        headLookScript.Deactivate();
        targetTransform = null;
        combatBehaviour?.KillBehaviour();
        idleBehaviour?.KillBehaviour();
    }

    public void OnAIDied()
    {
        KillAI();
        KillOverrideBehaviour();
        myTargetScript.ForgetEveryone();
        CancelCall(nameof(RemoveFlashBombEffect));
        Enabled = false;
    }

    public void OnAIRespawned()
    {
        canOverrideBehaviour = true;
        Enabled = navI.Enabled = gunScript.Enabled = animationScript.Enabled = headLookScript.Enabled = true;
        navI.EnableAgent();
        vectorLast = Vector3.Zero;
        CallLater(ResumeBehaviours, BehaviourResetDelay);
        StartAiCycle();
    }

    protected override void OnCreate()
    {
        myTargetScript = Require<TargetScript>();
        navI = navmeshInterfaceClass ?? SceneObject.GetOrAdd<NavmeshInterface>();
        navI.Initialize(this);
    }

    protected override void OnStart()
    {
        var mode = playerManager.gameModePlayerManager;
        (alertSpeed, runSpeed) = (mode.GetAiAlertSpeed(), mode.GetAiRunSpeed());
        idleSpeed = MathF.Min(mode.GetAiIdleSpeed(), runSpeed);

        playerManager.playerDied += OnAIDied;
        playerManager.playerRespawned += OnAIRespawned;
        GetDefaultBehaviours();
        Enabled = ControllerScript.currentController.Exists();
        Routine.RunWhileAlive(SceneObject, JoinMatch());
    }

    protected override void OnLateFrame()
    {
        RunBehaviour();
        if (canParkour && !inParkour && navI.OnNavmeshLink())
            SetOverrideBehaviour(AIBehaviour.Parkour, isLocked: true);
    }

    protected override void OnDestroy()
    {
        currentBehaviour?.KillBehaviour();
        GameManager.gameRestart -= OnAIRespawned;
        _hub?.roundLimitReached -= OnRoundCompleted;
        _hub?.gameStart -= gunScript.OnGameStart;
    }

    private IEnumerator<Wait> JoinMatch()
    {
        while (!GameManager.instance.Exists())
            yield return Wait.Frames(5);
        _hub = GameManager.instance;
        _hub.roundLimitReached += OnRoundCompleted;
        _hub.gameStart += gunScript.OnGameStart;
        GameManager.gameRestart += OnAIRespawned;
        yield return Wait.Frame;
        StartAiCycle();
    }

    private void StartAiCycle()
    {
        StopRoutine(_cycle);
        _cycle = StartRoutine(AICycle());
        myTargetScript.StartFindingTargets();
    }

    private IEnumerator<Wait> AICycle()
    {
        var isThrifty = ControllerScript.pMode;
        while (Enabled)
        {
            if (navI.Enabled)
            {
                currentBehaviour?.AICycle();
                if (!isThrifty && !isDodging && !TryMelee())
                    ChoosePace();
                MoveAI();
            }
            yield return Wait.Seconds(isThrifty ? perfCycleTime : cycleTime);
        }
    }

    private void ChoosePace()
    {
        var sprints =
            canSprint
            && engaging
            && !isMeleeing
            && currentBehaviour is not null
            && Vector3.Distance(Transform.Position, currentBehaviour.targetVector) > distFromTargetToSprint;
        if (sprints == isSprinting)
            return;
        isSprinting = sprints;
        navI.SetSpeed(sprints ? sprintSpeed : runSpeed);
        if (sprints)
        {
            animationScript.StartSprinting();
            headLookScript.Deactivate();
            return;
        }
        animationScript.StopSprinting();
        if (engaging && !usingDynamicObject && !isMeleeing && !inParkour)
            headLookScript.Activate();
    }

    private void ResumeBehaviours()
    {
        if (Enabled)
            GetDefaultBehaviours();
    }

    private void RemoveFlashBombEffect()
    {
        if (playerManager.IsAlive())
            OnAIRespawned();
    }

    /// <summary>Online the bots play on, because the match may go on for the others.</summary>
    private void OnRoundCompleted()
    {
        if (GameModeManager.Instance.isOfflineCampaignMode)
            OnAIDied();
    }
}
