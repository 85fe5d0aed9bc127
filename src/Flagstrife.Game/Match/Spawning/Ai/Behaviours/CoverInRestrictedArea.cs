using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>
/// What a bot does between fights: it runs to a free cover node inside the play area, holds it for the mode's hold
/// time, and goes on to the next. With no safe node at hand it walks inwards. Before the round it stays put.
/// </summary>
public sealed class CoverInRestrictedArea : CustomAIBehaviour
{
    /// <summary>Seconds before a bot leaves a spot that the play area will not spare.</summary>
    private const float AlarmSeconds = 2f;

    /// <summary>With no node to go to, a bot walks this many metres inwards, give or take the scatter.</summary>
    private const float RoamMetres = 60f,
        RoamScatter = 15f;

    /// <summary>Degrees per second at which a resting bot looks round.</summary>
    private const float LookRoundRate = 35f;

    public CoverNodeScript? currentCoverNodeScript;

    /// <summary>The last node that the bot chose, which the next trip is measured from.</summary>
    private CoverNodeScript? _lastNode;
    private float? _leaveTime;

    public override void Initiate()
    {
        base.Initiate();
        _leaveTime = null;
        Run();
    }

    public override void AICycle()
    {
        // Bots keep the places that they were given until the round begins. Walking from cover to cover while the
        // people are still in the aircraft gathers them where the cover is thickest, and they meet all at once. A bot
        // that was moved after it was made would also walk back to where it was made.
        if (!Round.HasBegun)
        {
            targetVector = Transform.Position;
            return;
        }
        if (Clock.Time >= _leaveTime)
            MoveOn();
        else if (_leaveTime is null && (HasArrived || navI.PathPartial()))
        {
            var hold = baseScript.playerManager.gameModePlayerManager.GetMaxHoldTimeOnHoldPoint();
            var isGoodSpot = currentCoverNodeScript is not null && !navI.PathPartial() && PlayArea.IsSafe(targetVector);
            _leaveTime = Clock.Time + (isGoodSpot ? hold : AlarmSeconds);
        }
    }

    public override void EachFrame()
    {
        if (_leaveTime is not null && navI.Enabled && !navI.HasPath())
            Transform.Angles += Vector3.Up * LookRoundRate * Clock.Delta;
    }

    public override void OnEndBehaviour()
    {
        base.OnEndBehaviour();
        Hold(null);
        navI.SetStoppingDistance(baseScript.origAgentStoppingDist);
    }

    public override void OnRestrictedAreaChanged()
    {
        if (currentCoverNodeScript is not { insideRestrictedArea: true })
            _leaveTime = Clock.Time + AlarmSeconds;
    }

    private void MoveOn()
    {
        _leaveTime = null;
        var cover = baseScript.coverFinderScript.FindRandomCoverInRestrictedArea(_lastNode);
        Hold(cover.coverNodeScript);
        if (cover.foundCover && PlayArea.IsSafe(cover.hidingPosition))
            targetVector = cover.hidingPosition;
        else
            TryGoTo(
                PlayArea.StepInwards(Transform.Position, RoamMetres) + Chance.InsideSphere.Flat * RoamScatter,
                RoamMetres
            );
        Run();
        baseScript.MoveAI();
    }

    private void Hold(CoverNodeScript? node)
    {
        currentCoverNodeScript?.Release();
        currentCoverNodeScript = node;
        node?.Occupy();
        _lastNode = node ?? _lastNode;
    }

    private void Run()
    {
        navI.SetStoppingDistance(0f);
        navI.SetSpeed(baseScript.runSpeed);
    }
}
