using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>
/// Shrinks a picture to its next mip level on the processor. A software renderer makes mip levels by drawing each
/// one, which can stall a frame for tens of milliseconds the first time; this costs a fraction of a millisecond for an
/// icon and a few for a full-screen picture.
/// </summary>
internal static class MipChain
{
    /// <summary>The size of the level below one of this size, as the graphics device counts it.</summary>
    public static (int Width, int Height) Below(int width, int height) =>
        (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>The number of levels below the full-size one, down to a single pixel.</summary>
    public static int LevelsBelow(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>
    /// Writes into <paramref name="below"/> each pixel as the mean of the two by two pixels of <paramref name="level"/>
    /// that it covers. Where a side is one pixel long, the pixels along the other side are averaged in pairs; a last odd
    /// row or column falls away, as it does on the device.
    /// </summary>
    public static void Shrink(ReadOnlySpan<PackedColor> level, int width, int height, Span<PackedColor> below)
    {
        var (belowWidth, belowHeight) = Below(width, height);
        var stepX = width > 1 ? 1 : 0;
        var stepY = height > 1 ? width : 0;
        for (var y = 0; y < belowHeight; y++)
        {
            var row = (height > 1 ? y * 2 : y) * width;
            for (var x = 0; x < belowWidth; x++)
            {
                var first = row + (width > 1 ? x * 2 : x);
                var (a, b, c, d) = (
                    level[first],
                    level[first + stepX],
                    level[first + stepY],
                    level[first + stepY + stepX]
                );
                below[y * belowWidth + x] = new PackedColor(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2)
                );
            }
        }
    }
}
