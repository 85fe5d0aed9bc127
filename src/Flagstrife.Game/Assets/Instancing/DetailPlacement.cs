namespace Flagstrife.Game.Assets.Instancing;

/// <summary>Things too many to be scene objects, baked into cells.</summary>
/// <param name="Cells">Only those that hold something.</param>
/// <param name="AllLoads">For each variant, the richest level first.</param>
/// <param name="RandomIndex">Whether an instance is drawn only by the levels of its own variant.</param>
public sealed record DetailPlacement(DetailCell[] Cells, LOD[] AllLoads, bool RandomIndex);

/// <summary>A ball that holds instances. Unzoomed, it is culled beyond <paramref name="MaxDistance"/>.</summary>
public sealed record DetailCell(DetailInstance[] Instances, Vector3 Center, float Radius, float MaxDistance)
{
    public static DetailCell Around(DetailInstance[] instances, float maxDistance)
    {
        var center =
            instances.Select(instance => instance.Matrix.Translation).Aggregate(Vector3.Add) / instances.Length;
        var radius = instances.Max(instance => Vector3.Distance(center, instance.Matrix.Translation) + instance.Radius);
        return new DetailCell(instances, center, radius, maxDistance);
    }
}

public readonly record struct DetailInstance(Matrix4x4 Matrix, float Radius, int Variant);
