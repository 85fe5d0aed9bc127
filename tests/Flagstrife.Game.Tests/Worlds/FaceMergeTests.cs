using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Tests.Worlds;

public sealed class FaceMergeTests
{
    private static readonly PackedColor Red = new(200, 40, 40);
    private static readonly PackedColor Dark = new(150, 30, 30);

    /// <summary>A rectangle in the wall's plane (z = 0, facing +z) from (x0, y0) to (x1, y1), its top row coloured <paramref name="top"/>.</summary>
    private static FaceMerge.Face Rectangle(float x0, float y0, float x1, float y1, PackedColor? top = null) =>
        new(
            [new(x0, y0, 0), new(x1, y0, 0), new(x1, y1, 0), new(x0, y1, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [Red, Red, top ?? Red, top ?? Red],
            default
        );

    /// <summary>Each rectangle as x0, y0, x1, y1 and 1 where its top row is darker.</summary>
    public static TheoryData<string, float[][], int> Cases =>
        new()
        {
            // Seams of three panels in a row make one strip, whatever order they come in.
            {
                "row",
                [
                    [0, 0, 1, 0.05f, 0],
                    [2, 0, 3.5f, 0.05f, 0],
                    [1, 0, 2, 0.05f, 0],
                ],
                1
            },
            // Shaded towards the ground: along the shading they join, across it they may not.
            {
                "along the shading",
                [
                    [0, 0, 1, 1, 1],
                    [1, 0, 2, 1, 1],
                ],
                1
            },
            {
                "across the shading",
                [
                    [0, 0, 1, 1, 1],
                    [0, 1, 1, 2, 1],
                ],
                2
            },
            // Sides of different lengths would make an L, and a gap leaves them apart.
            {
                "an L",
                [
                    [0, 0, 1, 1, 0],
                    [1, 0, 2, 2, 0],
                ],
                2
            },
            {
                "a gap",
                [
                    [0, 0, 1, 1, 0],
                    [1.01f, 0, 2, 1, 0],
                ],
                2
            },
            // Above a row that could join stand two panels that cannot: joined, the row's top side would run past the
            // corner where they meet, and the two may both join only where nothing else meets their lost corners.
            {
                "a T",
                [
                    [0, 0, 1, 1, 0],
                    [1, 0, 2, 1, 0],
                    [0, 1, 1, 2, 1],
                    [1, 1, 2, 2, 0],
                ],
                4
            },
            {
                "a square of four",
                [
                    [0, 0, 1, 1, 0],
                    [1, 0, 2, 1, 0],
                    [0, 1, 1, 2, 0],
                    [1, 1, 2, 2, 0],
                ],
                1
            },
            {
                "a colour",
                [
                    [0, 0, 1, 1, 0],
                    [1, 0, 2, 1, 1],
                ],
                2
            },
        };

    [Theory, MemberData(nameof(Cases))]
    public void RectanglesSideBySideJoinOnlyWhereNothingChangesAcrossTheJoin(
        string name,
        float[][] rectangles,
        int left
    )
    {
        var list = rectangles.Select(r => Rectangle(r[0], r[1], r[2], r[3], r[4] > 0 ? Dark : null)).ToList();
        var area = list.Sum(Area);
        var corners = list.SelectMany(face => face.Corners.Zip(face.Colours)).ToHashSet();
        var cracks = Cracks(list);
        FaceMerge.Join(list);
        var kept = list.Where(face => !face.Gone).ToList();
        Assert.True(left == kept.Count, name);
        Assert.Equal(area, kept.Sum(Area), 4);
        // No corner comes to lie inside another face's side where it did not before.
        Assert.Subset(cracks, Cracks(kept));
        // Every corner kept is one that was there, with the colour that it had, and each face still looks the same way.
        Assert.All(kept, face => Assert.Subset(corners, face.Corners.Zip(face.Colours).ToHashSet()));
        Assert.All(
            kept,
            face =>
                Assert.Equal(
                    Vector3.UnitZ,
                    Vector3.Normalize(
                        Vector3.Cross(face.Corners[1] - face.Corners[0], face.Corners[2] - face.Corners[0])
                    )
                )
        );
    }

    /// <summary>The corners that lie inside a side of another face, not at its ends.</summary>
    private static HashSet<Vector3> Cracks(List<FaceMerge.Face> faces)
    {
        var all = faces.SelectMany(face => face.Corners).ToHashSet();
        HashSet<Vector3> cracks = [];
        foreach (var face in faces)
        {
            for (var i = 0; i < face.Corners.Length; i++)
            {
                var (from, to) = (face.Corners[i], face.Corners[(i + 1) % face.Corners.Length]);
                foreach (var corner in all)
                {
                    var share = Vector3.Dot(corner - from, to - from) / (to - from).LengthSquared();
                    if (
                        share > 1e-3f
                        && share < 1 - 1e-3f
                        && Vector3.Distance(from + (to - from) * share, corner) < 1e-4f
                    )
                        cracks.Add(corner);
                }
            }
        }
        return cracks;
    }

    private static float Area(FaceMerge.Face face) =>
        Vector3.Cross(face.Corners[1] - face.Corners[0], face.Corners[3] - face.Corners[0]).Length();
}
