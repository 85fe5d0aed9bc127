namespace Flagstrife.Protocol.Wire;

/// <summary>The arguments of a call, or the values of one stream update, as a peer sent them.</summary>
public readonly struct ValueList(object?[] values)
{
    public int Count => values.Length;
    public ReadOnlySpan<object?> All => values;

    /// <summary>Read every value before applying any, so that a mistyped message changes nothing.</summary>
    /// <exception cref="WireFormatException">The value is missing or of another type.</exception>
    public T Get<T>(int index) =>
        TryGet(index, out T value) ? value : throw new WireFormatException($"Value {index} is not a {typeof(T).Name}.");

    public bool TryGet<T>(int index, out T value)
    {
        var found = index < values.Length ? values[index] : null;
        if (typeof(T).IsEnum && found is int number)
            found = Enum.ToObject(typeof(T), number) is var member && Enum.IsDefined(typeof(T), member) ? member : null;
        value = found is T typed ? typed : default!;
        return found is T;
    }
}
