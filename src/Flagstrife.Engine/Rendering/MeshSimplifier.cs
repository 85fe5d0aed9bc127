namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Makes a coarser copy of a mesh by folding edges, one end into the other, the cheapest fold first. A fold's cost is
/// how far the faces that met at the end that goes stray from where they were (the mean squared distance from their
/// planes, Garland and Heckbert's quadrics), and more where the two ends follow other bones or wear other colours. The
/// ends that stay keep every channel as it was, bone weights and texture spots included, so a coarse body bends and
/// looks like the fine one. A place on an open edge (a collar, a cuff, a hem) or on a seam (where the corners that meet
/// there differ in normal, colour or texture spot) folds only along that edge or seam, into its neighbour on it, and
/// the planes across such edges keep the outline where it was.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>How much the planes across open edges and seams count against the faces' own, for the same area.</summary>
    private const double EdgePlaneWeight = 4.0;

    /// <summary>How much a fold between ends that follow different bones counts, as a share of its length squared.</summary>
    private const float BonePenalty = 0.25f;

    /// <summary>How much a fold between ends of different colours counts, as a share of its length squared.</summary>
    private const float ColorPenalty = 0.5f;

    /// <summary>
    /// Metres by which a fold may raise the surface over where the place stood. Parts lie over one another a few
    /// millimetres apart, and a surface that swells over them hides them.
    /// </summary>
    private const float MaxSwell = 0.003f;

    /// <summary>The least cosine between a face's way before and after a fold: any more turned, and the fold is refused.</summary>
    private const float LeastTurn = 0.3f;

    /// <param name="targetTriangles">Folding stops once no more than this many faces are left.</param>
    /// <param name="maxError">Metres: folding stops before any fold that would move faces further from where they were.</param>
    /// <param name="boneCare">
    /// For each bone, how much more a fold among the vertices that follow it counts (1 where absent): a face draws the
    /// eye, and the square root of its care is how much less it may stray.
    /// </param>
    public static Mesh Simplify(
        Mesh mesh,
        int targetTriangles,
        float maxError,
        string? name = null,
        IReadOnlyList<float>? boneCare = null
    )
    {
        var folding = new Folding(mesh, boneCare);
        folding.Run(targetTriangles, maxError * maxError);
        return folding.Result(name ?? mesh.Name);
    }

    /// <summary>A symmetric 4x4 matrix that sums squared distances from planes, each weighted.</summary>
    private struct Quadric
    {
        private double _xx,
            _xy,
            _xz,
            _xw,
            _yy,
            _yz,
            _yw,
            _zz,
            _zw,
            _ww;

        public double Weight;

        public static Quadric Plane(Vector3 normal, Vector3 through, double weight)
        {
            var (a, b, c) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            var d = -(a * through.X + b * through.Y + c * through.Z);
            return new Quadric
            {
                _xx = weight * a * a,
                _xy = weight * a * b,
                _xz = weight * a * c,
                _xw = weight * a * d,
                _yy = weight * b * b,
                _yz = weight * b * c,
                _yw = weight * b * d,
                _zz = weight * c * c,
                _zw = weight * c * d,
                _ww = weight * d * d,
                Weight = weight,
            };
        }

        public void Add(in Quadric other)
        {
            _xx += other._xx;
            _xy += other._xy;
            _xz += other._xz;
            _xw += other._xw;
            _yy += other._yy;
            _yz += other._yz;
            _yw += other._yw;
            _zz += other._zz;
            _zw += other._zw;
            _ww += other._ww;
            Weight += other.Weight;
        }

        /// <summary>The weighted mean squared distance of the point from the planes.</summary>
        public readonly float MeanError(Vector3 point)
        {
            if (Weight <= 0.0)
                return 0f;
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            var sum =
                _xx * x * x
                + _yy * y * y
                + _zz * z * z
                + 2.0 * (_xy * x * y + _xz * x * z + _yz * y * z + _xw * x + _yw * y + _zw * z)
                + _ww;
            return (float)Math.Max(sum / Weight, 0.0);
        }
    }

    /// <summary>One corner of a face around a place: the neighbour that an edge leads to, and the vertices at both ends.</summary>
    private readonly record struct Spoke(int Neighbour, int Here, int There, int Face);

    private sealed class Folding
    {
        private readonly Mesh _mesh;

        /// <summary>Vertex numbers, three a face; a face's corners change as places fold.</summary>
        private readonly int[] _corners;
        private readonly bool[] _deadFaces;

        /// <summary>For each vertex, its place: vertices at one position share one.</summary>
        private readonly int[] _placeOf;
        private readonly Vector3[] _points;
        private readonly List<int>[] _faces;
        private readonly Quadric[] _quadrics;
        private readonly int[] _stamps;
        private readonly bool[] _gone;
        private readonly PriorityQueue<(int Place, int Stamp), float> _queue = new();

        private readonly List<Spoke> _spokes = [];
        private readonly List<Spoke> _otherSpokes = [];
        private readonly List<int> _targets = [];
        private readonly List<int> _seen = [];
        private readonly List<(int From, int To)> _wedges = [];
        private readonly List<(int From, int To)> _bestWedges = [];
        private readonly List<int> _touched = [];
        private int _liveFaces;

        private readonly IReadOnlyList<float>? _boneCare;

        public Folding(Mesh mesh, IReadOnlyList<float>? boneCare)
        {
            (_mesh, _boneCare) = (mesh, boneCare);
            var unique = UniqueVertices(mesh);
            _corners = [.. mesh.Indices.Select(vertex => unique[vertex])];
            _deadFaces = new bool[_corners.Length / 3];

            var places = new Dictionary<Vector3, int>();
            _placeOf = new int[mesh.VertexCount];
            for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
            {
                if (!places.TryGetValue(mesh.Positions[vertex], out var place))
                    places.Add(mesh.Positions[vertex], place = places.Count);
                _placeOf[vertex] = place;
            }
            _points = new Vector3[places.Count];
            foreach (var (point, place) in places)
                _points[place] = point;
            _faces = [.. Enumerable.Range(0, places.Count).Select(_ => new List<int>(8))];
            _quadrics = new Quadric[places.Count];
            _stamps = new int[places.Count];
            _gone = new bool[places.Count];

            for (var face = 0; face < _deadFaces.Length; face++)
            {
                var (a, b, c) = Places(face);
                if (a == b || b == c || a == c)
                {
                    _deadFaces[face] = true;
                    continue;
                }
                _liveFaces++;
                _faces[a].Add(face);
                _faces[b].Add(face);
                _faces[c].Add(face);
                var normal = Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]);
                var doubleArea = normal.Length();
                if (doubleArea <= 0f)
                    continue;
                var plane = Quadric.Plane(normal / doubleArea, _points[a], doubleArea * 0.5);
                _quadrics[a].Add(plane);
                _quadrics[b].Add(plane);
                _quadrics[c].Add(plane);
            }
            AddEdgePlanes();
        }

        public void Run(int targetTriangles, float maxSquaredError)
        {
            for (var place = 0; place < _points.Length; place++)
                Queue(place);
            while (_liveFaces > targetTriangles && _queue.TryDequeue(out var entry, out var cost))
            {
                if (cost > maxSquaredError)
                    break;
                if (_gone[entry.Place] || entry.Stamp != _stamps[entry.Place])
                    continue;
                // Neighbours may have moved since: judge the fold afresh.
                var (target, fresh) = Best(entry.Place);
                if (target < 0)
                    continue;
                if (fresh > cost + 1e-12f)
                {
                    _queue.Enqueue((entry.Place, ++_stamps[entry.Place]), fresh);
                    continue;
                }
                Fold(entry.Place, target);
            }
        }

        public Mesh Result(string name)
        {
            var map = new int[_mesh.VertexCount];
            Array.Fill(map, -1);
            var kept = new List<int>();
            var indices = new List<int>(_liveFaces * 3);
            for (var face = 0; face < _deadFaces.Length; face++)
            {
                if (_deadFaces[face])
                    continue;
                for (var corner = face * 3; corner < face * 3 + 3; corner++)
                {
                    var vertex = _corners[corner];
                    if (map[vertex] < 0)
                    {
                        map[vertex] = kept.Count;
                        kept.Add(vertex);
                    }
                    indices.Add(map[vertex]);
                }
            }
            return new Mesh(name)
            {
                Positions = Pick(_mesh.Positions),
                Normals = Pick(_mesh.Normals),
                Colors = Pick(_mesh.Colors),
                Finishes = Pick(_mesh.Finishes),
                Uvs = Pick(_mesh.Uvs),
                BoneWeights = Pick(_mesh.BoneWeights),
                Indices = [.. indices],
                BindPoses = [.. _mesh.BindPoses],
            };

            T[] Pick<T>(T[] channel) => channel.Length == 0 ? [] : [.. kept.Select(vertex => channel[vertex])];
        }

        /// <summary>Each vertex's first twin in every channel, so that true duplicates make no seam.</summary>
        private static int[] UniqueVertices(Mesh mesh)
        {
            var first = new Dictionary<(Vector3, Vector3, PackedColor, VertexFinish, Vector2, BoneWeight), int>();
            var unique = new int[mesh.VertexCount];
            for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
            {
                var key = (
                    mesh.Positions[vertex],
                    At(mesh.Normals),
                    At(mesh.Colors),
                    At(mesh.Finishes),
                    At(mesh.Uvs),
                    At(mesh.BoneWeights)
                );
                if (!first.TryGetValue(key, out unique[vertex]))
                    first.Add(key, unique[vertex] = vertex);

                T? At<T>(T[] channel) => vertex < channel.Length ? channel[vertex] : default;
            }
            return unique;
        }

        private (int, int, int) Places(int face) =>
            (_placeOf[_corners[face * 3]], _placeOf[_corners[face * 3 + 1]], _placeOf[_corners[face * 3 + 2]]);

        /// <summary>Planes along open edges and seams, upright on their faces, so that the edge holds its line.</summary>
        private void AddEdgePlanes()
        {
            for (var place = 0; place < _points.Length; place++)
            {
                Gather(place, _spokes);
                foreach (var spoke in _spokes)
                {
                    if (spoke.Neighbour < place || !IsEdge(_spokes, spoke.Neighbour, out _))
                        continue;
                    var (a, b, c) = Places(spoke.Face);
                    var normal = Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]);
                    var along = _points[spoke.Neighbour] - _points[place];
                    var across = Vector3.Cross(along, normal);
                    if (across.LengthSquared() <= 0f)
                        continue;
                    var plane = Quadric.Plane(
                        Vector3.Normalize(across),
                        _points[place],
                        along.LengthSquared() * EdgePlaneWeight
                    );
                    _quadrics[place].Add(plane);
                    _quadrics[spoke.Neighbour].Add(plane);
                }
            }
        }

        /// <summary>The edge from the place's spokes to the neighbour: one face, or two that differ in their vertices.</summary>
        private static bool IsEdge(List<Spoke> spokes, int neighbour, out bool isTangled)
        {
            var (count, first) = (0, default(Spoke));
            var differs = false;
            foreach (var spoke in spokes)
            {
                if (spoke.Neighbour != neighbour)
                    continue;
                if (count++ == 0)
                    first = spoke;
                else
                    differs |= spoke.Here != first.Here || spoke.There != first.There;
            }
            isTangled = count > 2;
            return count == 1 || differs;
        }

        /// <summary>The spokes of the place's live faces, two a face.</summary>
        private void Gather(int place, List<Spoke> spokes)
        {
            spokes.Clear();
            foreach (var face in _faces[place])
            {
                var corner = face * 3;
                while (_placeOf[_corners[corner]] != place)
                    corner++;
                var offset = corner - face * 3;
                var here = _corners[corner];
                var next = _corners[face * 3 + (offset + 1) % 3];
                var last = _corners[face * 3 + (offset + 2) % 3];
                spokes.Add(new Spoke(_placeOf[next], here, next, face));
                spokes.Add(new Spoke(_placeOf[last], here, last, face));
            }
        }

        private void Queue(int place)
        {
            var (target, cost) = Best(place);
            ++_stamps[place];
            if (target >= 0)
                _queue.Enqueue((place, _stamps[place]), cost);
        }

        /// <summary>The cheapest place that this one may fold into, and what that costs; -1 when it may fold nowhere.</summary>
        private (int Target, float Cost) Best(int place)
        {
            Gather(place, _spokes);
            _targets.Clear();
            var edges = 0;
            var firstVertex = -1;
            var oneVertex = true;
            foreach (var spoke in _spokes)
            {
                firstVertex = firstVertex < 0 ? spoke.Here : firstVertex;
                oneVertex &= spoke.Here == firstVertex;
                if (_targets.Contains(spoke.Neighbour))
                    continue;
                _targets.Add(spoke.Neighbour);
            }
            if (_targets.Count == 0)
                return (-1, 0f);
            for (var i = _targets.Count - 1; i >= 0; i--)
            {
                if (IsEdge(_spokes, _targets[i], out var tangled))
                    edges++;
                else
                    _targets.RemoveAt(i);
                if (tangled)
                    return (-1, 0f);
            }
            // Inside a smooth stretch it may fold into any neighbour; on an edge or a seam only along it, and only where
            // that runs through as one line.
            if (edges == 0 && oneVertex)
            {
                _targets.Clear();
                foreach (var spoke in _spokes)
                    if (!_targets.Contains(spoke.Neighbour))
                        _targets.Add(spoke.Neighbour);
            }
            else if (edges != 2)
                return (-1, 0f);

            var (best, bestCost) = (-1, float.MaxValue);
            _bestWedges.Clear();
            foreach (var target in _targets)
            {
                if (!Judge(place, target, out var cost) || cost >= bestCost)
                    continue;
                (best, bestCost) = (target, cost);
                _bestWedges.Clear();
                _bestWedges.AddRange(_wedges);
            }
            return (best, bestCost);
        }

        /// <summary>Whether the place may fold into the target, and at what cost; fills the vertices' pairing.</summary>
        private bool Judge(int place, int target, out float cost)
        {
            cost = 0f;
            _wedges.Clear();
            foreach (var spoke in _spokes)
            {
                if (spoke.Neighbour != target)
                    continue;
                var paired = Paired(_wedges, spoke.Here);
                if (paired >= 0 && paired != spoke.There)
                    return false;
                if (paired < 0)
                    _wedges.Add((spoke.Here, spoke.There));
            }
            foreach (var spoke in _spokes)
                if (Paired(_wedges, spoke.Here) < 0)
                    return false;

            // The two may share no neighbour but the far corners of the faces between them, or the fold would pinch
            // the surface.
            Gather(target, _otherSpokes);
            _seen.Clear();
            foreach (var spoke in _spokes)
            {
                if (spoke.Neighbour == target || _seen.Contains(spoke.Neighbour))
                    continue;
                _seen.Add(spoke.Neighbour);
                var isCommon = false;
                foreach (var other in _otherSpokes)
                    isCommon |= other.Neighbour == spoke.Neighbour;
                if (!isCommon)
                    continue;
                if (!IsFarCorner(spoke.Neighbour, target))
                    return false;
            }

            var from = _points[place];
            var to = _points[target];
            var slip = 0f;
            foreach (var face in _faces[place])
            {
                var (a, b, c) = Places(face);
                if (a == target || b == target || c == target)
                    continue;
                var before = Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]);
                var (na, nb, nc) = (Moved(a), Moved(b), Moved(c));
                var after = Vector3.Cross(nb - na, nc - na);
                var lengths = before.Length() * after.Length();
                if (lengths <= 0f || Vector3.Dot(before, after) < LeastTurn * lengths)
                    return false;
                // How far the folded face stands out over where the place was: over a pocket, a belt or the eyes.
                if (Vector3.Dot(to - from, after) > MaxSwell * after.Length())
                    return false;
                slip = MathF.Max(slip, Slip(face, place, from));
            }

            var reach = Vector3.DistanceSquared(from, to);
            var penalty = 0f;
            foreach (var (gone, kept) in _wedges)
                penalty = MathF.Max(
                    penalty,
                    BonePenalty * BoneDistance(gone, kept) + ColorPenalty * ColorDistance(gone, kept)
                );
            cost = _quadrics[place].MeanError(to) + penalty * reach + slip * slip;
            var care = 1f;
            foreach (var (gone, _) in _wedges)
                care = MathF.Max(care, Care(gone));
            cost *= care;
            return true;

            Vector3 Moved(int corner) => corner == place ? to : _points[corner];
        }

        /// <summary>
        /// Metres by which the texture would slide where the place stood, if the face, folded, covers that spot: how far
        /// apart on the surface the texture spot that the place had and the one that the folded face gives there lie.
        /// </summary>
        private float Slip(int face, int place, Vector3 at)
        {
            if (_mesh.Uvs.Length == 0)
                return 0f;
            Span<int> corners = stackalloc int[3];
            var gone = -1;
            for (var i = 0; i < 3; i++)
            {
                corners[i] = _corners[face * 3 + i];
                if (_placeOf[corners[i]] == place)
                {
                    gone = corners[i];
                    corners[i] = Paired(_wedges, gone);
                }
            }
            var (a, b, c) = (_mesh.Positions[corners[0]], _mesh.Positions[corners[1]], _mesh.Positions[corners[2]]);
            var normal = Vector3.Cross(b - a, c - a);
            var squaredDoubleArea = normal.LengthSquared();
            if (squaredDoubleArea <= 0f)
                return 0f;
            // The spot's weights of the three corners, in the face's plane.
            var (wb, wc) = (
                Vector3.Dot(Vector3.Cross(at - a, c - a), normal) / squaredDoubleArea,
                Vector3.Dot(Vector3.Cross(b - a, at - a), normal) / squaredDoubleArea
            );
            var wa = 1f - wb - wc;
            const float Outside = -0.05f;
            if (wa < Outside || wb < Outside || wc < Outside)
                return 0f;
            var (ua, ub, uc) = (_mesh.Uvs[corners[0]], _mesh.Uvs[corners[1]], _mesh.Uvs[corners[2]]);
            var textureArea = MathF.Abs((ub.X - ua.X) * (uc.Y - ua.Y) - (ub.Y - ua.Y) * (uc.X - ua.X));
            if (textureArea <= 1e-12f)
                return 0f;
            var metresPerUnit = MathF.Sqrt(MathF.Sqrt(squaredDoubleArea) / textureArea);
            return Vector2.Distance(ua * wa + ub * wb + uc * wc, _mesh.Uvs[gone]) * metresPerUnit;
        }

        private static int Paired(List<(int From, int To)> wedges, int from)
        {
            foreach (var pair in wedges)
                if (pair.From == from)
                    return pair.To;
            return -1;
        }

        /// <summary>Whether the neighbour is the far corner of a face that holds both the place and the target.</summary>
        private bool IsFarCorner(int neighbour, int target)
        {
            foreach (var spoke in _spokes)
            {
                if (spoke.Neighbour != neighbour)
                    continue;
                var (a, b, c) = Places(spoke.Face);
                if (a == target || b == target || c == target)
                    return true;
            }
            return false;
        }

        private float Care(int vertex)
        {
            if (_boneCare is null || _mesh.BoneWeights.Length == 0)
                return 1f;
            var weight = _mesh.BoneWeights[vertex];
            var care = Of(weight.Bone0);
            return weight.Weight1 > 0f ? MathF.Max(care, Of(weight.Bone1)) : care;

            float Of(int bone) => bone < _boneCare.Count ? _boneCare[bone] : 1f;
        }

        /// <summary>From 0, for the same bones and weights, to 1, for none in common.</summary>
        private float BoneDistance(int a, int b)
        {
            if (_mesh.BoneWeights.Length == 0)
                return 0f;
            var (first, second) = (_mesh.BoneWeights[a], _mesh.BoneWeights[b]);
            var overlap =
                Math.Min(WeightOf(first, first.Bone0), WeightOf(second, first.Bone0))
                + (
                    first.Bone1 == first.Bone0
                        ? 0f
                        : Math.Min(WeightOf(first, first.Bone1), WeightOf(second, first.Bone1))
                );
            return Math.Clamp(1f - overlap, 0f, 1f);

            static float WeightOf(BoneWeight weight, int bone) =>
                (weight.Bone0 == bone ? weight.Weight0 : 0f) + (weight.Bone1 == bone ? weight.Weight1 : 0f);
        }

        /// <summary>The largest difference of a colour channel, from 0 to 1.</summary>
        private float ColorDistance(int a, int b)
        {
            if (_mesh.Colors.Length == 0)
                return 0f;
            var (x, y) = (_mesh.Colors[a], _mesh.Colors[b]);
            return Math.Max(Math.Abs(x.R - y.R), Math.Max(Math.Abs(x.G - y.G), Math.Abs(x.B - y.B))) / 255f;
        }

        private void Fold(int place, int target)
        {
            // Best left the pairing of the chosen target behind.
            foreach (var face in _faces[place])
            {
                var (a, b, c) = Places(face);
                if (a == target || b == target || c == target)
                {
                    _deadFaces[face] = true;
                    _liveFaces--;
                    foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
                        if (corner != place)
                            _faces[corner].Remove(face);
                    continue;
                }
                for (var corner = face * 3; corner < face * 3 + 3; corner++)
                    if (_placeOf[_corners[corner]] == place)
                        _corners[corner] = Paired(_bestWedges, _corners[corner]);
                _faces[target].Add(face);
            }
            _faces[place].Clear();
            _gone[place] = true;
            _quadrics[target].Add(_quadrics[place]);

            _touched.Clear();
            _touched.Add(target);
            Gather(target, _otherSpokes);
            foreach (var spoke in _otherSpokes)
                if (!_touched.Contains(spoke.Neighbour))
                    _touched.Add(spoke.Neighbour);
            foreach (var touched in _touched)
                Queue(touched);
        }
    }
}
