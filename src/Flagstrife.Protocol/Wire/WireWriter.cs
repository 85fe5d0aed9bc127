using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Flagstrife.Protocol.Wire;

/// <summary>A growing, reusable buffer of little-endian fields.</summary>
internal sealed class WireWriter
{
    /// <summary>The first buffer of a writer that keeps no resting size.</summary>
    private const int FirstBytes = 256;

    /// <summary>
    /// Lends the buffers of bursts. It keeps a few of each size: the shared pool kept hundreds, made in the bursts of
    /// a full server's start, that lived on beside those in use.
    /// </summary>
    private static readonly ArrayPool<byte> Bursts = ArrayPool<byte>.Create(1 << 20, maxArraysPerBucket: 16);

    private readonly int _restingBytes;
    private byte[]? _resting;
    private byte[] _bytes = [];
    private int _length;

    /// <summary>The buffer was lent by <see cref="Bursts"/>, until the next <see cref="Clear"/>.</summary>
    private bool _isLent;

    /// <summary>A writer whose buffer grows to the most that it has held, and keeps that size.</summary>
    public WireWriter() { }

    /// <summary>
    /// A writer that keeps a buffer of <paramref name="restingBytes"/>, made at its first write: what outgrows that
    /// until the next <see cref="Clear"/> is written into a buffer that a pool lends, and that
    /// <see cref="Clear"/> gives back. A writer that lives long and is mostly small, as a connection's batches are,
    /// so keeps no buffer that one burst needed, nor drops one each time that it grows.
    /// </summary>
    public WireWriter(int restingBytes) => _restingBytes = restingBytes;

    public int Length => _length;
    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, _length);

    /// <summary>Empties the writer: what <see cref="Written"/> gave before must no longer be read.</summary>
    public WireWriter Clear()
    {
        _length = 0;
        if (_isLent)
        {
            var lent = _bytes;
            (_bytes, _isLent) = (_resting ?? [], false);
            Bursts.Return(lent);
        }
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
        if (_bytes.Length - _length < length)
            Grow(_length + length);
        var span = _bytes.AsSpan(_length, length);
        _length += length;
        return span;
    }

    private void Grow(int needed)
    {
        if (_restingBytes == 0)
        {
            Array.Resize(ref _bytes, Math.Max(needed, Math.Max(FirstBytes, 2 * _bytes.Length)));
            return;
        }
        if (_resting is null && !_isLent && needed <= _restingBytes)
        {
            _bytes = _resting = new byte[_restingBytes];
            return;
        }
        var bigger = Bursts.Rent(Math.Max(needed, 2 * _bytes.Length));
        Written.CopyTo(bigger);
        if (_isLent)
            Bursts.Return(_bytes);
        (_bytes, _isLent) = (bigger, true);
    }
}
