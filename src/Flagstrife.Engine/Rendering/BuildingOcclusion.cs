using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// What the nearest buildings' solid walls, floors and roofs hide from one view, worked out once a frame. The faces
/// that cover most of the view (<see cref="Offer"/>) are drawn into a small picture of depths: a cell takes a face's
/// depth only where the face covers the whole cell, and then the farthest depth that the face has within it. A box
/// is hidden (<see cref="Hides"/>) when every cell that its outline touches holds a face nearer than its nearest
/// corner. It is conservative: it hides only what the offered faces, drawn as they are, cover.
/// </summary>
public sealed class BuildingOcclusion
{
    /// <summary>Cells across and down the view.</summary>
    public const int Columns = 128,
        Rows = 72;

    /// <summary>How many faces are drawn a frame, those that cover most of the view.</summary>
    public const int Chosen = 160;

    /// <summary>Metres, and a share of the distance, by which a hidden box must lie behind the faces: for rounding.</summary>
    private const float DepthMargin = 0.05f,
        DepthShare = 0.002f;

    /// <summary>A share of a cell by which a face must overlap it all round to cover it.</summary>
    private const float EdgeMargin = 0.01f;

    /// <summary>Metres by which the eye must stand out from a face's plane to see the face.</summary>
    private const float FacingMargin = 0.01f;

    /// <summary>Faces nearer than this many near planes are left out, as the near plane may cut them.</summary>
    private const float NearMargin = 1.5f;

    private readonly float[] _depths = new float[Columns * Rows];
    private readonly Occluder[] _faces = new Occluder[Chosen];
    private readonly float[] _scores = new float[Chosen];
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _points = new Vector2[4];

    private int _count;
    private int _weakest;
    private Vector3 _eye,
        _right,
        _up,
        _forward;
    private float _tanX,
        _tanY,
        _near,
        _far;

    /// <summary>Whether this frame's view takes part: a perspective view whose quality asks for it.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Whether any face was drawn, so that something may be hidden.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>How many faces were drawn this frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>Starts a frame's view, which then hides nothing until <see cref="Finish"/>.</summary>
    public void Begin(in CameraView view, bool on)
    {
        (_count, _weakest, IsEmpty, Drawn) = (0, 0, true, 0);
        IsOn = on && !view.Camera.Orthographic;
        if (!IsOn)
            return;
        var camera = view.Camera;
        (_eye, _right, _up, _forward) = (view.Position, view.Right, view.Up, view.Forward);
        var half = camera.HalfSizeAt(1f);
        (_tanX, _tanY) = (half.X, half.Y);
        _near = MathF.Max(camera.NearClip, 0.001f) * NearMargin;
        _far = camera.FarClip;
    }

    /// <summary>
    /// Offers faces that a renderer draws in this view, in its mesh's space; those that cover most of the view are
    /// kept. Only faces of something that is drawn, opaque, this frame may be offered. Faces listed largest first
    /// are looked at only while they may still cover more of the view than the least of those kept.
    /// </summary>
    /// <param name="bounds">Around the faces in the world.</param>
    public void Offer(ReadOnlySpan<Occluder> faces, in Matrix4x4 toWorld, in Bounds bounds)
    {
        if (!IsOn)
            return;
        var nearest = MathF.Max(Vector3.DistanceSquared(bounds.ClosestPoint(_eye), _eye), 1f);
        var scale = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).LengthSquared();
        // Faces that look away from the eye are passed over before they are moved into the world.
        var eye = Matrix4x4.Invert(toWorld, out var toLocal) ? Vector3.Transform(_eye, toLocal) : (Vector3?)null;
        foreach (ref readonly var local in faces)
        {
            if (_count == Chosen && local.Area * scale / nearest <= _scores[_weakest])
                break;
            if (eye is { } seen && Vector3.Dot(local.Normal, seen - local.A) <= 0f)
                continue;
            var face = local.Transformed(toWorld);
            var away = face.Centre - _eye;
            // Seen from behind, or wholly behind the near plane: it hides nothing.
            if (Vector3.Dot(face.Normal, away) > -FacingMargin)
                continue;
            var score = face.Area / MathF.Max(away.LengthSquared(), 1f);
            if (_count < Chosen)
            {
                (_faces[_count], _scores[_count]) = (face, score);
                if (score < _scores[_weakest])
                    _weakest = _count;
                _count++;
            }
            else if (score > _scores[_weakest])
            {
                (_faces[_weakest], _scores[_weakest]) = (face, score);
                for (var i = 0; i < Chosen; i++)
                {
                    if (_scores[i] < _scores[_weakest])
                        _weakest = i;
                }
            }
        }
    }

    /// <summary>Draws the faces kept, after which <see cref="Hides"/> answers.</summary>
    public void Finish()
    {
        if (!IsOn || _count == 0)
            return;
        Array.Fill(_depths, float.PositiveInfinity);
        var any = false;
        for (var i = 0; i < _count; i++)
            any |= Draw(_faces[i]);
        (IsEmpty, Drawn) = (!any, _count);
    }

    /// <summary>
    /// Whether the drawn faces cover the whole of a box from the eye, each nearer than every point of it. A box
    /// that reaches the near plane, or outside the view, is never hidden.
    /// </summary>
    public bool Hides(in Bounds bounds)
    {
        if (IsEmpty)
            return false;
        var (min, max) = (bounds.Min, bounds.Max);
        var (nearest, left, right, bottom, top) = (
            float.PositiveInfinity,
            float.PositiveInfinity,
            float.NegativeInfinity,
            float.PositiveInfinity,
            float.NegativeInfinity
        );
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            var away = at - _eye;
            var depth = Vector3.Dot(away, _forward);
            if (!(depth >= _near))
                return false;
            var (x, y) = ToCell(away, depth);
            (nearest, left, right) = (MathF.Min(nearest, depth), MathF.Min(left, x), MathF.Max(right, x));
            (bottom, top) = (MathF.Min(bottom, y), MathF.Max(top, y));
        }
        // Not a number, or off the view, hides nothing.
        if (
            !(right >= 0f && left < Columns && top >= 0f && bottom < Rows)
            || !float.IsFinite(right - left + top - bottom)
        )
            return false;
        var (first, last) = ((int)MathF.Max(0f, MathF.Floor(left)), (int)MathF.Min(Columns - 1, MathF.Floor(right)));
        var (low, high) = ((int)MathF.Max(0f, MathF.Floor(bottom)), (int)MathF.Min(Rows - 1, MathF.Floor(top)));
        var limit = nearest - DepthMargin - DepthShare * nearest;
        for (var row = low; row <= high; row++)
        {
            var cells = _depths.AsSpan(row * Columns + first, last - first + 1);
            foreach (var depth in cells)
            {
                if (!(depth < limit))
                    return false;
            }
        }
        return true;
    }

    /// <summary>A point's place in cells, from the view's lower left corner.</summary>
    private (float X, float Y) ToCell(Vector3 away, float depth) =>
        (
            (Vector3.Dot(away, _right) / (depth * _tanX) * 0.5f + 0.5f) * Columns,
            (Vector3.Dot(away, _up) / (depth * _tanY) * 0.5f + 0.5f) * Rows
        );

    /// <returns>Whether the face covered a cell.</returns>
    private bool Draw(in Occluder face)
    {
        (_corners[0], _corners[1], _corners[2], _corners[3]) = (face.A, face.B, face.C, face.D);
        return DrawFace(face.Normal, face.A);
    }

    /// <summary>Draws the convex face in <see cref="_corners"/>, which the eye sees from the outward side.</summary>
    private bool DrawFace(Vector3 outward, Vector3 centre)
    {
        var (left, right, bottom, top) = (
            float.PositiveInfinity,
            float.NegativeInfinity,
            float.PositiveInfinity,
            float.NegativeInfinity
        );
        for (var i = 0; i < 4; i++)
        {
            var away = _corners[i] - _eye;
            var depth = Vector3.Dot(away, _forward);
            if (!(depth >= _near && depth <= _far))
                return false;
            var (x, y) = ToCell(away, depth);
            _points[i] = new Vector2(x, y);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            (bottom, top) = (MathF.Min(bottom, y), MathF.Max(top, y));
        }
        if (
            !(right >= 0f && left <= Columns && top >= 0f && bottom <= Rows)
            || !float.IsFinite(right - left + top - bottom)
        )
            return false;
        var area = 0f;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (_points[i], _points[(i + 1) & 3]);
            area += a.X * b.Y - b.X * a.Y;
        }
        if (!(MathF.Abs(area) >= 1f))
            return false;
        var turn = area > 0f ? 1f : -1f;

        // The inverse of the depth along a line of sight is affine in the cells' coordinates over the face's plane.
        var plane = new Vector3(
            Vector3.Dot(outward, _right),
            Vector3.Dot(outward, _up),
            Vector3.Dot(outward, _forward)
        );
        var offset = Vector3.Dot(outward, centre - _eye);
        if (!(offset < 0f) || !float.IsFinite(plane.X + plane.Y + plane.Z))
            return false;
        var (perX, perY) = (plane.X * 2f * _tanX / (Columns * offset), plane.Y * 2f * _tanY / (Rows * offset));
        var constant = (plane.Z - plane.X * _tanX - plane.Y * _tanY) / offset;

        Span<Vector3> edges = stackalloc Vector3[4];
        var sides = 0;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (_points[i], _points[(i + 1) & 3]);
            var (dx, dy) = ((b.X - a.X) * turn, (b.Y - a.Y) * turn);
            var size = MathF.Sqrt(dx * dx + dy * dy);
            // A triangle's repeated corner makes no side.
            if (size < 1e-4f)
                continue;
            // Inside where x * X + y * Y + Z >= 0, in cells from the edge.
            var (ex, ey) = (-dy / size, dx / size);
            edges[sides++] = new Vector3(ex, ey, -(ex * a.X + ey * a.Y));
        }
        edges = edges[..sides];

        var drawn = false;
        var (low, high) = ((int)MathF.Max(0f, MathF.Floor(bottom)), (int)MathF.Min(Rows - 1, MathF.Ceiling(top) - 1));
        for (var row = low; row <= high; row++)
        {
            float first = MathF.Max(0f, MathF.Floor(left)),
                last = MathF.Min(Columns - 1, MathF.Ceiling(right) - 1);
            foreach (var edge in edges)
            {
                // The least that the edge's function takes over a cell is at one of its corners.
                var rest = edge.Y * (edge.Y >= 0f ? row : row + 1) + edge.Z - EdgeMargin;
                if (edge.X > 1e-6f)
                    first = MathF.Max(first, MathF.Ceiling(-rest / edge.X));
                else if (edge.X < -1e-6f)
                    last = MathF.Min(last, MathF.Floor(-rest / edge.X) - 1f);
                else if (rest < 0f)
                    last = -1f;
            }
            if (first > last)
                continue;
            var rowTerm = perY * (perY >= 0f ? row : row + 1) + constant;
            var cells = _depths.AsSpan(row * Columns);
            for (var column = (int)first; column <= (int)last; column++)
            {
                var inverse = perX * (perX >= 0f ? column : column + 1) + rowTerm;
                if (inverse <= 0f)
                    continue;
                var depth = 1f / inverse;
                if (depth < cells[column])
                    cells[column] = depth;
                drawn = true;
            }
        }
        return drawn;
    }
}
