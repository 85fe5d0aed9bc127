using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Protocol.Wire;

/// <summary>
/// Little-endian forms of numbers, vectors, rotations (as Euler angles), texts and weapons, and of arrays and maps of
/// them. An array has a 32-bit length and a map a count of one byte; an absent one is written as empty.
/// </summary>
public static class BinarySerializer
{
    /// <summary>In bytes.</summary>
    public static int Size<T>(T value) =>
        value switch
        {
            byte or bool => 1,
            ushort or WeaponInstance => 2,
            int or float => 4,
            Vector2 => 8,
            Vector3 or Quaternion => 12,
            string text => TextSize(System.Text.Encoding.UTF8.GetByteCount(text)),
            null => TextSize(0),
            _ => throw Unsupported<T>(),
        };

    public static int Size<T>(T[]? array) => sizeof(int) + (array?.Sum(Size) ?? 0);

    public static int Size<TKey, TValue>(Dictionary<TKey, TValue>? map)
        where TKey : notnull => 1 + (map?.Sum(entry => Size(entry.Key) + Size(entry.Value)) ?? 0);

    public static void Write<T>(BinaryWriter writer, T value)
    {
        switch (value)
        {
            case byte number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case ushort number:
                writer.Write(number);
                break;
            case int number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case WeaponInstance weapon:
                writer.Write(weapon.Packed);
                break;
            case Vector2 vector:
                writer.Write(vector.X);
                writer.Write(vector.Y);
                break;
            case Vector3 vector:
                writer.Write(vector.X);
                writer.Write(vector.Y);
                writer.Write(vector.Z);
                break;
            case Quaternion rotation:
                Write(writer, rotation.Angles);
                break;
            case string or null:
                writer.Write(value as string ?? "");
                break;
            default:
                throw Unsupported<T>();
        }
    }

    public static void Write<T>(BinaryWriter writer, T[]? array)
    {
        writer.Write(array?.Length ?? 0);
        foreach (var element in array ?? [])
            Write(writer, element);
    }

    /// <exception cref="OverflowException">The map has more than 255 entries.</exception>
    public static void Write<TKey, TValue>(BinaryWriter writer, Dictionary<TKey, TValue>? map)
        where TKey : notnull
    {
        writer.Write(checked((byte)(map?.Count ?? 0)));
        foreach (var (key, value) in map ?? [])
        {
            Write(writer, key);
            Write(writer, value);
        }
    }

    public static T Read<T>(BinaryReader reader) =>
        (T)
            (object)(
                default(T) switch
                {
                    byte => (object)reader.ReadByte(),
                    bool => reader.ReadBoolean(),
                    ushort => reader.ReadUInt16(),
                    int => reader.ReadInt32(),
                    float => reader.ReadSingle(),
                    WeaponInstance => WeaponInstance.Unpack(reader.ReadUInt16()),
                    Vector2 => new Vector2(reader.ReadSingle(), reader.ReadSingle()),
                    Vector3 => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                    Quaternion => Quaternion.Euler(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                    _ when typeof(T) == typeof(string) => reader.ReadString(),
                    _ => throw Unsupported<T>(),
                }
            );

    /// <summary>A rotation from one angle about the vertical axis.</summary>
    public static Quaternion ReadYAxis(BinaryReader reader) => Quaternion.Euler(0f, reader.ReadSingle(), 0f);

    /// <summary>Null for an empty array.</summary>
    public static T[]? ReadArray<T>(BinaryReader reader)
    {
        // The length comes from a peer, so nothing is allocated on its word.
        var elements = new List<T>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            elements.Add(Read<T>(reader));
        return elements.Count > 0 ? [.. elements] : null;
    }

    /// <summary>Adds the entries to <paramref name="map"/>.</summary>
    public static void Read<TKey, TValue>(BinaryReader reader, Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        for (var left = reader.ReadByte(); left > 0; left--)
        {
            if (!map.TryAdd(Read<TKey>(reader), Read<TValue>(reader)))
                throw new InvalidDataException("A map holds a key twice.");
        }
    }

    /// <summary>The byte count goes first, seven bits to a byte.</summary>
    private static int TextSize(int bytes) => bytes + BitOperations.Log2((uint)bytes) / 7 + 1;

    private static NotSupportedException Unsupported<T>() => new($"{typeof(T).Name} has no wire form.");
}
