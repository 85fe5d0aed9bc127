using System.Runtime.InteropServices;
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions.Dynamics;

/// <summary>
/// The convex pieces within reach of one character's move, gathered once. All positions are relative to where the
/// capsule's centre started, so that millimetres stay exact at the far end of a map.
/// </summary>
internal sealed class CharacterSurroundings(CollisionWorld world)
{
    /// <summary>Overlaps shallower than this, in metres, are left alone: they are rounding, not penetration.</summary>
    private const float OverlapTolerance = 1e-3f;
    private const int PushOutRounds = 4;

    private readonly List<Collider> _colliders = [];
    private readonly List<Convex> _gathered = [];
    private readonly List<Piece> _pieces = [];
    private Convex _capsule;

    public void Forget()
    {
        _colliders.Clear();
        _pieces.Clear();
    }

    /// <summary>How far a capsule that has ended up in the ground must rise to have its lower end above it.</summary>
    public float DepthInTerrain(CharacterController character)
    {
        var shape = character.Shape;
        var lowerEnd = shape.Centre - shape.Y;
        world.Query(shape.Bounds.Grown(shape.Radius), world.MaskOf(character.Entry.Layer), false, _colliders);
        foreach (var collider in _colliders)
        {
            if (collider is not TerrainCollider terrain || !terrain.Covers(lowerEnd))
                continue;

            var depth = terrain.HeightAt(lowerEnd) - lowerEnd.Y;
            if (depth > -OverlapTolerance && depth < character.Height)
                return depth + shape.Radius;
        }

        return 0f;
    }

    /// <summary>Collects what lies in <paramref name="reach"/> around a capsule at <paramref name="origin"/>.</summary>
    public void Gather(CharacterController character, in Convex capsule, Vector3 origin, in Aabb reach)
    {
        _capsule = capsule;
        _pieces.Clear();
        var region = new Aabb(reach.Min + origin, reach.Max + origin);
        world.Query(region, world.MaskOf(character.Entry.Layer), false, _colliders);
        foreach (var collider in _colliders)
        {
            if (
                !collider.Blocks
                || !collider.WorldBox.Overlaps(region)
                || collider.Transform.IsWithin(character.Transform)
            )
                continue;

            _gathered.Clear();
            collider.Gather(region, _gathered);
            foreach (var piece in _gathered)
            {
                var shape = piece with { Centre = piece.Centre - origin };
                _pieces.Add(new Piece(shape, shape.Bounds, collider));
            }
        }
    }

    /// <summary>The nearest place to the start where the capsule overlaps nothing.</summary>
    public Vector3 PushOut()
    {
        var position = Vector3.Zero;
        for (var round = 0; round < PushOutRounds; round++)
        {
            var before = position;
            foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
            {
                var capsule = _capsule with { Centre = position };
                if (!piece.Box.Overlaps(capsule.Bounds))
                    continue;

                var nearest = capsule.Separation(piece.Shape);
                if (nearest.Distance < -OverlapTolerance)
                    position += Escape(nearest, piece.Collider);
            }

            if (position == before)
                break;
        }

        return position;
    }

    public bool Sweep(Vector3 from, Vector3 direction, float length, out RaycastHit hit)
    {
        hit = default;
        var capsule = _capsule with { Centre = from };
        var path = capsule.Bounds.Swept(direction * length);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Box.Overlaps(path) && capsule.Sweep(direction, length, piece.Shape, out var surface))
                (hit, length) = (new RaycastHit(piece.Collider, surface), surface.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// The normal of the surface just beyond a contact. On an edge the contact's own normal only says where the edge
    /// meets the capsule; this tells the lip of a step from a steep face.
    /// </summary>
    public Vector3 SurfaceBeyond(in RaycastHit hit)
    {
        const float Inset = 0.02f;
        const float Above = 0.05f;

        var origin = hit.Point - hit.Normal.Flat.Normalized * Inset + Vector3.UnitY * Above;
        var (normal, length) = (hit.Normal, 2f * Above);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Collider == hit.Collider && piece.Shape.CastRay(origin, -Vector3.UnitY, length, out var surface))
                (normal, length) = (surface.Normal, surface.Distance);
        }

        return normal;
    }

    private static Vector3 Escape(in SurfacePoint overlap, Collider from)
    {
        // Straight up out of the ground, so that growing taller on a slope does not shift the character.
        if (overlap.Normal.Y > 0.5f && from is not CharacterController)
            return Vector3.UnitY * (-overlap.Distance / overlap.Normal.Y);

        if (from is not CharacterController)
            return overlap.Normal * -overlap.Distance;

        // Characters part sideways: neither is pressed into the floor.
        var sideways = overlap.Normal.Flat;
        return (sideways.LengthSquared() > 1e-6f ? sideways.Normalized : Vector3.UnitX) * -overlap.Distance;
    }

    private readonly record struct Piece(Convex Shape, Aabb Box, Collider Collider);
}
