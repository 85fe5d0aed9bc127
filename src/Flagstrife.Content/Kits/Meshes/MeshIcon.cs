using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Kits.Meshes;

/// <summary>How <see cref="MeshIcon"/> shows a model.</summary>
public sealed record IconStyle
{
    /// <summary>From the side, with the model's +z to the right: weapons and vehicles.</summary>
    public static readonly IconStyle Side = new() { ViewAngles = new Vector3(6f, -96f, 0f) };

    /// <summary>From the front, above and to one side: items and clothes.</summary>
    public static readonly IconStyle ThreeQuarter = new() { ViewAngles = new Vector3(22f, -148f, 0f) };

    /// <summary>A flat white side view, for tinting: the kill feed.</summary>
    public static readonly IconStyle Silhouette = new()
    {
        ViewAngles = new Vector3(0f, -90f, 0f),
        FlatColor = PackedColor.White,
    };

    /// <summary>The viewer's Euler angles.</summary>
    public Vector3 ViewAngles { get; init; }

    /// <summary>The share of the picture left empty on each side.</summary>
    public float Margin { get; init; } = 0.05f;

    /// <summary>One colour in place of the lit ones.</summary>
    public Color? FlatColor { get; init; }

    /// <summary>The part of the model to fit into the picture, such as a head for a portrait; all of it when null.</summary>
    public Bounds? Focus { get; init; }
}

/// <summary>Draws a model into a texture with a clear background, on the processor, so that icons need no graphics device.</summary>
public sealed class MeshIcon
{
    /// <summary>Samples along each side of a pixel.</summary>
    private const int Oversampling = 3;

    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(-0.35f, 0.75f, -0.55f));
    private static readonly Vector3 Highlight = Vector3.Normalize(KeyLight - Vector3.UnitZ);

    /// <summary>At most one set of samples for each core waits for the next icon.</summary>
    private static readonly int SpareLimit = Environment.ProcessorCount;

    /// <summary>
    /// Samples that drawn icons handed back. A match's start draws dozens of icons at once on several threads, and each
    /// set is a large object that only a full collection frees: made anew for every icon, they piled up as garbage while
    /// the island loaded. They are held weakly, so the next full collection takes what waits, and the memory a
    /// finished match leaves does not depend on how long ago an icon was drawn.
    /// </summary>
    private static readonly List<SpareSamples> Spare = [];

    private readonly int _width;
    private readonly int _height;
    private readonly Samples _samples;
    private readonly float[] _depths;
    private readonly Vector3[] _colors;

    private MeshIcon(int width, int height)
    {
        (_width, _height) = (width * Oversampling, height * Oversampling);
        var samples = _width * _height;
        _samples = Samples.Take(samples);
        (_depths, _colors) = (_samples.Depths, _samples.Colors);
        Array.Fill(_depths, float.MaxValue, 0, samples);
    }

    /// <summary>
    /// Like <see cref="Draw(Mesh, int, int, IconStyle?, Material?)"/>, and paints the picture again from a new mesh
    /// when it has been unloaded, so that neither the mesh nor the pixels need be kept while nothing shows it.
    /// </summary>
    public static Texture Draw(
        Func<Mesh> mesh,
        int width,
        int height,
        IconStyle? style = null,
        Material? material = null
    )
    {
        var texture = Draw(mesh(), width, height, style, material);
        texture.Source = () => Draw(mesh(), width, height, style, material);
        return texture;
    }

    /// <summary>Fits the mesh into a picture of this size. A material adds its colour and texture.</summary>
    public static Texture Draw(Mesh mesh, int width, int height, IconStyle? style = null, Material? material = null)
    {
        style ??= IconStyle.ThreeQuarter;
        var toView = Quaternion.Conjugate(Quaternion.Euler(style.ViewAngles));
        var icon = new MeshIcon(width, height);
        try
        {
            var points = icon.Fit(mesh, toView, style);
            var shades = new Vector3[mesh.VertexCount];
            for (var i = 0; i < shades.Length; i++)
                shades[i] = style.FlatColor is { } flat
                    ? Rgb(flat)
                    : Light(mesh, i, toView) * Rgb((material ?? Material.Default).Color);
            var texture = style.FlatColor is null && mesh.Uvs.Length > 0 ? material?.MainTexture : null;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                icon.Fill(mesh.Indices.AsSpan(i, 3), points, shades, mesh.Uvs, texture);
            return icon.Resolve(mesh.Name);
        }
        finally
        {
            icon._samples.GiveBack();
        }
    }

    /// <summary>The vertices as samples across and up, with their depth.</summary>
    private Vector3[] Fit(Mesh mesh, Quaternion toView, IconStyle style)
    {
        var points = Array.ConvertAll(mesh.Positions, position => Vector3.Transform(position, toView));
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < points.Length; i++)
        {
            if (style.Focus?.Contains(mesh.Positions[i]) ?? true)
                (min, max) = (Vector3.Min(min, points[i]), Vector3.Max(max, points[i]));
        }
        var size = Vector3.Max(max - min, new Vector3(1e-5f));
        var scale = MathF.Min(_width / size.X, _height / size.Y) * (1f - 2f * style.Margin);
        return Array.ConvertAll(
            points,
            point => (point - (min + max) / 2f) * scale + new Vector3(_width, _height, 0f) / 2f
        );
    }

    private static Vector3 Light(Mesh mesh, int vertex, Quaternion toView)
    {
        var color = vertex < mesh.Colors.Length ? Rgb(mesh.Colors[vertex]) : Vector3.One;
        var normal = vertex < mesh.Normals.Length ? Vector3.Transform(mesh.Normals[vertex], toView) : -Vector3.UnitZ;
        var finish = vertex < mesh.Finishes.Length ? mesh.Finishes[vertex] : default;
        var diffuse = 0.68f + 0.55f * MathF.Max(0f, Vector3.Dot(normal, KeyLight)) + 0.1f * normal.Y;
        var shine =
            MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Highlight)), 14f) * (0.06f + 0.3f * finish.Gloss / 255f);
        // A rim of light keeps black steel readable on a dark panel.
        var rim =
            0.05f + 0.16f * MathF.Pow(1f - MathF.Min(1f, MathF.Abs(normal.Z)), 2f) * MathF.Max(0f, normal.Y + 0.5f);
        return Vector3.Lerp(color * diffuse + new Vector3(shine + rim), color * 1.15f, finish.Glow / 255f);
    }

    private void Fill(ReadOnlySpan<int> corners, Vector3[] points, Vector3[] shades, Vector2[] uvs, Texture? texture)
    {
        var (i, j, k) = (corners[0], corners[1], corners[2]);
        var (a, b, c) = (points[i].AsVector2(), points[j].AsVector2(), points[k].AsVector2());
        var area = Vector2.Cross(b - a, c - a);
        if (!(area < 0f))
            return;
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(_width - 1, _height - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        for (var x = (int)min.X; x <= max.X; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var (u, v, w) = (
                Vector2.Cross(b - p, c - p) / area,
                Vector2.Cross(c - p, a - p) / area,
                Vector2.Cross(a - p, b - p) / area
            );
            var depth = u * points[i].Z + v * points[j].Z + w * points[k].Z;
            var sample = y * _width + x;
            if (u < 0f || v < 0f || w < 0f || depth >= _depths[sample])
                continue;
            _depths[sample] = depth;
            _colors[sample] = u * shades[i] + v * shades[j] + w * shades[k];
            if (texture is not null)
                _colors[sample] *= Rgb(texture.Sample(u * uvs[i] + v * uvs[j] + w * uvs[k]));
        }
    }

    private Texture Resolve(string name)
    {
        var texture = new Texture(_width / Oversampling, _height / Oversampling, name);
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var (sum, covered) = (Vector3.Zero, 0f);
            for (var i = 0; i < Oversampling * Oversampling; i++)
            {
                var sample = (y * Oversampling + i / Oversampling) * _width + x * Oversampling + i % Oversampling;
                if (_depths[sample] < float.MaxValue)
                    (sum, covered) = (sum + _colors[sample], covered + 1f);
            }
            // Empty pixels are grey, so that filtering leaves no dark fringe.
            var color = covered > 0f ? sum / covered : new Vector3(0.6f);
            texture[x, y] = new Color(color.X, color.Y, color.Z, covered / (Oversampling * Oversampling));
        }
        return texture;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>The depth and colour of every sample of one icon, or of a larger one.</summary>
    private sealed class Samples(float[] depths, Vector3[] colors)
    {
        public float[] Depths { get; } = depths;
        public Vector3[] Colors { get; } = colors;

        /// <summary>The smallest spare set with room for this many samples, or a new one.</summary>
        public static Samples Take(int length)
        {
            lock (Spare)
            {
                Spare.RemoveAll(spare => !spare.IsAlive);
                var (best, fit) = (-1, default(Samples));
                for (var i = 0; i < Spare.Count; i++)
                {
                    if (
                        Spare[i].TryGet(out var spare)
                        && spare.Depths.Length >= length
                        && (fit is null || spare.Depths.Length < fit.Depths.Length)
                    )
                        (best, fit) = (i, spare);
                }
                if (fit is not null)
                {
                    Spare.RemoveAt(best);
                    return fit;
                }
            }
            return new Samples(new float[length], new Vector3[length]);
        }

        public void GiveBack()
        {
            lock (Spare)
            {
                Spare.RemoveAll(spare => !spare.IsAlive);
                if (Spare.Count < SpareLimit)
                    Spare.Add(new(new(Depths), new(Colors)));
            }
        }
    }

    /// <summary>
    /// A set given back, held by its arrays: these are large objects, which only a full collection takes, where the
    /// small set around them would die in the next collection of young objects.
    /// </summary>
    private readonly record struct SpareSamples(WeakReference<float[]> Depths, WeakReference<Vector3[]> Colors)
    {
        public bool IsAlive => Depths.TryGetTarget(out _) && Colors.TryGetTarget(out _);

        public bool TryGet([NotNullWhen(true)] out Samples? samples)
        {
            samples =
                Depths.TryGetTarget(out var depths) && Colors.TryGetTarget(out var colors)
                    ? new Samples(depths, colors)
                    : null;
            return samples is not null;
        }
    }
}
