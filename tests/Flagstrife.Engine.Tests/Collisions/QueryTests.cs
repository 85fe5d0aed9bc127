/*
 * Tests rays, casts, overlaps and checks against colliders placed by the base class. Hits are
 * compared with distances known from the geometry, with each collider's own Raycast, or with the
 * terrain's HeightAt. Apart from placing and changing colliders the tests do nothing between
 * queries: no engine step runs, so the queries must take in each change by themselves.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Tests.Collisions;

public class QueryTests : PhysicsTest
{
    /// <summary>
    /// The three bits of the index choose the side on x, y and z, giving corners at -1 or 1. Index
    /// 6 is binary 110, so it becomes (-1, 1, 1).
    /// </summary>
    private static readonly Vector3[] Cube =
    [
        .. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) * 2f - Vector3.One),
    ];

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    [InlineData("mesh")]
    [InlineData("terrain")]
    public void EveryShapeAnswersEveryQuery(string shape)
    {
        var at = new Vector3(1500, 0, 1500);
        // Each shape has its top at y = 1 above the same point, so one set of numbers fits them
        // all. The mesh is only the cube's upper face: indices 2, 3, 6 and 7 are the corners with
        // y = 1.
        Collider collider = shape switch
        {
            "box" => Box(at, new(2), new(0, 30, 0)),
            "sphere" => Place<SphereCollider>(at, c => c.Radius = 1),
            "capsule" => Place<CapsuleCollider>(at, c => (c.Radius, c.Height, c.Axis) = (1, 5, CapsuleAxis.Z)),
            "hull" => Place<HullCollider>(at, c => c.Points = Cube),
            "mesh" => Place<MeshCollider>(at, c => (c.Vertices, c.Indices) = (Cube, [2, 3, 7, 2, 7, 6])),
            _ => Terrain((_, _) => 1, corner: 1400),
        };
        var (top, above) = (at + Vector3.Up, at + Vector3.Up * 10);

        // The direction has length 7, yet the distance must come out as 10 - 1 = 9 m, so it may
        // not be counted in lengths of the direction.
        Assert.True(Physics.Raycast(above, new(0, -7, 0), out var hit));
        Assert.Same(collider, hit.Collider);
        AssertNear(top, hit.Point);
        AssertNear(Vector3.Up, hit.Normal);
        Assert.Equal(9f, hit.Distance, 0.01f);

        // The range ends 0.1 m above the top. The hit still holds the earlier result here, so a
        // miss has to reset it.
        Assert.False(Physics.Raycast(above, -Vector3.Up, out hit, 8.9f));
        Assert.Equal(default, hit);

        // The distance is how far the sphere's centre travels: 9 m to the surface less its radius
        // of 0.5.
        Assert.True(Physics.SphereCast(above, 0.5f, -Vector3.Up, out hit));
        Assert.Equal(8.5f, hit.Distance, 0.01f);
        AssertNear(Vector3.Up, hit.Normal);

        AssertNear(top, collider.ClosestPoint(above));
        // The gap is 9 m, so these radii lie just beyond and just short of it. A single result
        // also means that a shape made of several triangles is listed once.
        Assert.Single(Physics.OverlapSphere(above, 9.05f));
        Assert.Empty(Physics.OverlapSphere(above, 8.95f));
        // The sizes are half extents. Turned by 90° about z, the long side points down and reaches
        // y = 0.95, just inside the shape; unturned, it reaches down only 0.1 m.
        Assert.True(Physics.CheckBox(above, new(9.05f, 0.1f, 0.1f), Quaternion.Euler(new(0, 0, 90))));
        Assert.False(Physics.CheckBox(above, new(9.05f, 0.1f, 0.1f), Quaternion.Identity));
    }

    [Fact]
    public void QueriesSeeChangesMadeInTheSameFrame()
    {
        var parent = new SceneObject("Parent").Transform;
        var box = Box(new(0, 0, 5), Vector3.One);
        box.Transform.SetParent(parent);
        bool Seen(float x, int mask = Physics.DefaultLayers) =>
            Physics.Raycast(new(x, 0, 0), Vector3.Forward, 10, mask, triggers: false);

        Assert.True(Seen(0));
        // Only the parent is moved, so the child's collider has to follow through the hierarchy.
        parent.Position = new(20, 0, 0);
        Assert.True(Seen(20) && !Seen(0));
        box.SceneObject.Layer = 9;
        Assert.True(Seen(20, 1 << 9) && !Seen(20, 1));
        box.IsTrigger = true;
        Assert.False(Seen(20));
        // Without the triggers argument a query does find triggers, unlike Seen, which turns them
        // off.
        Assert.True(Physics.Linecast(new(20, 0, 0), new(20, 0, 10)));
        box.Enabled = false;
        Assert.False(Physics.Linecast(new(20, 0, 0), new(20, 0, 10)));
    }

    [Fact]
    public void TheIndexAgreesWithAskingEveryCollider()
    {
        var random = new Random(3);
        Vector3 Any(float size) => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * size;
        // ToList matters: a lazy sequence would place 300 new boxes each time it is enumerated.
        var boxes = Enumerable.Range(0, 300).Select(_ => Box(Any(50), Any(6), Any(360))).ToList();
        var hits = new List<RaycastHit>();
        for (var round = 0; round < 300; round++)
        {
            // Each round moves one box and toggles one, perhaps the same, so the index has to keep
            // up with both kinds of change.
            boxes[random.Next(300)].Transform.Position = Any(50);
            boxes[random.Next(300)].Enabled ^= true;
            var ray = new Ray(Any(50), Any(2) - Vector3.One);

            Physics.RaycastAll(ray.Origin, ray.Direction, hits);
            Physics.Raycast(ray, out var nearest);

            // Asking each enabled box by itself gives the expected count without using the index.
            Assert.Equal(boxes.Count(box => box.Enabled && box.Raycast(ray, out _)), hits.Count);
            // The list must begin with the nearest hit for this to hold. When nothing is hit, both
            // sides are null.
            Assert.Equal(hits.FirstOrDefault().Collider, nearest.Collider);
        }
    }

    [Fact]
    public void NoRaySlipsThroughTerrain()
    {
        var terrain = Terrain(Hills, corner: 1800);
        for (var i = 0; i < 2000; i++)
        {
            // Covers 40 by 50 points, 1 m apart, from a height of 12 that is above the highest
            // hill. Even rays have even x, which is exactly on the lines between the 2 m cells,
            // where a ray could slip between two triangles.
            var origin = new Vector3(1880 + i % 40, 12, 1880 + i / 40);
            // Slanted rays drop 0.5 m per metre, so from 12 m down to -7 they go 38 m sideways and
            // are still over the terrain.
            var direction = i % 2 == 0 ? -Vector3.Up : new Vector3(MathF.Sin(i), -0.5f, MathF.Cos(i));
            Assert.True(Physics.Raycast(origin, direction, out var hit), $"Ray {i} missed.");
            Assert.Equal(terrain.HeightAt(hit.Point), hit.Point.Y, 0.01f);
        }
    }
}
