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
    private const int Size = 15;

    public static DroppedItemValidationRequest Deserialize(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var (id, key, kind, item) = (
            $"{reader.ReadUInt64()}",
            reader.ReadUInt32(),
            (DropRowKind)reader.ReadByte(),
            reader.ReadUInt16()
        );
        return kind == DropRowKind.Weapon
            ? new(id, key, kind, (ushort)(item >> 8), (byte)item)
            : new(id, key, kind, item, 0);
    }

    public byte[] Serialize()
    {
        var bytes = new byte[Size];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write(DroppedItemData.PickupNumber(pickupId));
        writer.Write(disableItemId);
        writer.Write((byte)dropType);
        writer.Write(dropType == DropRowKind.Weapon ? (ushort)(itemId << 8 | skinId) : itemId);
        return bytes;
    }
}
