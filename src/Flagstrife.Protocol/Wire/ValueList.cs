namespace Flagstrife.Protocol.Wire;

/// <summary>The arguments of a call, or the values of one stream update, as a peer sent them.</summary>
public readonly struct ValueList
{
    private readonly object?[]? _values;
    private readonly ValueSlots? _slots;
    private readonly int _version;

    public ValueList(object?[] values) => _values = values;

    /// <summary>The values that the slots hold now: reading them after the slots are refilled throws.</summary>
    internal ValueList(ValueSlots slots) => (_slots, _version) = (slots, slots.Version);

    public int Count => Slots?.Count ?? _values?.Length ?? 0;

    /// <summary>Every value, boxed: for values read into slots this copies them.</summary>
    public ReadOnlySpan<object?> All => Slots?.BoxAll() ?? _values;

    /// <summary>Read every value before applying any, so that a mistyped message changes nothing.</summary>
    /// <exception cref="WireFormatException">The value is missing or of another type.</exception>
    public T Get<T>(int index) =>
        TryGet(index, out T value) ? value : throw new WireFormatException($"Value {index} is not a {typeof(T).Name}.");

    public bool TryGet<T>(int index, out T value)
    {
        if (Slots is { } slots)
            return slots.TryGet(index, out value);
        var found = _values is { } values && index < values.Length ? values[index] : null;
        if (typeof(T).IsEnum && found is int number)
            found = Enum.ToObject(typeof(T), number) is var member && Enum.IsDefined(typeof(T), member) ? member : null;
        value = found is T typed ? typed : default!;
        return found is T;
    }

    /// <summary>
    /// Reads the record at <paramref name="index"/> into one that the caller keeps, where the values were read into
    /// slots and the record's type reads that way; false otherwise, when <see cref="Get{T}"/> gives it.
    /// </summary>
    public bool TryReadInto<T>(int index, T into)
        where T : class => Slots is { } slots && slots.TryReadInto(index, into);

    private ValueSlots? Slots
    {
        get
        {
            _slots?.Check(_version);
            return _slots;
        }
    }
}
