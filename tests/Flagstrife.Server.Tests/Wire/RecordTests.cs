/*
 * Pins the byte layout of each replicated record against hex strings. Most tests go through Check,
 * which writes a record, compares the bytes, reads them back, writes the result again and then
 * tries a record that is one byte too short. Several inputs lie outside their field's range, so
 * the expected bytes also fix the clamping. The last test sends records through a room instead,
 * from one client to another.
 */
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Rooms;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>The bytes here were worked out by hand, for a box in which one step is one metre.</summary>
public sealed class RecordTests
{
    /// <summary>
    /// The coordinates 0x0102, 0x0304 and 0x0506, low byte first.
    /// </summary>
    private const string Place = "0201 0403 0605";
    /// <summary>
    /// After the place come the Angles, one byte each: 72 of 360 degrees is 51 of 255, or 0x33, 180
    /// gives 0x80 and 360 gives 0xFF.
    /// </summary>
    private const string Motion = $"{Place} 3380FF 33808000 FFFF8080";
    /// <summary>
    /// Six samples in even steps become 00, 33, 66, 99, CC, FF. The first four are stored as one
    /// word and the last two as another, each low byte first, so they appear reversed within their
    /// word.
    /// </summary>
    private const string Rising = "99663300 FFCC";
    private const string Falling = "6699CCFF 0033";

    private static readonly DataCompresor Box = new(Vector3.Zero, new Vector3(65535f));
    /// <summary>
    /// Whole metres, and so whole steps in this box, which lets positions be compared exactly.
    /// </summary>
    private static readonly Vector3 Position = new(0x0102, 0x0304, 0x0506);
    private static readonly Vector3 Angles = new(72f, 180f, 360f);
    private static readonly Vector3 Direction = new(0.6f, 0f, 1f);
    private static readonly Vector3 TooFast = new(0f, 0f, 300f);
    private static readonly Vector3 Spin = new(-50f, 0f, 0f);

    [Fact]
    public void APoseIsClampedAndLosesItsRollAndAirTime()
    {
        var sent = new PlayerDataToSend(Position, Direction, Angles, 3f, true, 10f, 1.6f, 0f, -3f, 6f);
        var read = Check(
            "3380 0605 0403 0201 01FF80CC FF 33 80 00 66",
            sent,
            (bytes, box) => PlayerDataToSend.Deserialize(bytes, box),
            pose => pose.Serialize(Box)
        );
        // Roll was sent as 360 and air time as 3, and both return as 0; the speed of 10 returns as
        // its limit of 8.
        Assert.Equal((Position, 0f, 0f, 8f), (read.pos, read.bodyOrientation.Z, read.airTime, read.speed));
    }

    /// <summary>
    /// The target is four bytes, low byte first: 2001 is 0x07D1 and becomes D1 07 00 00. The
    /// direction is written from z to x, so FF, 80, CC stand for 1, 0 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(FireDataToSend.NoTarget, "FFFFFFFF")]
    [InlineData(2001, "D1070000")]
    public void AShotKeepsItsTarget(int target, string bytes) =>
        Check(
            $"07 FF80CC {bytes} {Place}",
            new(target, Position, Direction, 7),
            FireDataToSend.Deserialize,
            shot => shot.Serialize(Box)
        );

    /// <summary>
    /// In the last part 0x80 marks a changing area and 0x40 a time that follows, here 300 as 2C 01.
    /// Without that flag the 300 is left out, and the record is one byte in length after the common
    /// part. The second radius, 6000, exceeds its range and is stored as FFFF.
    /// </summary>
    [Theory]
    [InlineData(true, false, "80")]
    [InlineData(false, true, "40 2C01")]
    [InlineData(true, true, "C0 2C01")]
    public void ThePlayAreaSendsItsTimeOnlyWhenFlagged(bool isChanging, bool hasTime, string tail) =>
        Check(
            $"3333 0605 0403 0201 FFFF 0300 0200 0100 {tail}",
            new(Position, 1000f, new Vector3(1f, 2f, 3f), 6000f, isChanging, hasTime, 300),
            RestrictedAreaDataToSend.Deserialize,
            area => area.Serialize(Box)
        );

    [Fact]
    public void ACarrierSendsItsPose() =>
        Check($"{Place} 3380FF", new(Position, Angles), AirDropDataToSend.Deserialize, pose => pose.Serialize(Box));

    /// <summary>
    /// The falling samples drop by 750 for each 0x33, which puts the ends of the range at 3500 and
    /// -250, so 4000 and -300 are clamped to FF and 00.
    /// </summary>
    [Fact]
    public void ACarPacksItsSamplesInWordOrder() =>
        Check(
            $"{Motion} {Rising} {Falling}",
            new(Position, Angles, TooFast, Spin, Sweep(90f), [4000f, 2750f, 2000f, 1250f, 500f, -300f]),
            CarDataToSend.Deserialize,
            car => car.Serialize(Box)
        );

    [Fact]
    public void ATankEndsInTenBytesThatNeedNotArrive() =>
        Check(
            $"{Motion} 006600 {Rising} {Falling} 0000 0000 0000 0000 0000",
            new(Position, Angles, TooFast, Spin, new Vector3(0f, 144f, 0f), Sweep(60f), Sweep(-500f)),
            TankDataToSend.Deserialize,
            tank => tank.Serialize(Box),
            reserved: 10
        );

    [Fact]
    public void AHelicopterSendsThreeControls() =>
        Check(
            $"{Motion} {Rising} {Falling} 80808080 8080",
            new(Position, Angles, TooFast, Spin, Sweep(1f), Sweep(-1f), new float[6]),
            HelicopterDataToSend.Deserialize,
            helicopter => helicopter.Serialize(Box)
        );

    [Fact]
    public void RecordsCrossARoomAndAShortOneIsDroppedAlone()
    {
        using var rig = new RoomRig(_ => new RoomMaster());
        var (ann, bob) = (rig.Create("ann"), rig.Join("bob"));
        GameRecords.Register(ann.Net.Records, () => Box);
        GameRecords.Register(bob.Net.Records, () => Box);
        var view = ann.Net.AllocateViewId();

        ann.Net.Stream(view, [new PackedRecord(PlayerDataToSend.TypeId, new byte[16])]);
        rig.Run();
        ann.Net.Stream(view, [default(PlayerDataToSend) with { pos = Position }]);
        rig.Run();

        // Single is also the check on the first update: had its record reached bob, there would be
        // two.
        Assert.Equal(Position, Assert.Single(bob.Updates).Values.Get<PlayerDataToSend>(0).pos);
    }

    /// <summary>Six even steps from minus the limit to the limit.</summary>
    private static float[] Sweep(float limit) => [.. Enumerable.Range(0, 6).Select(step => limit * (step * 0.4f - 1f))];

    /// <summary>The record gives these bytes, reading undoes writing, and one byte too few is refused.</summary>
    private static T Check<T>(
        string hex,
        T record,
        Func<byte[], DataCompresor, T> read,
        Func<T, byte[]> write,
        int reserved = 0
    )
    {
        // The spaces only group the digits, and FromHexString would refuse them.
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.Equal(bytes, write(record));
        // The reserved bytes are left off before reading, yet the record must still write them
        // again as part of the full length.
        var arrived = read(bytes[..^reserved], Box);
        Assert.Equal(bytes, write(arrived));
        // Cuts one byte more than the reserved end, the first length at which data is really
        // missing.
        Assert.Throws<WireFormatException>(() => read(bytes[..^(reserved + 1)], Box));
        return arrived;
    }
}
