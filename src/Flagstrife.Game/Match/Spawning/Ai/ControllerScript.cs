using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>A map's one registry of targets and cover nodes. It tells each bot who its enemies are.</summary>
public sealed class ControllerScript : Script
{
    /// <summary>As an enemy team: every target, even the asker's team-mates.</summary>
    public const int Everyone = 1000;

    /// <summary>As an enemy team: every target outside the asker's team.</summary>
    public const int EveryOtherTeam = 10000;

    public static ControllerScript? currentController;

    /// <summary>The performance mode is on: bots decide rarely and look for no dynamic cover.</summary>
    public static bool pMode;

    [Authored]
    public CoverNodeScript[] coverNodeScripts = [];

    /// <summary>The nodes between which idle bots travel.</summary>
    [Authored]
    public CoverNodeScript[] coverNodeScriptsForRestrictedArea = [];

    /// <summary>The solids that block sight.</summary>
    [Authored]
    public int layerMask;

    /// <summary>What a bot's shot can hit.</summary>
    [Authored]
    public int targetLayerMask;

    [Authored]
    public bool usePerformanceMode;

    /// <summary>Dynamic cover spots nearer to each other than this many metres count as one.</summary>
    [Authored]
    public float minDistForDynamicCoverSimilarity = 3f;

    private readonly List<Target> _currentTargets = [];
    private readonly List<Vector3> _currentDynamicCoverSpots = [];
    private CoverNodeScript[]? _coverNodeScriptsInRestrictedArea;
    private int _currentId;

    public event Action? restrictedAreaChanged;

    /// <summary>Whether neither a solid nor smoke lies between two points.</summary>
    public static bool IsInSight(Vector3 from, Vector3 to) =>
        !Physics.Linecast(from, to, currentController?.layerMask ?? GameLayers.SceneryMask, triggers: false)
        && !Physics.Linecast(from, to, 1 << GameLayers.Smoke);

    /// <returns>The new target's id, which is never 0.</returns>
    public int AddTarget(int team, Transform transformToAdd, TargetScript script)
    {
        _currentTargets.Add(new Target(++_currentId, team, transformToAdd, script));
        UpdateAllEnemiesEnemyLists();
        return _currentId;
    }

    public void RemoveTargetFromTargetList(int id)
    {
        if (_currentTargets.RemoveAll(target => target.uniqueIdentifier == id) > 0)
            UpdateAllEnemiesEnemyLists();
    }

    public void ChangeAgentsTeam(int id, int newTeam, bool shouldUpdateTargetListsNow = true)
    {
        _currentTargets.Find(target => target.uniqueIdentifier == id)?.teamID = newTeam;
        if (shouldUpdateTargetListsNow)
            UpdateAllEnemiesEnemyLists();
    }

    public Target[] GetCurrentTargets() => [.. _currentTargets];

    public Target[] GetCurrentTargetsWithIDs(int[] teams) =>
        [.. _currentTargets.Where(target => teams.Contains(target.teamID))];

    public Target[] GetCurrentAIsWithIDs(int[] teams) =>
        [.. GetCurrentTargetsWithIDs(teams).Where(target => target.targetScript.myAIBaseScript is not null)];

    public Target[] GetCurrentAIsWithinRadius(int[] teams, float radius, Vector3 centre) =>
        [.. GetCurrentAIsWithIDs(teams).Where(target => IsWithin(target, centre, radius))];

    public bool TargetOnTeamsInRadius(int[] teams, float radius, Vector3 centre) =>
        GetCurrentTargetsWithIDs(teams).Any(target => IsWithin(target, centre, radius));

    public Target[] GetEnemyCurrentTargetsWithIDs(int[] ids, int playerTeam) =>
        [
            .. _currentTargets.Where(target =>
                target.targetScript.targetPriority >= 0f
                && ids.Any(id =>
                    id == Everyone || (id == EveryOtherTeam ? target.teamID != playerTeam : id == target.teamID)
                )
            ),
        ];

    public CoverNodeScript[] GetCovers() => coverNodeScripts;

    public CoverNodeScript[] GetCoversInRestrictedArea() =>
        _coverNodeScriptsInRestrictedArea ?? coverNodeScriptsForRestrictedArea;

    public void AddACoverSpot(Vector3 spot) => _currentDynamicCoverSpots.Add(spot);

    public void RemoveACoverSpot(Vector3 spot) => _currentDynamicCoverSpots.Remove(spot);

    public bool isDynamicCoverSpotCurrentlyUsed(Vector3 spot) =>
        _currentDynamicCoverSpots.Exists(used => Vector3.Distance(used, spot) < minDistForDynamicCoverSimilarity);

    public void OnRestrictedAreaChanged()
    {
        _coverNodeScriptsInRestrictedArea =
        [
            .. coverNodeScriptsForRestrictedArea.Where(node => node.CheckIfCoverNodeInsideRestrictedArea()),
        ];
        restrictedAreaChanged?.Invoke();
    }

    /// <param name="teams">Who can hear it; everyone when null.</param>
    public void CreateSound(Vector3 position, float radius, int[]? teams = null)
    {
        if (radius <= 0f)
            return;
        for (var i = 0; i < _currentTargets.Count; i++)
        {
            var target = _currentTargets[i];
            if ((teams is null || teams.Contains(target.teamID)) && IsWithin(target, position, radius))
                target.targetScript.HearSound(position);
        }
    }

    protected override void OnCreate() =>
        (currentController, pMode, SceneObject.Tag) = (this, usePerformanceMode, "AI Controller");

    protected override void OnDestroy()
    {
        if (currentController == this)
            currentController = null;
    }

    private static bool IsWithin(Target target, Vector3 centre, float radius) =>
        Vector3.Distance(target.transform.Position, centre) <= radius;

    private void UpdateAllEnemiesEnemyLists()
    {
        foreach (var perception in _currentTargets.Select(target => target.targetScript))
        {
            if (perception.Exists() && perception.myAIBaseScript is not null)
                perception.UpdateEnemyAndAllyLists(
                    GetEnemyCurrentTargetsWithIDs(perception.enemyTeamsIDs, perception.myTeamID)
                );
        }
    }
}
