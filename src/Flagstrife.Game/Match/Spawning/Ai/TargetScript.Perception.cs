using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Spawning.Ai;

// A bot looks around often, and now and then chooses whom of those it has noticed to fight.
public sealed partial class TargetScript
{
    /// <summary>Square metres taken off the distance of a target inside the play area.</summary>
    private const float InsidePlayAreaBonus = 50000f;

    /// <summary>Within this many metres an enemy is noticed even from behind.</summary>
    private const float EarshotDistance = 8f;

    [Authored]
    public float timeBetweenLOSChecks = 0.5f;

    [Authored]
    public float timeBetweenTargetChecksIfEngaging = 7f;

    [Authored]
    public float timeBetweenTargetChecksIfNotEngaging = 12f;

    /// <summary>Seconds out of sight after which a target is forgotten.</summary>
    [Authored]
    public int timeBeforeTargetExpiration = 15;

    /// <summary>A hidden target that gets this many metres from where it was seen is forgotten.</summary>
    [Authored]
    public float distToLoseAwareness = 35f;

    /// <summary>Degrees from edge to edge.</summary>
    [Authored]
    public float myFieldOfView = 360f;

    [Authored]
    public float maxDistToNoticeTarget = 9999f;

    public Target[] enemyTargets = [];
    public Target? currentEnemyTarget;
    public bool engaging;

    private readonly List<Sighting> _noticed = [];

    public void StartFindingTargets()
    {
        if (myAIBaseScript is null)
            return;
        StopAllRoutines();
        StartRoutine(LoSLoop());
        StartRoutine(TargetSelectionLoop());
    }

    public void UpdateEnemyAndAllyLists(Target[] enemies)
    {
        if (myAIBaseScript is null)
            return;
        enemyTargets = enemies;
        _noticed.RemoveAll(sighting => !enemies.Contains(sighting.Target));
        if (enemies.Length == 0)
            Disengage();
    }

    public void CheckForLOSAwareness(bool shouldCheck360Degrees)
    {
        var (eye, ahead) = (Eye.Position, Eye.Forward);
        foreach (var enemy in enemyTargets)
        {
            if (enemy.targetScript == this || !enemy.IsAlive)
                continue;
            var toEnemy = enemy.transform.Position - eye;
            var distance = toEnemy.Length();
            var isInView =
                shouldCheck360Degrees
                || distance < EarshotDistance
                || Vector3.Angle(ahead, toEnemy) <= myFieldOfView / 2f;
            if (distance < maxDistToNoticeTarget && isInView && CanSee(enemy))
                NoticeATarget(enemy);
        }
    }

    /// <summary>
    /// Being hit gives the attacker away at any range. Whom to fight is still only chosen at the next selection step, so
    /// a bot shot from behind takes its time to answer.
    /// </summary>
    public void OnAttacked(Transform? attacker)
    {
        CheckForLOSAwareness(shouldCheck360Degrees: true);
        foreach (var enemy in enemyTargets)
        {
            if (enemy.targetScript != this && enemy.targetScript.Transform == attacker)
                NoticeATarget(enemy);
        }
    }

    public void ForgetEveryone()
    {
        _noticed.Clear();
        currentEnemyTarget = null;
    }

    public void ChooseTarget()
    {
        // A blinded or knocked-down bot has its gun off, and starts its fights afresh when it is back.
        if (myAIBaseScript is not { gunScript.Enabled: true } brain)
            return;
        CheckIfWeStillHaveAwareness();
        // A bot that fought before the round began would only close in on its enemy, and every fight on the map would
        // break out at point blank the moment the round began.
        currentEnemyTarget = Round.HasBegun ? BestNoticedTarget() ?? AnyEnemy() : null;
        if (currentEnemyTarget is not { } enemy)
        {
            Disengage();
            brain.RemoveMyTarget();
            return;
        }
        brain.SetMyTarget(enemy.transform, enemy.targetScript.myLOSTarget ?? enemy.transform);
        if (engaging)
            return;
        engaging = true;
        brain.StartEngage();
        brain.navI.SetStoppingDistance(brain.origAgentStoppingDist);
    }

    private IEnumerator<Wait> LoSLoop()
    {
        yield return Wait.Seconds(Chance.Value);
        while (playerManager.IsAlive())
        {
            CheckForLOSAwareness(shouldCheck360Degrees: false);
            yield return Wait.Seconds(timeBetweenLOSChecks);
        }
    }

    private IEnumerator<Wait> TargetSelectionLoop()
    {
        yield return Wait.Seconds(Chance.Value);
        while (playerManager.IsAlive())
        {
            yield return Wait.Seconds(
                engaging ? timeBetweenTargetChecksIfEngaging : timeBetweenTargetChecksIfNotEngaging
            );
            ChooseTarget();
        }
    }

    private bool CanSee(Target target) => ControllerScript.IsInSight(Eye.Position, target.transform.Position);

    private void NoticeATarget(Target target)
    {
        var sighting = new Sighting(target, target.transform.Position, Clock.Time);
        for (var i = 0; i < _noticed.Count; i++)
        {
            if (_noticed[i].Target != target)
                continue;
            _noticed[i] = sighting;
            return;
        }
        _noticed.Add(sighting);
    }

    private void CheckIfWeStillHaveAwareness()
    {
        for (var i = _noticed.Count - 1; i >= 0; i--)
        {
            var (target, place, time) = _noticed[i];
            if (!target.IsAlive)
                _noticed.RemoveAt(i);
            else if (CanSee(target))
                _noticed[i] = new Sighting(target, target.transform.Position, Clock.Time);
            else if (
                Vector3.Distance(target.transform.Position, place) > distToLoseAwareness
                || Clock.Time - time > timeBeforeTargetExpiration
            )
                _noticed.RemoveAt(i);
        }
    }

    /// <summary>The nearest in sight, those in the play area first; else the hidden one that was noticed last.</summary>
    private Target? BestNoticedTarget()
    {
        var (best, least) = ((Target?)null, float.PositiveInfinity);
        foreach (var (target, _, _) in _noticed)
        {
            var place = target.transform.Position;
            var distance =
                Vector3.DistanceSquared(Body.Position, place) - (PlayArea.Holds(place) ? InsidePlayAreaBonus : 0f);
            if (!CanSee(target))
                best = float.IsFinite(least) ? best : target;
            else if (distance < least)
                (best, least) = (target, distance);
        }
        return best;
    }

    /// <summary>On the small maps a bot that sees nobody hunts someone down, and keeps after the same one.</summary>
    private Target? AnyEnemy()
    {
        if (GameModeManager.Instance.gameMode == GameMode.BattleRoyaleTeam)
            return null;
        if (currentEnemyTarget is { IsAlive: true } hunted && enemyTargets.Contains(hunted))
            return hunted;
        var (pick, candidates) = ((Target?)null, 0);
        foreach (var enemy in enemyTargets)
        {
            if (enemy.targetScript != this && enemy.IsAlive && Chance.Range(0, ++candidates) == 0)
                pick = enemy;
        }
        return pick;
    }

    private void Disengage()
    {
        if (engaging)
            myAIBaseScript?.EndEngage();
        engaging = false;
    }

    /// <summary>Where and when a target was last seen.</summary>
    private readonly record struct Sighting(Target Target, Vector3 Place, float Time);
}
