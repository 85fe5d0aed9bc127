/*
 * Holds a turn as three unit axes and combines turns with plain float products and sums. Turned
 * and Along build axes, Apply carries a vector or another set of axes from local to world, and
 * Undo goes back. Rotation and ToMatrix convert the result for code that wants a quaternion or a
 * matrix.
 */
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Maps.Geometry;

/// <summary>An orientation as its three unit axes, which compose without rounding differently between processors.</summary>
public readonly record struct Axes(Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static readonly Axes Identity = new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public Quaternion Rotation => Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(ToMatrix()));

    /// <summary>Degrees, applied as roll, pitch (positive dips the nose), then yaw.</summary>
    public static Axes Turned(float yaw, float pitch = 0f, float roll = 0f)
    {
        var (sin, cos) = (Portable.Sin(yaw), Portable.Cos(yaw));
        var yawed = new Axes(new(cos, 0, -sin), Vector3.UnitY, new(sin, 0, cos));
        if (pitch == 0f && roll == 0f)
            return yawed;
        (sin, cos) = (Portable.Sin(pitch), Portable.Cos(pitch));
        var pitched = new Axes(Vector3.UnitX, new(0, cos, sin), new(0, -sin, cos));
        (sin, cos) = (Portable.Sin(roll), Portable.Cos(roll));
        var rolled = new Axes(new(cos, sin, 0), new(-sin, cos, 0), Vector3.UnitZ);
        return yawed.Apply(pitched.Apply(rolled));
    }

    /// <summary>Axes whose up is the given direction and whose right is level.</summary>
    public static Axes Along(Vector3 direction)
    {
        // The direction must not be zero, since it is divided by its length.
        var up = direction / direction.Length();
        var level = MathF.Sqrt(up.X * up.X + up.Z * up.Z);
        // A nearly vertical direction has almost no level part to divide by, so right falls back
        // to +x. For (0, 0, 5), up is (0, 0, 1), right is (1, 0, 0) and forward, their cross
        // product, is (0, -1, 0).
        var right = level < 1e-4f ? Vector3.UnitX : new Vector3(up.Z, 0, -up.X) / level;
        return new(right, up, new(-right.Z * up.Y, right.Z * up.X - right.X * up.Z, right.X * up.Y));
    }

    public Vector3 Apply(Vector3 local) => Right * local.X + Up * local.Y + Forward * local.Z;

    public Axes Apply(Axes local) => new(Apply(local.Right), Apply(local.Up), Apply(local.Forward));

    /// <summary>
    /// Dot products reverse Apply only while the axes are unit length and at right angles to each
    /// other.
    /// </summary>
    public Vector3 Undo(Vector3 world) =>
        new(Vector3.Dot(world, Right), Vector3.Dot(world, Up), Vector3.Dot(world, Forward));

    public Matrix4x4 ToMatrix() =>
        new(Right.X, Right.Y, Right.Z, 0, Up.X, Up.Y, Up.Z, 0, Forward.X, Forward.Y, Forward.Z, 0, 0, 0, 0, 1);
}
