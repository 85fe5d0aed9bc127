using System.Buffers.Binary;

namespace Flagstrife.Protocol.Wire;

/// <summary>
/// Reads the fields that a <see cref="BinaryWriter"/> writes out of bytes wherever they lie, as a
/// <see cref="BinaryReader"/> over them would, without a stream or a reader to allocate.
/// </summary>
internal ref struct LittleEndianReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> _rest = bytes;

    public byte Byte() => Take(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    /// <exception cref="EndOfStreamException">The bytes end early, as a reader's stream would.</exception>
    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > _rest.Length)
            throw new EndOfStreamException("The record ends early.");
        var taken = _rest[..length];
        _rest = _rest[length..];
        return taken;
    }
}
