using System.Buffers.Binary;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Items;

/// <summary>Asks the room's master for one row of a drop.</summary>
/// <param name="pickupId">The drop's pickup id, which takes 64 bits: see <see cref="DroppedItemData.i"/>.</param>
/// <param name="disableItemId">The asker's key for the row, which the answer repeats.</param>
/// <param name="itemId">The catalogue item, or for a weapon row the weapon id.</param>
/// <param name="skinId">Sent only for a weapon row.</param>
public readonly record struct DroppedItemValidationRequest(
    string pickupId,
    uint disableItemId,
    DropRowKind dropType,
    ushort itemId,
    byte skinId
)
{
    public const byte TypeId = 251;

    /// <summary>The bytes of the record.</summary>
    public const int Size = 15;

    public static DroppedItemValidationRequest Deserialize(byte[] bytes) => Deserialize(bytes.AsSpan());

    /// <exception cref="EndOfStreamException">The bytes end early.</exception>
    public static DroppedItemValidationRequest Deserialize(ReadOnlySpan<byte> bytes)
    {
        var reader = new LittleEndianReader(bytes);
        var (id, key, kind, item) = (
            $"{reader.UInt64()}",
            reader.UInt32(),
            (DropRowKind)reader.Byte(),
            reader.UInt16()
        );
        return kind == DropRowKind.Weapon
            ? new(id, key, kind, (ushort)(item >> 8), (byte)item)
            : new(id, key, kind, item, 0);
    }

    public byte[] Serialize()
    {
        var bytes = new byte[Size];
        Serialize(bytes);
        return bytes;
    }

    /// <summary>Writes the record into the first <see cref="Size"/> bytes.</summary>
    public void Serialize(Span<byte> bytes)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, DroppedItemData.PickupNumber(pickupId));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], disableItemId);
        bytes[12] = (byte)dropType;
        BinaryPrimitives.WriteUInt16LittleEndian(
            bytes[13..],
            dropType == DropRowKind.Weapon ? (ushort)(itemId << 8 | skinId) : itemId
        );
    }
}
