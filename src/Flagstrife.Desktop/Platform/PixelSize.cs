/*
 * Pairs a width with a height and holds the limits that a requested window size must keep.
 */
namespace Flagstrife.Desktop.Platform;

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public static readonly PixelSize Default = new(1280, 720);
    public static readonly PixelSize Smallest = new(640, 360);
    public static readonly PixelSize Largest = new(16_384, 16_384);

    /// <summary>
    /// Both limits are inclusive: 640x360 is usable, 1280x359 is not.
    /// </summary>
    public bool IsUsable =>
        Width >= Smallest.Width && Height >= Smallest.Height && Width <= Largest.Width && Height <= Largest.Height;

    public override string ToString() => $"{Width}x{Height}";
}
