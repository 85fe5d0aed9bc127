/*
 * Checks the geometry that MeshBuilder produces and the icons that MeshIcon draws from meshes.
 * Solids are judged by volume, closedness and facing, and placement scopes and reused builders by
 * the vertices they leave behind. The icon tests look at chosen pixels, compare drawings made
 * alone with drawings made in parallel, and measure allocated bytes to show that large sample
 * buffers are used again. Those memory tests repeat in rounds, because collections and other
 * threads can spoil a single measurement.
 */
using System.Diagnostics;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Tests.Kits;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3, a 2 by 1 bar with a unit square on top, listed counter-clockwise. The corner
    /// at (1, 1) turns inward, which a simple triangle fan from an arbitrary corner would get
    /// wrong.
    /// </summary>
    private static readonly Xy[] Ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];

    /// <summary>
    /// Pairs each shape with the volume worked out from its measures. The beam is 5 long, from 3
    /// and 4, with a 1 by 2 section, which gives 10; the pipe is (4 - 1) times pi; the capsule is a
    /// cylinder 9 long plus a whole unit sphere, about 32.4. The bevelled box loses roughly 0.01 at
    /// each of its 12 edges, so 8 becomes 7.88.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Model, double Volume)> Solids = new()
    {
        ["box"] = (m => m.Box((1, 2, 3), (1, 2, 3), angles: (10, 20, 30)), 6),
        ["bevelled box"] = (m => m.Box(0, 2, bevel: 0.1), 7.88),
        ["pyramid"] = (m => m.Box(0, (2, 3, 2), top: (0, 0)), 4),
        ["wedge"] = (m => m.Wedge(0, 2), 4),
        ["beam"] = (m => m.Beam((0, 0, 0), (3, 0, 4), (1, 2)), 10),
        ["downward cylinder"] = (m => m.Cylinder((0, 2, 0), (0, 0, 0), 1, sides: 64), Math.Tau),
        ["cone"] = (m => m.Cone((0, 0, 0), (0, 0, 3), 1, sides: 64), Math.PI),
        ["pipe"] = (m => m.Pipe((0, 0, 0), (1, 0, 0), 2, 1, sides: 64), 3 * Math.PI),
        ["smooth sphere"] = (m => m.Smooth().Sphere(0, 1, 48, 24), 4.19),
        ["rough blob"] = (m => m.Rough(0.01).Blob(0, 1, detail: 3), 4.19),
        ["capsule"] = (m => m.Capsule((0, 0, 0), (0, 0, 9), 1, sides: 64), 32.4),
        ["torus"] = (m => m.Torus(0, 2, 0.5, (1, 0, 0), 48, 32), 9.87),
        ["concave profile"] = (m => m.Extrude(Ell, 2), 6),
        ["reversed bevelled profile"] = (m => m.ExtrudeY([.. Enumerable.Reverse(Ell)], 2, 0, bevel: 0.05), 6),
        ["tube"] = (m => m.Tube([(0, 0, 0), (0, 1, 0), (0, 3, 0)], 1, sides: 64), 3 * Math.PI),
        ["loft"] = (m => m.LoftZ([((0, 0, 0), (2, 2)), ((0, 1, 1), (2, 2))], sides: 64), Math.PI),
        ["mirrored shapes"] = (m => m.Mirror(() => m.Wedge((3, 0, 0), 2)), 8),
        ["mirrored mesh"] = (m => m.Mirror(() => m.Add(new MeshBuilder().Wedge((3, 0, 0), 2).Build())), 8),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var (model, expected) = Solids[name];
        var mesh = MeshBuilder.Make(name, model);

        // Each triangle forms a signed tetrahedron with the origin, and these add up to the
        // enclosed volume, negative if the faces wind inward. The area vectors of a closed surface
        // cancel out, so a missing face leaves a remainder in opening.
        var (volume, opening) = (0f, Vector3.Zero);
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The cross product is twice the triangle's area, which is why the volume below
            // divides by 6 and not by 3.
            var area = Vector3.Cross(b - a, c - a);
            // The small margin lets triangles of no area through, whose product with the normal is
            // zero give or take rounding.
            Assert.True(Vector3.Dot(area, mesh.Normals[corners[0]]) > -1e-6f, "A triangle faces against its normal.");
            (volume, opening) = (volume + Vector3.Dot(a, area) / 6f, opening + area);
        }

        // Two percent covers flat-sided curves: a circle of 64 sides has about 0.16 percent less
        // area than a true one.
        Assert.Equal(expected, volume, expected * 0.02);
        Assert.Equal(0f, opening.Length(), 0.001f);
    }

    [Fact]
    public void AScopeNestsPlacementsAndRestoresTheBrush()
    {
        var m = new MeshBuilder().Color(Palette.Red).Bone(1);
        // The inner offset of 2 along Z is turned by the outer quarter turn onto X, so the blue
        // box is centred at 12 and reaches 12.5. Had the offsets been added without turning, it
        // would reach only 10.5.
        using (m.At((10, 0, 0), angles: (0, 90, 0)))
        using (m.At((0, 0, 2)))
            m.Color(Palette.Blue).Bone(2).Box(0, 1);
        var mesh = m.Box(0, 1).Build();

        Assert.Equal(12.5f, mesh.Bounds.Max.X, 0.001f);
        Assert.Equal(((PackedColor)Palette.Blue, 2), (mesh.Colors[0], mesh.BoneWeights[0].Bone0));
        // The last box is drawn after both scopes close, so it must have the red colour and bone 1
        // set before them.
        Assert.Equal(((PackedColor)Palette.Red, 1), (mesh.Colors[^1], mesh.BoneWeights[^1].Bone0));
    }

    [Fact]
    public void AMeshMadeAfterOthersOrWithinOneIsTheSameAsAlone()
    {
        static void Plain(MeshBuilder m) => m.Color(Palette.Steel).Box(0, 1);
        var alone = new MeshBuilder();
        Plain(alone);
        var expected = alone.Build();

        // Sets colour, bone and smoothing and makes many vertices, so anything carried over into a
        // later mesh would show in the comparisons below.
        MeshBuilder.Make("skinned", m => m.Color(Palette.Red).Bone(3).Smooth().Sphere(0, 2, 24, 12));
        var inner = (Mesh?)null;
        // The inner mesh is made while the outer one is under construction, before the outer has
        // any box of its own.
        var outer = MeshBuilder.Make("outer", m => (inner, _) = (MeshBuilder.Make("inner", Plain), m.Box(5, 1)));
        var after = MeshBuilder.Make("after", Plain);

        foreach (var mesh in new[] { inner!, after })
        {
            Assert.Equal(expected.Positions, mesh.Positions);
            Assert.Equal(expected.Normals, mesh.Normals);
            Assert.Equal(expected.Colors, mesh.Colors);
            Assert.Equal(expected.Indices, mesh.Indices);
            // Plain sets no bone, so weights here could only come from the skinned mesh.
            Assert.Empty(mesh.BoneWeights);
        }
        // Both hold a single box, so a higher count would mean that the inner mesh's vertices had
        // leaked into the outer.
        Assert.Equal(expected.VertexCount, outer.VertexCount);
    }

    [Fact]
    public void ASideIconPointsRightAndShowsTheNearerShape()
    {
        // The red box sits at the positive Z end and further out on X than the long blue one. Seen
        // from the side, Z must run to the right and red must cover blue there, while the left end
        // stays blue.
        var m = new MeshBuilder()
            .Color(Color.Red)
            .Box((0.2, 0, 1), (0.1, 0.5, 0.5))
            .Color(Color.Blue)
            .Box(0, (0.1, 0.5, 2.5));

        var icon = MeshIcon.Draw(m.Build(), 100, 50, IconStyle.Side);

        Assert.True(icon[85, 25] is { R: > 150, B: < 100, A: 255 });
        Assert.True(icon[15, 25] is { R: < 100, B: > 150, A: 255 });
        // The shapes are five times as long as tall, so fitted into 100 pixels of width they take
        // at most 20 rows, which leaves row 48 empty.
        Assert.Equal(0, icon[50, 48].A);
    }

    [Fact]
    public void IconsDrawnAtOnceOrAfterALargerOneAreTheSameAsAlone()
    {
        var mesh = new MeshBuilder().Color(Color.Red).Box((0.2, 0, 1), (0.1, 0.5, 0.5)).Build();
        // The 40 by 20 size comes before and after a larger one, so samples left over from 160 by
        // 90 would make the two small icons differ.
        var sizes = new[] { (40, 20), (160, 90), (40, 20), (64, 64) };
        var alone = sizes.Select(size => MeshIcon.Draw(mesh, size.Item1, size.Item2).Pixels).ToArray();

        var together = new PackedColor[sizes.Length * 4][];
        Parallel.For(
            0,
            together.Length,
            i => together[i] = MeshIcon.Draw(mesh, sizes[i % 4].Item1, sizes[i % 4].Item2).Pixels
        );

        for (var i = 0; i < together.Length; i++)
            Assert.Equal(alone[i % 4], together[i]);
        Assert.Equal(alone[0], alone[2]);
    }

    [Fact]
    public void IconsDrawnAtOnceReuseTheSamplesThatEarlierOnesGaveBack()
    {
        var mesh = new MeshBuilder().Color(Color.Red).Box((0.2, 0, 1), (0.1, 0.5, 0.5)).Build();
        const int painters = 4;
        const int iconsEach = 3;
        const int width = 320;
        // Comes to 8,294,400 bytes; a drawing that allocates less than a quarter of that,
        // 2,073,600, cannot have made a new buffer of this size.
        const int height = 180;
        // Three by three samples of a depth and a colour for every pixel.
        const long sampleBytes = width * height * 9 * 4 * sizeof(float);

        // Only a round in which icons were drawn at the same time counts, and the first gives its samples back for the
        // next. A full collection between them may take those, which another round makes good.
        var reused = false;
        for (var round = 0; round < 40 && !reused; round++)
        {
            var (bytes, overlap) = DrawTogether();
            // All twelve drawings must stay under the limit, so a round in which even one painter
            // needed new samples does not count.
            reused = overlap && bytes.All(allocated => allocated < sampleBytes / 4);
        }
        Assert.True(reused);

        (long[] Bytes, bool Overlap) DrawTogether()
        {
            // Holds the threads until all four have started, which makes overlapping drawings
            // likely but not certain; hence the check of the times.
            using var barrier = new Barrier(painters);
            var bytes = new long[painters * iconsEach];
            var times = new (long Start, long End)[painters * iconsEach];
            var threads = Enumerable
                .Range(0, painters)
                .Select(painter => new Thread(() =>
                {
                    barrier.SignalAndWait();
                    // Painter 2 fills places 6 to 8, so no two threads write the same place and
                    // the index divided by 3 gives the painter back.
                    for (var i = painter * iconsEach; i < (painter + 1) * iconsEach; i++)
                    {
                        (times[i].Start, bytes[i]) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                        // The allocation counter covers only the calling thread, so the other
                        // painters' buffers do not enter this figure.
                        MeshIcon.Draw(mesh, width, height);
                        (times[i].End, bytes[i]) = (
                            Stopwatch.GetTimestamp(),
                            GC.GetAllocatedBytesForCurrentThread() - bytes[i]
                        );
                    }
                }))
                .ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            // Two drawings overlap if each starts before the other ends, as 10 to 20 and 15 to 30
            // do. Pairs from the same painter are left out, since they run one after the other.
            var overlap = times
                .Index()
                .Any(a =>
                    times
                        .Index()
                        .Any(b =>
                            a.Index / iconsEach != b.Index / iconsEach
                            && a.Item.Start < b.Item.End
                            && b.Item.Start < a.Item.End
                        )
                );
            return (bytes, overlap);
        }
    }

    [Fact]
    public void SamplesGivenBackOutliveCollectionsOfYoungObjects()
    {
        var mesh = new MeshBuilder().Color(Color.Red).Box((0.2, 0, 1), (0.1, 0.5, 0.5)).Build();
        // A size no other icon asks for, three by three samples of a depth and a colour for every pixel.
        const int width = 347;
        const int height = 193;
        // Comes to 9,643,824 bytes, so the limit below is about 2.4 million.
        const long sampleBytes = width * height * 9 * 4 * sizeof(float);

        // The collections of young objects come many times a second while a match loads; only a full one may take the
        // samples that wait. Icons drawn meanwhile elsewhere may take them too, which another round makes good.
        var reused = false;
        for (var round = 0; round < 8 && !reused; round++)
        {
            // Clears away samples still waiting from earlier work, so the first drawing has to
            // leave behind the ones that the second finds.
            GC.Collect();
            MeshIcon.Draw(mesh, width, height);
            // Collects generations 0 and 1 only and blocks until done, so it is over before the
            // measured drawing begins.
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            MeshIcon.Draw(mesh, width, height);
            reused = GC.GetAllocatedBytesForCurrentThread() - before < sampleBytes / 4;
        }
        Assert.True(reused);
    }
}
