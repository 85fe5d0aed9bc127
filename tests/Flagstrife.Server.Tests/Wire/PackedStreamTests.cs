/*
 * Checks the shortcuts that work on a stream update while it is still packed against the full
 * opening of the same bytes. PackedStream.Opens judges a record by code and length alone, TryFirst
 * hands out the first record of a list, and PlayerPlace and VehiclePlace read a position from that
 * record's bytes. RoomShard.TrySkipRecords is looser: it only steps over a list of records without
 * asking whether they would open.
 */
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Views;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>What the match reads of a packed stream update must be what it would read of the same update opened.</summary>
public sealed class PackedStreamTests
{
    private static readonly DataCompresor Box = new(new Vector3(-100f, -10f, -100f), new Vector3(900f, 90f, 900f));
    /// <summary>
    /// Lies inside Box, so nothing is clamped, and differs on each axis, so that swapped axes would
    /// show.
    /// </summary>
    private static readonly Vector3 Place = new(123.25f, 17.5f, 456.75f);

    /// <summary>
    /// Each opener returns object, so that records of five types fit one test signature.
    /// </summary>
    public static TheoryData<byte, Func<byte[], object>> Openers =>
        new()
        {
            { PlayerDataToSend.TypeId, bytes => PlayerDataToSend.Deserialize(bytes, Box) },
            { CarDataToSend.TypeId, bytes => CarDataToSend.Deserialize(bytes, Box) },
            { TankDataToSend.TypeId, bytes => TankDataToSend.Deserialize(bytes, Box) },
            { HelicopterDataToSend.TypeId, bytes => HelicopterDataToSend.Deserialize(bytes, Box) },
            { FireDataToSend.TypeId, bytes => FireDataToSend.Deserialize(bytes, Box) },
        };

    [Theory]
    [MemberData(nameof(Openers))]
    public void ARecordIsTakenAsOpenableExactlyWhenItOpens(byte code, Func<byte[], object> open)
    {
        // Goes past the longest layout, the tank's 42 bytes with its reserved end, so each code is
        // tried below, at and above its size. Seeding with the length gives the same bytes on
        // every run.
        for (var length = 0; length <= 48; length++)
        {
            var bytes = new byte[length];
            new Random(length).NextBytes(bytes);
            var opens = Opens(open, bytes);
            // A record that the match does not read here is never taken in place, whether or not it opens.
            Assert.True(PackedStream.Opens(code, length) == (opens && code != FireDataToSend.TypeId), $"{length}");
        }
    }

    [Fact]
    public void ThePlaceReadInPlaceIsTheOpenedRecordsPlace()
    {
        var records = new RecordTypes();
        GameRecords.Register(records, () => Box);
        object[] sent =
        [
            new PlayerDataToSend(Place, Vector3.UnitZ, new Vector3(10f, 90f, 0f), 0f, true, 3f, 3f, 0f, 1f, 0f),
            new CarDataToSend(Place, default, Vector3.One, default, new float[6], new float[6]),
            new TankDataToSend(Place, default, default, default, default, new float[6], new float[6]),
            new HelicopterDataToSend(Place, default, default, default, new float[6], new float[6], new float[6]),
        ];
        foreach (var record in sent)
        {
            // The record is sent twice, so TryFirst has to cut the first one out of a longer list
            // instead of taking all that remains.
            var packed = new WireWriter().Values([record, record], records).Written;
            Assert.True(PackedStream.TryFirst(packed, out var code, out var first), record.GetType().Name);
            var reader = new WireReader(packed);
            var opened = reader.Values(records: records);
            records.OpenAll(opened);
            var expected = opened[0] switch
            {
                PlayerDataToSend pose => pose.pos,
                CarDataToSend car => car.pos,
                TankDataToSend tank => tank.pos,
                HelicopterDataToSend helicopter => helicopter.pos,
                var other => throw new InvalidOperationException($"{other}"),
            };
            // The three vehicles share one reader of the place, while the player's pose has its
            // own.
            var read =
                code == PlayerDataToSend.TypeId
                    ? PackedStream.PlayerPlace(first, Box)
                    : PackedStream.VehiclePlace(first, Box);
            // Exact equality holds although packing rounds the position, because both sides decode
            // the same packed bytes; comparing with Place itself would need a tolerance.
            Assert.Equal(expected, read);
        }
    }

    /// <summary>
    /// A list is a count, then a code, a length and the bytes of each record. "01 F9 1D" therefore
    /// announces one record with the car's code and 29 bytes, which is just what Car holds.
    /// </summary>
    [Theory]
    [InlineData("00", true, 0)] // no values: nothing to read, nothing to open
    [InlineData("01 F9 1D" + Car, true, CarDataToSend.TypeId)]
    [InlineData("02 F9 1D" + Car + " F9 1C" + Short, false, 0)] // the second would not open
    [InlineData("01 F8 1D" + Car, false, 0)] // a tank's record of a car's size
    [InlineData("01 05 02", false, 0)] // a number
    [InlineData("01 80 00", false, 0)] // a record that the match does not know
    [InlineData("02 F9 1D" + Car, false, 0)] // ends early
    public void OnlyListsOfTheFourRecordsThatOpenAreReadInPlace(string hex, bool isRead, byte firstCode)
    {
        var packed = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.Equal(isRead, PackedStream.TryFirst(packed, out var code, out _));
        if (isRead)
            Assert.Equal(firstCode, code);
    }

    /// <summary>
    /// The first list that has records passes although two bytes are too few for a car under code
    /// F9: here a record's size is not checked against its type, only that the list is whole and
    /// holds nothing but records.
    /// </summary>
    [Theory]
    [InlineData("00", true)]
    [InlineData("02 F9 02 0102 80 00", true)]
    [InlineData("02 F9 02 0102 05 02", false)] // a number, which must be opened
    [InlineData("02 F9 02 0102", false)] // ends early
    [InlineData("FF", false)] // malformed: opened, it drops its sender
    public void TheServicePassesOnUnopenedOnlyListsOfRecords(string hex, bool isSkipped)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        var reader = new WireReader(bytes);
        Assert.Equal(isSkipped, RoomShard.TrySkipRecords(ref reader));
        // A skip must consume the whole list, or the caller would go on reading in the middle of
        // it.
        if (isSkipped)
            Assert.False(reader.HasMore);
    }

    /// <summary>
    /// 6 + 3 + 4 + 4 + 6 + 6 = 29 bytes, 0x1D. Short lacks the last one and has 28, 0x1C, so its
    /// length prefix is honest and only its size is wrong for a car.
    /// </summary>
    private const string Car = " 0102 0304 0506 010203 01020304 01020304 010203040506 010203040506";
    private const string Short = " 0102 0304 0506 010203 01020304 01020304 010203040506 0102030405";

    /// <summary>
    /// Only WireFormatException counts as a refusal; any other exception escapes and fails the
    /// test.
    /// </summary>
    private static bool Opens(Func<byte[], object> open, byte[] bytes)
    {
        try
        {
            open(bytes);
            return true;
        }
        catch (WireFormatException)
        {
            return false;
        }
    }
}
