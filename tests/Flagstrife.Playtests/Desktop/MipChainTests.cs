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

    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1023, 600)]
    public void ALargeLevelShrunkInBandsMatchesItsRowsShrunkAlone(int width, int height)
    {
        // Each row below comes from two rows above: a slice of those two, too small for bands, is the reference.
        var random = new Random(7);
        var level = new PackedColor[width * height];
        for (var i = 0; i < level.Length; i++)
            level[i] = new PackedColor(
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256)
            );
        var (belowWidth, belowHeight) = MipChain.Below(width, height);
        var below = new PackedColor[belowWidth * belowHeight];
        MipChain.Shrink(level, width, height, below);
        var row = new PackedColor[belowWidth];
        foreach (var y in new[] { 0, 1, belowHeight / 3, belowHeight / 2 + 1, belowHeight - 1 })
        {
            MipChain.Shrink(level.AsSpan(2 * y * width, 2 * width), width, 2, row);
            Assert.Equal(row, below.AsSpan(y * belowWidth, belowWidth).ToArray());
        }
    }

    [Fact]
    public void OpaquePixelsMixInLinearLight()
    {
        // Black and white make the grey of half the light, not the byte halfway between.
        PackedColor[] level = [new(0, 0, 0), new(255, 255, 255), new(255, 255, 255), new(0, 0, 0)];
        var below = new PackedColor[1];
        MipChain.Shrink(level, 2, 2, below);
        Assert.Equal(new PackedColor(180, 180, 180), below[0]);
    }

    [Fact]
    public void NumbersAreAveragedAsTheyStand()
    {
        // Noise and slopes are no colours: a plain mean keeps their middle at the middle, whatever the fourth channel holds.
        PackedColor[] level = [new(0, 0, 0, 0), new(255, 255, 255, 255), new(255, 255, 255, 0), new(0, 0, 0, 255)];
        var below = new PackedColor[1];
        MipChain.Shrink(level, 2, 2, below, colour: false);
        Assert.Equal(new PackedColor(128, 128, 128, 128), below[0]);

        PackedColor[] odd = [new(0, 0, 0), new(90, 0, 0), new(180, 0, 0)];
        MipChain.Shrink(odd, 3, 1, below, colour: false);
        Assert.Equal(new PackedColor(90, 0, 0), below[0]);
    }

    [Fact]
    public void ClearPixelsLendNoColour()
    {
        // An icon's clear surround is black: its edge must stay red, not darken, and only grow fainter.
        PackedColor[] level = [new(200, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0)];
        var below = new PackedColor[1];
        MipChain.Shrink(level, 2, 2, below);
        Assert.Equal(new PackedColor(200, 0, 0, 64), below[0]);

        // Where all is clear, the colour is the plain mean, and nothing divides by nothing.
        PackedColor[] clear = [new(40, 0, 0, 0), new(40, 0, 0, 0), new(40, 0, 0, 0), new(40, 0, 0, 0)];
        MipChain.Shrink(clear, 2, 2, below);
        Assert.Equal(new PackedColor(40, 0, 0, 0), below[0]);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(225, 112)]
    public void AnOddSideKeepsEveryPixelAndStaysCentred(int size, int belowSize)
    {
        // A ramp along the side: each pixel below lies within a tenth of a pixel of the centre of what it covers,
        // where dropping the last column would put it half a pixel early.
        var level = new PackedColor[size * 2];
        for (var x = 0; x < size; x++)
            level[x] = level[size + x] = new PackedColor(0, 0, 0, (byte)(x * 255 / (size - 1)));
        var below = new PackedColor[belowSize];
        MipChain.Shrink(level, size, 2, below);
        for (var x = 0; x < belowSize; x++)
        {
            var (centre, slope) = ((x + 0.5f) * size / belowSize - 0.5f, 255f / (size - 1));
            Assert.InRange(below[x].A, centre * slope - 0.1f * slope - 1.5f, centre * slope + 0.1f * slope + 1.5f);
        }

        // An even mean: a uniform picture stays the same however its side is split.
        Array.Fill(level, new PackedColor(91, 17, 250, 133));
        MipChain.Shrink(level, size, 2, below);
        Assert.All(below, pixel => Assert.Equal(new PackedColor(91, 17, 250, 133), pixel));
    }

    [Fact]
    public void AStripShrinksAlongItsLength()
    {
        PackedColor[] strip = [new(10, 0, 0), new(20, 0, 0), new(30, 0, 0), new(40, 0, 0)];
        var below = new PackedColor[2];
        MipChain.Shrink(strip, 1, 4, below);
        Assert.Equal([new(16, 0, 0), new(35, 0, 0)], below);
        MipChain.Shrink(strip, 4, 1, below);
        Assert.Equal([new(16, 0, 0), new(35, 0, 0)], below);
    }

    [Theory]
    [InlineData(9, 9)]
    [InlineData(17, 5)]
    [InlineData(8, 8)]
    public void EveryLevelDownToOnePixelKeepsTheWholeMean(int width, int height)
    {
        // A terrain's grid has odd sides: a chain that dropped an edge row would drift from the mean of the whole.
        var random = new Random(7);
        var picture = new PackedColor[width * height];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = new PackedColor((byte)random.Next(256), (byte)(i * 255 / picture.Length), 0, 255);
        var sizes = new List<(int, int)>();
        var last = default(PackedColor);
        var levels = MipChain.EachLevelBelow(
            picture,
            width,
            height,
            colour: false,
            (index, levelWidth, levelHeight, pixels) =>
            {
                Assert.Equal(sizes.Count + 1, index);
                Assert.Equal(levelWidth * levelHeight, pixels.Length);
                sizes.Add((levelWidth, levelHeight));
                last = pixels[0];
            }
        );

        Assert.Equal(MipChain.LevelsBelow(width, height), levels);
        Assert.Equal(levels, sizes.Count);
        Assert.Equal((1, 1), sizes[^1]);
        Assert.InRange(last.R, picture.Average(pixel => pixel.R) - 2.5, picture.Average(pixel => pixel.R) + 2.5);
        Assert.InRange(last.G, picture.Average(pixel => pixel.G) - 2.5, picture.Average(pixel => pixel.G) + 2.5);
        Assert.Equal(255, last.A);
    }
}
