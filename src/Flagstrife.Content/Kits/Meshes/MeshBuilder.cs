using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Kits.Meshes;

/// <summary>
/// Models a mesh from simple solids, in metres and degrees. Colour, finish, bone and placement hold for every shape
/// that follows. Solids face outward whichever way their points are listed.
/// </summary>
/// <example><code>
/// var m = new MeshBuilder().Color(Palette.Wood).Box((0, 0.75, 0), (1.6, 0.06, 0.8), bevel: 0.01);
/// m.Color(Palette.Steel, gloss: 0.5).Mirror(() => m.Cylinder((0.7, 0, 0), (0.7, 0.72, 0), 0.03));
/// using (m.At((0, 0.78, 0), angles: (0, 30, 0)))
///     m.Color(Palette.Red).Smooth().Lathe([(0.05, 0), (0.09, 0.1), (0.03, 0.25)]);
/// var table = m.Build("Table");
/// </code></example>
public sealed partial class MeshBuilder
{
    private Brush _brush = new();

    /// <summary>The matrix from the current placement to the mesh's own space.</summary>
    public Matrix4x4 Matrix => _brush.Matrix;

    /// <summary>The most corners that a builder put by for the next mesh keeps room for; one with more goes.</summary>
    private const int MostCornersKept = 4096;

    /// <summary>
    /// Builders that <see cref="Make"/> has finished with, for the next mesh, on each thread that builds. Models are
    /// built while a match is played, when first seen, and their lists' growth is most of what that costs.
    /// </summary>
    [ThreadStatic]
    private static Stack<MeshBuilder>? _spares;

    /// <summary>Makes a mesh in one expression.</summary>
    public static Mesh Make(string name, Action<MeshBuilder> model)
    {
        var spares = _spares ??= new();
        var builder = spares.TryPop(out var spare) ? spare : new MeshBuilder();
        try
        {
            model(builder);
            return builder.Build(name);
        }
        finally
        {
            if (builder.Clear() <= MostCornersKept)
                spares.Push(builder);
        }
    }

    /// <summary>Starts a new surface. Gloss runs from matt (0) to polished, glow from lit (0) to self-lit, grain from plain (0) to mottled.</summary>
    public MeshBuilder Color(Color color, double gloss = 0, double glow = 0, double grain = 0) =>
        With(
            _brush with
            {
                Color = color,
                TopColor = null,
                Painter = null,
                Finish = new(ToByte(gloss), ToByte(glow), _brush.Finish.Sway, ToByte(grain)),
            }
        );

    /// <summary>Shades each shape from its lowest point to its highest.</summary>
    public MeshBuilder Gradient(Color bottom, Color top) =>
        With(_brush with { Color = bottom, TopColor = top, Painter = null });

    /// <summary>Colours each face by its centre and normal in the mesh's space: camouflage, snow on top, stripes.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color> painter) => With(_brush with { Painter = painter });

    /// <summary>Makes each face lighter or darker by up to this share.</summary>
    public MeshBuilder Vary(double share) => With(_brush with { Variation = (float)share });

    /// <summary>Shifts each corner by up to this distance and keeps the solid closed: rocks, foliage.</summary>
    public MeshBuilder Rough(double metres, int seed = 0) =>
        With(_brush with { Roughness = (float)metres, Seed = seed });

    /// <summary>How freely the wind moves what follows, from 0 to 1. Vertices near the mesh's base stay put.</summary>
    public MeshBuilder Sway(double share) => With(_brush with { Finish = _brush.Finish with { Sway = ToByte(share) } });

    /// <summary>Rounds the shading across edges that turn by less than this angle.</summary>
    public MeshBuilder Smooth(double degrees = 50) => With(_brush with { SmoothAngle = (float)degrees });

    /// <summary>Shades every face by itself, which is how a builder starts.</summary>
    public MeshBuilder Flat() => Smooth(0);

    /// <summary>Repeats the texture every so many metres. With 0, the default, it is stretched once over each side of a shape.</summary>
    public MeshBuilder Tile(double metres) => With(_brush with { TileSize = (float)metres });

    /// <summary>Ties what follows to one bone.</summary>
    public MeshBuilder Bone(int bone) => Weights(_ => new BoneWeight(bone));

    /// <summary>Ties what follows to two bones, passing from the first at one point to the second at another, both in the mesh's space.</summary>
    public MeshBuilder Bones(int first, Xyz from, int second, Xyz to)
    {
        var span = to.Value - from.Value;
        return Weights(point =>
            BoneWeight.Blend(
                first,
                second,
                Math.Clamp(Vector3.Dot(point - from.Value, span) / span.LengthSquared(), 0f, 1f)
            )
        );
    }

    /// <summary>Weighs each vertex by its position in the mesh's space.</summary>
    public MeshBuilder Weights(Func<Vector3, BoneWeight> weigh) => With(_brush with { Weigher = weigh });

    /// <summary>Moves, turns and scales what is modelled inside the <c>using</c>. Its end also restores colour, finish and bone.</summary>
    public Scope At(Xyz position = default, Xyz angles = default, Xyz? scale = null) =>
        At(
            Matrix4x4.CreateScale(scale?.Value ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles.Value))
                * Matrix4x4.CreateTranslation(position)
        );

    public Scope At(Matrix4x4 placement)
    {
        var scope = new Scope(this, _brush);
        _brush = _brush with { Matrix = placement * _brush.Matrix };
        return scope;
    }

    /// <summary>Models something twice: as written, and reflected across x = 0.</summary>
    public MeshBuilder Mirror(Action model) => Mirror(_ => model());

    /// <summary>As <see cref="Mirror(Action)"/>, telling the model whether this is the reflection, so that it can pick the other bone.</summary>
    public MeshBuilder Mirror(Action<bool> model) =>
        Repeat(2, i => Matrix4x4.CreateScale(1 - 2 * i, 1f, 1f), i => model(i == 1));

    /// <summary>Models something several times, each a step further on.</summary>
    public MeshBuilder Row(int count, Xyz step, Action<int> model) =>
        Repeat(count, i => Matrix4x4.CreateTranslation(step.Value * i), model);

    /// <summary>Models something several times, evenly turned about an axis through the origin (y by default).</summary>
    public MeshBuilder Around(int count, Action<int> model, Xyz? axis = null) =>
        Repeat(
            count,
            i => Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis?.Value ?? Vector3.UnitY), MathF.Tau * i / count),
            model
        );

    private MeshBuilder Repeat(int count, Func<int, Matrix4x4> placement, Action<int> model)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(placement(i)))
                model(i);
        }
        return this;
    }

    private MeshBuilder With(Brush brush)
    {
        _brush = brush;
        return this;
    }

    private static byte ToByte(double share) => (byte)Math.Round(Math.Clamp(share, 0, 1) * 255);

    /// <summary>Puts the builder back as it was when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder _builder;
        private readonly Brush _before;

        internal Scope(MeshBuilder builder, Brush before) => (_builder, _before) = (builder, before);

        public void Dispose() => _builder._brush = _before;
    }

    internal sealed record Brush
    {
        public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;
        public Color Color { get; init; } = PackedColor.White;
        public Color? TopColor { get; init; }
        public Func<Vector3, Vector3, Color>? Painter { get; init; }
        public Func<Vector3, BoneWeight>? Weigher { get; init; }
        public VertexFinish Finish { get; init; }
        public float Variation { get; init; }
        public float Roughness { get; init; }
        public int Seed { get; init; }
        public float SmoothAngle { get; init; }
        public float TileSize { get; init; }
    }
}
