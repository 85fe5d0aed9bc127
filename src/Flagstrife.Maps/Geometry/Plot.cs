namespace Flagstrife.Maps.Geometry;

/// <summary>A turned rectangle on the ground plane.</summary>
public readonly struct Plot(Vector2 centre, Vector2 size, float yaw = 0f)
{
    private readonly Vector2 _forward = Portable.Heading(yaw);

    public Vector2 Centre => centre;
    public Vector2 Size => size;
    public float Yaw => yaw;

    /// <summary>The radius of the circle through its corners.</summary>
    public float Reach => size.Length() / 2;

    public Vector2[] Corners =>
        [
            At(-size.X / 2, -size.Y / 2),
            At(-size.X / 2, size.Y / 2),
            At(size.X / 2, size.Y / 2),
            At(size.X / 2, -size.Y / 2),
        ];

    private Vector2 Right => new(_forward.Y, -_forward.X);

    /// <summary>The point that lies x to the right of the centre and z ahead of it.</summary>
    public Vector2 At(float x, float z) => centre + Right * x + _forward * z;

    public Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - centre, Right), Vector2.Dot(point - centre, _forward));

    /// <summary>Zero inside.</summary>
    public float DistanceTo(Vector2 point) =>
        Vector2.Max(Vector2.Abs(ToLocal(point)) - size / 2, Vector2.Zero).Length();

    public Plot Grown(float margin) => new(centre, size + new Vector2(2 * margin), yaw);

    public bool Overlaps(Plot other) => !IsApartOnOwnAxes(other) && !other.IsApartOnOwnAxes(this);

    private bool IsApartOnOwnAxes(Plot other)
    {
        var gap = Vector2.Abs(ToLocal(other.Centre)) - size / 2;
        return gap.X >= other.HalfSpan(Right) || gap.Y >= other.HalfSpan(_forward);
    }

    private float HalfSpan(Vector2 axis) =>
        (MathF.Abs(Vector2.Dot(axis, Right)) * size.X + MathF.Abs(Vector2.Dot(axis, _forward)) * size.Y) / 2;
}
