using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Matches.Views;

/// <summary>
/// Reads what the match needs of a stream update without opening it: the place in its first record, a player's pose
/// or a vehicle's motion. Only lists of those records are read so, and only where each would open, so that the match
/// hears of an update read here just as it would of the same update opened.
/// </summary>
internal static class PackedStream
{
    /// <summary>The bytes that each record reads, by its code; one with fewer does not open.</summary>
    private const int PlayerBytes = PlayerDataToSend.Size;
    private const int MotionBytes = 6 + 3 + 2 * sizeof(uint);
    private const int CarBytes = MotionBytes + 2 * 6;
    private const int TankBytes = MotionBytes + 3 + 2 * 6;
    private const int HelicopterBytes = MotionBytes + 3 * 6;

    /// <summary>
    /// False unless every value is one of the four records and would open. The first, if any, is given with its code;
    /// with none the code is 0.
    /// </summary>
    public static bool TryFirst(ReadOnlySpan<byte> values, out byte code, out ReadOnlySpan<byte> first)
    {
        code = 0;
        first = default;
        var reader = new WireReader(values);
        try
        {
            for (var left = reader.Size(); left > 0; left--)
            {
                var tag = reader.Byte();
                var bytes = reader.Block();
                if (!Opens(tag, bytes.Length))
                    return false;
                if (code != 0)
                    continue;
                code = tag;
                first = bytes;
            }
        }
        catch (WireFormatException)
        {
            return false;
        }
        return !reader.HasMore;
    }

    /// <summary>Whether a record of this code and size is one of the four, and would open.</summary>
    internal static bool Opens(byte code, int length) =>
        code switch
        {
            PlayerDataToSend.TypeId => length >= PlayerBytes,
            CarDataToSend.TypeId => length >= CarBytes,
            TankDataToSend.TypeId => length >= TankBytes,
            HelicopterDataToSend.TypeId => length >= HelicopterBytes,
            _ => false,
        };

    /// <summary>The place in a vehicle's record that <see cref="Opens"/>: each begins with it.</summary>
    public static Vector3 VehiclePlace(ReadOnlySpan<byte> record, DataCompresor box) =>
        new RecordReader(record, box).Position();

    /// <summary>The place in a player's pose that <see cref="Opens"/>.</summary>
    public static Vector3 PlayerPlace(ReadOnlySpan<byte> record, DataCompresor box) =>
        PlayerDataToSend.Deserialize(record, box).pos;
}
