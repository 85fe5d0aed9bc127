using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Rendering;

public enum ShadowCasting
{
    Off,
    On,
    ShadowsOnly,
}

/// <summary>Copies of meshes to draw in this frame only, with no scene objects behind them: grass, trees, rocks.</summary>
public sealed class InstancedDraws : EngineSystem
{
    private readonly List<Batch> _batches = [];
    private readonly List<Matrix4x4> _matrices = [];

    public readonly record struct Batch(
        Mesh Mesh,
        Material Material,
        int First,
        int Count,
        ShadowCasting Shadows,
        bool ReceiveShadows,
        int Layer
    );

    public static InstancedDraws Current => Runtime.Get<InstancedDraws>();

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Queues one copy for each matrix. The matrices are copied, so the buffer can be reused at once.</summary>
    public static void Draw(
        Mesh mesh,
        Material material,
        ReadOnlySpan<Matrix4x4> matrices,
        ShadowCasting shadows = ShadowCasting.On,
        bool receiveShadows = true,
        int layer = 0
    )
    {
        if (matrices.IsEmpty)
            return;
        var draws = Current;
        draws._batches.Add(
            new Batch(mesh, material, draws._matrices.Count, matrices.Length, shadows, receiveShadows, layer)
        );
        draws._matrices.AddRange(matrices);
    }

    public ReadOnlySpan<Matrix4x4> MatricesOf(in Batch batch) =>
        CollectionsMarshal.AsSpan(_matrices).Slice(batch.First, batch.Count);

    protected internal override void OnInput()
    {
        _batches.Clear();
        _matrices.Clear();
    }
}
