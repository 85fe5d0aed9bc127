/*
 * Takes a record apart from the front: each read removes its bytes from the shared remainder, so
 * fields must be read in the order in which they were written.
 */
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>Reads what a <see cref="RecordWriter"/> wrote. Bytes beyond the record are left unread.</summary>
internal ref struct RecordReader(ReadOnlySpan<byte> bytes, DataCompresor box)
{
    private ReadOnlySpan<byte> _left = bytes;

    /// <exception cref="WireFormatException">The record is cut short.</exception>
    public T Read<T>()
        where T : IBinaryInteger<T>, IUnsignedNumber<T>
    {
        // The type argument alone sets how many bytes are taken: 2 for ushort, 8 for ulong.
        var size = T.Zero.GetByteCount();
        if (_left.Length < size)
            throw new WireFormatException("A record is cut short.");
        var number = T.ReadLittleEndian(_left[..size], isUnsigned: true);
        _left = _left[size..];
        return number;
    }

    public float Ranged(float min, float max) => DataCompresor.GetFloat(Read<byte>(), min, max);

    /// <summary>
    /// C# evaluates arguments from left to right, which keeps the x, y, z order.
    /// </summary>
    public Vector3 Position() => box.GetDeCompressedPosition(new(Read<ushort>(), Read<ushort>(), Read<ushort>()));

    public Vector3 Angles() => DataCompresor.GetDeCompressedRotations(new(Read<byte>(), Read<byte>(), Read<byte>()));
}
