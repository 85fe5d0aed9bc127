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
    private readonly Dictionary<byte, Func<ReadOnlySpan<byte>, bool>> _checks = [];
    private readonly Dictionary<byte, Delegate> _typedInPlace = [];
    private readonly Dictionary<byte, Func<ReadOnlySpan<byte>, WireWriter, bool>> _rewriters = [];
    private readonly Dictionary<Type, Delegate> _typedWriters = [];
    private readonly Dictionary<byte, Delegate> _readers = [];

    /// <summary>Fills all of a record's bytes.</summary>
    public delegate void Filler<in T>(T record, Span<byte> bytes);

    /// <summary>Reads a record from its bytes, wherever they lie, into one that is kept: all that it held is replaced.</summary>
    public delegate void Reader<in T>(ReadOnlySpan<byte> bytes, T into);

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
    /// <param name="opens">
    /// Tells whether arriving bytes would open without opening them, for a record whose opening allocates (a text, say);
    /// without it they are opened to see.
    /// </param>
    public void Register<T>(
        byte code,
        int size,
        Filler<T> fill,
        Opener<T> deserialize,
        Func<ReadOnlySpan<byte>, bool>? opens = null
    )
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
        _typedInPlace[code] = deserialize;
        _checks[code] =
            opens
            ?? (
                bytes =>
                {
                    try
                    {
                        deserialize(bytes);
                        return true;
                    }
                    catch (Exception)
                    {
                        return false;
                    }
                }
            );
        Action<T, WireWriter> write = (record, to) =>
        {
            var bytes = to.Byte(code).Count(size).Reserve(size);
            bytes.Clear();
            fill(record, bytes);
        };
        _writers[typeof(T)] = (record, to) => write((T)record, to);
        _typedWriters[typeof(T)] = write;
        _rewriters[code] = (bytes, to) =>
        {
            if (_typedWriters.GetValueOrDefault(typeof(T)) is not Action<T, WireWriter> writeType)
                return false;
            writeType(deserialize(bytes), to);
            return true;
        };
    }

    /// <summary>
    /// A record of a size of its own that is written straight into what is sent, without a packed copy, and unboxed
    /// where it is a value; it arrives packed, as one registered with its bytes alone does.
    /// </summary>
    public void Register<T>(byte code, Func<T, int> size, Filler<T> fill, Func<byte[], T> deserialize)
        where T : notnull
    {
        Register(
            code,
            record =>
            {
                var bytes = new byte[size(record)];
                fill(record, bytes);
                return bytes;
            },
            deserialize
        );
        Action<T, WireWriter> write = (record, to) =>
        {
            var length = size(record);
            fill(record, to.Byte(code).Count(length).Reserve(length));
        };
        _writers[typeof(T)] = (record, to) => write((T)record, to);
        _typedWriters[typeof(T)] = write;
    }

    /// <summary>
    /// A record of a size of its own, written straight into what is sent and read where it arrives into a record that
    /// is kept: <paramref name="make"/> makes a new one for whoever asks for the record itself. Drops go this way, whose
    /// records hold six maps each. It is checked as it arrives by reading it into a record of this set's own, which
    /// also rewrites it where it is passed on, so that the bytes that go on are those that the sender's record makes.
    /// </summary>
    /// <remarks>
    /// The set's own record serves only calls read into slots, as a room's are, which are read and written on one thread
    /// at a time; a record opened anywhere else is a new one.
    /// </remarks>
    public void Register<T>(byte code, Func<T, int> size, Filler<T> fill, Func<T> make, Reader<T> read)
        where T : class
    {
        Register(
            code,
            record =>
            {
                var bytes = new byte[size(record)];
                fill(record, bytes);
                return bytes;
            },
            bytes => Open(bytes)
        );
        var scratch = make();
        _inPlace[code] = bytes => Open(bytes);
        _typedInPlace[code] = (Opener<T>)(bytes => Open(bytes));
        _readers[code] = read;
        _checks[code] = bytes =>
        {
            try
            {
                read(bytes, scratch);
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        };
        Action<T, WireWriter> write = (record, to) =>
        {
            var length = size(record);
            fill(record, to.Byte(code).Count(length).Reserve(length));
        };
        _writers[typeof(T)] = (record, to) => write((T)record, to);
        _typedWriters[typeof(T)] = write;
        _rewriters[code] = (bytes, to) =>
        {
            read(bytes, scratch);
            write(scratch, to);
            return true;
        };

        T Open(ReadOnlySpan<byte> bytes)
        {
            var record = make();
            read(bytes, record);
            return record;
        }
    }

    /// <summary>
    /// Reads a record that was registered with a <see cref="Reader{T}"/> into <paramref name="into"/>. False unless
    /// that is its type.
    /// </summary>
    internal bool TryReadInto<T>(byte code, ReadOnlySpan<byte> bytes, T into)
    {
        if (_readers.GetValueOrDefault(code) is not Reader<T> read)
            return false;
        try
        {
            read(bytes, into);
            return true;
        }
        catch (Exception failure) when (failure is not WireFormatException)
        {
            throw new WireFormatException($"Record {code} is unreadable: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Writes a record of a fixed size that arrived as these bytes, and opens, as <see cref="TryWrite"/> writes it
    /// opened, without boxing it. False if it has no such form.
    /// </summary>
    internal bool TryRewrite(byte code, ReadOnlySpan<byte> bytes, WireWriter to) =>
        _rewriters.TryGetValue(code, out var rewrite) && rewrite(bytes, to);

    /// <summary>As <see cref="TryWrite(object, WireWriter)"/>, for a record of a value type, unboxed.</summary>
    internal bool TryWrite<T>(T value, WireWriter to)
    {
        if (_typedWriters.GetValueOrDefault(typeof(T)) is not Action<T, WireWriter> write)
            return false;
        write(value, to);
        return true;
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

    /// <summary>Whether <see cref="TryOpen(byte, ReadOnlySpan{byte}, out object?)"/> would open the record, unboxed.</summary>
    internal bool Opens(byte code, ReadOnlySpan<byte> bytes) =>
        _checks.TryGetValue(code, out var check) && check(bytes);

    /// <summary>
    /// Opens a record of a fixed size as a <typeparamref name="T"/>, unboxed. False unless that is its type and it opens.
    /// </summary>
    internal bool TryOpen<T>(byte code, ReadOnlySpan<byte> bytes, out T record)
    {
        record = default!;
        if (_typedInPlace.GetValueOrDefault(code) is not Opener<T> open)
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
            Open(ref values[i]);
    }

    /// <summary>Replaces a packed record of a registered type by the record itself.</summary>
    internal void Open(ref object? value)
    {
        if (value is not PackedRecord packed || !_openers.TryGetValue(packed.Code, out var open))
            return;
        try
        {
            value = open(packed.Bytes);
        }
        catch (Exception failure) when (failure is not WireFormatException)
        {
            throw new WireFormatException($"Record {packed.Code} is unreadable: {failure.Message}", failure);
        }
    }
}
