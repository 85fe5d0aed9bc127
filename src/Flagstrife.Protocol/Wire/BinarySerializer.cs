using System.Buffers.Binary;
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

    // Each branch casts through object only to the type that it tests for, which the compiler folds away: nothing is
    // boxed for the numbers and weapons that the maps of drops hold.
    public static T Read<T>(BinaryReader reader) =>
        typeof(T) == typeof(byte) ? (T)(object)reader.ReadByte()
        : typeof(T) == typeof(bool) ? (T)(object)reader.ReadBoolean()
        : typeof(T) == typeof(ushort) ? (T)(object)reader.ReadUInt16()
        : typeof(T) == typeof(int) ? (T)(object)reader.ReadInt32()
        : typeof(T) == typeof(float) ? (T)(object)reader.ReadSingle()
        : typeof(T) == typeof(WeaponInstance) ? (T)(object)WeaponInstance.Unpack(reader.ReadUInt16())
        : typeof(T) == typeof(Vector2) ? (T)(object)new Vector2(reader.ReadSingle(), reader.ReadSingle())
        : typeof(T) == typeof(Vector3)
            ? (T)(object)new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())
        : typeof(T) == typeof(Quaternion)
            ? (T)(object)Quaternion.Euler(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())
        : typeof(T) == typeof(string) ? (T)(object)reader.ReadString()
        : throw Unsupported<T>();

    /// <summary>As <see cref="Read{T}(BinaryReader)"/>, for the keys and values of the maps that records of drops hold.</summary>
    internal static T Read<T>(ref LittleEndianReader reader) =>
        typeof(T) == typeof(byte) ? (T)(object)reader.Byte()
        : typeof(T) == typeof(ushort) ? (T)(object)reader.UInt16()
        : typeof(T) == typeof(int) ? (T)(object)reader.Int32()
        : typeof(T) == typeof(WeaponInstance) ? (T)(object)WeaponInstance.Unpack(reader.UInt16())
        : throw Unsupported<T>();

    /// <summary>As <see cref="Write{T}(BinaryWriter, T)"/>, into bytes; returns how many it wrote.</summary>
    internal static int Write<T>(Span<byte> to, T value)
    {
        if (typeof(T) == typeof(byte))
            to[0] = (byte)(object)value!;
        else if (typeof(T) == typeof(ushort))
            BinaryPrimitives.WriteUInt16LittleEndian(to, (ushort)(object)value!);
        else if (typeof(T) == typeof(int))
            BinaryPrimitives.WriteInt32LittleEndian(to, (int)(object)value!);
        else if (typeof(T) == typeof(WeaponInstance))
            BinaryPrimitives.WriteUInt16LittleEndian(to, ((WeaponInstance)(object)value!).Packed);
        else
            throw Unsupported<T>();
        return FixedSize<T>();
    }

    /// <summary>The bytes of a key or value of one of those maps.</summary>
    internal static int FixedSize<T>() =>
        typeof(T) == typeof(byte) ? 1
        : typeof(T) == typeof(ushort) || typeof(T) == typeof(WeaponInstance) ? 2
        : typeof(T) == typeof(int) ? 4
        : throw Unsupported<T>();

    /// <summary>Replaces what <paramref name="map"/> holds by the entries that the bytes list.</summary>
    /// <exception cref="InvalidDataException">A key comes twice.</exception>
    internal static void Read<TKey, TValue>(ref LittleEndianReader reader, Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        // A map emptied at once lists what is added next in the order that it was added, as a new map does.
        map.Clear();
        for (var left = reader.Byte(); left > 0; left--)
        {
            if (!map.TryAdd(Read<TKey>(ref reader), Read<TValue>(ref reader)))
                throw new InvalidDataException("A map holds a key twice.");
        }
    }

    /// <summary>Writes a map as <see cref="Write{TKey, TValue}(BinaryWriter, Dictionary{TKey, TValue}?)"/> does; returns how many bytes.</summary>
    /// <exception cref="OverflowException">The map has more than 255 entries.</exception>
    internal static int Write<TKey, TValue>(Span<byte> to, Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        to[0] = checked((byte)map.Count);
        var at = 1;
        foreach (var (key, value) in map)
        {
            at += Write(to[at..], key);
            at += Write(to[at..], value);
        }
        return at;
    }

    /// <summary>What <see cref="Write{TKey, TValue}(Span{byte}, Dictionary{TKey, TValue})"/> writes.</summary>
    internal static int FixedSize<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull => 1 + map.Count * (FixedSize<TKey>() + FixedSize<TValue>());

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
