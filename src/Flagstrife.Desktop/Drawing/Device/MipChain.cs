using System.Buffers;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>
/// Shrinks a picture to its next mip level on the processor. A software renderer makes mip levels by drawing each
/// one, which can stall a frame for tens of milliseconds the first time; this costs a fraction of a millisecond for an
/// icon and a few for a full-screen picture.
/// </summary>
/// <remarks>
/// Each pixel below is the mean of the stretch of the picture above that it covers, so an odd side spreads over three
/// pixels with fractional weights rather than losing its last row or column, and the level stays centred on the one
/// above. Colours are averaged in linear light (squaring stands in for the sRGB curve, as in the shaders), or a fine
/// pattern of light and dark would darken with distance, and weighted by alpha, so the colour of clear pixels, which
/// nobody sees, never seeps into the edges of what is drawn.
/// </remarks>
internal static class MipChain
{
    /// <summary>Takes one level below the full-size one: its number from 1, its size and its pixels.</summary>
    public delegate void LevelSink(int index, int width, int height, ReadOnlySpan<PackedColor> pixels);

    /// <summary>A byte's share of light, times 255 squared.</summary>
    private static readonly float[] Light = [.. Enumerable.Range(0, 256).Select(value => (float)(value * value))];

    private static readonly int[] Squares = [.. Enumerable.Range(0, 256).Select(value => value * value)];

    /// <summary>The fewest pixels below that are worth a band of their own on another core.</summary>
    private const int PixelsPerBand = 16_384;

    /// <summary>The size of the level below one of this size, as the graphics device counts it.</summary>
    public static (int Width, int Height) Below(int width, int height) =>
        (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>The number of levels below the full-size one, down to a single pixel.</summary>
    public static int LevelsBelow(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>
    /// Shrinks a picture level by level down to a single pixel and hands each level to <paramref name="sink"/>,
    /// smallest last. Two pooled buffers of the first level's size hold the chain, so nothing is kept afterwards.
    /// </summary>
    /// <returns>The number of levels below the full-size one.</returns>
    public static int EachLevelBelow(
        ReadOnlySpan<PackedColor> picture,
        int width,
        int height,
        bool colour,
        LevelSink sink
    )
    {
        var levels = LevelsBelow(width, height);
        if (levels == 0)
            return 0;
        var (firstWidth, firstHeight) = Below(width, height);
        var above = ArrayPool<PackedColor>.Shared.Rent(firstWidth * firstHeight);
        var below = ArrayPool<PackedColor>.Shared.Rent(firstWidth * firstHeight);
        try
        {
            var level = picture;
            for (var index = 1; index <= levels; index++)
            {
                Shrink(level, width, height, below, colour);
                (width, height) = Below(width, height);
                sink(index, width, height, below.AsSpan(0, width * height));
                (above, below) = (below, above);
                level = above;
            }
        }
        finally
        {
            ArrayPool<PackedColor>.Shared.Return(above);
            ArrayPool<PackedColor>.Shared.Return(below);
        }
        return levels;
    }

    /// <summary>Writes into <paramref name="below"/> the level below <paramref name="level"/>.</summary>
    /// <param name="colour">False where the channels hold numbers, which are averaged as they stand.</param>
    /// <remarks>
    /// A large level is shrunk in bands of rows on several cores: a full-screen picture's chain had taken 8 to 25 ms
    /// of the drawing thread in the frame that first showed it. Each row below comes out the same either way.
    /// </remarks>
    public static unsafe void Shrink(
        ReadOnlySpan<PackedColor> level,
        int width,
        int height,
        Span<PackedColor> below,
        bool colour = true
    )
    {
        var (belowWidth, belowHeight) = Below(width, height);
        var bands = Math.Min(Environment.ProcessorCount, belowWidth * belowHeight / PixelsPerBand);
        if (bands < 2 || !colour)
        {
            if (colour)
                ShrinkColours(level, width, height, below, 0, belowHeight);
            else
                Average(level, width, height, below);
            return;
        }
        fixed (PackedColor* above = level)
        fixed (PackedColor* under = below)
        {
            var (from, to, fromLength, toLength) = ((nint)above, (nint)under, level.Length, below.Length);
            Parallel.For(
                0,
                bands,
                band =>
                    ShrinkColours(
                        new ReadOnlySpan<PackedColor>((void*)from, fromLength),
                        width,
                        height,
                        new Span<PackedColor>((void*)to, toLength),
                        belowHeight * band / bands,
                        belowHeight * (band + 1) / bands
                    )
            );
        }
    }

    /// <summary>The rows from <paramref name="first"/> up to <paramref name="end"/> of the level below, as colours.</summary>
    private static void ShrinkColours(
        ReadOnlySpan<PackedColor> level,
        int width,
        int height,
        Span<PackedColor> below,
        int first,
        int end
    )
    {
        if (width % 2 == 0 && height % 2 == 0)
        {
            Halve(level, width, below, first, end);
            return;
        }
        var (belowWidth, belowHeight) = Below(width, height);
        var across = Taps(width, belowWidth);
        var down = Taps(height, belowHeight);
        var light = Light;
        for (var y = first; y < end; y++)
        {
            var rows = down[y];
            for (var x = 0; x < belowWidth; x++)
            {
                var columns = across[x];
                float alpha = 0f,
                    red = 0f,
                    green = 0f,
                    blue = 0f,
                    clearRed = 0f,
                    clearGreen = 0f,
                    clearBlue = 0f;
                for (var j = 0; j < rows.Length; j++)
                {
                    var row = rows[j].Index * width;
                    for (var i = 0; i < columns.Length; i++)
                    {
                        var pixel = level[row + columns[i].Index];
                        var weight = rows[j].Weight * columns[i].Weight;
                        var covered = weight * pixel.A;
                        alpha += covered;
                        red += covered * light[pixel.R];
                        green += covered * light[pixel.G];
                        blue += covered * light[pixel.B];
                        clearRed += weight * light[pixel.R];
                        clearGreen += weight * light[pixel.G];
                        clearBlue += weight * light[pixel.B];
                    }
                }
                // Where everything is clear, the plain mean keeps the colour that a blend towards it fades to.
                below[y * belowWidth + x] =
                    alpha > 0f
                        ? new PackedColor(Dark(red / alpha), Dark(green / alpha), Dark(blue / alpha), Round(alpha))
                        : new PackedColor(Dark(clearRed), Dark(clearGreen), Dark(clearBlue), 0);
            }
        }
    }

    /// <summary>Each channel's plain mean over what each pixel below covers.</summary>
    private static void Average(ReadOnlySpan<PackedColor> level, int width, int height, Span<PackedColor> below)
    {
        if (width % 2 == 0 && height % 2 == 0)
        {
            HalveNumbers(level, width, height, below);
            return;
        }
        var (belowWidth, belowHeight) = Below(width, height);
        var across = Taps(width, belowWidth);
        var down = Taps(height, belowHeight);
        for (var y = 0; y < belowHeight; y++)
        for (var x = 0; x < belowWidth; x++)
        {
            var sum = Vector4.Zero;
            foreach (var row in down[y])
            foreach (var column in across[x])
            {
                var pixel = level[row.Index * width + column.Index];
                sum += new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) * (row.Weight * column.Weight);
            }
            below[y * belowWidth + x] = new PackedColor(Round(sum.X), Round(sum.Y), Round(sum.Z), Round(sum.W));
        }
    }

    /// <summary>The plain mean for even sides, two by two in whole numbers.</summary>
    private static void HalveNumbers(ReadOnlySpan<PackedColor> level, int width, int height, Span<PackedColor> below)
    {
        var belowWidth = width / 2;
        for (var y = 0; y < height / 2; y++)
        {
            var upper = level.Slice(2 * y * width, width);
            var lower = level.Slice((2 * y + 1) * width, width);
            var row = below.Slice(y * belowWidth, belowWidth);
            for (var x = 0; x < belowWidth; x++)
            {
                var (a, b, c, d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
                row[x] = new PackedColor(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2)
                );
            }
        }
    }

    /// <summary>The same for even sides, where each pixel below covers just two by two above, in whole numbers.</summary>
    private static void Halve(ReadOnlySpan<PackedColor> level, int width, Span<PackedColor> below, int first, int end)
    {
        var squares = Squares;
        var belowWidth = width / 2;
        for (var y = first; y < end; y++)
        {
            var upper = level.Slice(2 * y * width, width);
            var lower = level.Slice((2 * y + 1) * width, width);
            var row = below.Slice(y * belowWidth, belowWidth);
            for (var x = 0; x < belowWidth; x++)
            {
                var (a, b, c, d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
                var alpha = a.A + b.A + c.A + d.A;
                if (alpha == 0)
                {
                    row[x] = new PackedColor(
                        Dark((squares[a.R] + squares[b.R] + squares[c.R] + squares[d.R]) * 0.25f),
                        Dark((squares[a.G] + squares[b.G] + squares[c.G] + squares[d.G]) * 0.25f),
                        Dark((squares[a.B] + squares[b.B] + squares[c.B] + squares[d.B]) * 0.25f),
                        0
                    );
                    continue;
                }
                var share = 1f / alpha;
                row[x] = new PackedColor(
                    Dark((a.A * squares[a.R] + b.A * squares[b.R] + c.A * squares[c.R] + d.A * squares[d.R]) * share),
                    Dark((a.A * squares[a.G] + b.A * squares[b.G] + c.A * squares[c.G] + d.A * squares[d.G]) * share),
                    Dark((a.A * squares[a.B] + b.A * squares[b.B] + c.A * squares[c.B] + d.A * squares[d.B]) * share),
                    (byte)((alpha + 2) >> 2)
                );
            }
        }
    }

    private static byte Dark(float light) => Round(MathF.Sqrt(light));

    private static byte Round(float value) => (byte)Math.Clamp((int)(value + 0.5f), 0, 255);

    /// <summary>
    /// For each pixel along a side below, the pixels above that it covers and their shares: two halves, or where the
    /// side above is odd, three pixels whose shares shift from the first towards the last along the side.
    /// </summary>
    private static Tap[][] Taps(int size, int belowSize)
    {
        var taps = new Tap[belowSize][];
        for (var i = 0; i < belowSize; i++)
        {
            taps[i] =
                size == 1 ? [new Tap(0, 1f)]
                : size % 2 == 0 ? [new Tap(2 * i, 0.5f), new Tap(2 * i + 1, 0.5f)]
                :
                [
                    new Tap(2 * i, (float)(belowSize - i) / size),
                    new Tap(2 * i + 1, (float)belowSize / size),
                    new Tap(2 * i + 2, (float)(i + 1) / size),
                ];
        }
        return taps;
    }

    private readonly record struct Tap(int Index, float Weight);
}
