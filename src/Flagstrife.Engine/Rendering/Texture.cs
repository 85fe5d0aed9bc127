using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using SkiaSharp;

namespace Flagstrife.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFilter
{
    /// <summary>Hard-edged texels.</summary>
    Point,

    /// <summary>Blended texels with no mip levels: for pictures that change often or are never shrunk.</summary>
    Linear,

    /// <summary>Blended texels with mip levels.</summary>
    Mipmapped,
}

/// <summary>
/// A picture. Rows run from the bottom up, so texture coordinate (0, 0) is the lower-left corner.
/// After writing into <see cref="Pixels"/>, call <see cref="MarkChanged"/>.
/// A texture that knows how to paint itself again (<see cref="Source"/>) can let its pixels go while nobody needs them
/// (<see cref="Unload"/>); whoever reads them next has them painted again, so nothing ever draws freed memory.
/// </summary>
public class Texture
{
    /// <summary>Made at the first unload: most textures are never unloaded, and many are made each frame.</summary>
    private Lock? _restoring;

    private PackedColor[]? _pixels;

    public static readonly Texture White = Solid(PackedColor.White, "White");

    public Texture(int width, int height, string name = "")
        : this(width, height, new PackedColor[width * height], name) { }

    protected Texture(int width, int height, PackedColor[] pixels, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels, Name) = (width, height, pixels, name);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Painted again, on the calling thread, when they have been unloaded.</summary>
    public PackedColor[] Pixels => Volatile.Read(ref _pixels) ?? Restore();

    /// <summary>Paints a picture of the same size again after <see cref="Unload"/>; null keeps the pixels for the run.</summary>
    public Func<Texture>? Source { get; set; }

    /// <summary>
    /// Lets the pixels go as soon as the graphics device has its copy, for a large picture that nothing else reads and
    /// that <see cref="Source"/> can paint again; a software renderer keeps that copy in the game's memory too. Until it
    /// is drawn, or where nothing is drawn, the pixels stay.
    /// </summary>
    public bool UnloadsWhenUploaded { get; set; }

    /// <summary>False while the pixels are unloaded.</summary>
    public bool IsLoaded => Volatile.Read(ref _pixels) is not null;
    public TextureWrap Wrap { get; set; }
    public TextureFilter Filter { get; set; } = TextureFilter.Mipmapped;

    /// <summary>
    /// False for a picture whose channels hold numbers rather than colours, such as noise or slopes: its smaller levels
    /// are plain means, where a colour's are mixed in linear light and weighted by alpha.
    /// </summary>
    public bool HoldsColour { get; set; } = true;

    /// <summary>Rises with every change, which tells the renderer to upload the picture again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as red, green, blue and alpha bytes.</summary>
    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels.AsSpan());

    public ref PackedColor this[int x, int y] => ref Pixels[y * Width + x];

    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets the pixels go when the texture can paint them again; a copy on the graphics device stays valid, as the
    /// picture does not change. False when there was nothing to let go.
    /// </summary>
    public bool Unload()
    {
        if (Source is null)
            return false;
        lock (LazyInitializer.EnsureInitialized(ref _restoring))
            return Interlocked.Exchange(ref _pixels, null) is not null;
    }

    private PackedColor[] Restore()
    {
        lock (LazyInitializer.EnsureInitialized(ref _restoring))
        {
            if (_pixels is { } pixels)
                return pixels;
            var again = Source?.Invoke();
            if (again is null || again.Width != Width || again.Height != Height || ReferenceEquals(again, this))
            {
                // A source that no longer gives this picture leaves it clear, never unreadable.
                Log.Warning($"The texture {Name} could not be painted again; it shows nothing.");
                pixels = new PackedColor[Width * Height];
            }
            else
                pixels = again.Pixels;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }

    public static Texture Solid(Color color, string name = "") => new(1, 1, [color], name);

    /// <summary>A picture whose every pixel is <paramref name="paint"/> of its texture coordinate.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> paint, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = new Texture(width, height) { Wrap = wrap };
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture[x, y] = paint(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they hold no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        using var bitmap = SKBitmap.Decode(codec, Layout(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : FromTopDown(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan(), name);
    }

    /// <summary>Copies straight-alpha RGBA bytes whose first row is the top one, as image libraries keep them.</summary>
    public static Texture FromTopDown(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        var texture = new Texture(width, height, name);
        FlipRows(rgba, texture.Bytes, width, height);
        return texture;
    }

    public byte[] EncodePng()
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        FlipRows(Bytes, bitmap.GetPixelSpan(), Width, Height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The colour of the pixel at a texture coordinate.</summary>
    public PackedColor Sample(Vector2 uv)
    {
        if (Pixels.Length == 0)
            return default;
        if (Wrap == TextureWrap.Repeat)
            uv -= new Vector2(MathF.Floor(uv.X), MathF.Floor(uv.Y));
        return this[Math.Clamp((int)(uv.X * Width), 0, Width - 1), Math.Clamp((int)(uv.Y * Height), 0, Height - 1)];
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(ReadOnlySpan<byte> from, Span<byte> to, int width, int height)
    {
        var stride = width * 4;
        for (var y = 0; y < height; y++)
            from.Slice(y * stride, stride).CopyTo(to[((height - 1 - y) * stride)..]);
    }
}
