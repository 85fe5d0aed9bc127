using Flagstrife.Engine.Collisions;

namespace Flagstrife.Engine.Navigation;

/// <summary>
/// A terrain as navigation reads it. Floors that lie wholly on one keep no heights of their own: they are read from
/// the terrain again, which is exact and spares a tile most of its memory.
/// </summary>
internal sealed class NavGround(Vector3 origin, TerrainData data)
{
    public float HeightAt(Vector2 point) => Sample(point, out _);

    public float Sample(Vector2 point, out Vector2 slope) =>
        origin.Y + data.Sample(point.X - origin.X, point.Y - origin.Z, out slope);
}
