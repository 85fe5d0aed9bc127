using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

/// <summary>Finds an <see cref="Autopilot"/>'s way over the navigation mesh, a leg at a time, and notices when it is stuck.</summary>
internal sealed class Route
{
    private const float LegMetres = 120f;
    private const float CornerReached = 0.45f;
    private const float GoalMoved = 3f;
    private const float CheckSeconds = 1.5f;
    private const float LeastProgress = 1f;
    private const float MaxDetourSeconds = 6f;

    private readonly List<Vector3> _corners = [];
    private Vector3 _goal;
    private Vector3 _checkedAt;
    private Vector3 _detour;
    private float _nextCheck;
    private float _nextPlan;
    private float _detourUntil;
    private int _corner;
    private int _stalls;

    /// <summary>Set for a frame when a jump may clear what is in the way.</summary>
    public bool WantsJump { get; private set; }

    /// <summary>The level direction in which to walk now. Ask in every frame of a walk.</summary>
    public Vector3 Heading(Vector3 here, Vector3 goal)
    {
        CheckProgress(here);
        if (Clock.Time < _detourUntil)
            return _detour;
        while (_corner < _corners.Count && (_corners[_corner] - here).Flat.Length() < CornerReached)
            _corner++;
        if (Clock.Time >= _nextPlan && (_corner >= _corners.Count || Vector3.Distance(goal, _goal) > GoalMoved))
            Plan(here, goal);
        return ((_corner < _corners.Count ? _corners[_corner] : goal) - here).Flat;
    }

    private void Plan(Vector3 here, Vector3 goal)
    {
        (_goal, _corner, _nextPlan) = (goal, 1, Clock.Time + 1f);
        var (map, end) = (MapCatalogue.Get(Scene.ActiveName), goal);
        for (var leg = LegMetres; leg < (goal - here).Flat.Length(); leg += LegMetres / 2f)
        {
            var above = (here + (goal - here).Flat.Normalized * leg).WithY(map.BoxMax.Y);
            var ground = map.GroundBelow(above);
            if (NavMesh.SamplePosition(ground, out var spot, 5f) && !NavMesh.IsEnclosed(spot))
            {
                end = spot;
                break;
            }
        }
        NavMesh.CalculatePath(here, end, _corners);
    }

    private void CheckProgress(Vector3 here)
    {
        WantsJump = false;
        if (Clock.Time < _nextCheck)
            return;
        var wasWalking = Clock.Time < _nextCheck + CheckSeconds;
        var isStuck = wasWalking && (here - _checkedAt).Flat.Length() < LeastProgress;
        _stalls = isStuck ? _stalls + 2 : Math.Max(_stalls - 1, 0);
        if (isStuck)
        {
            WantsJump = true;
            _corners.Clear();
            // The golden angle tries every direction in time, without drawing on the game's chance.
            _detour = Quaternion.Euler(0f, Clock.Time * 137.5f, 0f) * Vector3.Forward;
            _detourUntil = Clock.Time + MathF.Min((_stalls - 2) * 0.5f, MaxDetourSeconds);
        }
        (_checkedAt, _nextCheck) = (here, Clock.Time + CheckSeconds);
    }
}
