using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Zones;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>The play area as bots think of it. A match without one holds every point.</summary>
internal static class PlayArea
{
    private static RestrictedArea? Area => RestrictedArea.Instance.OrNull() is { active: true } area ? area : null;

    public static bool Holds(Vector3 point) => Area?.AmIInSide(point, false) ?? true;

    /// <summary>Whether a point is inside now and will still be after the coming shrink.</summary>
    public static bool IsSafe(Vector3 point) =>
        Area is not { } area || (area.AmIInSide(point, true) && area.AmIInSideNextArea(point, true));

    /// <summary>A point up to so many metres on the way to the coming circle's centre.</summary>
    public static Vector3 StepInwards(Vector3 from, float distance) =>
        Area is { } area ? Vector3.MoveTowards(from, area.nextAreaTransform.Position.WithY(from.Y), distance) : from;
}
