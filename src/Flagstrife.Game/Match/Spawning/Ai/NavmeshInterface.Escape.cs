using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Match.Spawning.Ai;

// A bot can come down where no path leads away: on a roof, a rock, a cliff or in the water.
public partial class NavmeshInterface
{
    private const float CheckSeconds = 0.5f;

    /// <summary>Seconds of standing off the mesh before the bot is helped back on to it.</summary>
    private const float LostSeconds = 2f;
    private const float RescueRange = 128f;
    private const float LeapClearance = 1.3f;
    private const float HighestLeap = 1.2f;
    private const float DeepestDrop = 40f;
    private const float PenCheckSeconds = 4f;

    /// <summary>A bot that has come this many metres since the last look is taken to be free.</summary>
    private const float FreeMetres = 10f;
    private const int LeapHeadings = 12;

    private static readonly float[] LeapLengths = [2f, 4f, 7f];

    private float _nextCheckTime;
    private float _nextPenCheckTime;
    private Vector3 _penCheckedAt;
    private bool _isPenned;
    private float _lostFor;

    protected override void OnFrame()
    {
        if (Clock.Time < _nextCheckTime)
            return;
        _nextCheckTime = Clock.Time + CheckSeconds;

        var isLost =
            !IsOnNavMesh() && Physics.Raycast(Transform.Position + Vector3.Up, Vector3.Down, 3f, PlayerSpawner.mask);
        var isTrapped =
            !_agent.IsLeaping && (_agent is { IsStranded: true, HasPath: false, PathPending: false } || IsPenned());
        _lostFor = isLost || isTrapped ? _lostFor + CheckSeconds : 0f;
        if (isTrapped && TryLeapOff())
            _lostFor = 0f;
        else if (_lostFor >= LostSeconds)
            Rescue();
    }

    /// <summary>A bot that keeps finding short walks on its roof never fails a search, so the ground itself is asked.</summary>
    private bool IsPenned()
    {
        if (!_isPenned && Clock.Time < _nextPenCheckTime)
            return false;
        var here = Transform.Position;
        _isPenned = IsOnNavMesh() && Vector3.Distance(here, _penCheckedAt) < FreeMetres && NavMesh.IsEnclosed(here);
        (_penCheckedAt, _nextPenCheckTime) = (here, Clock.Time + PenCheckSeconds);
        return _isPenned;
    }

    /// <summary>Jumps down or across, as nearly towards the destination as there is room for.</summary>
    private bool TryLeapOff()
    {
        var from = Transform.Position + Vector3.Up * LeapClearance;
        var way = (_agent.Destination - from).Flat;
        var ahead = way.LengthSquared() > 1f ? way.Normalized : Transform.Forward;
        foreach (var length in LeapLengths)
            for (var i = 0; i < LeapHeadings; i++)
            {
                var turn = (i + 1) / 2 * (i % 2 == 0 ? 360f : -360f) / LeapHeadings;
                var over = from + Quaternion.Euler(0f, turn, 0f) * ahead * length;
                if (
                    !Physics.Linecast(from, over, GameLayers.SceneryMask, triggers: false)
                    && Physics.Raycast(
                        over,
                        Vector3.Down,
                        out var ground,
                        DeepestDrop,
                        GameLayers.SceneryMask,
                        triggers: false
                    )
                    && ground.Point.Y < Transform.Position.Y + HighestLeap
                    && NavMesh.SamplePosition(ground.Point, out var landing, 1f)
                    && !NavMesh.IsEnclosed(landing)
                )
                {
                    _agent.Leap(landing);
                    return true;
                }
            }
        return false;
    }

    /// <summary>The last resort: puts the bot on open ground nearby, looking ever farther.</summary>
    private void Rescue()
    {
        var near = Transform.Position + Chance.OnSphere.Flat * (_lostFor - LostSeconds) * LeapLengths[^1];
        if (!NavMesh.SamplePosition(near, out var ground, RescueRange) || NavMesh.IsEnclosed(ground))
            return;
        Movement.controller.Enabled = false;
        Transform.Position = ground;
        EnableAgent();
        _lostFor = 0f;
    }
}
