/*
 * Checks that a texture lets go of its pixels only if it has a Source to paint them again, and
 * that reading Pixels afterwards brings them back. The second test gives it a Source of the wrong
 * size.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class TextureUnloadTests : EngineTest
{
    [Fact]
    public void OnlyATextureThatCanBePaintedAgainLetsItsPixelsGo()
    {
        var kept = Texture.Paint(2, 2, uv => new Color(uv.X, 0f, 0f, 1f));
        Assert.False(Resources.UnloadAsset(kept));
        Assert.True(kept.IsLoaded);

        var paints = 0;
        Texture Paint()
        {
            paints++;
            return Texture.Paint(2, 2, uv => new Color(uv.X, uv.Y, 0f, 1f));
        }
        var texture = Paint();
        // This is what sets the texture apart from the one above, which refuses to unload.
        texture.Source = Paint;
        var (picture, version) = (texture.Pixels.ToArray(), texture.Version);

        Assert.True(Resources.UnloadAsset(texture));
        Assert.False(Resources.UnloadAsset(texture));
        Assert.False(texture.IsLoaded);
        // Reading Pixels calls the Source, which is the second of the two paints counted below.
        Assert.Equal(picture, texture.Pixels);
        Assert.True(texture.IsLoaded);
        // The copy on the graphics device still holds the same picture, so it is not uploaded again.
        Assert.Equal((2, version), (paints, texture.Version));
    }

    [Fact]
    public void ASourceThatGivesAnotherSizeLeavesTheTextureClear()
    {
        var texture = Texture.Paint(2, 2, _ => Color.White);
        // The solid texture does not have the 2 x 2 pixels of this one, so its picture cannot be
        // taken over.
        texture.Source = () => Texture.Solid(Color.White);
        texture.Unload();

        Assert.Equal(4, texture.Pixels.Length);
        Assert.All(texture.Pixels, pixel => Assert.Equal(default, pixel));
    }
}
