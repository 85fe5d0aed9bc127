namespace Flagstrife.Engine.Rendering;

/// <summary>The two bones that move a vertex. The weights add up to one.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0 = 1f, int Bone1 = 0, float Weight1 = 0f)
{
    /// <summary>A vertex that follows <paramref name="second"/> by <paramref name="share"/> and the first bone by the rest.</summary>
    public static BoneWeight Blend(int first, int second, float share) => new(first, 1f - share, second, share);

    /// <summary>The same weights for a bone list that has <paramref name="count"/> more bones in front.</summary>
    public BoneWeight Shifted(int count) => this with { Bone0 = Bone0 + count, Bone1 = Bone1 + count };
}
