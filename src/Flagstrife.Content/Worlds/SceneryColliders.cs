/*
 * Turns the solids of a map into colliders under one parent. Build gives each placement one object
 * per surface, tagged for it, then gathers the map's boundary solids under "Limits". Add picks a
 * box or a convex hull for each solid.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;

namespace Flagstrife.Content.Worlds;

/// <summary>Gives a map its colliders: one tagged object for each surface of each placement.</summary>
internal static class SceneryColliders
{
    public static void Build(GameMap map, Transform parent)
    {
        // Grouping by blueprint sorts its colliding solids by surface once for all its placements.
        foreach (var placements in map.Placements.GroupBy(placement => placement.Blueprint))
        {
            var surfaces = placements
                .Key.Solids.Where(solid => solid.Has(SolidRole.Collides))
                .ToLookup(solid => solid.Coating.Surface);
            foreach (var placement in placements)
            foreach (var solids in surfaces)
            {
                var holder = new SceneObject(placements.Key.Name, parent) { Tag = solids.Key.Tag() };
                holder.Transform.Position = placement.Position;
                holder.Transform.Rotation = placement.Axes.Rotation;
                // Position and rotation sit on the holder, so only the scale is worked into the
                // solid itself.
                foreach (var solid in solids)
                    Add(holder, solid.Moved(Vector3.Zero, Axes.Identity, placement.Scale));
            }
        }

        var limits = new SceneObject("Limits", parent) { Tag = MapSurface.Boundary.Tag() };
        foreach (var solid in map.Solids.Where(solid => solid.Coating.Surface == MapSurface.Boundary))
            Add(limits, solid);
    }

    private static void Add(SceneObject holder, MapSolid solid)
    {
        if (solid.Shape == SolidShape.Box && IsSquareOn(solid.Axes.Right) && IsSquareOn(solid.Axes.Up))
            holder.Add<BoxCollider>(box => (box.Center, box.Size) = (solid.Centre, solid.Extents * 2));
        else
            holder.Add<HullCollider>(hull =>
                hull.Points = Array.ConvertAll(Polyhedron.Of(solid.Shape).Corners, solid.Locate)
            );
    }

    /// <summary>
    /// Expects a unit vector. Its absolute parts add up to 1 only along an axis; at 45 degrees they
    /// give about 1.41. The margin allows for rounding.
    /// </summary>
    private static bool IsSquareOn(Vector3 axis) => Vector3.Sum(Vector3.Abs(axis)) < 1.0001f;
}
