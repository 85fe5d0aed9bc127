using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// Dresses the few faces of the body that is seen from afar in the merged outfit: each face takes the colour and the
/// texture spot of the nearest point of the outfit that hangs from the same bone.
/// </summary>
public static class DistantLook
{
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
        for (var corner = 0; corner < corners; corner += 3)
        {
            var (a, b, c) = (plain.Indices[corner], plain.Indices[corner + 1], plain.Indices[corner + 2]);
            var middle = (plain.Positions[a] + plain.Positions[b] + plain.Positions[c]) / 3f;
            var bone = plainBones[Strongest(plain.BoneWeights[a])];
            var source = Nearest(outfit, outfitBones, middle, bone);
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

    /// <summary>The outfit's vertex nearest the point among those that the bone moves most, or among all when it moves none.</summary>
    private static int Nearest(Mesh outfit, IReadOnlyList<Transform> bones, Vector3 point, Transform bone)
    {
        var (best, bestDistance, any, anyDistance) = (-1, float.MaxValue, 0, float.MaxValue);
        for (var vertex = 0; vertex < outfit.VertexCount; vertex++)
        {
            var distance = Vector3.DistanceSquared(outfit.Positions[vertex], point);
            if (distance < anyDistance)
                (any, anyDistance) = (vertex, distance);
            if (distance < bestDistance && bones[Strongest(outfit.BoneWeights[vertex])] == bone)
                (best, bestDistance) = (vertex, distance);
        }
        return best >= 0 ? best : any;
    }

    private static T Pick<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;
}
