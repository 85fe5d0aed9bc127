using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Flagstrife.Protocol.Wire;

/// <summary>A growing, reusable buffer of little-endian fields.</summary>
internal sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new();

    public int Length => _buffer.WrittenCount;
    public ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    public WireWriter Clear()
    {
        _buffer.ResetWrittenCount();
        return this;
    }

    public WireWriter Byte(byte value)
    {
        Take(1)[0] = value;
        return this;
    }

    public WireWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>Seven bits a byte, so that small counts and ids take little room.</summary>
    public WireWriter Count(int value)
    {
        var rest = (uint)value;
        for (; rest >= 0x80; rest >>= 7)
            Byte((byte)(rest | 0x80));
        return Byte((byte)rest);
    }

    /// <summary>The sign goes into the lowest bit, so that -1 is as short as 1.</summary>
    public WireWriter Int(int value) => Count((value << 1) ^ (value >> 31));

    public WireWriter Float(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), value);
        return this;
    }

    public WireWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), value);
        return this;
    }

    public WireWriter Text(string value)
    {
        var length = Encoding.UTF8.GetByteCount(value);
        Encoding.UTF8.GetBytes(value, Count(length).Take(length));
        return this;
    }

    /// <summary>The bytes behind their length.</summary>
    public WireWriter Block(ReadOnlySpan<byte> bytes) => Count(bytes.Length).Raw(bytes);

    public WireWriter Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Take(bytes.Length));
        return this;
    }

    /// <summary>Room for this many bytes, to be filled at once: what it held before is still there.</summary>
    public Span<byte> Reserve(int length) => Take(length);

    private Span<byte> Take(int length)
    {
        var span = _buffer.GetSpan(length)[..length];
        _buffer.Advance(length);
        return span;
    }
}
