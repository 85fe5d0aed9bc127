using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// Dresses the few faces of the body that is seen from afar in the merged outfit. Each face takes the colour and the
/// texture spot of the outfit where most of its corners and its middle find their nearest point of the outfit that hangs
/// from the same bone (of any bone, when none does) and faces the same way. Given the outfit's layered material, the
/// face takes the spot whose colour is least unlike the others found, so that a button, a string or a pocket that one
/// corner happens to find does not paint the whole face.
/// </summary>
public static class DistantLook
{
    /// <summary>Metres out from a face at which it looks for the outfit.</summary>
    private const float LookFrom = 0.04f;

    /// <param name="plain">The undressed distant body, in the model's rest space, like the outfit.</param>
    /// <param name="plainBones">The bones that <paramref name="plain"/>'s weights count in.</param>
    /// <param name="outfit">The merged body.</param>
    /// <param name="outfitBones">The bones that <paramref name="outfit"/>'s weights count in.</param>
    /// <param name="look">The outfit's layered material, whose textures give each spot its colour.</param>
    public static Mesh Dress(
        Mesh plain,
        IReadOnlyList<Transform> plainBones,
        Mesh outfit,
        IReadOnlyList<Transform> outfitBones,
        Material? look = null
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
        var uvs = Inside(outfit);
        var layers = look is null ? null : Layers(look);
        Span<int> picks = stackalloc int[7];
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
            picks[4] = Nearest(outfit, near, (pa + pb) / 2f + outward, facing);
            picks[5] = Nearest(outfit, near, (pb + pc) / 2f + outward, facing);
            picks[6] = Nearest(outfit, near, (pc + pa) / 2f + outward, facing);
            var source = layers is null ? Commonest(uvs, picks) : Likest(outfit, uvs, layers, picks);
            foreach (var (offset, vertex) in new[] { (0, a), (1, b), (2, c) })
            {
                var at = corner + offset;
                dressed.Positions[at] = plain.Positions[vertex];
                dressed.Normals[at] = plain.Normals[vertex];
                dressed.BoneWeights[at] = plain.BoneWeights[vertex];
                dressed.Colors[at] = Pick(outfit.Colors, source, new PackedColor(255, 255, 255));
                dressed.Finishes[at] = Pick(outfit.Finishes, source, default);
                dressed.Uvs[at] = Pick(uvs, source, default);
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

    /// <summary>
    /// Each vertex's texture spot moved halfway towards the middle of its largest face on the texture. A distant face
    /// shows the colour at a single spot, and a vertex's own lies on the border of its patch of the texture: there the
    /// filter mixes in what lies outside the patch, and a spot on the far edge of a cell reads as the next cell's.
    /// </summary>
    internal static Vector2[] Inside(Mesh outfit)
    {
        var uvs = outfit.Uvs;
        var inside = (Vector2[])uvs.Clone();
        var largest = new float[uvs.Length];
        var indices = outfit.Indices;
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
            if (a >= uvs.Length || b >= uvs.Length || c >= uvs.Length)
                continue;
            var (ua, ub, uc) = (uvs[a], uvs[b], uvs[c]);
            var (across, up) = (ub - ua, uc - ua);
            var area = MathF.Abs(across.X * up.Y - across.Y * up.X);
            if (area <= 0f)
                continue;
            var middle = (ua + ub + uc) / 3f;
            foreach (var vertex in (ReadOnlySpan<int>)[a, b, c])
            {
                if (area <= largest[vertex])
                    continue;
                largest[vertex] = area;
                inside[vertex] = (uvs[vertex] + middle) / 2f;
            }
        }
        return inside;
    }

    private static Texture?[] Layers(Material look) =>
        [.. Enumerable.Range(1, 9).Select(layer => look.GetTexture($"_Layer{layer}"))];

    /// <summary>The pick whose colour lies nearest all the others' together; the middle's pick wins a tie.</summary>
    private static int Likest(Mesh outfit, Vector2[] uvs, Texture?[] layers, ReadOnlySpan<int> picks)
    {
        Span<Vector3> colors = stackalloc Vector3[picks.Length];
        for (var i = 0; i < picks.Length; i++)
        {
            Color tint = Pick(outfit.Colors, picks[i], PackedColor.White);
            Color texel =
                Pick(uvs, picks[i], default) is var uv && Layer(layers, uv) is { } layer
                    ? Texel(layer.Texture, layer.Spot)
                    : Color.White;
            colors[i] = new Vector3(tint.R * texel.R, tint.G * texel.G, tint.B * texel.B);
        }
        var (best, least) = (picks[0], float.MaxValue);
        for (var i = 0; i < picks.Length; i++)
        {
            var apart = 0f;
            foreach (var other in colors)
                apart += Vector3.Distance(colors[i], other);
            if (apart < least - 1e-5f)
                (best, least) = (picks[i], apart);
        }
        return best;
    }

    /// <summary>The texture of the cell that the spot lies in, and the spot within it, as the layered shader finds them.</summary>
    private static (Texture Texture, Vector2 Spot)? Layer(Texture?[] layers, Vector2 uv)
    {
        var (column, row) = (
            Math.Clamp(MathF.Floor(uv.X / LayeredMaterial.CellSize + 1e-4f), 0f, 2f),
            Math.Clamp(MathF.Floor(uv.Y / LayeredMaterial.CellSize + 1e-4f), 0f, 2f)
        );
        var texture = layers[(int)(column + row * 3)];
        return texture is null
            ? null
            : (texture, new Vector2(uv.X / LayeredMaterial.CellSize - column, uv.Y / LayeredMaterial.CellSize - row));
    }

    /// <summary>The texel under the spot, the texture repeating.</summary>
    private static Color Texel(Texture texture, Vector2 spot)
    {
        var x = (int)MathF.Floor((spot.X - MathF.Floor(spot.X)) * texture.Width);
        var y = (int)MathF.Floor((spot.Y - MathF.Floor(spot.Y)) * texture.Height);
        return texture[Math.Clamp(x, 0, texture.Width - 1), Math.Clamp(y, 0, texture.Height - 1)];
    }

    /// <summary>The first pick whose texture cell most picks share; the middle's pick wins a tie.</summary>
    private static int Commonest(Vector2[] uvs, ReadOnlySpan<int> picks)
    {
        var (best, votes) = (picks[0], 0);
        foreach (var pick in picks)
        {
            var count = 0;
            foreach (var other in picks)
                count += Cell(uvs, other) == Cell(uvs, pick) ? 1 : 0;
            if (count > votes)
                (best, votes) = (pick, count);
        }
        return best;
    }

    private static (int, int) Cell(Vector2[] uvs, int vertex) =>
        vertex < uvs.Length
            ? ((int)(uvs[vertex].X / LayeredMaterial.CellSize), (int)(uvs[vertex].Y / LayeredMaterial.CellSize))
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
