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

    private static readonly PackedColor Denim = new(60, 90, 150);

    /// <summary>
    /// One face of the outfit, lying flat at a height over the plain face, on a bone, facing up or down, its normals
    /// turned by some degrees from the plain face's.
    /// </summary>
    public readonly record struct Layer(
        Vector2 From,
        Vector2 To,
        float Height,
        PackedColor Color,
        int Bone,
        float Facing = 1f,
        float Turn = 0f
    );

    /// <summary>A yellow jacket that covers the whole face.</summary>
    private static readonly Layer Jacket = new(new(-0.5f, -0.5f), new(2f, 2f), 0.02f, Yellow, 0);

    public static TheoryData<string, Layer[]> Outfits =>
        new()
        {
            // A string that stands out over the face's middle, where one of its spots looks.
            { "a string", [Jacket, new(new(0.3f, 0.3f), new(0.4f, 0.4f), 0.03f, PackedColor.White, 0)] },
            // The plain face hangs from the hips, like the trousers under the jacket's hem.
            { "the trousers under the hem", [Jacket, new(new(-0.5f, -0.5f), new(2f, 2f), 0.005f, Denim, 1)] },
            // The inside of a sleeve that lies over the face but turns away from it.
            { "a sleeve's inside", [Jacket, new(new(-0.5f, -0.5f), new(2f, 2f), 0.04f, PackedColor.White, 0, -1f)] },
            // A zip or a pocket's edge that crosses a corner of the face.
            { "a zip", [Jacket, new(new(0.5f, -0.5f), new(2f, 2f), 0.03f, new(30, 30, 30), 0)] },
            // A hat's brim that juts out over the eyes, turned far from the face.
            { "a brim", [Jacket, new(new(-0.5f, -0.5f), new(2f, 2f), 0.045f, PackedColor.White, 0, Turn: 70f)] },
            // A sleeve that the face's coarse side meets at a slant, close by, over a shirt's cuff.
            {
                "a slanted sleeve",
                [
                    Jacket with
                    {
                        Height = 0.015f,
                        Turn = 70f,
                    },
                    new(new(-0.5f, -0.5f), new(2f, 2f), 0.005f, PackedColor.White, 0),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void AFaceShowsWhatCoversMostOfItFromOutside(string name, Layer[] layers)
    {
        var outfit = Outfit(layers);
        var look = new Material("Look");
        look.SetTexture("_Layer1", Texture.White);
        Transform[] bones = [new SceneObject("Spine").Transform, new SceneObject("Hips").Transform];
        var plain = Plain();
        plain.BoneWeights = [new(1), new(1), new(1)];

        var dressed = DistantLook.Dress(plain, bones, outfit, bones, look);

        Assert.True(dressed.Colors.All(color => color == Yellow), name);
    }

    /// <summary>Each layer as the one triangle of its lower-left half, which holds the whole plain face when it is large.</summary>
    private static Mesh Outfit(Layer[] layers)
    {
        var positions = new List<Vector3>();
        foreach (var layer in layers)
        {
            var (from, to) = (layer.From, layer.To);
            var span = to - from;
            Vector3[] corners =
            [
                new(from.X, from.Y, layer.Height),
                new(from.X + span.X * 2f, from.Y, layer.Height),
                new(from.X, from.Y + span.Y * 2f, layer.Height),
            ];
            positions.AddRange(layer.Facing > 0f ? corners : [corners[0], corners[2], corners[1]]);
        }
        return new Mesh("Outfit")
        {
            Positions = [.. positions],
            Normals =
            [
                .. layers.SelectMany(layer =>
                    Enumerable.Repeat(
                        new Vector3(
                            0f,
                            MathF.Sin(layer.Turn * MathF.PI / 180f),
                            MathF.Cos(layer.Turn * MathF.PI / 180f)
                        ) * layer.Facing,
                        3
                    )
                ),
            ],
            Colors = [.. layers.SelectMany(layer => Enumerable.Repeat(layer.Color, 3))],
            Uvs = [.. positions.Select(_ => new Vector2(0.1f, 0.1f))],
            BoneWeights = [.. layers.SelectMany(layer => Enumerable.Repeat(new BoneWeight(layer.Bone), 3))],
            Indices = [.. Enumerable.Range(0, positions.Count)],
        };
    }

    [Fact]
    public void TheHalvesOfAQuadShowOneColour()
    {
        // A patch covers two thirds of one half of a square face and a sixth of the other: two fifths of the square.
        Mesh plain = new("Plain")
        {
            Positions = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            BoneWeights = [new(0), new(0), new(0), new(0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var outfit = Outfit([Jacket, new(new(0.6f, -0.5f), new(2f, 2f), 0.03f, PackedColor.White, 0)]);
        var look = new Material("Look");
        look.SetTexture("_Layer1", Texture.White);
        Transform[] bones = [new SceneObject("Spine").Transform];

        var dressed = DistantLook.Dress(plain, bones, outfit, bones, look);

        Assert.All(dressed.Colors, color => Assert.Equal(Yellow, color));
    }

    public static TheoryData<string, PackedColor, PackedColor, bool> Fabrics =>
        new()
        {
            // Each texture is checks of two colours, three texels a side, and the face shows their mean in linear light.
            { "black and white checks with a white swatch", new(250, 250, 250), new(20, 20, 20), true },
            { "red and dark red checks", new(220, 30, 30), new(60, 10, 10), false },
            { "green camouflage", new(110, 130, 60), new(50, 60, 30), true },
            { "a plain fabric", new(90, 120, 60), new(90, 120, 60), false },
        };

    [Theory]
    [MemberData(nameof(Fabrics))]
    public void AFaceShowsTheMeanOfAPatternedFabric(string name, PackedColor one, PackedColor other, bool swatch)
    {
        const int Texels = 32;
        var texture = new Texture(Texels, Texels);
        for (var y = 0; y < Texels; y++)
        for (var x = 0; x < Texels; x++)
            texture[x, y] =
                swatch && x < 3 && y < 3 ? PackedColor.White
                : (x / 3 + y / 3) % 2 == 0 ? one
                : other;
        var look = new Material("Look");
        look.SetTexture("_Layer1", texture);
        // The cloth runs 0.6 of the texture a metre, so the face stands for a stretch of 13 texels a side.
        Vector3[] corners = [new(-0.2f, -0.2f, 0.02f), new(2.8f, -0.2f, 0.02f), new(-0.2f, 2.8f, 0.02f)];
        var outfit = new Mesh("Outfit")
        {
            Positions = corners,
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [PackedColor.White, PackedColor.White, PackedColor.White],
            Uvs =
            [
                .. corners.Select(corner =>
                    (new Vector2(0.05f) + 0.6f * new Vector2(corner.X + 0.2f, corner.Y + 0.2f))
                    * LayeredMaterial.CellSize
                ),
            ],
            BoneWeights = [new(0), new(0), new(0)],
            Indices = [0, 1, 2],
        };
        Transform[] bones = [new SceneObject("Spine").Transform];

        var dressed = DistantLook.Dress(Plain(), bones, outfit, bones, look);

        static float Mean(byte a, byte b) => MathF.Sqrt((a * a + b * b) / 2f);
        for (var corner = 0; corner < 3; corner++)
        {
            var (tint, texel) = (
                dressed.Colors[corner],
                texture.Sample(dressed.Uvs[corner] / LayeredMaterial.CellSize)
            );
            Assert.InRange(tint.R * texel.R / 255f, Mean(one.R, other.R) - 4f, Mean(one.R, other.R) + 4f);
            Assert.InRange(tint.G * texel.G / 255f, Mean(one.G, other.G) - 4f, Mean(one.G, other.G) + 4f);
            Assert.InRange(tint.B * texel.B / 255f, Mean(one.B, other.B) - 4f, Mean(one.B, other.B) + 4f);
        }
        Assert.True(dressed.Colors.Distinct().Count() == 1, name);
    }

    [Fact]
    public void AFaceThatFindsNoOutfitTakesTheNearestOfItsBone()
    {
        // Far from the face, a yellow jacket hangs from the face's bone and a blue sleeve from another, nearer one.
        var outfit = new Mesh("Outfit")
        {
            Positions = [new(0.3f, 0.3f, 0.5f), new(0.3f, 0.3f, 0.3f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ],
            Colors = [Yellow, Denim],
            Uvs = [new(0.1f, 0.1f), new(0.1f, 0.1f)],
            BoneWeights = [new(0), new(1)],
        };
        Transform[] bones = [new SceneObject("Spine").Transform, new SceneObject("Arm").Transform];

        var dressed = DistantLook.Dress(Plain(), bones, outfit, bones);

        Assert.All(dressed.Colors, color => Assert.Equal(Yellow, color));
    }

    [Fact]
    public void AFaceThatFindsNoOutfitShowsTheTrimNearestIt()
    {
        // Dark checks with a white swatch in a corner: far from the face hang a cloth that runs across the checks and,
        // nearer, a white trim whose corners all lie on the swatch.
        const int Texels = 32;
        var texture = new Texture(Texels, Texels);
        for (var y = 0; y < Texels; y++)
        for (var x = 0; x < Texels; x++)
            texture[x, y] =
                x < 3 && y < 3 ? PackedColor.White
                : (x / 3 + y / 3) % 2 == 0 ? new(40, 40, 40)
                : new(20, 20, 20);
        var look = new Material("Look");
        look.SetTexture("_Layer1", texture);
        var swatch = new Vector2(1.5f / Texels) * LayeredMaterial.CellSize;
        var outfit = new Mesh("Outfit")
        {
            Positions =
            [
                new(-1f, -1f, 0.9f),
                new(2f, -1f, 0.9f),
                new(-1f, 2f, 0.9f),
                new(0.2f, 0.2f, 0.3f),
                new(0.4f, 0.2f, 0.3f),
                new(0.2f, 0.4f, 0.3f),
            ],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6)],
            Colors = [.. Enumerable.Repeat(PackedColor.White, 6)],
            Uvs =
            [
                new Vector2(0.05f, 0.05f) * LayeredMaterial.CellSize,
                new Vector2(0.95f, 0.05f) * LayeredMaterial.CellSize,
                new Vector2(0.05f, 0.95f) * LayeredMaterial.CellSize,
                swatch,
                swatch,
                swatch,
            ],
            BoneWeights = [.. Enumerable.Repeat(new BoneWeight(0), 6)],
            Indices = [0, 1, 2, 3, 4, 5],
        };
        Transform[] bones = [new SceneObject("Spine").Transform];

        var dressed = DistantLook.Dress(Plain(), bones, outfit, bones, look);

        for (var corner = 0; corner < 3; corner++)
        {
            var (tint, texel) = (
                dressed.Colors[corner],
                texture.Sample(dressed.Uvs[corner] / LayeredMaterial.CellSize)
            );
            Assert.InRange(tint.R * texel.R / 255f, 250f, 255f);
        }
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
