namespace Flagstrife.Protocol.Wire;

/// <summary>
/// The compact records that one end of a room can pack and open. Each end has its own set, because positions are
/// quantised to the box of the room's map.
/// </summary>
public sealed class RecordTypes
{
    private readonly Dictionary<Type, Func<object, PackedRecord>> _packers = [];
    private readonly Dictionary<byte, Func<byte[], object>> _openers = [];

    public void Register<T>(byte code, Func<T, byte[]> serialize, Func<byte[], T> deserialize)
        where T : notnull
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(code, PackedRecord.LowestCode);
        _packers[typeof(T)] = record => new PackedRecord(code, serialize((T)record));
        _openers[code] = bytes => deserialize(bytes);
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
