/*
 * Pins down which textures and layered materials VisibleSet counts as one kind. Picture builds a
 * bare texture of a given size and sampling, KindOf and LayersKindOf turn a texture or a material
 * into a comparable value, and the tests compare those values in pairs. Equal values mean that a
 * difference does not matter to the kind, unequal ones that it does.
 */
using Flagstrife.Desktop.Drawing;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Playtests.Desktop;

public sealed class TextureKindTests
{
    private static Texture Picture(
        int width,
        int height,
        TextureFilter filter = TextureFilter.Mipmapped,
        TextureWrap wrap = TextureWrap.Clamp
    ) => new(width, height) { Filter = filter, Wrap = wrap };

    [Fact]
    public void TellsApartWhatTheRendererBuildsOtherCodeFor()
    {
        (string What, Texture One, Texture Other)[] apart =
        [
            ("a side that is no power of two", Picture(64, 64), Picture(64, 48)),
            ("which side is a power of two", Picture(64, 48), Picture(48, 64)),
            ("levels below the finest", Picture(1, 1), Picture(2, 2)),
            ("the filter", Picture(64, 64), Picture(64, 64, TextureFilter.Linear)),
            ("the wrap", Picture(64, 64), Picture(64, 64, wrap: TextureWrap.Repeat)),
            ("room for a limit to skip the finest level", Picture(64, 64), Picture(128, 128)),
        ];
        foreach (var (what, one, other) in apart)
            Assert.True(VisibleSet.KindOf(one) != VisibleSet.KindOf(other), what);
    }

    [Fact]
    public void CountsPicturesThatDifferOnlyInSizeAsOneKind()
    {
        Assert.Equal(VisibleSet.KindOf(Picture(256, 256)), VisibleSet.KindOf(Picture(1024, 512)));
        // In both pictures the width is no power of two and the height is one.
        Assert.Equal(VisibleSet.KindOf(Picture(48, 32)), VisibleSet.KindOf(Picture(96, 64)));
        // Zero is left to the missing texture, so even a picture with a single level needs another
        // value.
        Assert.NotEqual(0, VisibleSet.KindOf(Picture(1, 1)));
        Assert.Equal(0, VisibleSet.KindOf(null));
    }

    [Fact]
    public void TellsLayeredMaterialsApartByTheSideOfTheirLayers()
    {
        static Material Layered(params int[] sides)
        {
            var material = new Material("Layered") { Shading = Shading.Layered };
            // Zip stops at the shorter list, so Layered(128) fills the first layer alone.
            foreach (var (name, side) in MaterialValues.LayerTextures.Zip(sides))
                material.SetTexture(name, Picture(side, side));
            return material;
        }

        // Resampled to the largest side, at most 256.
        Assert.Equal(VisibleSet.LayersKindOf(Layered(64, 128)), VisibleSet.LayersKindOf(Layered(512, 32)));
        // The largest sides, 128 and 192, both lie under the limit of 256, so they stay apart.
        Assert.NotEqual(VisibleSet.LayersKindOf(Layered(128, 64)), VisibleSet.LayersKindOf(Layered(192, 64)));
        Assert.NotEqual(VisibleSet.LayersKindOf(Layered(128)), VisibleSet.KindOf(Picture(128, 128)));
    }
}
