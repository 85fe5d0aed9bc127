using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>
/// What a bot does between fights: it goes to look where it last knew of an enemy, or roams across the coming circle,
/// or runs to a free cover node inside the play area and rests there; then it goes on.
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

    /// <summary>The odds that a bot with no lead roams across the circle rather than going to a cover node.</summary>
    private const float RoamChance = 0.5f;

    /// <summary>Metres within which a roaming bot looks for ground under a point, and tries for one.</summary>
    private const float GroundSlack = 60f;

    private const int RoamTries = 4;

    /// <summary>With no play area, a roaming bot looks for enemies within this many metres.</summary>
    private const float RoamRange = 250f;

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
        if (Clock.Time >= _leaveTime)
            MoveOn();
        else if (_leaveTime is null && (HasArrived || navI.PathPartial()))
        {
            var hold = baseScript.playerManager.gameModePlayerManager.GetMaxHoldTimeOnHoldPoint();
            var isGoodSpot = currentCoverNodeScript is not null && !navI.PathPartial() && PlayArea.IsSafe(targetVector);
            _leaveTime = Clock.Time + (isGoodSpot ? Chance.Range(hold / 2f, hold) : AlarmSeconds);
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
        if (Hunt())
        {
            Hold(null);
            Run();
            baseScript.MoveAI();
            return;
        }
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

    /// <summary>Heads for the place of a lost enemy, else now and then for anywhere in the circle. False if neither.</summary>
    private bool Hunt()
    {
        if (baseScript.myTargetScript.TakeLead() is { } lead && PlayArea.Holds(lead) && TryGoTo(lead))
            return true;
        if (Chance.Value >= RoamChance)
            return false;
        for (var i = 0; i < RoamTries; i++)
        {
            if (
                TryGoTo(PlayArea.AnyPointAhead(Transform.Position, RoamRange), GroundSlack)
                && PlayArea.IsSafe(targetVector)
                && !NavMesh.IsEnclosed(targetVector)
            )
                return true;
        }
        targetVector = Transform.Position;
        return false;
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
