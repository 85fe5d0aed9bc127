using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Instancing;

/// <summary>One level of detail of one variant of an instanced thing, with the batch that it is filling.</summary>
public sealed class LOD
{
    private const int BatchSize = 512;

    private readonly Matrix4x4[] _matrices = new Matrix4x4[BatchSize];
    private int _count;

    public required Mesh Mesh { get; init; }

    /// <summary>A cheaper mesh to throw the shadow.</summary>
    public Mesh? ShadowMesh { get; init; }
    public Material Material { get; init; } = Material.Default;
    public ShadowCasting CastShadowMode { get; init; } = ShadowCasting.On;
    public bool ReceiveShadow { get; init; } = true;

    /// <summary>The variant that it belongs to.</summary>
    public int ID { get; init; }

    /// <summary>The size on screen below which an instance leaves this level.</summary>
    public float screenPercent { get; init; } = 0.05f;

    public void Add(in Matrix4x4 matrix)
    {
        _matrices[_count++] = matrix;
        if (_count == BatchSize)
            Render();
    }

    /// <summary>Draws the batch and empties it.</summary>
    public void Render()
    {
        var batch = _matrices.AsSpan(0, _count);
        _count = 0;
        if (ShadowMesh is not null && CastShadowMode == ShadowCasting.On)
        {
            InstancedDraws.Draw(Mesh, Material, batch, ShadowCasting.Off, ReceiveShadow);
            InstancedDraws.Draw(ShadowMesh, Material, batch, ShadowCasting.ShadowsOnly, receiveShadows: false);
        }
        else
            InstancedDraws.Draw(Mesh, Material, batch, CastShadowMode, ReceiveShadow);
    }
}
