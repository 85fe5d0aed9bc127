/*
 * Moves a fighting bot between cover and the open. Each decision reaches Fight, which reconsiders
 * or seeks cover at most once a second, and then holds the cover or closes in. The cover itself is
 * stored on baseScript, while this class keeps the timers. What SeekCover occupies or registers,
 * LeaveCover has to give back, so retreating and ending the behaviour both go through it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Fights from cover to cover, stepping out for each burst. With no cover at hand it closes in.</summary>
public sealed class Cover : CombatBehaviour
{
    /// <summary>Seconds without cover after which the bot advances.</summary>
    private const float MaxTimeTilNoCoverCharge = 3f;
    /// <summary>
    /// Also the amount that Reconsider takes off the stay at each check.
    /// </summary>
    private const float SearchSeconds = 1f;

    /// <summary>Time on the way to a cover counts this much towards the stay.</summary>
    private const float OnTheWayShare = 0.25f;

    private float _chargeTime;
    private float _nextThinkTime;
    /// <summary>
    /// Seconds of stay left, counted down by Reconsider and not by the clock.
    /// </summary>
    private float _stayLeft;

    public override void Initiate()
    {
        base.Initiate();
        (_chargeTime, _nextThinkTime) = (Clock.Time + MaxTimeTilNoCoverCharge, 0f);
    }

    public override void OnEndBehaviour()
    {
        base.OnEndBehaviour();
        LeaveCover();
    }

    protected override void Retreat()
    {
        // Gives the cover up first, or it would stay occupied while the bot walks away from it.
        LeaveCover();
        base.Retreat();
    }

    protected override void Fight(Vector3 enemy)
    {
        if (Clock.Time >= _nextThinkTime)
        {
            _nextThinkTime = Clock.Time + SearchSeconds;
            if (baseScript.HaveCover())
                Reconsider(enemy);
            // Tested again and not as an else, because Reconsider may just have left the cover and
            // a new one can then be sought in the same pass.
            if (!baseScript.HaveCover())
                SeekCover(enemy);
        }

        if (baseScript.HaveCover())
            HoldCover();
        else if (Clock.Time > _chargeTime || Vector3.Distance(Transform.Position, enemy) > baseScript.gunScript.Reach)
            CloseIn(enemy, baseScript.minDistToTargetIfNotInCover);
    }

    private void HoldCover()
    {
        // Advanced cover wins over shouldFireFromCover: such a bot stays at the hiding position
        // even while it shoots.
        var stepsOut =
            !baseScript.useAdvancedCover && baseScript.shouldFireFromCover && baseScript.gunScript.IsShooting;
        targetVector = stepsOut ? baseScript.currentCoverNodeFiringPos : baseScript.currentCoverNodePos;
        // MoveAI hands over the target only after this decision, so until the next one the path
        // still belongs to the old target and must not be judged.
        if (baseScript.vectorLast != targetVector)
            return;
        // A cover that can be reached only in part is given up.
        if (navI.PathPartial())
            LeaveCover();
        else if (!baseScript.inCover && navI.ReachedDestination())
        {
            baseScript.inCover = true;
            if (baseScript.useAdvancedCover)
                baseScript.animationScript.StartAdvancedCover();
        }
    }

    private void Reconsider(Vector3 enemy)
    {
        // With 5 seconds to stay, four checks on the way take 4 × 0.25 = 1, and four more in cover
        // use up the rest.
        _stayLeft -= SearchSeconds * (baseScript.inCover ? 1f : OnTheWayShare);
        if (_stayLeft <= 0f || !CoverNodeScript.Hides(baseScript.currentCoverNodePos, enemy))
            LeaveCover();
    }

    private void SeekCover(Vector3 enemy)
    {
        var finder = baseScript.coverFinderScript;
        var cover = finder.FindStaticCover(enemy, baseScript.keyTransform);
        if (!cover.foundCover)
            cover = finder.FindDynamicCover(enemy);
        // Nothing has been stored yet, so HaveCover stays false and the search is repeated a
        // second later.
        if (!cover.foundCover)
            return;

        (baseScript.currentCoverNodePos, baseScript.currentCoverNodeFiringPos) = (
            cover.hidingPosition,
            cover.firingPosition
        );
        (baseScript.currentCoverNodeScript, baseScript.foundDynamicCover) = (
            cover.coverNodeScript,
            cover.isDynamicCover
        );
        cover.coverNodeScript?.Occupy();
        if (cover.isDynamicCover)
            ControllerScript.currentController?.AddACoverSpot(cover.firingPosition);
        // At the usual stopping distance, 20 metres by default, the bot would halt well short of
        // its cover.
        navI.SetStoppingDistance(0f);
        _stayLeft = Chance.Range(baseScript.minTimeInCover, baseScript.maxTimeInCover);
    }

    private void LeaveCover()
    {
        // Makes repeated calls harmless: without a cover, neither the stopping distance nor the
        // charge time is touched.
        if (!baseScript.HaveCover())
            return;
        // The node and the firing position are needed to give the cover back, so this comes before
        // the fields are cleared.
        baseScript.currentCoverNodeScript?.Release();
        if (baseScript.foundDynamicCover)
            ControllerScript.currentController?.RemoveACoverSpot(baseScript.currentCoverNodeFiringPos);
        // The bot crouches only on arrival, so one still on its way has nothing to undo.
        if (baseScript is { useAdvancedCover: true, inCover: true })
            baseScript.animationScript.EndAdvancedCover();
        if (!baseScript.shouldFireFromCover)
            baseScript.coverFinderScript.ResetLastCoverPos();
        (baseScript.currentCoverNodeScript, baseScript.foundDynamicCover, baseScript.inCover) = (null, false, false);
        navI.SetStoppingDistance(baseScript.origAgentStoppingDist);
        // Allows another 3 seconds to find cover before the bot advances.
        _chargeTime = Clock.Time + MaxTimeTilNoCoverCharge;
    }
}
