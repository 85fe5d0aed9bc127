using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>Fills a record's bytes from the front. Numbers are little-endian.</summary>
internal ref struct RecordWriter(Span<byte> bytes, DataCompresor box)
{
    private Span<byte> _left = bytes;

    public void Write<T>(T number)
        where T : IBinaryInteger<T>
    {
        // The form that throws by itself is a default interface method, which boxes the number.
        if (!number.TryWriteLittleEndian(_left, out var written))
            throw new InvalidOperationException("The record is full.");
        _left = _left[written..];
    }

    public void Ranged(float value, float min, float max) => Write(DataCompresor.GetByte(value, min, max));

    /// <summary>Six bytes: the x, y and z steps.</summary>
    public void Position(Vector3 position)
    {
        var (x, y, z) = box.GetCompressedPosition(position);
        Write(x);
        Write(y);
        Write(z);
    }

    /// <summary>Three bytes: the x, y and z angles.</summary>
    public void Angles(Vector3 degrees)
    {
        var (x, y, z) = DataCompresor.GetCompressedRotations(degrees);
        Write(x);
        Write(y);
        Write(z);
    }
}
