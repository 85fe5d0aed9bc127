/*
 * Checks the binary forms of dropped items and pickup requests by exact bytes and by round trips,
 * and the quantiser beneath them by known values. Positions are packed relative to a box, so
 * writing and reading must use the same one.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Tests.Items;

public sealed class DropRecordTests
{
    /// <summary>
    /// Sixteen bits an axis give steps of 2000 / 65535, about 0.03, in X and Z, and about 0.01 in
    /// Y.
    /// </summary>
    private static readonly DataCompresor Box = new(new Vector3(-1000f, -50f, -1000f), new Vector3(1000f, 600f, 1000f));

    [Fact]
    public void A_drop_travels_whole()
    {
        var gun = new WeaponInstance(7, 2);
        var sent = new DroppedItemData
        {
            i = "10011000",
            w = { [gun] = 3 },
            dwa = { [gun] = 12 },
            a = { [3] = 300 },
            p = new(12.3f, 4f, -700f),
            u = Vector3.UnitY,
            t = DroppedItemType.AirDrop,
            pln = 1001,
            o = 9,
        };
        var bytes = sent.Serialize(Box);
        var got = DroppedItemData.Deserialize(bytes, Box);

        // Each of the three dictionary entries adds three bytes to a fixed 30.
        Assert.Equal(30 + 3 * 3, bytes.Length);
        // One entry in w, then its key's 7 and 2, then its value 3.
        Assert.Equal([1, 7, 2, 3], bytes[9..13]);
        Assert.Equal(
            (sent.i, sent.t, sent.pln, sent.o, 300, 12),
            (got.i, got.t, got.pln, got.o, got.a[3], got.dwa[gun])
        );
        // Rounding errs by at most half a step an axis, about 0.022 in all.
        Assert.InRange(Vector3.Distance(sent.p, got.p), 0f, 0.03f);
        Assert.InRange(Vector3.Distance(sent.u, got.u), 0f, 0.01f);
        Assert.Throws<EndOfStreamException>(() => DroppedItemData.Deserialize(bytes[..^1], Box));
    }

    [Fact]
    public void A_weapon_request_packs_the_skin_beside_the_id()
    {
        var bytes = new DroppedItemValidationRequest("0042", 5, DropRowKind.Weapon, 23, 4).Serialize();
        // The id is a little-endian 64-bit number, so "0042" comes back as "42"; the last two
        // arguments, 23 and 4, are written in reverse.
        Assert.Equal([42, 0, 0, 0, 0, 0, 0, 0, 5, 0, 0, 0, 1, 4, 23], bytes);
        Assert.Equal(new("42", 5, DropRowKind.Weapon, 23, 4), DroppedItemValidationRequest.Deserialize(bytes));
    }

    /// <summary>
    /// The cases are the largest 32-bit value, the next one, a longer id and the largest 64-bit
    /// value.
    /// </summary>
    [Theory]
    [InlineData("4294967295")]
    [InlineData("4294967296")]
    [InlineData("12345671234")]
    [InlineData("18446744073709551615")]
    public void A_pickup_id_past_32_bits_travels_in_the_request_and_in_the_drop(string pickupId)
    {
        var request = new DroppedItemValidationRequest(pickupId, 5, DropRowKind.Item, 23, 0);
        Assert.Equal(request, DroppedItemValidationRequest.Deserialize(request.Serialize()));

        var drop = new DroppedItemData { i = pickupId };
        Assert.Equal(pickupId, DroppedItemData.Deserialize(drop.Serialize(Box), Box).i);
    }

    [Fact]
    public void Quantisation_clamps_positions_and_lengths_and_rounds_halves_to_even()
    {
        // X is clamped to the box's minimum and Z to its maximum, while Y lies exactly on the
        // maximum.
        Assert.Equal(new(0, 65535, 65535), Box.GetCompressedPosition(new Vector3(-5000f, 600f, 5000f)));
        // 180 / 360 * 255 is 127.5, which goes to the even 128.
        Assert.Equal(new(0, 128, 255), DataCompresor.GetCompressedRotations(new Vector3(0f, 180f, 360f)));
        // A component of 0 becomes 0x80 and 1 becomes 0xFF, in the order X, Y, Z from the top
        // byte; the lowest byte stays 0.
        Assert.Equal(0x8080FF00, DataCompresor.GetIntFromNormalizedDirection(Vector3.UnitZ));
        Assert.Equal(
            250f,
            DataCompresor.GetDirectionFrom(DataCompresor.GetIntFromDirection(Vector3.UnitX * 300f, 250f), 250f).X
        );
        // From the top: X, Y and Z in 16 bits each, then the two angles in 8 bits each.
        Assert.Equal(0xFFFF_0000_FFFF_80_00, Box.GetLongForPlayerData(new Vector3(1000f, -50f, 1000f), 180f, 0f));
    }
}
