/*
 * Moves a counted list of tagged values between the wire and reusable slots, so that plain values
 * and records that open need no boxing on the way in or out. Reading sorts each value by its tag
 * into a plain slot, a record slot that takes the raw bytes, or an object slot for the rest.
 * Writing goes by the slot's kind and falls back to the boxed writer where no direct form exists.
 * Both directions must agree on tags and field order, and the type lookup must match the plain
 * tags.
 */
namespace Flagstrife.Protocol.Wire;

internal static partial class ValueCodec
{
    /// <summary>
    /// Reads what <see cref="Values(ref WireReader, int, RecordTypes?)"/> reads, and fails where it fails, into slots
    /// that allocate nothing for plain values and for the records of a fixed size that <paramref name="records"/> open.
    /// </summary>
    public static void Values(this ref WireReader reader, ValueSlots slots, RecordTypes? records)
    {
        slots.Refill(records);
        // Slots are added as the values are read, so a read that throws partway leaves the earlier
        // ones in place; the slots count as filled only once this returns.
        for (var left = reader.Size(); left > 0; left--)
        {
            // A copy of the reader marks the position before the tag, for the default case to go
            // back to.
            var start = reader;
            var tag = (Tag)reader.Byte();
            switch (tag)
            {
                // The tag is the whole value here. Null and False both store a false flag, so only
                // the slot's tag tells them apart.
                case Tag.Null or Tag.False or Tag.True:
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Flag = tag == Tag.True;
                    break;
                case Tag.Byte:
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Byte = reader.Byte();
                    break;
                case Tag.Short:
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Short = (short)reader.Int();
                    break;
                case Tag.Int:
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Int = reader.Int();
                    break;
                case Tag.Float:
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Float = reader.Finite();
                    break;
                case Tag.Double:
                    var number = reader.Double();
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Double = double.IsFinite(number)
                        ? number
                        : throw NotFinite();
                    break;
                case Tag.Vector:
                    var vector = new Vector3(reader.Finite(), reader.Finite(), reader.Finite());
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Vector = vector;
                    break;
                case Tag.Rotation:
                    // Four components travel, in the order X, Y, Z, W, unlike the three Euler
                    // angles of BinarySerializer.
                    var rotation = new Quaternion(reader.Finite(), reader.Finite(), reader.Finite(), reader.Finite());
                    slots.Add(ValueSlots.Kind.Plain, (byte)tag).Number.Rotation = rotation;
                    break;
                // The guard consumes the block before it tests the rest. With tag 130 and no
                // records, say, the block is already read when the guard fails and control reaches
                // the default case.
                case >= (Tag)PackedRecord.LowestCode
                    when reader.Block() is var bytes && records is not null && records.Opens((byte)tag, bytes):
                    slots.AddRecord((byte)tag, bytes);
                    break;
                default:
                    // Going back undoes the tag and any block that the guard above took, because
                    // Value reads the tag itself.
                    reader = start;
                    slots.Add(ValueSlots.Kind.Object, (byte)tag).Reference = reader.Value(records: records);
                    break;
            }
        }
    }

    /// <summary>Writes the values as <see cref="Values(WireWriter, ReadOnlySpan{object?}, RecordTypes?)"/> writes them boxed.</summary>
    public static WireWriter Values(this WireWriter writer, ValueSlots slots, RecordTypes? records)
    {
        writer.Count(slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            ref readonly var slot = ref slots[i];
            var number = slot.Number;
            // The switch runs for its writes; its result is dropped. The last plain arm takes any
            // tag not listed as a rotation, so a new plain tag needs its own arm. For a record the
            // guard itself does the writing: TryRewrite decodes the bytes and encodes them again.
            // When it returns false it has written nothing, so the boxed fallback can start
            // cleanly.
            _ = slot.Kind switch
            {
                ValueSlots.Kind.Plain => (Tag)slot.Tag switch
                {
                    Tag.Null or Tag.False or Tag.True => writer.Byte(slot.Tag),
                    Tag.Byte => writer.Start(Tag.Byte).Byte(number.Byte),
                    Tag.Short => writer.Start(Tag.Short).Int(number.Short),
                    Tag.Int => writer.Start(Tag.Int).Int(number.Int),
                    Tag.Float => writer.Start(Tag.Float).Float(number.Float),
                    Tag.Double => writer.Start(Tag.Double).Double(number.Double),
                    Tag.Vector => writer
                        .Start(Tag.Vector)
                        .Float(number.Vector.X)
                        .Float(number.Vector.Y)
                        .Float(number.Vector.Z),
                    _ => writer
                        .Start(Tag.Rotation)
                        .Float(number.Rotation.X)
                        .Float(number.Rotation.Y)
                        .Float(number.Rotation.Z)
                        .Float(number.Rotation.W),
                },
                ValueSlots.Kind.Record when records?.TryRewrite(slot.Tag, slots.Bytes(slot), writer) == true => writer,
                _ => writer.Value(slots.Box(i), records),
            };
        }
        return writer;
    }

    /// <summary>The type of the plain value that the tag stands for; null for any other tag, or a null.</summary>
    public static Type? PlainType(byte tag) =>
        (Tag)tag switch
        {
            Tag.False or Tag.True => typeof(bool),
            Tag.Byte => typeof(byte),
            Tag.Short => typeof(short),
            Tag.Int => typeof(int),
            Tag.Float => typeof(float),
            Tag.Double => typeof(double),
            Tag.Vector => typeof(Vector3),
            Tag.Rotation => typeof(Quaternion),
            _ => null,
        };
}
