using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Spawning.Ai.Covers;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Circles the enemy in short runs, from one spot with a line of fire to the next.</summary>
public sealed class Skirmish : CombatBehaviour
{
    private const int Tries = 5;
    private const float NarrowestArc = 12f,
        WidestArc = 35f,
        WidestArcBehind = 120f;

    /// <summary>Metres that one run changes the range by, at most.</summary>
    private const float RangeStep = 6f;

    private float _nextRunTime;

    protected override void Fight(Vector3 enemy)
    {
        var away = (Transform.Position - enemy).Flat;
        if (away.Length() > baseScript.gunScript.Reach)
            CloseIn(enemy, 0f);
        else if (Clock.Time >= _nextRunTime)
        {
            _nextRunTime = Clock.Time + Chance.Range(0.5f, 1f) * baseScript.maxTimeToWaitAtEachSkirmishPoint;
            if (!TryNextSpot(enemy, away))
                CloseIn(enemy, baseScript.minSkirmishDistFromTarget);
        }
    }

    private bool TryNextSpot(Vector3 enemy, Vector3 away)
    {
        for (var i = 0; i < Tries; i++)
        {
            var arc = Chance.Range(NarrowestArc, baseScript.canCrossBehindTarget ? WidestArcBehind : WidestArc);
            var wanted = Chance.Range(baseScript.minSkirmishDistFromTarget, baseScript.maxSkirmishDistFromTarget);
            var offset = Quaternion.Euler(0f, Chance.Roll(0.5f) ? arc : -arc, 0f) * away.Normalized;
            var spot = (enemy + offset * Maths.MoveTowards(away.Length(), wanted, RangeStep)).WithY(
                Transform.Position.Y
            );
            if (PlayArea.Holds(spot) && TryGoTo(spot) && !CoverNodeScript.Hides(targetVector, enemy))
                return true;
        }
        return false;
    }
}
