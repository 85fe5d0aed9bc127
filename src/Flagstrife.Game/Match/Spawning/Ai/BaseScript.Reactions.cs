/*
 * Lets events break into what the bot is doing. Most of them check that the bot is free and then
 * ask SetOverrideBehaviour for the matching behaviour; grenade warnings and throws first store
 * what that behaviour needs in fields. Melee is no behaviour: the brain's cycle starts it through
 * TryMelee, it runs as a routine beside the current behaviour, and StopMelee ends it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Spawning.Ai.Behaviours;

namespace Flagstrife.Game.Match.Spawning.Ai;

// What interrupts the standing behaviours: hits, grenades, sounds, things to use, and an enemy within arm's reach.
public sealed partial class BaseScript
{
    private const float SoundReactionSeconds = 0.1f;
    private const float SecondLookSeconds = 2f;

    [Authored]
    public bool shouldTryAndDodge = true;

    [Authored]
    public float dodgingSpeed = 6f,
        dodgingTime = 0.5f,
        timeBetweenLoSDodges = 4f,
        minDistToDodge = 5f;

    [Authored]
    public float staggerSpeed = 4f,
        staggerTime = 1.5f;

    [Authored]
    public bool canMelee;

    [Authored]
    public float meleeDamage = 100f,
        timeBetweenMelees = 2f,
        meleeRange = 2f,
        timeUntilMeleeDamageIsDealt = 0.2f;

    [Authored]
    public bool shouldRunFromGrenades = true;

    [Authored]
    public bool canUseDynamicObject = true;

    [Authored]
    public bool canParkour;

    /// <summary>Seconds of a throw before and after the grenade leaves the hand.</summary>
    [Authored]
    public float grenadeDelay = 0.25f,
        remainingAnimDelay = 0.25f;

    public bool isDodging,
        isStaggered,
        isMeleeing,
        inParkour,
        usingDynamicObject;
    public Vector3 lastHeardNoisePos;
    public Transform? transformToRunFrom;
    public float distToRunFromGrenades = 10f;
    public Template? grenadePrefab;
    public Transform? grenadeSpawn;

    /// <summary>Where the grenade goes.</summary>
    public Vector3 targetPos;

    /// <summary>
    /// Starts at zero, so the first dodge has no pause to wait for.
    /// </summary>
    private float _nextDodgeTime;

    /// <summary>
    /// Guards throws and staggers only. A bot crouched in its advanced cover is therefore not
    /// staggered by a hit.
    /// </summary>
    private bool CanBeInterrupted =>
        !isDodging
        && !isMeleeing
        && !inParkour
        && !isStaggered
        && !navI.OnNavmeshLink()
        && !(useAdvancedCover && inCover);

    private bool IsTargetInReach =>
        targetTransform.Exists() && Vector3.Distance(Transform.Position, targetTransform.Position) < meleeRange;

    /// <summary>
    /// Unlike CanBeInterrupted, this allows a bot in melee, on a navmesh link or in advanced cover,
    /// but refuses one that is using an object.
    /// </summary>
    public bool CanStartCommand() => !isStaggered && !isDodging && !inParkour && !usingDynamicObject;

    /// <param name="distance">Metres at which the bot is safe.</param>
    public void WarnOfGrenade(Transform grenade, float distance)
    {
        // The lock is tested before the fields are written, so a warning during a locked override
        // leaves the stored grenade and distance alone.
        if (!canOverrideBehaviour || !shouldRunFromGrenades)
            return;
        (transformToRunFrom, distToRunFromGrenades) = (grenade, distance);
        SetOverrideBehaviour(AIBehaviour.RunFromGrenade, isLocked: true);
    }

    /// <summary>Sends the bot to use something. False if it is busy.</summary>
    public bool SetDynamicObject(
        Transform place,
        string anim,
        string methodToCall,
        bool requireEngaging,
        float timeToWait = 1f
    )
    {
        // Enabled and the lock are tested here too, because SetOverrideBehaviour would refuse
        // silently and the object would still be started and reported as true.
        if (!Enabled || isDodging || (requireEngaging && !engaging) || !canOverrideBehaviour || !canUseDynamicObject)
            return false;
        // This has to come first, as it adds the DynamicObject component if the bot has none, and
        // the next line requires it.
        SetOverrideBehaviour(AIBehaviour.UseDynamicObject, isLocked: true);
        Require<DynamicObject>().StartDynamicObject(place, anim, methodToCall, timeToWait);
        return true;
    }

    public void ThrowGrenade(Template grenade, Vector3 target, Transform spawn)
    {
        if (!CanBeInterrupted)
            return;
        (grenadePrefab, targetPos, grenadeSpawn) = (grenade, target, spawn);
        // Without a lock, a grenade warning or a change between fight and idle can cut the throw
        // short.
        SetOverrideBehaviour(AIBehaviour.ThrowGrenade, isLocked: false);
        PauseDodging();
    }

    public void StaggerAgent()
    {
        if (!CanBeInterrupted)
            return;
        SetOverrideBehaviour(AIBehaviour.Stagger, isLocked: false);
        PauseDodging();
    }

    /// <summary>A bot that is hit in the open jumps aside.</summary>
    public void CheckToSeeIfWeShouldDodge()
    {
        if (!shouldTryAndDodge || Clock.Time < _nextDodgeTime || !targetTransform.Exists() || !canOverrideBehaviour)
            return;
        if (inCover || isDodging || isSprinting || isStaggered || gunScript.IsShooting)
            return;
        // The line of sight is tested last, so it is worked out only for a bot that could
        // otherwise dodge. At exactly minDistToDodge the bot stays.
        if (
            Vector3.Distance(Transform.Position, targetTransform.Position) <= minDistToDodge
            || !ControllerScript.IsInSight(GetEyePos(), targetTransform.Position)
        )
            return;
        SetOverrideBehaviour(AIBehaviour.Dodging, isLocked: true);
        PauseDodging();
    }

    /// <summary>
    /// Each sound starts a routine of its own, so sounds close together overlap and the later one
    /// overwrites lastHeardNoisePos.
    /// </summary>
    public void HearSound(Vector3 soundPos) => StartRoutine(Investigate(soundPos));

    /// <summary>
    /// Called by the animation script timeBetweenMelees seconds after the attack began. It gives
    /// back the speed and the aim that AttackInMelee took away.
    /// </summary>
    public void StopMelee()
    {
        isMeleeing = false;
        navI.SetSpeed(runSpeed);
        headLookScript.Activate();
    }

    /// <summary>
    /// Counted from the start of a dodge, so its length is added: with the defaults, 4 + 0.5 = 4.5
    /// seconds, which leaves 4 seconds between the end of one and the next.
    /// </summary>
    private void PauseDodging() => _nextDodgeTime = Clock.Time + timeBetweenLoSDodges + dodgingTime;

    /// <summary>
    /// True makes the cycle skip ChoosePace this time.
    /// </summary>
    private bool TryMelee()
    {
        if (!canMelee || isMeleeing || !IsTargetInReach)
            return false;
        StartRoutine(AttackInMelee());
        return true;
    }

    private IEnumerator<Wait> AttackInMelee()
    {
        (isMeleeing, isSprinting) = (true, false);
        animationScript.StopSprinting();
        headLookScript.Deactivate();
        // The bot stands still until StopMelee. Because isSprinting is already false, ChoosePace
        // sees no change in later cycles and does not set the run speed meanwhile.
        navI.SetSpeed(0f);
        animationScript.StartMelee(timeBetweenMelees);
        // Reach is tested again after the wait, so an enemy who steps out of range within these
        // 0.2 seconds takes no damage.
        yield return Wait.Seconds(timeUntilMeleeDamageIsDealt);
        if (Enabled && IsTargetInReach)
            myTargetScript.currentEnemyTarget?.targetScript.ApplyDamage(meleeDamage);
    }

    private IEnumerator<Wait> Investigate(Vector3 soundPos)
    {
        yield return Wait.Seconds(SoundReactionSeconds);
        lastHeardNoisePos = soundPos;
        if (!engaging && PlayArea.Holds(soundPos))
            SetOverrideBehaviour(AIBehaviour.InvestigateSound, isLocked: false);
        // The look all round comes 0.1 + 2 = 2.1 seconds after the sound, whether or not the bot
        // went to investigate.
        yield return Wait.Seconds(SecondLookSeconds);
        myTargetScript.CheckForLOSAwareness(shouldCheck360Degrees: true);
    }
}
