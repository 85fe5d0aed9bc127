namespace Flagstrife.Protocol.Wire;

/// <summary>
/// The compact records that one end of a room can pack and open. Each end has its own set, because positions are
/// quantised to the box of the room's map.
/// </summary>
public sealed class RecordTypes
{
    private readonly Dictionary<Type, Func<object, PackedRecord>> _packers = [];
    private readonly Dictionary<Type, Action<object, WireWriter>> _writers = [];
    private readonly Dictionary<byte, Func<byte[], object>> _openers = [];
    private readonly Dictionary<byte, Func<ReadOnlySpan<byte>, object>> _inPlace = [];

    /// <summary>Fills all of a record's bytes.</summary>
    public delegate void Filler<in T>(T record, Span<byte> bytes);

    /// <summary>Reads a record from its bytes, wherever they lie.</summary>
    public delegate T Opener<out T>(ReadOnlySpan<byte> bytes);

    public void Register<T>(byte code, Func<T, byte[]> serialize, Func<byte[], T> deserialize)
        where T : notnull
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(code, PackedRecord.LowestCode);
        _packers[typeof(T)] = record => new PackedRecord(code, serialize((T)record));
        _openers[code] = bytes => deserialize(bytes);
    }

    /// <summary>
    /// A record of a fixed size, written straight into what is sent and read straight out of what arrives: it is the
    /// same as packing it, without the packed copy. Poses go this way, a few dozen a frame.
    /// </summary>
    public void Register<T>(byte code, int size, Filler<T> fill, Opener<T> deserialize)
        where T : notnull
    {
        Register(
            code,
            record =>
            {
                var bytes = new byte[size];
                fill(record, bytes);
                return bytes;
            },
            bytes => deserialize(bytes)
        );
        _inPlace[code] = bytes => deserialize(bytes);
        _writers[typeof(T)] = (record, to) =>
        {
            var bytes = to.Byte(code).Count(size).Reserve(size);
            bytes.Clear();
            fill((T)record, bytes);
        };
    }

    /// <summary>False unless the value is a record of a fixed size, which it then writes as its packed form.</summary>
    internal bool TryWrite(object value, WireWriter to)
    {
        if (!_writers.TryGetValue(value.GetType(), out var write))
            return false;
        write(value, to);
        return true;
    }

    /// <summary>
    /// Opens a record of a fixed size without copying its bytes first. False for other records, and for one that does
    /// not open: that stays packed, and fails where it is opened.
    /// </summary>
    internal bool TryOpen(byte code, ReadOnlySpan<byte> bytes, out object? record)
    {
        record = null;
        if (!_inPlace.TryGetValue(code, out var open))
            return false;
        try
        {
            record = open(bytes);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Null unless the value is a registered record.</summary>
    internal PackedRecord? Pack(object value) => _packers.GetValueOrDefault(value.GetType())?.Invoke(value);

    /// <summary>Replaces each packed record of a registered type by the record itself.</summary>
    internal void OpenAll(object?[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is not PackedRecord packed || !_openers.TryGetValue(packed.Code, out var open))
                continue;
            try
            {
                values[i] = open(packed.Bytes);
            }
            catch (Exception failure) when (failure is not WireFormatException)
            {
                throw new WireFormatException($"Record {packed.Code} is unreadable: {failure.Message}", failure);
            }
        }
    }
}
