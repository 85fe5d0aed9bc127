/*
 * Walks a message from front to back, with Rest, the unread bytes, as its only state. Every read
 * ends in Take, which checks the length and moves Rest on. Fields must be read in the order they
 * were written, and the reader passed by reference, since a copy advances alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace Flagstrife.Protocol.Wire;

/// <summary>Reads what <see cref="WireWriter"/> wrote. It trusts nothing: bad input is a <see cref="WireFormatException"/>.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public readonly bool HasMore => !Rest.IsEmpty;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public int Count() =>
        Unsigned() is var value and <= int.MaxValue
            ? (int)value
            : throw new WireFormatException("A count is out of range.");

    /// <summary>The size of a collection. Each item takes a byte at least, which bounds what a peer can make us allocate.</summary>
    public int Size() =>
        Count() is var size && size <= Rest.Length
            ? size
            : throw new WireFormatException("A collection is longer than its message.");

    /// <summary>
    /// Undoes the sign folding: 600 gives 300, and 3 gives 1 ^ -1, which is -2.
    /// </summary>
    public int Int()
    {
        var folded = Unsigned();
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string Text() => Encoding.UTF8.GetString(Block());

    public ReadOnlySpan<byte> Block() => Take(Count());

    private uint Unsigned()
    {
        var value = 0u;
        // Low groups come first, in five bytes at most: D8 04 gives 88 + (4 << 7) = 600.
        for (var shift = 0; shift < 32; shift += 7)
        {
            var part = Byte();
            value |= (uint)(part & 0x7F) << shift;
            if (part < 0x80)
                return value;
        }

        throw new WireFormatException("A number is too long.");
    }

    /// <summary>
    /// The span returned is a view of the message, not a copy.
    /// </summary>
    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > Rest.Length)
            throw new WireFormatException("The message ends early.");
        var taken = Rest[..length];
        Rest = Rest[length..];
        return taken;
    }
}
