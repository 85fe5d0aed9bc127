using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Places;

/// <summary>A place's outline in the ground plane, which counts up to a height.</summary>
public sealed class PlacePolygon : Component
{
    /// <summary>The corners' x and z, in order.</summary>
    [Authored]
    public Vector2[] points = [];

    [Authored]
    public float heightLimit;

    public bool Contains(Vector3 point)
    {
        if (point.Y > heightLimit)
            return false;
        var inside = false;
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            if (a.Y > point.Z != b.Y > point.Z && point.X < a.X + (point.Z - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }
}
