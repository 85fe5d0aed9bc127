/*
 * Ties an avatar to the shared ControllerScript registry and passes events on to a bot's brain.
 * OnTeamAssigned enters the avatar under an id, SetNewTeam changes its team under that same id,
 * and destruction takes it out again. Sounds, grenade warnings and requests to use objects go to
 * myAIBaseScript, and have no effect where that is null.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>Makes an avatar something that bots can fight. On a bot it is also the perception.</summary>
public sealed partial class TargetScript : Script
{
    /// <summary>What others aim at. The avatar's root when unset.</summary>
    [Authored]
    public Transform? targetObjectTransform;

    /// <summary>What must be in a shooter's line of fire.</summary>
    [Authored]
    public Transform? myLOSTarget;

    [Authored]
    public Transform? eyeTransform;

    /// <summary>Below 0, no bot treats this avatar as an enemy.</summary>
    [Authored]
    public float targetPriority = 1f;

    /// <summary>Set on bots only.</summary>
    [Authored]
    public BaseScript? myAIBaseScript;

    /// <summary>Receives melee damage.</summary>
    [Authored]
    public SceneObject? healthScriptHolder;

    [Authored]
    public bool canAcceptDynamicObjectRequests;

    [Authored]
    public float timeBetweenReactingToSounds = 15f;

    public int myUniqueID;
    public int myTeamID;
    public int[] enemyTeamsIDs = [];

    private bool _isPlaying = true;
    private float _deafUntil;

    public PlayerManager playerManager => field ??= Require<PlayerManager>();

    public Vector3 EyePosition => Eye.Position;

    private Transform Body => targetObjectTransform ?? Transform;
    private Transform Eye => eyeTransform ?? Body;
    private static ControllerScript? Registry => ControllerScript.currentController.OrNull();

    public void OnTeamAssigned(int myTeamId, int[] enemyTeams)
    {
        // The old entry must go first, while myUniqueID still names it; the registration below
        // overwrites the id.
        RemoveThisTargetFromPlay();
        (myTeamID, enemyTeamsIDs) = (myTeamId, enemyTeams);
        // The id is 0 when there is no registry to enter.
        myUniqueID = Registry?.AddTarget(myTeamID, Body, this) ?? 0;
    }

    public void SetNewTeam(int newTeam)
    {
        myTeamID = newTeam;
        Registry?.ChangeAgentsTeam(myUniqueID, newTeam);
    }

    public void RemoveThisTargetFromPlay()
    {
        // OnApplicationQuit clears the flag, so objects destroyed while quitting leave the
        // registry alone.
        if (_isPlaying)
            Registry?.RemoveTargetFromTargetList(myUniqueID);
    }

    public void HearSound(Vector3 soundPos)
    {
        // Only a bot that is not fighting reacts, and then not again for a while: with the default
        // of 15, a sound heard at 100 seconds makes it ignore others until 115.
        if (myAIBaseScript is not { engaging: false } brain || Clock.Time < _deafUntil)
            return;
        _deafUntil = Clock.Time + timeBetweenReactingToSounds;
        // Looking round only notices enemies; choosing one waits for the next ChooseTarget.
        CheckForLOSAwareness(shouldCheck360Degrees: true);
        brain.HearSound(soundPos);
        brain.SetAlertSpeed();
    }

    /// <param name="distance">Metres at which a bot is safe.</param>
    public void WarnOfGrenade(Transform grenade, float distance) => myAIBaseScript?.WarnOfGrenade(grenade, distance);

    /// <summary>
    /// Without a brain the comparison is null == true, which gives false; otherwise the brain
    /// decides.
    /// </summary>
    public bool UseDynamicObject(
        Transform place,
        string animation,
        string methodToCall,
        bool requireEngaging,
        float timeToWait = 1f
    ) =>
        canAcceptDynamicObjectRequests
        && myAIBaseScript?.SetDynamicObject(place, animation, methodToCall, requireEngaging, timeToWait) == true;

    /// <summary>
    /// Does nothing when the chosen object has no HealthScript.
    /// </summary>
    public void ApplyDamage(float damage) => (healthScriptHolder ?? SceneObject).Get<HealthScript>()?.Damage(damage);

    protected override void OnApplicationQuit() => _isPlaying = false;

    protected override void OnDestroy() => RemoveThisTargetFromPlay();
}
