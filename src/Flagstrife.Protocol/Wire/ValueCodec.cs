/*
 * Turns loosely typed values into tagged bytes and back, through extension methods on WireWriter
 * and WireReader. Writing picks a tag from the value's type and puts the payload behind it;
 * reading takes the tag and branches to the matching payload reader. Lists and property tables
 * call back into Value for their items, so both directions recurse. Each write arm and its read
 * arm must agree on tag, field order and encoding, or what follows is misread.
 */
namespace Flagstrife.Protocol.Wire;

/// <summary>
/// Writes a value behind a one-byte tag, so that it arrives with the very type it was sent with. An enumeration
/// arrives as an int.
/// </summary>
internal static partial class ValueCodec
{
    /// <summary>
    /// Only reading checks this. A value read at depth 0 may nest down to depth 4, where a list or
    /// table must be empty, since its first item would be read at depth 5 and throw.
    /// </summary>
    private const int MaxDepth = 4;

    /// <summary>
    /// Positions are the wire format, from Null as 0 to Properties as 17, so inserting or
    /// reordering a member changes what both ends understand. Bytes from PackedRecord.LowestCode up
    /// are record codes, so tags must stay below it.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        False,
        True,
        Byte,
        Short,
        Int,
        Float,
        Double,
        Text,
        Vector,
        Rotation,
        Bytes,
        Ints,
        Floats,
        Texts,
        Values,
        NumberedTexts,
        Properties,
    }

    /// <summary>
    /// A value with no arm of its own goes to records.TryWrite, or else is packed, and the result
    /// runs through this switch again without records. Lists and tables do not hand records on, so
    /// a record inside them must already be a PackedRecord, or this throws. As an example, the
    /// short 300 becomes tag 4, then 300 folded to 600, in the bytes D8 04.
    /// </summary>
    public static WireWriter Value(this WireWriter writer, object? value, RecordTypes? records = null) =>
        value switch
        {
            null => writer.Start(Tag.Null),
            bool flag => writer.Start(flag ? Tag.True : Tag.False),
            byte number => writer.Start(Tag.Byte).Byte(number),
            short number => writer.Start(Tag.Short).Int(number),
            int number => writer.Start(Tag.Int).Int(number),
            Enum member => writer.Start(Tag.Int).Int(Convert.ToInt32(member)),
            float number => writer.Start(Tag.Float).Float(number),
            double number => writer.Start(Tag.Double).Double(number),
            string text => writer.Start(Tag.Text).Text(text),
            Vector3 v => writer.Start(Tag.Vector).Float(v.X).Float(v.Y).Float(v.Z),
            Quaternion q => writer.Start(Tag.Rotation).Float(q.X).Float(q.Y).Float(q.Z).Float(q.W),
            byte[] bytes => writer.Start(Tag.Bytes).Block(bytes),
            int[] numbers => writer.Start(Tag.Ints).Each(numbers, static (to, number) => to.Int(number)),
            float[] numbers => writer.Start(Tag.Floats).Each(numbers, static (to, number) => to.Float(number)),
            string[] texts => writer.Start(Tag.Texts).Each(texts, static (to, text) => to.Text(text)),
            object?[] values => writer.Start(Tag.Values).Values(values),
            Dictionary<int, string> table => writer
                .Start(Tag.NumberedTexts)
                .Each(table, static (to, row) => to.Int(row.Key).Text(row.Value)),
            PropertyTable table => writer.Start(Tag.Properties).Properties(table),
            PackedRecord record => writer.Byte(record.Code).Block(record.Bytes),
            _ when records?.TryWrite(value, writer) == true => writer,
            _ => writer.Value(
                records?.Pack(value) ?? throw new ArgumentException($"A {value.GetType().Name} cannot be sent.")
            ),
        };

    /// <summary>
    /// Writes a value as <see cref="Value(WireWriter, object?, RecordTypes?)"/> writes it boxed, without boxing the
    /// plain values and the records of a fixed size that <paramref name="records"/> write.
    /// </summary>
    public static WireWriter Value<T>(this WireWriter writer, T value, RecordTypes? records)
    {
        // Each test names a type that the compiler knows for each value type, so it keeps one branch and no box.
        if (typeof(T) == typeof(bool))
            return writer.Start((bool)(object)value! ? Tag.True : Tag.False);
        if (typeof(T) == typeof(byte))
            return writer.Start(Tag.Byte).Byte((byte)(object)value!);
        if (typeof(T) == typeof(short))
            return writer.Start(Tag.Short).Int((short)(object)value!);
        if (typeof(T) == typeof(int))
            return writer.Start(Tag.Int).Int((int)(object)value!);
        if (typeof(T) == typeof(float))
            return writer.Start(Tag.Float).Float((float)(object)value!);
        if (typeof(T) == typeof(double))
            return writer.Start(Tag.Double).Double((double)(object)value!);
        if (typeof(T) == typeof(Vector3))
        {
            var v = (Vector3)(object)value!;
            return writer.Start(Tag.Vector).Float(v.X).Float(v.Y).Float(v.Z);
        }
        if (typeof(T) == typeof(Quaternion))
        {
            var q = (Quaternion)(object)value!;
            return writer.Start(Tag.Rotation).Float(q.X).Float(q.Y).Float(q.Z).Float(q.W);
        }
        // Enums are kept out so that the boxed path below writes them as an int.
        if (typeof(T).IsValueType && !typeof(T).IsEnum && records?.TryWrite(value, writer) == true)
            return writer;
        // The cast picks the overload that takes an object; without it the call would bind to this
        // generic method again and never end. Boxing also unwraps a nullable that gets here: an
        // empty one is written as Null.
        return writer.Value((object?)value, records);
    }

    public static WireWriter Values(this WireWriter writer, ReadOnlySpan<object?> values, RecordTypes? records = null)
    {
        writer.Count(values.Length);
        foreach (var value in values)
            writer.Value(value, records);
        return writer;
    }

    public static WireWriter Properties(this WireWriter writer, PropertyTable table) =>
        writer.Each(table, static (to, row) => to.Text(row.Key).Value(row.Value));

    /// <summary>
    /// Items carry no tag unless the callback writes one. The count goes first because the reader
    /// sizes its array from it, so it must equal the number of items enumerated.
    /// </summary>
    public static WireWriter Each<T>(this WireWriter writer, IReadOnlyCollection<T> items, Action<WireWriter, T> write)
    {
        writer.Count(items.Count);
        foreach (var item in items)
            write(writer, item);
        return writer;
    }

    /// <param name="records">Opens the records of a fixed size that it knows in place. Others arrive packed.</param>
    public static object? Value(this ref WireReader reader, int depth = 0, RecordTypes? records = null)
    {
        if (depth > MaxDepth)
            throw new WireFormatException("Values are nested too deeply.");

        // Constructor arguments are evaluated left to right, which matches the order X, Y, Z, W on
        // the wire. A record's block is taken before trying to open it, so the reader moves past
        // it either way; one that stays packed gets its own copy of the bytes, since the block is
        // only a view of the message.
        return (Tag)reader.Byte() switch
        {
            Tag.Null => null,
            Tag.False => false,
            Tag.True => true,
            Tag.Byte => reader.Byte(),
            Tag.Short => (short)reader.Int(),
            Tag.Int => reader.Int(),
            Tag.Float => reader.Finite(),
            Tag.Double => reader.Double() is var number && double.IsFinite(number) ? number : throw NotFinite(),
            Tag.Text => reader.Text(),
            Tag.Vector => new Vector3(reader.Finite(), reader.Finite(), reader.Finite()),
            Tag.Rotation => new Quaternion(reader.Finite(), reader.Finite(), reader.Finite(), reader.Finite()),
            Tag.Bytes => reader.Block().ToArray(),
            Tag.Ints => reader.Each(static (ref from) => from.Int()),
            Tag.Floats => reader.Each(static (ref from) => from.Finite()),
            Tag.Texts => reader.Each(static (ref from) => from.Text()),
            Tag.Values => reader.Values(depth + 1),
            Tag.NumberedTexts => reader.NumberedTexts(),
            Tag.Properties => reader.Properties(depth + 1),
            var code and >= (Tag)PackedRecord.LowestCode => reader.Block() is var bytes
            && records is not null
            && records.TryOpen((byte)code, bytes, out var record)
                ? record
                : new PackedRecord((byte)code, bytes.ToArray()),
            var unknown => throw new WireFormatException($"Unknown value tag {unknown}."),
        };
    }

    /// <summary>
    /// The depth is that of the items, not of the list, which is why a nested list is read with
    /// depth + 1.
    /// </summary>
    public static object?[] Values(this ref WireReader reader, int depth = 0, RecordTypes? records = null)
    {
        var values = new object?[reader.Size()];
        for (var i = 0; i < values.Length; i++)
            values[i] = reader.Value(depth, records);
        return values;
    }

    public static PropertyTable Properties(this ref WireReader reader, int depth = 0)
    {
        var table = new PropertyTable();
        for (var left = reader.Size(); left > 0; left--)
            AddOnce(table, reader.Text(), reader.Value(depth));
        return table;
    }

    /// <summary>
    /// The reader is a struct that moves as it reads, so it is passed by reference: with a copy,
    /// each item would be read from the same bytes again.
    /// </summary>
    public static T[] Each<T>(this ref WireReader reader, ItemReader<T> read)
    {
        var items = new T[reader.Size()];
        for (var i = 0; i < items.Length; i++)
            items[i] = read(ref reader);
        return items;
    }

    private static WireWriter Start(this WireWriter writer, Tag tag) => writer.Byte((byte)tag);

    /// <summary>
    /// Refuses NaN and both infinities, which the writing side does not check for.
    /// </summary>
    private static float Finite(this ref WireReader reader) =>
        reader.Float() is var number && float.IsFinite(number) ? number : throw NotFinite();

    private static WireFormatException NotFinite() => new("A number is not finite.");

    private static Dictionary<int, string> NumberedTexts(this ref WireReader reader)
    {
        var table = new Dictionary<int, string>();
        for (var left = reader.Size(); left > 0; left--)
            AddOnce(table, reader.Int(), reader.Text());
        return table;
    }

    /// <summary>
    /// TryAdd lets a repeated key surface as a WireFormatException, like other bad input, where Add
    /// would throw an ArgumentException.
    /// </summary>
    private static void AddOnce<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, TValue value)
        where TKey : notnull
    {
        if (!table.TryAdd(key, value))
            throw new WireFormatException("A table repeats a key.");
    }

    /// <summary>
    /// A delegate of its own, because Func cannot take its argument by reference.
    /// </summary>
    public delegate T ItemReader<T>(ref WireReader reader);
}
