using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// Dresses the few faces of the body that is seen from afar in the merged outfit. Each face takes the colour and the
/// texture spot of the outfit where most of its corners and its middle find their nearest point of the outfit that hangs
/// from the same bone (of any bone, when none does) and faces the same way.
/// </summary>
public static class DistantLook
{
    /// <summary>Metres out from a face at which it looks for the outfit.</summary>
    private const float LookFrom = 0.04f;

    /// <param name="plain">The undressed distant body, in the model's rest space, like the outfit.</param>
    /// <param name="plainBones">The bones that <paramref name="plain"/>'s weights count in.</param>
    /// <param name="outfit">The merged body.</param>
    /// <param name="outfitBones">The bones that <paramref name="outfit"/>'s weights count in.</param>
    public static Mesh Dress(
        Mesh plain,
        IReadOnlyList<Transform> plainBones,
        Mesh outfit,
        IReadOnlyList<Transform> outfitBones
    )
    {
        var corners = plain.Indices.Length;
        var dressed = new Mesh(plain.Name)
        {
            Positions = new Vector3[corners],
            Normals = new Vector3[corners],
            Colors = new PackedColor[corners],
            Finishes = new VertexFinish[corners],
            Uvs = new Vector2[corners],
            BoneWeights = new BoneWeight[corners],
            Indices = [.. Enumerable.Range(0, corners)],
            BindPoses = [.. plain.BindPoses],
        };
        var byBone = new Dictionary<Transform, List<int>>();
        for (var vertex = 0; vertex < outfit.VertexCount; vertex++)
        {
            var owner = outfitBones[Strongest(outfit.BoneWeights[vertex])];
            if (!byBone.TryGetValue(owner, out var group))
                byBone[owner] = group = [];
            group.Add(vertex);
        }
        var everyVertex = Enumerable.Range(0, outfit.VertexCount).ToList();
        Span<int> picks = stackalloc int[4];
        for (var corner = 0; corner < corners; corner += 3)
        {
            var (a, b, c) = (plain.Indices[corner], plain.Indices[corner + 1], plain.Indices[corner + 2]);
            var (pa, pb, pc) = (plain.Positions[a], plain.Positions[b], plain.Positions[c]);
            var facing = Vector3.Cross(pb - pa, pc - pa);
            facing = facing.LengthSquared() > 0f ? Vector3.Normalize(facing) : Vector3.Zero;
            if (
                plain.Normals.Length > a
                && Vector3.Dot(facing, plain.Normals[a] + plain.Normals[b] + plain.Normals[c]) < 0f
            )
                facing = -facing;
            var near = byBone.GetValueOrDefault(plainBones[Strongest(plain.BoneWeights, a, b, c)]) ?? everyVertex;
            // Seen from outside, the outer layer counts: hair over the scalp, a coat over the shirt.
            var outward = facing * LookFrom;
            picks[0] = Nearest(outfit, near, (pa + pb + pc) / 3f + outward, facing);
            picks[1] = Nearest(outfit, near, pa + outward, facing);
            picks[2] = Nearest(outfit, near, pb + outward, facing);
            picks[3] = Nearest(outfit, near, pc + outward, facing);
            var source = Commonest(outfit, picks);
            foreach (var (offset, vertex) in new[] { (0, a), (1, b), (2, c) })
            {
                var at = corner + offset;
                dressed.Positions[at] = plain.Positions[vertex];
                dressed.Normals[at] = plain.Normals[vertex];
                dressed.BoneWeights[at] = plain.BoneWeights[vertex];
                dressed.Colors[at] = Pick(outfit.Colors, source, new PackedColor(255, 255, 255));
                dressed.Finishes[at] = Pick(outfit.Finishes, source, default);
                dressed.Uvs[at] = Pick(outfit.Uvs, source, default);
            }
        }
        return dressed;
    }

    private static int Strongest(BoneWeight weight) => weight.Weight1 > weight.Weight0 ? weight.Bone1 : weight.Bone0;

    /// <summary>
    /// The bone that weighs most on the whole face. A mirrored face lists its corners the other way round, so any one
    /// corner would dress the two sides of the body differently.
    /// </summary>
    private static int Strongest(BoneWeight[] weights, int a, int b, int c)
    {
        var (best, most) = (Strongest(weights[a]), 0f);
        foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
        foreach (var bone in (ReadOnlySpan<int>)[weights[corner].Bone0, weights[corner].Bone1])
        {
            var total = 0f;
            foreach (var other in (ReadOnlySpan<int>)[a, b, c])
                total +=
                    (weights[other].Bone0 == bone ? weights[other].Weight0 : 0f)
                    + (weights[other].Bone1 == bone ? weights[other].Weight1 : 0f);
            if (total > most + 1e-4f || (MathF.Abs(total - most) <= 1e-4f && bone < best))
                (best, most) = (bone, total);
        }
        return best;
    }

    /// <summary>The first pick whose texture cell most picks share; the middle's pick wins a tie.</summary>
    private static int Commonest(Mesh outfit, ReadOnlySpan<int> picks)
    {
        var (best, votes) = (picks[0], 0);
        foreach (var pick in picks)
        {
            var count = 0;
            foreach (var other in picks)
                count += Cell(outfit, other) == Cell(outfit, pick) ? 1 : 0;
            if (count > votes)
                (best, votes) = (pick, count);
        }
        return best;
    }

    private static (int, int) Cell(Mesh outfit, int vertex) =>
        vertex < outfit.Uvs.Length
            ? (
                (int)(outfit.Uvs[vertex].X / LayeredMaterial.CellSize),
                (int)(outfit.Uvs[vertex].Y / LayeredMaterial.CellSize)
            )
            : (0, 0);

    /// <summary>The candidate nearest the point, where one that faces away counts as farther.</summary>
    private static int Nearest(Mesh outfit, List<int> candidates, Vector3 point, Vector3 facing)
    {
        var (best, bestScore) = (candidates[0], float.MaxValue);
        var hasNormals = outfit.Normals.Length == outfit.VertexCount;
        foreach (var vertex in candidates)
        {
            var turn = hasNormals ? 1.5f - Vector3.Dot(outfit.Normals[vertex], facing) : 1f;
            var score = Vector3.DistanceSquared(outfit.Positions[vertex], point) * turn;
            if (score < bestScore)
                (best, bestScore) = (vertex, score);
        }
        return best;
    }

    private static T Pick<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;
}
