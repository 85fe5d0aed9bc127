/*
 * Sends values through WireWriter and WireReader and compares what arrives with what was sent, in
 * type and in content. A type registered in RecordTypes travels packed under a number: it stays a
 * PackedRecord until OpenAll replaces it among the values, or opens during reading when the
 * registry is passed to Values. The shared Samples feed both the exact-type test and the damage
 * test, so a value added there is covered by the two.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Tests.Wire;

public sealed class ValueCodecTests
{
    private static readonly object?[] Samples =
    [
        null,
        true,
        (byte)200,
        short.MinValue,
        int.MinValue,
        int.MaxValue,
        -1,
        1.5f,
        2.5d,
        "Zoë",
        new Vector3(1, 2, 3),
        Quaternion.Identity,
        new byte[] { 1 },
        new[] { -1, 300 },
        new[] { 0.5f },
        new[] { "a" },
        new object?[] { 1, null },
        new Dictionary<int, string> { [1001] = "x" },
        new PropertyTable { ["k"] = (byte)1 },
    ];

    [Fact]
    public void AWriterThatOutgrowsItsRestingBufferKeepsEveryByteAndStartsAfreshWhenCleared()
    {
        var writer = new WireWriter(restingBytes: 100);
        // 60 bytes fit the resting 100, 3000 force the buffer to grow, and 90 show that the writer
        // still starts from the beginning after having grown.
        foreach (var batch in (int[])[60, 3000, 90])
        {
            // The batch size is added so that leftovers differ from fresh bytes: the first byte is
            // 60, then 184 (3000 modulo 256), then 90.
            var expected = Enumerable.Range(0, batch).Select(i => (byte)(i * 7 + batch)).ToArray();
            foreach (var piece in expected.Chunk(45))
                writer.Raw(piece);
            Assert.Equal(expected, writer.Written.ToArray());
            writer.Clear();
            Assert.Equal(0, writer.Length);
        }
    }

    [Fact]
    public void ValuesKeepTheirExactTypes()
    {
        var reader = new WireReader(new WireWriter().Values(Samples).Written);
        foreach (var (sent, received) in Samples.Zip(reader.Values()))
        {
            // Types are compared on their own because collections of different types can count as
            // equal when their elements match.
            Assert.Equal(sent?.GetType(), received?.GetType());
            Assert.Equal(sent, received);
        }
    }

    [Fact]
    public void RecordsAndEnumerationsArriveAsThemselves()
    {
        var records = new RecordTypes();
        records.Register(250, (Guid id) => id.ToByteArray(), bytes => new Guid(bytes));
        var id = Guid.NewGuid();
        var reader = new WireReader(new WireWriter().Values([id, DayOfWeek.Friday, 99], records).Written);
        var values = reader.Values();
        // Read without the registry, the Guid is still packed here. OpenAll swaps it in place, so
        // it must run before Get<Guid>.
        records.OpenAll(values);

        var list = new ValueList(values);
        Assert.Equal((id, DayOfWeek.Friday), (list.Get<Guid>(0), list.Get<DayOfWeek>(1)));
        // 99 came as an int: no day has that number, and below Get does not narrow it to a byte
        // although it would fit.
        Assert.Throws<WireFormatException>(() => list.Get<DayOfWeek>(2));
        Assert.Throws<WireFormatException>(() => list.Get<byte>(2));
        // A Guid needs 16 bytes, so the registered opener throws on a single byte, and OpenAll has
        // to turn that into a format error.
        Assert.Throws<WireFormatException>(() => records.OpenAll([new PackedRecord(250, [1])]));
    }

    [Fact]
    public void ARecordOfAFixedSizeIsWrittenAsItsPackedForm()
    {
        var records = new RecordTypes();
        records.Register<Guid>(250, 16, (id, bytes) => id.TryWriteBytes(bytes), bytes => new Guid(bytes));
        var id = Guid.NewGuid();
        // The writer's buffer is used again, as a client's is for every update.
        var writer = new WireWriter().Values([new string('x', 40)]).Clear();

        var straight = writer.Values([id, 7], records).Written.ToArray();

        // Equal bytes mean that a reader cannot tell which way the record was written. The 7
        // behind it would be misplaced if the record's length were wrong.
        Assert.Equal(new WireWriter().Values([new PackedRecord(250, id.ToByteArray()), 7]).Written, straight);
        var reader = new WireReader(straight);
        var values = reader.Values();
        records.OpenAll(values);
        Assert.Equal(id, new ValueList(values).Get<Guid>(0));
    }

    [Fact]
    public void AReaderThatKnowsARecordOfAFixedSizeOpensItInPlaceAndLeavesABrokenOnePacked()
    {
        var records = new RecordTypes();
        records.Register<Guid>(250, 16, (id, bytes) => id.TryWriteBytes(bytes), bytes => new Guid(bytes));
        var id = Guid.NewGuid();
        // One byte short of the registered 16, while 251 below is a number that the registry does
        // not hold.
        var broken = new PackedRecord(250, new byte[15]);
        var unknown = new PackedRecord(251, [1, 2]);
        var reader = new WireReader(new WireWriter().Values([id, broken, unknown], records).Written);

        var values = reader.Values(records: records);

        Assert.Equal(id, values[0]);
        Assert.Equal(broken.Bytes, Assert.IsType<PackedRecord>(values[1]).Bytes);
        Assert.Equal(unknown.Bytes, Assert.IsType<PackedRecord>(values[2]).Bytes);
        // What Values let pass as a PackedRecord becomes an error once OpenAll is asked to open
        // it.
        Assert.Throws<WireFormatException>(() => records.OpenAll(values));
    }

    [Fact]
    public void AValueWrittenUnboxedHasTheBytesOfOneWrittenBoxed()
    {
        var records = new RecordTypes();
        var box = new DataCompresor(new Vector3(-100f, -10f, -100f), new Vector3(900f, 90f, 900f));
        GameRecords.Register(records, () => box);
        var gun = new WeaponInstance(7, 2);
        Same(true);
        Same(false);
        Same((byte)200);
        Same(short.MinValue);
        Same(-70000);
        Same(1.5f);
        Same(2.5d);
        Same(new Vector3(1f, -2f, 3f));
        Same(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
        Same(DroppedItemType.AirDrop);
        Same("Zoë");
        Same<string?>(null);
        // Boxing an int? gives a plain int or null, so the unboxed path must write the bytes of
        // those two.
        Same<int?>(5);
        Same<int?>(null);
        Same<object>(7);
        Same(new[] { -1, 300 });
        Same(new PlayerDataToSend(new(1f, 2f, 3f), Vector3.UnitZ, Vector3.UnitX, 0.5f, true, 4f, 3f, 0.2f, -1f, 6f));
        Same(new RestrictedAreaDataToSend(new(10f, 0f, 20f), 300f, new(15f, 0f, 25f), 150f, true, true, 42));
        Same(new RestrictedAreaDataToSend(new(10f, 0f, 20f), 300f, new(15f, 0f, 25f), 150f, false, false, 0));
        Same(
            new DroppedItemData
            {
                i = "10011000",
                w = { [gun] = 3 },
                a = { [3] = 300 },
                p = new(12f, 4f, 70f),
            }
        );

        // The cast boxes the value for the expected bytes, while the second call passes it with
        // its static type, so one call of Same compares both paths.
        void Same<T>(T value) =>
            Assert.Equal(
                new WireWriter().Value((object?)value, records).Written.ToArray(),
                new WireWriter().Value(value, records).Written.ToArray()
            );
    }

    [Fact]
    public void DamagedBytesFailOnlyAsAFormatError()
    {
        var whole = new WireWriter().Values(Samples).Written.ToArray();
        // The fixed seed makes a failing round repeatable.
        var chance = new Random(1);
        for (var round = 0; round < 5000; round++)
        {
            // Next excludes its upper bound, so the + 1 lets a round keep the whole message. The
            // lower bound of 1 leaves a byte to damage below.
            var damaged = whole[..chance.Next(1, whole.Length + 1)];
            damaged[chance.Next(damaged.Length)] = (byte)chance.Next(256);
            // A damaged message can still be readable, so the absence of an exception is also a
            // pass.
            Assert.True(Record.Exception(() => Read(damaged)) is null or WireFormatException);
        }

        static void Read(byte[] bytes)
        {
            var reader = new WireReader(bytes);
            reader.Values();
        }
    }
}
