using System.Buffers;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// Dresses the few faces of the body that is seen from afar in the merged outfit. Each face looks straight in at sixteen
/// spots spread evenly over it, and each spot takes the colour and texture spot of the outfit that lies outermost there, facing
/// the same way. Of them the face keeps the one whose colour is least unlike the others, so that a zip, a hem or a
/// pocket that one spot happens to find does not paint the whole face. Where no spot finds the outfit, the spots take
/// the nearest points of the outfit that hang from the same bone (of any bone, when none does) and face the same way.
/// </summary>
public static class DistantLook
{
    /// <summary>Metres out from a face at which it starts to look in for the outfit: more than any garment's ease.</summary>
    private const float Reach = 0.06f;

    /// <summary>Metres in from a face to which it looks: the distant body stands a little proud of the skin.</summary>
    private const float Depth = 0.04f;

    /// <summary>
    /// Metres out from a face beyond which the outfit counts only where it faces within 60 degrees of the face's way
    /// (<see cref="Steep"/> is that angle's cosine): what stands out so far, steeply turned, is a brim or a flap over the
    /// skin, which the face would show in place of what it covers.
    /// </summary>
    private const float Proud = 0.02f;

    private const float Steep = 0.5f;

    /// <summary>The fallback's distance out from a face at which it looks for the nearest point of the outfit.</summary>
    private const float LookFrom = 0.04f;

    /// <summary>The sides of a face are cut into this many parts, for the spots at which it looks in.</summary>
    private const int Cuts = 4;

    private const int Spots = Cuts * Cuts;

    /// <summary>
    /// The middles of the small triangles into which the cuts divide a face, as weights of its second and third corners.
    /// </summary>
    private static readonly Vector2[] Grid =
    [
        .. from i in Enumerable.Range(0, Cuts)
        from j in Enumerable.Range(0, Cuts - i)
        select new Vector2(i + 1f / 3f, j + 1f / 3f) / Cuts,
        .. from i in Enumerable.Range(0, Cuts - 1)
        from j in Enumerable.Range(0, Cuts - 1 - i)
        select new Vector2(i + 2f / 3f, j + 2f / 3f) / Cuts,
    ];

    /// <summary>The side in metres of the cubes into which the outfit's faces are sorted, to be found quickly.</summary>
    private const float CellSize = 0.05f;

    /// <param name="plain">The undressed distant body, in the model's rest space, like the outfit.</param>
    /// <param name="plainBones">The bones that <paramref name="plain"/>'s weights count in.</param>
    /// <param name="outfit">The merged body.</param>
    /// <param name="outfitBones">The bones that <paramref name="outfit"/>'s weights count in.</param>
    /// <param name="look">The outfit's layered material, whose textures give each spot its colour.</param>
    public static Mesh Dress(
        Mesh plain,
        IReadOnlyList<Transform> plainBones,
        Mesh outfit,
        IReadOnlyList<Transform> outfitBones,
        Material? look = null
    )
    {
        var corners = plain.Indices.Length;
        var dressed = new Mesh(plain.Name)
        {
            Positions = new Vector3[corners],
            Normals = new Vector3[corners],
            Colors = new PackedColor[corners],
            Finishes = new VertexFinish[corners],
            Uvs = new Vector2[corners],
            BoneWeights = new BoneWeight[corners],
            Indices = [.. Enumerable.Range(0, corners)],
            BindPoses = [.. plain.BindPoses],
        };
        var surface = OutfitSurface.Of(outfit);
        var layers = look is null ? null : Layers(look);
        Fallback? fallback = null;
        Span<Spot> spots = stackalloc Spot[2 * Spots];
        Span<Vector3> at = stackalloc Vector3[Spots];
        var partners = Partners(plain);
        for (var corner = 0; corner < corners; corner += 3)
        {
            var partner = partners[corner / 3];
            if (partner >= 0 && partner < corner)
                continue;
            var found = Look(plain, plainBones, outfit, outfitBones, surface, ref fallback, corner, spots, at);
            var area = Area(plain, corner);
            if (partner >= 0)
            {
                found += Look(
                    plain,
                    plainBones,
                    outfit,
                    outfitBones,
                    surface,
                    ref fallback,
                    partner,
                    spots[found..],
                    at
                );
                area += Area(plain, partner);
            }
            // The side of a square as large as the face: the stretch of cloth whose mean colour it shows.
            var side = MathF.Sqrt(area);
            for (var i = 0; i < found; i++)
                spots[i] = Seen(spots[i], layers, side);
            var spot = Shown(Likest(spots[..found]), layers);
            foreach (var first in (ReadOnlySpan<int>)[corner, partner])
                for (var offset = 0; first >= 0 && offset < 3; offset++)
                {
                    var (to, vertex) = (first + offset, plain.Indices[first + offset]);
                    dressed.Positions[to] = plain.Positions[vertex];
                    dressed.Normals[to] = plain.Normals[vertex];
                    dressed.BoneWeights[to] = plain.BoneWeights[vertex];
                    dressed.Colors[to] = spot.Tint;
                    dressed.Finishes[to] = spot.Finish;
                    dressed.Uvs[to] = spot.Uv;
                }
        }
        ArrayPool<int>.Shared.Return(partners);
        surface.Forget();
        return dressed;
    }

    /// <summary>
    /// Fills the spots at which the face that starts at the index looks in, sixteen where it finds the outfit, and gives
    /// their number.
    /// </summary>
    private static int Look(
        Mesh plain,
        IReadOnlyList<Transform> plainBones,
        Mesh outfit,
        IReadOnlyList<Transform> outfitBones,
        OutfitSurface surface,
        ref Fallback? fallback,
        int corner,
        Span<Spot> spots,
        Span<Vector3> at
    )
    {
        var (a, b, c) = (plain.Indices[corner], plain.Indices[corner + 1], plain.Indices[corner + 2]);
        var (pa, pb, pc) = (plain.Positions[a], plain.Positions[b], plain.Positions[c]);
        var facing = Vector3.Cross(pb - pa, pc - pa);
        facing = facing.LengthSquared() > 0f ? Vector3.Normalize(facing) : Vector3.Zero;
        if (
            plain.Normals.Length > a
            && Vector3.Dot(facing, plain.Normals[a] + plain.Normals[b] + plain.Normals[c]) < 0f
        )
            facing = -facing;
        // One spot in the middle of each of the sixteen like triangles that the face divides into, so that each
        // speaks for a like share of it and a detail wins the face only where it covers most of it.
        for (var i = 0; i < Spots; i++)
            at[i] = pa + Grid[i].X * (pb - pa) + Grid[i].Y * (pc - pa);
        var found = 0;
        for (var i = 0; i < Spots; i++)
            if (surface.Cast(at[i], facing) is { } hit)
                spots[found++] = surface.SpotAt(hit);
        if (found > 0)
            return found;
        fallback ??= new Fallback(outfit, outfitBones);
        var bone = plainBones[Strongest(plain.BoneWeights, a, b, c)];
        for (; found < Spots; found++)
            spots[found] = fallback.SpotNear(bone, at[found] + facing * LookFrom, facing);
        return found;
    }

    private static float Area(Mesh plain, int corner)
    {
        var (a, b, c) = (plain.Indices[corner], plain.Indices[corner + 1], plain.Indices[corner + 2]);
        var (pa, pb, pc) = (plain.Positions[a], plain.Positions[b], plain.Positions[c]);
        return Vector3.Cross(pb - pa, pc - pa).Length() / 2f;
    }

    /// <summary>
    /// For each face, the first index of the other half of its quad, or -1: the face across its longest side, when
    /// that side is the other's longest too. The halves of a quad are dressed as one, so that a detail on a band
    /// shows as the band's colour or not at all, never as a triangle.
    /// </summary>
    private static int[] Partners(Mesh plain)
    {
        var faces = plain.Indices.Length / 3;
        var partners = ArrayPool<int>.Shared.Rent(faces);
        var longest = ArrayPool<(Vector3, Vector3)>.Shared.Rent(faces);
        for (var face = 0; face < faces; face++)
        {
            partners[face] = -1;
            var (best, length) = ((Vector3.Zero, Vector3.Zero), -1f);
            for (var edge = 0; edge < 3; edge++)
            {
                var from = plain.Positions[plain.Indices[face * 3 + edge]];
                var to = plain.Positions[plain.Indices[face * 3 + (edge + 1) % 3]];
                if (Vector3.DistanceSquared(from, to) is var squared && squared > length)
                    (best, length) = (Before(from, to) ? (from, to) : (to, from), squared);
            }
            longest[face] = best;
        }
        for (var face = 0; face < faces; face++)
        for (var other = face + 1; partners[face] < 0 && other < faces; other++)
            if (partners[other] < 0 && longest[other] == longest[face])
                (partners[face], partners[other]) = (other * 3, face * 3);
        ArrayPool<(Vector3, Vector3)>.Shared.Return(longest);
        return partners;

        static bool Before(Vector3 one, Vector3 other) =>
            one.X != other.X ? one.X < other.X
            : one.Y != other.Y ? one.Y < other.Y
            : one.Z < other.Z;
    }

    /// <summary>
    /// The texture's run across a metre of the outfit's face with the given corners, on the texture's grid, and the
    /// stretch of the texture that the face covers. A trim's face, all of its corners on one swatch, has none.
    /// </summary>
    private static (float Density, float Stretch) Density(Mesh outfit, int a, int b, int c)
    {
        var (uvs, positions) = (outfit.Uvs, outfit.Positions);
        if (uvs.Length != positions.Length)
            return (0f, 0f);
        var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).Length();
        var (across, up) = (uvs[b] - uvs[a], uvs[c] - uvs[a]);
        var stretch = MathF.Abs(across.X * up.Y - across.Y * up.X);
        return (area > 0f ? MathF.Sqrt(stretch / area) : 0f, stretch);
    }

    private static int Strongest(BoneWeight weight) => weight.Weight1 > weight.Weight0 ? weight.Bone1 : weight.Bone0;

    /// <summary>
    /// The bone that weighs most on the whole face. A mirrored face lists its corners the other way round, so any one
    /// corner would dress the two sides of the body differently.
    /// </summary>
    private static int Strongest(BoneWeight[] weights, int a, int b, int c)
    {
        var (best, most) = (Strongest(weights[a]), 0f);
        foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
        foreach (var bone in (ReadOnlySpan<int>)[weights[corner].Bone0, weights[corner].Bone1])
        {
            var total = 0f;
            foreach (var other in (ReadOnlySpan<int>)[a, b, c])
                total +=
                    (weights[other].Bone0 == bone ? weights[other].Weight0 : 0f)
                    + (weights[other].Bone1 == bone ? weights[other].Weight1 : 0f);
            if (total > most + 1e-4f || (MathF.Abs(total - most) <= 1e-4f && bone < best))
                (best, most) = (bone, total);
        }
        return best;
    }

    /// <summary>
    /// Each vertex's texture spot moved halfway towards the middle of its largest face on the texture. A distant face
    /// shows the colour at a single spot, and a vertex's own lies on the border of its patch of the texture: there the
    /// filter mixes in what lies outside the patch, and a spot on the far edge of a cell reads as the next cell's.
    /// </summary>
    internal static Vector2[] Inside(Mesh outfit)
    {
        var uvs = outfit.Uvs;
        var inside = (Vector2[])uvs.Clone();
        var largest = new float[uvs.Length];
        var indices = outfit.Indices;
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
            if (a >= uvs.Length || b >= uvs.Length || c >= uvs.Length)
                continue;
            var (ua, ub, uc) = (uvs[a], uvs[b], uvs[c]);
            var (across, up) = (ub - ua, uc - ua);
            var area = MathF.Abs(across.X * up.Y - across.Y * up.X);
            if (area <= 0f)
                continue;
            var middle = (ua + ub + uc) / 3f;
            foreach (var vertex in (ReadOnlySpan<int>)[a, b, c])
            {
                if (area <= largest[vertex])
                    continue;
                largest[vertex] = area;
                inside[vertex] = (uvs[vertex] + middle) / 2f;
            }
        }
        return inside;
    }

    /// <summary>The candidate nearest the point, where one that faces away counts as farther.</summary>
    private static int Nearest(Mesh outfit, List<int> candidates, Vector3 point, Vector3 facing)
    {
        var (best, bestScore) = (candidates[0], float.MaxValue);
        var hasNormals = outfit.Normals.Length == outfit.VertexCount;
        foreach (var vertex in candidates)
        {
            var turn = hasNormals ? 1.5f - Vector3.Dot(outfit.Normals[vertex], facing) : 1f;
            var score = Vector3.DistanceSquared(outfit.Positions[vertex], point) * turn;
            if (score < bestScore)
                (best, bestScore) = (vertex, score);
        }
        return best;
    }

    /// <summary>The means of the outfit's textures, one for each cell of the grid that has one.</summary>
    private static TextureMeans?[] Layers(Material look) =>
        [
            .. Enumerable
                .Range(1, 9)
                .Select(layer => look.GetTexture($"_Layer{layer}") is { } texture ? TextureMeans.Of(texture) : null),
        ];

    /// <summary>
    /// The spot with the colour that it shows from afar: its tint times the mean of the texture over a stretch of cloth
    /// as large as the face, which a patterned fabric blends into from a distance. A face with one texture spot shows a
    /// single texel wherever it is seen, so the spot moves to the texture's brightest texel and takes the mean in its
    /// tint. With no textures known, spots in different cells of the grid count as unlike, since they show different
    /// textures.
    /// </summary>
    private static Spot Seen(Spot spot, TextureMeans?[]? layers, float side)
    {
        var (column, row) = Cell(spot.Uv);
        if (layers is null)
            return spot with { Seen = new Vector4(spot.Tint.R, spot.Tint.G, spot.Tint.B, column + row * 3) };
        if (layers[column + row * 3] is not { } means)
            return spot with { Seen = new Vector4(spot.Tint.R, spot.Tint.G, spot.Tint.B, 0f) };
        var within = new Vector2(
            spot.Uv.X / LayeredMaterial.CellSize - column,
            spot.Uv.Y / LayeredMaterial.CellSize - row
        );
        var mean = means.Mean(within, side * spot.Density / LayeredMaterial.CellSize);
        return spot with
        {
            Seen = new Vector4(spot.Tint.R * mean.R, spot.Tint.G * mean.G, spot.Tint.B * mean.B, 0f),
            Blended = true,
        };
    }

    /// <summary>
    /// What the spot's face shows: a spot that has a mean of its texture points at the texture's brightest texel, with
    /// the mean in its tint.
    /// </summary>
    private static Spot Shown(Spot spot, TextureMeans?[]? layers)
    {
        var (column, row) = Cell(spot.Uv);
        if (!spot.Blended || layers?[column + row * 3] is not { } means)
            return spot;
        var (seen, bright) = (spot.Seen, means.BrightestColor);
        return spot with
        {
            Tint = new Color(
                Share(seen.X, bright.R),
                Share(seen.Y, bright.G),
                Share(seen.Z, bright.B),
                spot.Tint.A / 255f
            ),
            Uv = (new Vector2(column, row) + means.Brightest) * LayeredMaterial.CellSize,
        };

        static float Share(float seen, float texel) => seen / 255f / MathF.Max(texel, 1f / 255f);
    }

    /// <summary>
    /// The spot whose colour lies nearest all the others' together. A tie goes by the colour itself, so that a face and
    /// its mirror image, which list their spots in another order, choose alike.
    /// </summary>
    private static Spot Likest(ReadOnlySpan<Spot> spots)
    {
        // Each pair's distance is counted once, for both of its spots.
        Span<float> aparts = stackalloc float[spots.Length];
        aparts.Clear();
        for (var i = 0; i < spots.Length; i++)
        for (var j = i + 1; j < spots.Length; j++)
        {
            var distance = Vector4.Distance(spots[i].Seen, spots[j].Seen);
            aparts[i] += distance;
            aparts[j] += distance;
        }
        var (best, least) = (0, float.MaxValue);
        for (var i = 0; i < spots.Length; i++)
        {
            var apart = aparts[i];
            if (apart < least - 1e-5f || (apart <= least + 1e-5f && Precedes(spots[i], spots[best])))
                (best, least) = (i, MathF.Min(apart, least));
        }
        return spots[best];
    }

    private static bool Precedes(Spot one, Spot other)
    {
        ReadOnlySpan<float> first = [one.Seen.X, one.Seen.Y, one.Seen.Z, one.Seen.W, one.Uv.X, one.Uv.Y];
        ReadOnlySpan<float> second = [other.Seen.X, other.Seen.Y, other.Seen.Z, other.Seen.W, other.Uv.X, other.Uv.Y];
        for (var i = 0; i < first.Length; i++)
            if (first[i] != second[i])
                return first[i] < second[i];
        return false;
    }

    private static (int Column, int Row) Cell(Vector2 uv) =>
        (
            (int)Math.Clamp(MathF.Floor(uv.X / LayeredMaterial.CellSize + 1e-4f), 0f, 2f),
            (int)Math.Clamp(MathF.Floor(uv.Y / LayeredMaterial.CellSize + 1e-4f), 0f, 2f)
        );

    private static T Pick<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>
    /// What a face shows at one spot; <c>Density</c> is the texture's run across a metre of the cloth there,
    /// <c>Seen</c> is its colour through the texture and <c>Blended</c> tells that it is a mean of the texture.
    /// </summary>
    private readonly record struct Spot(
        PackedColor Tint,
        Vector2 Uv,
        VertexFinish Finish,
        float Density,
        Vector4 Seen = default,
        bool Blended = false
    );

    /// <summary>Where a look fell on the outfit: the triangle's first index, and the weights of its second and third corners.</summary>
    private readonly record struct Hit(int Triangle, float U, float V);

    /// <summary>The outfit's faces, each with its bounds, sorted into a grid of cubes to look in at.</summary>
    private sealed class OutfitSurface
    {
        /// <summary>Each thread dresses one body at a time, and keeps its buffers for the next.</summary>
        [ThreadStatic]
        private static OutfitSurface? _shared;

        private Mesh _outfit = null!;
        private bool _hasNormals;
        private int[] _triangles = [];
        private (Vector3 Min, Vector3 Max)[] _bounds = [];
        private int _count;
        private Vector3 _origin;
        private (int X, int Y, int Z) _size;

        /// <summary>Where each cube's faces start in <see cref="_members"/>; the entry after the last cube is its length.</summary>
        private int[] _starts = [];
        private int[] _filled = [];
        private int[] _members = [];
        private int[] _seen = [];
        private int _stamp;

        /// <summary>The thread's surface, holding the outfit's faces.</summary>
        public static OutfitSurface Of(Mesh outfit)
        {
            var surface = _shared ??= new OutfitSurface();
            surface.Load(outfit);
            return surface;
        }

        private void Load(Mesh outfit)
        {
            _outfit = outfit;
            _hasNormals = outfit.Normals.Length == outfit.Positions.Length;
            var (indices, positions) = (outfit.Indices, outfit.Positions);
            Grow(ref _triangles, indices.Length / 3);
            Grow(ref _bounds, indices.Length / 3);
            Grow(ref _seen, indices.Length / 3);
            _count = 0;
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var first = 0; first + 2 < indices.Length; first += 3)
            {
                var (a, b, c) = (indices[first], indices[first + 1], indices[first + 2]);
                if (a >= positions.Length || b >= positions.Length || c >= positions.Length)
                    continue;
                var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
                if (!(Vector3.Cross(pb - pa, pc - pa).LengthSquared() > 1e-14f))
                    continue;
                var (min, max) = (Vector3.Min(Vector3.Min(pa, pb), pc), Vector3.Max(Vector3.Max(pa, pb), pc));
                (_triangles[_count], _bounds[_count]) = (first, (min, max));
                _count++;
                (low, high) = (Vector3.Min(low, min), Vector3.Max(high, max));
            }
            Array.Clear(_seen, 0, _count);
            _stamp = 0;
            _origin = _count > 0 ? low : Vector3.Zero;
            var extent = _count > 0 ? high - low : Vector3.Zero;
            _size = (Cubes(extent.X), Cubes(extent.Y), Cubes(extent.Z));
            var cubes = _size.X * _size.Y * _size.Z;
            Grow(ref _starts, cubes + 1);
            Grow(ref _filled, cubes);
            Array.Clear(_starts, 0, cubes + 1);
            // Count each cube's faces, then make room for them, then file them.
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < _count; i++)
                {
                    var (first, last) = (CubeOf(_bounds[i].Min), CubeOf(_bounds[i].Max));
                    for (var x = first.X; x <= last.X; x++)
                    for (var y = first.Y; y <= last.Y; y++)
                    for (var z = first.Z; z <= last.Z; z++)
                    {
                        var cube = x + _size.X * (y + _size.Y * z);
                        if (pass == 0)
                            _starts[cube + 1]++;
                        else
                            _members[_filled[cube]++] = i;
                    }
                }
                if (pass == 0)
                {
                    for (var cube = 1; cube <= cubes; cube++)
                        _starts[cube] += _starts[cube - 1];
                    Array.Copy(_starts, _filled, cubes);
                    Grow(ref _members, _starts[cubes]);
                }
            }
        }

        /// <summary>The texture's run across a metre of the face that starts at the index, on the texture's grid.</summary>
        private float DensityOf(int a, int b, int c) => Density(_outfit, a, b, c).Density;

        /// <summary>Lets the outfit go, keeping only the buffers.</summary>
        public void Forget() => _outfit = null!;

        private static void Grow<T>(ref T[] buffer, int length)
        {
            if (buffer.Length < length)
                buffer = new T[Math.Max(length, buffer.Length * 2)];
        }

        /// <summary>Cubes along one side, at most a few hundred, however large the outfit.</summary>
        private static int Cubes(float extent) => Math.Clamp((int)(extent / CellSize) + 1, 1, 256);

        private (int X, int Y, int Z) CubeOf(Vector3 point)
        {
            var at = (point - _origin) / CellSize;
            return (
                Math.Clamp((int)MathF.Floor(at.X), 0, _size.X - 1),
                Math.Clamp((int)MathF.Floor(at.Y), 0, _size.Y - 1),
                Math.Clamp((int)MathF.Floor(at.Z), 0, _size.Z - 1)
            );
        }

        private static bool Overlaps((Vector3 Min, Vector3 Max) bounds, Vector3 min, Vector3 max) =>
            bounds.Min.X <= max.X
            && bounds.Max.X >= min.X
            && bounds.Min.Y <= max.Y
            && bounds.Max.Y >= min.Y
            && bounds.Min.Z <= max.Z
            && bounds.Max.Z >= min.Z;

        /// <summary>
        /// The outermost place where a look in along the face's normal through the point meets a face of the outfit
        /// that faces the same way. Faces turned away are the insides of sleeves and the far sides of limbs.
        /// </summary>
        public Hit? Cast(Vector3 point, Vector3 facing)
        {
            var (origin, direction) = (point + facing * Reach, -facing);
            var (nearest, found) = (Reach + Depth, (Hit?)null);
            var end = point - facing * Depth;
            var (min, max) = (Vector3.Min(origin, end), Vector3.Max(origin, end));
            if (_count == 0)
                return null;
            _stamp++;
            var (low, high) = (CubeOf(min), CubeOf(max));
            for (var x = low.X; x <= high.X; x++)
            for (var y = low.Y; y <= high.Y; y++)
            for (var z = low.Z; z <= high.Z; z++)
            {
                var cube = x + _size.X * (y + _size.Y * z);
                for (var member = _starts[cube]; member < _starts[cube + 1]; member++)
                {
                    var i = _members[member];
                    if (_seen[i] == _stamp || !Overlaps(_bounds[i], min, max))
                        continue;
                    _seen[i] = _stamp;
                    if (Meet(i, origin, direction, facing, nearest) is { } hit)
                        (nearest, found) = hit;
                }
            }
            return found;
        }

        /// <summary>Where the look meets one face nearer than <paramref name="nearest"/>, if it does.</summary>
        private (float Distance, Hit Hit)? Meet(int i, Vector3 origin, Vector3 direction, Vector3 facing, float nearest)
        {
            var (indices, positions) = (_outfit.Indices, _outfit.Positions);
            var first = _triangles[i];
            var (a, b, c) = (indices[first], indices[first + 1], indices[first + 2]);
            var (pa, pb, pc) = (positions[a], positions[b], positions[c]);
            var (across, up) = (pb - pa, pc - pa);
            var side = Vector3.Cross(direction, up);
            var determinant = Vector3.Dot(across, side);
            if (MathF.Abs(determinant) < 1e-12f)
                return null;
            var toOrigin = origin - pa;
            var u = Vector3.Dot(toOrigin, side) / determinant;
            if (u < 0f || u > 1f)
                return null;
            var crossing = Vector3.Cross(toOrigin, across);
            var v = Vector3.Dot(direction, crossing) / determinant;
            if (v < 0f || u + v > 1f)
                return null;
            var distance = Vector3.Dot(up, crossing) / determinant;
            if (distance < 0f || distance >= nearest)
                return null;
            var normal = _hasNormals
                ? _outfit.Normals[a] * (1f - u - v) + _outfit.Normals[b] * u + _outfit.Normals[c] * v
                : facing;
            var turn = Vector3.Dot(normal, facing);
            if (turn <= 0f || (turn <= Steep * normal.Length() && Reach - distance > Proud))
                return null;
            return (distance, new Hit(first, u, v));
        }

        /// <summary>
        /// The tint and texture spot where the look fell. The spot is moved halfway towards the middle of its face on
        /// the texture, so that the filter does not mix in what lies outside the face's patch.
        /// </summary>
        public Spot SpotAt(Hit hit)
        {
            var indices = _outfit.Indices;
            var (a, b, c) = (indices[hit.Triangle], indices[hit.Triangle + 1], indices[hit.Triangle + 2]);
            var (wa, wb, wc) = (1f - hit.U - hit.V, hit.U, hit.V);
            var colors = _outfit.Colors;
            var tint =
                colors.Length == _outfit.Positions.Length
                    ? (PackedColor)(
                        new Color(
                            colors[a].R * wa + colors[b].R * wb + colors[c].R * wc,
                            colors[a].G * wa + colors[b].G * wb + colors[c].G * wc,
                            colors[a].B * wa + colors[b].B * wb + colors[c].B * wc,
                            colors[a].A * wa + colors[b].A * wb + colors[c].A * wc
                        ) * (1f / 255f)
                    )
                    : PackedColor.White;
            var uvs = _outfit.Uvs;
            var uv = Vector2.Zero;
            if (uvs.Length == _outfit.Positions.Length)
            {
                var middle = (uvs[a] + uvs[b] + uvs[c]) / 3f;
                uv = ((uvs[a] * wa + uvs[b] * wb + uvs[c] * wc) + middle) / 2f;
            }
            var strongest =
                wa >= wb && wa >= wc ? a
                : wb >= wc ? b
                : c;
            return new Spot(tint, uv, Pick(_outfit.Finishes, strongest, default), DensityOf(a, b, c));
        }
    }

    /// <summary>The nearest vertex of the outfit, for a spot that finds none of its faces.</summary>
    private sealed class Fallback
    {
        private readonly Mesh _outfit;
        private readonly Dictionary<Transform, List<int>> _byBone = [];
        private readonly List<int> _every;
        private readonly Vector2[] _uvs;

        /// <summary>Each vertex's run of the texture, that of its face that covers the most of the texture.</summary>
        private readonly float[] _densities;

        public Fallback(Mesh outfit, IReadOnlyList<Transform> outfitBones)
        {
            _outfit = outfit;
            _every = [.. Enumerable.Range(0, outfit.VertexCount)];
            _uvs = Inside(outfit);
            _densities = new float[outfit.VertexCount];
            var widest = new float[outfit.VertexCount];
            var indices = outfit.Indices;
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
                var (density, stretch) = Density(outfit, a, b, c);
                foreach (var vertex in (ReadOnlySpan<int>)[a, b, c])
                    if (stretch > widest[vertex])
                        (widest[vertex], _densities[vertex]) = (stretch, density);
            }
            for (var vertex = 0; vertex < outfit.VertexCount && vertex < outfit.BoneWeights.Length; vertex++)
            {
                var owner = outfitBones[Strongest(outfit.BoneWeights[vertex])];
                if (!_byBone.TryGetValue(owner, out var group))
                    _byBone[owner] = group = [];
                group.Add(vertex);
            }
        }

        public Spot SpotNear(Transform bone, Vector3 point, Vector3 facing)
        {
            if (_every.Count == 0)
                return new Spot(PackedColor.White, default, default, 0f);
            var vertex = Nearest(_outfit, _byBone.GetValueOrDefault(bone) ?? _every, point, facing);
            return new Spot(
                Pick(_outfit.Colors, vertex, PackedColor.White),
                Pick(_uvs, vertex, default),
                Pick(_outfit.Finishes, vertex, default),
                Pick(_densities, vertex, 0f)
            );
        }
    }
}
