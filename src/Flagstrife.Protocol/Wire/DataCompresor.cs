using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.Wire;

/// <summary>
/// Turns positions, angles and directions into the small integers that are sent. An instance is one map's box; it never
/// changes, so any thread may use it. Values out of range are clamped, and angles wrap.
/// </summary>
public sealed class DataCompresor(Vector3 minPoint, Vector3 maxPoint)
{
    private const float MaxUShort = ushort.MaxValue;
    private const float MaxByte = byte.MaxValue;

    private readonly Vector3 _delta = (maxPoint - minPoint) / MaxUShort;

    /// <summary>Stands in where there is no map: every position is the origin.</summary>
    public static DataCompresor Empty { get; } = new(Vector3.Zero, Vector3.Zero);

    public static Vector3Byte GetCompressedRotations(Vector3 rot) =>
        new(AngleByte(rot.X), AngleByte(rot.Y), AngleByte(rot.Z));

    public static Vector3 GetDeCompressedRotations(Vector3Byte rot) => new(Angle(rot.x), Angle(rot.y), Angle(rot.z));

    public static ushort GetUShort(float value, float min, float max) =>
        (ushort)Nearest(Share(value, min, max) * MaxUShort);

    public static byte GetByte(float value, float min, float max) => (byte)Nearest(Share(value, min, max) * MaxByte);

    public static float GetFloat(ushort value, float min, float max) => value / MaxUShort * (max - min) + min;

    public static float GetFloat(byte value, float min, float max) => value / MaxByte * (max - min) + min;

    public static byte GetByte(bool value) => value ? (byte)1 : (byte)0;

    public static bool GetBool(byte value) => value == 1;

    /// <summary>x, y and z in the three high bytes. The low byte is left for the record to use.</summary>
    public static uint GetIntFromNormalizedDirection(Vector3 direction) =>
        ComponentByte(direction.X) << 24 | ComponentByte(direction.Y) << 16 | ComponentByte(direction.Z) << 8;

    /// <summary>The result is not renormalised.</summary>
    public static Vector3 GetNormalizedDirectionFrom(uint value) =>
        new Vector3((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8)) / MaxByte * 2f - Vector3.One;

    /// <summary>The direction word, with the vector's length in its low byte.</summary>
    public static uint GetIntFromDirection(Vector3 direction, float maxMagnitude) =>
        GetIntFromNormalizedDirection(direction.Normalized) | GetByte(direction.Length(), 0f, maxMagnitude);

    public static Vector3 GetDirectionFrom(uint value, float maxMagnitude) =>
        GetFloat((byte)value, 0f, maxMagnitude) * GetNormalizedDirectionFrom(value);

    public static void GetIntFromDirection(
        Vector3 direction,
        float maxMagnitude,
        out uint normal,
        out ushort magnitude
    ) =>
        (normal, magnitude) = (
            GetIntFromNormalizedDirection(direction.Normalized),
            GetUShort(direction.Length(), 0f, maxMagnitude)
        );

    public static void GetDirectionFrom(
        uint normal,
        ushort length,
        float maxMagnitude,
        out Vector3 direction,
        out float magnitude
    ) => (direction, magnitude) = (GetNormalizedDirectionFrom(normal), GetFloat(length, 0f, maxMagnitude));

    public Vector3UShort GetCompressedPosition(Vector3 pos)
    {
        if (_delta == Vector3.Zero)
            return default;
        var steps = (Vector3.Clamp(pos, minPoint, maxPoint) - minPoint) / _delta;
        return new((ushort)Nearest(steps.X), (ushort)Nearest(steps.Y), (ushort)Nearest(steps.Z));
    }

    public Vector3 GetDeCompressedPosition(Vector3UShort position) =>
        _delta * new Vector3(position.x, position.y, position.z) + minPoint;

    /// <summary>From the high end: the x, y and z steps, then the two angle bytes.</summary>
    public ulong GetLongForPlayerData(Vector3 pos, float angleY, float angleX)
    {
        var (x, y, z) = GetCompressedPosition(pos);
        return (ulong)x << 48 | (ulong)y << 32 | (ulong)z << 16 | (ulong)AngleByte(angleY) << 8 | AngleByte(angleX);
    }

    public void PlayerDataFromLong(ulong value, out Vector3 pos, out float angleY, out float angleX)
    {
        pos = GetDeCompressedPosition(new((ushort)(value >> 48), (ushort)(value >> 32), (ushort)(value >> 16)));
        (angleY, angleX) = (Angle((byte)(value >> 8)), Angle((byte)value));
    }

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static float Share(float value, float min, float max) => (Math.Clamp(value, min, max) - min) / (max - min);

    private static byte AngleByte(float degrees) => (byte)Nearest(degrees / 360f * MaxByte);

    private static float Angle(byte steps) => steps / MaxByte * 360f;

    private static uint ComponentByte(float component) => (byte)Nearest((component + 1f) * 0.5f * MaxByte);
}
