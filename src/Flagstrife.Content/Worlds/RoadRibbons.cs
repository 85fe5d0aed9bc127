/*
 * Builds the paved roads' surface as short meshes, so that each stretch can be dropped by its own
 * detail group. Build cuts every asphalt road into stretches, and Model lays strips that follow
 * the terrain's height, first the asphalt and then the painted lines above it.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>The crisp surface and markings of paved roads, laid just over the terrain and seen only close by.</summary>
internal static class RoadRibbons
{
    private const int SegmentsPerStretch = 24;
    /// <summary>
    /// Raises the asphalt off the terrain, and MarkingLift raises the paint off the asphalt, so
    /// that surfaces do not flicker through each other.
    /// </summary>
    private const float Lift = 0.025f;
    private const float MarkingLift = 0.015f;
    private const float ScreenShare = 0.3f;

    /// <summary>Wider than this is a runway, which has markings of its own.</summary>
    private const float WidestStreet = 10f;

    public static void Build(GameMap map, Transform parent)
    {
        var paved = map.Roads.Where(road => road.Kind == GroundKind.Asphalt).ToArray();
        foreach (var road in paved)
            for (var first = 0; first < road.Points.Length - 1; first += SegmentsPerStretch)
            {
                // Neighbouring stretches share a point, so no gap opens: 60 points give 0 to 24,
                // 24 to 48 and 48 to 59. A road of one point gives none.
                var last = Math.Min(first + SegmentsPerStretch, road.Points.Length - 1);
                var origin = road.Points[(first + last) / 2];
                var stretch = new SceneObject("Road", parent);
                stretch.Transform.Position = origin;
                var renderer = stretch.Add<MeshRenderer>();
                renderer.Mesh = Model(map.Terrain, road, first, last, origin, paved);
                renderer.CastShadows = false;
                stretch.Add<DetailGroup>(group => group.Size = SegmentsPerStretch * 4f).AddLevel(ScreenShare, renderer);
            }
    }

    private static Mesh Model(MapTerrain terrain, MapRoad road, int first, int last, Vector3 origin, MapRoad[] paved)
    {
        var mesh = new MeshBuilder();
        var half = road.Width / 2;

        Vector3 At(int i, float across, float lift)
        {
            // The direction comes from the points on either side, even beyond this stretch, so
            // both meshes agree where they meet. At the road's ends the point itself stands in.
            var along = (road.Points[Math.Min(i + 1, road.Points.Length - 1)] - road.Points[Math.Max(i - 1, 0)])
                .Flat
                .Normalized;
            // Positive across is to the right: heading north (+z), it points east (+x).
            var point = road.Points[i] + new Vector3(along.Z, 0, -along.X) * across;
            return point.WithY(terrain.HeightAt(point.X, point.Z) + lift) - origin;
        }

        void Strip(int i, float left, float right, float lift) =>
            mesh.Face(At(i, left, lift), At(i + 1, left, lift), At(i + 1, right, lift), At(i, right, lift));

        for (var i = first; i < last; i++)
        {
            mesh.Color(Palette.Asphalt.Shade(1.12), grain: 0.5);
            // Two halves let the surface follow the ground's height along the middle too.
            Strip(i, -half, 0, Lift);
            Strip(i, 0, half, Lift);
            // Paint stops where the segment's middle is near another paved road's point.
            if (road.Width > WidestStreet || IsJunction((road.Points[i] + road.Points[i + 1]) / 2, road, paved))
                continue;
            mesh.Color(Palette.White.Shade(0.88), grain: 0.6);
            Strip(i, 0.25f - half, 0.4f - half, Lift + MarkingLift);
            Strip(i, half - 0.4f, half - 0.25f, Lift + MarkingLift);
            // Painting every second segment makes the centre line dashed.
            if (i % 2 == 0)
                Strip(i, -0.08f, 0.08f, Lift + MarkingLift);
        }
        return mesh.Build("Road");
    }

    private static bool IsJunction(Vector3 point, MapRoad road, MapRoad[] paved) =>
        paved.Any(other =>
            other != road && Array.Exists(other.Points, on => Vector3.Distance(on, point) < other.Width / 2 + 2f)
        );
}
