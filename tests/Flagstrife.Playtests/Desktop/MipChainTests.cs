using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Playtests.Desktop;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(256, 256, 8)]
    [InlineData(1600, 900, 10)]
    [InlineData(192, 192, 7)]
    [InlineData(1, 1, 0)]
    [InlineData(4, 1, 2)]
    public void TheChainRunsDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelsBelow(width, height));
        for (var i = 0; i < levels; i++)
            (width, height) = MipChain.Below(width, height);
        Assert.Equal((1, 1), (width, height));
    }

    [Fact]
    public void EachPixelBelowIsTheRoundedMeanOfTheFourItCovers()
    {
        // Three by three: the last column and row fall away, as the device drops them.
        PackedColor[] level =
        [
            new(0, 0, 0, 0),
            new(255, 0, 0, 255),
            new(9, 9, 9, 9),
            new(0, 255, 0, 255),
            new(0, 0, 255, 255),
            new(9, 9, 9, 9),
            new(9, 9, 9, 9),
            new(9, 9, 9, 9),
            new(9, 9, 9, 9),
        ];
        var below = new PackedColor[1];
        MipChain.Shrink(level, 3, 3, below);
        Assert.Equal(new PackedColor(64, 64, 64, 191), below[0]);
    }

    [Fact]
    public void AStripShrinksAlongItsLength()
    {
        PackedColor[] strip = [new(10, 0, 0), new(20, 0, 0), new(30, 0, 0), new(41, 0, 0)];
        var below = new PackedColor[2];
        MipChain.Shrink(strip, 1, 4, below);
        Assert.Equal([new(15, 0, 0), new(36, 0, 0)], below);
        MipChain.Shrink(strip, 4, 1, below);
        Assert.Equal([new(15, 0, 0), new(36, 0, 0)], below);
    }
}
