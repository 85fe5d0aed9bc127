using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Appearance;

public sealed class DistantLookTests : EngineTest
{
    private static readonly PackedColor Yellow = new(230, 180, 30);

    /// <summary>One face of the distant body, lying flat and facing up the z axis.</summary>
    private static Mesh Plain() =>
        new("Plain")
        {
            Positions = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            BoneWeights = [new(0), new(0), new(0)],
            Indices = [0, 1, 2],
        };

    [Fact]
    public void ASmallDetailThatOneSpotFindsDoesNotPaintTheFace()
    {
        // A yellow jacket lies over the face, and a white string stands out from its middle.
        Vector3[] spots =
        [
            new(0f, 0f, 0f),
            new(1f, 0f, 0f),
            new(0f, 1f, 0f),
            new(0.5f, 0f, 0f),
            new(0.5f, 0.5f, 0f),
            new(0f, 0.5f, 0f),
            new(1f / 3f, 1f / 3f, 0.04f),
        ];
        var outfit = new Mesh("Outfit")
        {
            Positions = spots,
            Normals = [.. spots.Select(_ => Vector3.UnitZ)],
            Colors = [.. spots.Select((_, i) => i == spots.Length - 1 ? PackedColor.White : Yellow)],
            Uvs = [.. spots.Select(_ => new Vector2(0.1f, 0.1f))],
            BoneWeights = [.. spots.Select(_ => new BoneWeight(0))],
        };
        var look = new Material("Look");
        look.SetTexture("_Layer1", Texture.White);
        Transform[] bones = [new SceneObject("Spine").Transform];

        var dressed = DistantLook.Dress(Plain(), bones, outfit, bones, look);

        Assert.All(dressed.Colors, color => Assert.Equal(Yellow, color));
    }

    [Fact]
    public void AFaceTakesASpotWithinItsPatchOfTheTexture()
    {
        // The outfit's one face fills the first cell of the grid up to its far edges, where a spot reads as the next cell's.
        var edge = LayeredMaterial.CellSize;
        var outfit = new Mesh("Outfit")
        {
            Positions = [new(0f, 0f, 0.04f), new(1f, 0f, 0.04f), new(0f, 1f, 0.04f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [Yellow, Yellow, Yellow],
            Uvs = [new(edge, edge), new(edge, 0f), new(0f, edge)],
            BoneWeights = [new(0), new(0), new(0)],
            Indices = [0, 1, 2],
        };
        Transform[] bones = [new SceneObject("Spine").Transform];

        var dressed = DistantLook.Dress(Plain(), bones, outfit, bones);

        Assert.All(
            dressed.Uvs,
            uv =>
            {
                Assert.InRange(uv.X, 0.01f, edge - 0.01f);
                Assert.InRange(uv.Y, 0.01f, edge - 0.01f);
            }
        );
    }
}
