using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// A tree's crown as seen from far off: a three-sided cone, or a double cone where the crown is widest higher up,
/// in the far level's colours. Taken from <see cref="BlueprintMeshes.Far"/>, in the blueprint's own space.
/// </summary>
/// <param name="CrossFacesOut">Whether the far level's faces run so that the cross product of their first two edges points out.</param>
public sealed record Crown(
    float Bottom,
    float Widest,
    float Top,
    float Radius,
    PackedColor Lower,
    PackedColor Upper,
    VertexFinish Finish,
    bool CrossFacesOut
)
{
    /// <summary>Vertices under this share of the widest reach belong to the trunk or a tip.</summary>
    private const float CoreShare = 0.3f;

    /// <summary>
    /// A three-sided cone is narrower, on the average over the directions that it is seen from, than the round or
    /// square crown of the same reach (1.65 against 1.8 to 2 times the reach); this widens it to make up.
    /// </summary>
    private const float Widening = 1.15f;

    public bool IsDouble => Widest - Bottom > 0.2f * (Top - Bottom);

    public int VertexCount => IsDouble ? 5 : 4;

    public int IndexCount => IsDouble ? 18 : 9;

    /// <summary>Null for a far level with nothing in it, or with its crown high on a bare trunk, as a palm's.</summary>
    public static Crown? Of(Mesh far)
    {
        var positions = far.Positions;
        if (positions.Length == 0 || far.Indices.Length < 3)
            return null;
        static float Reach(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        var radius = positions.Max(Reach);
        if (radius <= 0f)
            return null;
        // The crown is every face that reaches out; a trunk and its tips stay near the middle.
        var inCrown = new bool[positions.Length];
        var indices = far.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (!indices.AsSpan(i, 3).ToArray().Any(index => Reach(positions[index]) >= CoreShare * radius))
                continue;
            for (var corner = 0; corner < 3; corner++)
                inCrown[indices[i + corner]] = true;
        }
        var (bottom, top, widest) = (float.MaxValue, float.MinValue, float.MaxValue);
        var (sum, count, upper) = (Vector4.Zero, 0, 0);
        for (var i = 0; i < positions.Length; i++)
        {
            var (position, reach) = (positions[i], Reach(positions[i]));
            if (position.Y > top)
                (top, upper) = (position.Y, i);
            if (!inCrown[i])
                continue;
            bottom = MathF.Min(bottom, position.Y);
            if (reach >= 0.95f * radius)
                widest = MathF.Min(widest, position.Y);
            if (reach < CoreShare * radius)
                continue;
            Color colour = far.Colors.Length > i ? far.Colors[i] : PackedColor.White;
            sum += new Vector4(colour.R, colour.G, colour.B, 1f);
            count++;
        }
        var foot = positions.Min(position => position.Y);
        if (bottom - foot > 0.4f * (top - foot))
            return null;
        var mean = sum / count;
        var (a, b, c) = (positions[far.Indices[0]], positions[far.Indices[1]], positions[far.Indices[2]]);
        var normal = far.Normals.Length > far.Indices[0] ? far.Normals[far.Indices[0]] : Vector3.UnitY;
        var widestIndex = Array.FindIndex(positions, p => Reach(p) >= 0.95f * radius);
        return new Crown(
            bottom,
            widest,
            top,
            radius * Widening,
            new Color(mean.X, mean.Y, mean.Z),
            far.Colors.Length > upper ? far.Colors[upper] : PackedColor.White,
            (far.Finishes.Length > widestIndex ? far.Finishes[widestIndex] : default) with
            {
                Sway = 0,
            },
            Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f
        );
    }

    /// <summary>Adds one tree, placed by <paramref name="matrix"/> (a turn, a uniform scale and a shift).</summary>
    public void AddTo(Matrix4x4 matrix, WoodBuilder wood)
    {
        var first = wood.Positions.Count;
        var tip = new Vector3(0f, Top, 0f);
        Add(tip, Vector3.UnitY, Upper);
        var ring = IsDouble ? Widest : Bottom;
        for (var corner = 0; corner < 3; corner++)
        {
            var angle = corner * MathF.Tau / 3f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Add(outward * Radius + Vector3.UnitY * ring, Vector3.Normalize(outward + 0.45f * Vector3.UnitY), Lower);
        }
        if (IsDouble)
            Add(new Vector3(0f, Bottom, 0f), -Vector3.UnitY, Lower);
        for (var corner = 0; corner < 3; corner++)
        {
            var (here, next) = (first + 1 + corner, first + 1 + (corner + 1) % 3);
            Face(first, here, next);
            if (IsDouble)
                Face(first + 4, next, here);
        }

        void Add(Vector3 position, Vector3 normal, PackedColor colour)
        {
            wood.Positions.Add(Vector3.Transform(position, matrix));
            wood.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, matrix)));
            wood.Colors.Add(colour);
            wood.Finishes.Add(Finish);
        }

        // Seen from outside, a face's corners run the way that the far level's do.
        void Face(int apex, int left, int right)
        {
            var positions = wood.Positions;
            var (a, b, c) = (positions[apex], positions[left], positions[right]);
            var outward = (a + b + c) / 3f - Vector3.Transform(new Vector3(0f, (Top + Bottom) / 2f, 0f), matrix);
            var agrees = Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f;
            if (agrees == CrossFacesOut)
                wood.Indices.AddRange(apex, left, right);
            else
                wood.Indices.AddRange(apex, right, left);
        }
    }
}

/// <summary>The channels of one stretch of woodland's mesh while it is being made.</summary>
public sealed class WoodBuilder
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<PackedColor> Colors { get; } = [];
    public List<VertexFinish> Finishes { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>One mesh of every tree among <paramref name="trees"/> whose blueprint has a crown.</summary>
    public static Mesh Build(string name, IEnumerable<MapPlacement> trees)
    {
        var wood = new WoodBuilder();
        foreach (var tree in trees)
        {
            if (BlueprintMeshes.Of(tree.Blueprint).Crown is { } crown)
                crown.AddTo(SceneryDrawer.MatrixOf(tree), wood);
        }
        return new Mesh(name)
        {
            Positions = [.. wood.Positions],
            Normals = [.. wood.Normals],
            Colors = [.. wood.Colors],
            Finishes = [.. wood.Finishes],
            Indices = [.. wood.Indices],
        };
    }
}
