using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>One bot's searches for cover: against an enemy, or as the next stop of its way through the play area.</summary>
public sealed class CoverFinderScript : Script
{
    /// <summary>An idle bot's next stop is best this many metres from its last.</summary>
    private const float ShortestTrip = 100f,
        LongestTrip = 400f;

    /// <summary>Metres that a bot under fire will run for a node.</summary>
    private const float LongestDash = 22f;
    private const float EyeHeight = 1.55f;

    private static readonly Vector3 Nowhere = new(100000f);

    /// <summary>Metres across the line of fire at which a bot may lean out, nearest first.</summary>
    private static readonly float[] SideSteps = [0f, 1.2f, -1.2f, 2.4f, -2.4f];

    [Authored]
    public float minCoverDistFromEnemy = 10f,
        maxCoverDistFromEnemy = 50f;

    [Authored]
    public float minDistBetweenLastCoverSquared = 10f;

    /// <summary>In square metres: how far an idle bot goes when there is no node for a proper trip.</summary>
    [Authored]
    public float maxDistToCover = 9999f;

    /// <summary>Metres round a point to defend within which cover is taken.</summary>
    [Authored]
    public float defendingDist = 20f;

    [Authored]
    public bool shouldUseDynamicCover = true;

    [Authored]
    public float dynamicCoverMaxDistFromMe = 15f,
        angleBetweenCasts = 10f,
        distFromWallToBe = 1f;

    public Vector3 lastCoverPos = Nowhere;

    /// <summary>Where the last enemy was.</summary>
    public Vector3? targetTransformPos;

    private ControllerScript? _controller;

    private bool MayUseDynamicCover => shouldUseDynamicCover && !ControllerScript.pMode;

    public void ResetLastCoverPos() => lastCoverPos = Nowhere;

    /// <summary>The nearest free node that hides from the enemy and has a line of fire beside it.</summary>
    /// <param name="key">A point to stay near.</param>
    public CoverData FindStaticCover(Vector3 enemy, Transform? key)
    {
        targetTransformPos = enemy;
        var (here, best, least) = (Transform.Position, default(CoverData), LongestDash * LongestDash);
        foreach (var node in _controller?.GetCovers() ?? [])
        {
            var distance = Vector3.DistanceSquared(here, node.myPosition);
            if (
                distance >= least
                || !IsFree(node)
                || (key.Exists() && Vector3.Distance(key.Position, node.myPosition) > defendingDist)
            )
                continue;
            if (IsCoverAgainst(enemy, node.myPosition, out var firing))
                (best, least) = (new CoverData(true, node.myPosition, firing, node), distance);
        }
        if (best.foundCover)
            lastCoverPos = best.hidingPosition;
        return best;
    }

    /// <summary>Feels round the bot for something solid, such as a tree or a wall, to get behind.</summary>
    public CoverData FindDynamicCover(Vector3 enemy)
    {
        if (!MayUseDynamicCover || _controller is null)
            return default;
        var (waist, best, least) = (Transform.Position + Vector3.Up, default(CoverData), dynamicCoverMaxDistFromMe);
        for (var angle = 0f; angle < 360f; angle += angleBetweenCasts)
        {
            var heading = Quaternion.Euler(0f, angle, 0f) * Vector3.Forward;
            if (!Physics.Raycast(waist, heading, out var solid, least, _controller.layerMask, triggers: false))
                continue;
            var behind = solid.Point + Vector3.Down + (solid.Point - enemy).Flat.Normalized * distFromWallToBe;
            if (
                NavMesh.SamplePosition(behind, out var spot, distFromWallToBe)
                && Vector3.DistanceSquared(spot, lastCoverPos) > minDistBetweenLastCoverSquared
                && IsCoverAgainst(enemy, spot, out var firing)
                && !_controller.isDynamicCoverSpotCurrentlyUsed(firing)
            )
                (best, least) = (new CoverData(true, spot, firing, null), solid.Distance);
        }
        if (best.foundCover)
            lastCoverPos = best.hidingPosition;
        return best;
    }

    /// <summary>The nearest free node that is a proper trip from the held one, else just a near one.</summary>
    /// <param name="coverNode">
    /// With none, the trip is measured from where the bot stands. Measured from any one fixed point, every bot that has
    /// just landed would make for the same ring round it.
    /// </param>
    public CoverData FindRandomCoverInRestrictedArea(CoverNodeScript? coverNode)
    {
        if (!UpdateManager.insideGameplay)
            return default;
        var here = Transform.Position;
        var reference = coverNode?.myPosition ?? here;
        var (best, least, isTrip) = ((CoverNodeScript?)null, maxDistToCover, false);
        foreach (var node in _controller?.GetCoversInRestrictedArea() ?? [])
        {
            if (!IsFree(node))
                continue;
            var distance = Vector3.DistanceSquared(here, node.myPosition);
            var makesTrip = Vector3.Distance(reference, node.myPosition) is > ShortestTrip and < LongestTrip;
            if (makesTrip == isTrip ? distance < least : makesTrip)
                (best, least, isTrip) = (node, distance, makesTrip);
        }
        if (best is null)
            return targetTransformPos is { } enemy ? FindDynamicCover(enemy) : default;
        lastCoverPos = best.myPosition;
        return new CoverData(true, best.myPosition, best.sightNodePosition, best);
    }

    protected override void OnStart()
    {
        _controller = ControllerScript.currentController;
        _controller?.restrictedAreaChanged += OnRestrictedAreaChanged;
    }

    protected override void OnDestroy() => _controller?.restrictedAreaChanged -= OnRestrictedAreaChanged;

    private void OnRestrictedAreaChanged() => Require<BaseScript>().OnRestrictedAreaChanged();

    private bool IsFree(CoverNodeScript node) =>
        node.occupied == 0 && Vector3.DistanceSquared(node.myPosition, lastCoverPos) > minDistBetweenLastCoverSquared;

    private bool IsCoverAgainst(Vector3 enemy, Vector3 spot, out Vector3 firing)
    {
        firing = spot;
        var range = Vector3.Distance(spot, enemy);
        if (
            range < minCoverDistFromEnemy
            || range > maxCoverDistFromEnemy
            || !PlayArea.Holds(spot)
            || !CoverNodeScript.Hides(spot, enemy)
        )
            return false;
        var (across, eye) = (Vector3.Cross(Vector3.Up, enemy - spot).Normalized, Vector3.Up * EyeHeight);
        foreach (var step in SideSteps)
        {
            if (
                NavMesh.SamplePosition(spot + across * step, out firing, 0.6f)
                && ControllerScript.IsInSight(firing + eye, enemy)
                && (step == 0f || ControllerScript.IsInSight(spot + eye, firing + eye))
            )
                return true;
        }
        return false;
    }
}
