using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>The ground. Its object's position is the grid's first corner; rotation and scale are ignored.</summary>
public sealed class TerrainCollider : Collider
{
    private static readonly TerrainData OneCell = new(new float[4], 2, 1f);

    private Vector3 _origin;

    [Authored]
    public TerrainData Data
    {
        get;
        set => Change(ref field, value);
    } = OneCell;

    /// <summary>Whether a world position is above or below the grid.</summary>
    public bool Covers(Vector3 position)
    {
        var local = position - Transform.Position;
        return local.X >= 0f && local.Z >= 0f && local.X <= Data.Size.X && local.Z <= Data.Size.Z;
    }

    /// <summary>The ground's world height at a world position.</summary>
    public float HeightAt(Vector3 position)
    {
        var origin = Transform.Position;
        return origin.Y + Data.HeightAt(position.X - origin.X, position.Z - origin.Z);
    }

    /// <summary>The heaviest ground layer at a world position.</summary>
    public int MainLayerAt(Vector3 position)
    {
        var local = position - Transform.Position;
        return Data.MainLayerAt(local.X, local.Z);
    }

    internal override bool CastRay(Vector3 origin, Vector3 direction, float length, out SurfacePoint hit)
    {
        var met = Data.CastRay(origin - _origin, direction, length, out var distance, out var normal);
        hit = new SurfacePoint(origin + direction * distance, normal, distance);
        return met;
    }

    internal override void Gather(in Aabb region, List<Convex> pieces) => Data.Gather(region, _origin, pieces);

    private protected override Aabb Place()
    {
        _origin = Transform.Position;
        return new Aabb(Data.Box.Min + _origin, Data.Box.Max + _origin).Grown(1e-3f);
    }

    /// <summary>Good enough for ground: the point straight above or below.</summary>
    private protected override Vector3 Nearest(Vector3 point) =>
        Vector3.Clamp(point, WorldBox.Min, WorldBox.Max).WithY(HeightAt(point));
}
