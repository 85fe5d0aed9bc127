using System.Runtime.CompilerServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// The mean colour of a texture over any square of it, as a small mip level would show it, and the spot of the texture
/// whose texel is brightest: a face that shows a mean colour points there and takes the rest in its tint. Colours are
/// mixed in linear light, taken as the square of the stored value, as the texture's own mip levels are.
/// </summary>
internal sealed class TextureMeans
{
    private static readonly ConditionalWeakTable<Texture, TextureMeans> Known = [];

    /// <summary>Squares narrower than this many texels are read as the one texel under their middle.</summary>
    private const float Narrowest = 2f;

    private readonly Texture _texture;
    private readonly int _version;
    private readonly int _width;
    private readonly int _height;

    /// <summary>Texels of the texture to a cell of the table: two where the sides allow, which quarters its size.</summary>
    private readonly int _step;

    private readonly int _columns;
    private readonly int _rows;

    /// <summary>The sums of the red, green and blue squares of all cells below and left of each corner of the grid.</summary>
    private readonly float[] _sums;

    /// <summary>The middle of the texel whose 3x3 neighbourhood is brightest in its darkest channel, and that texel.</summary>
    public Vector2 Brightest { get; }

    public Color BrightestColor { get; }

    private TextureMeans(Texture texture)
    {
        (_texture, _version, _width, _height) = (texture, texture.Version, texture.Width, texture.Height);
        var pixels = texture.Pixels;
        _step = _width % 2 == 0 && _height % 2 == 0 && _width >= 16 && _height >= 16 ? 2 : 1;
        (_columns, _rows) = (_width / _step, _height / _step);
        _sums = new float[(_columns + 1) * (_rows + 1) * 3];
        var stride = (_columns + 1) * 3;
        for (var row = 0; row < _rows; row++)
        {
            var (red, green, blue) = (0f, 0f, 0f);
            for (var column = 0; column < _columns; column++)
            {
                for (var y = row * _step; y < (row + 1) * _step; y++)
                for (var x = column * _step; x < (column + 1) * _step; x++)
                {
                    var texel = pixels[y * _width + x];
                    red += Square(texel.R);
                    green += Square(texel.G);
                    blue += Square(texel.B);
                }
                var (at, below) = ((row + 1) * stride + (column + 1) * 3, row * stride + (column + 1) * 3);
                _sums[at] = _sums[below] + red;
                _sums[at + 1] = _sums[below + 1] + green;
                _sums[at + 2] = _sums[below + 2] + blue;
            }
        }
        // The texel that most outshines the texture's mean in the channel where it outshines it least, so that its
        // colour times a tint can show any of the texture's means. Its neighbours count as well, which the filter mixes in.
        var whole = Mean(new Vector2(0.5f), 1f);
        var (best, brightest) = (0, float.MinValue);
        for (var y = 0; y < _height; y++)
        for (var x = 0; x < _width; x++)
        {
            var (red, green, blue) = ((byte)255, (byte)255, (byte)255);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var texel = pixels[Math.Clamp(y + dy, 0, _height - 1) * _width + Math.Clamp(x + dx, 0, _width - 1)];
                (red, green, blue) = (Math.Min(red, texel.R), Math.Min(green, texel.G), Math.Min(blue, texel.B));
            }
            var score = MathF.Min(
                Outshines(red, whole.R),
                MathF.Min(Outshines(green, whole.G), Outshines(blue, whole.B))
            );
            if (score > brightest)
                (best, brightest) = (y * _width + x, score);
        }
        var (bestX, bestY) = (best % Math.Max(_width, 1), best / Math.Max(_width, 1));
        Brightest = new Vector2((bestX + 0.5f) / _width, (bestY + 0.5f) / _height);
        BrightestColor = pixels.Length > 0 ? pixels[best] : PackedColor.White;
    }

    /// <summary>The means of the texture, made at the first call and kept while the texture lives and is unchanged.</summary>
    public static TextureMeans Of(Texture texture)
    {
        if (Known.TryGetValue(texture, out var means) && means._version == texture.Version)
            return means;
        means = new TextureMeans(texture);
        Known.AddOrUpdate(texture, means);
        return means;
    }

    /// <summary>
    /// The mean colour over the square of the given side, in texture coordinates, around the spot, within the texture.
    /// </summary>
    public Color Mean(Vector2 middle, float side)
    {
        if (_width == 0 || _height == 0)
            return Color.White;
        middle -= new Vector2(MathF.Floor(middle.X), MathF.Floor(middle.Y));
        if (side * MathF.Max(_width, _height) < Narrowest)
            return _texture[
                Math.Clamp((int)MathF.Floor(middle.X * _width), 0, _width - 1),
                Math.Clamp((int)MathF.Floor(middle.Y * _height), 0, _height - 1)
            ];
        var (left, right) = Span(middle.X, side, _columns);
        var (bottom, top) = Span(middle.Y, side, _rows);
        var stride = (_columns + 1) * 3;
        var share = 1f / ((right - left) * (top - bottom) * _step * _step);
        var (upperRight, lowerRight) = (top * stride + right * 3, bottom * stride + right * 3);
        var (upperLeft, lowerLeft) = (top * stride + left * 3, bottom * stride + left * 3);
        var sums = _sums;
        return new Color(
            MathF.Sqrt((sums[upperRight] - sums[lowerRight] - sums[upperLeft] + sums[lowerLeft]) * share),
            MathF.Sqrt(
                (sums[upperRight + 1] - sums[lowerRight + 1] - sums[upperLeft + 1] + sums[lowerLeft + 1]) * share
            ),
            MathF.Sqrt(
                (sums[upperRight + 2] - sums[lowerRight + 2] - sums[upperLeft + 2] + sums[lowerLeft + 2]) * share
            )
        );
    }

    /// <summary>The first and past-the-last cells that the span covers, at least one, within the grid.</summary>
    private static (int From, int To) Span(float middle, float side, int cells)
    {
        var from = Math.Clamp((int)MathF.Round((middle - side / 2f) * cells), 0, cells - 1);
        var to = Math.Clamp((int)MathF.Round((middle + side / 2f) * cells), from + 1, cells);
        return (from, to);
    }

    /// <summary>How many times the channel's value holds its mean; a channel the texture hardly has asks nothing.</summary>
    private static float Outshines(byte value, float mean) => mean < 0.02f ? float.MaxValue : value / 255f / mean;

    private static float Square(byte value) => value / 255f * (value / 255f);
}
