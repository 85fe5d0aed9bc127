using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// A shot's record, written straight into what the server relays and read straight from what arrives: the very bytes
/// of <see cref="FireDataToSend.Serialize"/> and the record of <see cref="FireDataToSend.Deserialize"/>, without the
/// packed copy that each believed shot would otherwise make twice.
/// </summary>
internal static class ShotRecord
{
    /// <summary>The direction word and the body part, the target, and the place.</summary>
    public const int Size = sizeof(uint) + sizeof(int) + 3 * sizeof(ushort);

    /// <summary>Replaces the shot's packed form among the match's records, which must have the game's records already.</summary>
    public static void Register(RecordTypes records, DataCompresor box) =>
        records.Register<FireDataToSend>(
            FireDataToSend.TypeId,
            Size,
            (shot, bytes) => Fill(shot, bytes, box),
            bytes => Open(bytes, box)
        );

    internal static void Fill(FireDataToSend shot, Span<byte> bytes, DataCompresor box)
    {
        var writer = new RecordWriter(bytes, box);
        writer.Write(DataCompresor.GetIntFromNormalizedDirection(shot.normal) | shot.aNo);
        writer.Write(shot.tId);
        writer.Position(shot.impactPoint);
    }

    /// <exception cref="WireFormatException">The record is cut short.</exception>
    internal static FireDataToSend Open(ReadOnlySpan<byte> bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var word = reader.Read<uint>();
        return new(
            (int)reader.Read<uint>(),
            reader.Position(),
            DataCompresor.GetNormalizedDirectionFrom(word),
            (byte)word
        );
    }
}
