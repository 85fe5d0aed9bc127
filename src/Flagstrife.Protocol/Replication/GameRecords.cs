/*
 * Ties each record's type code to the functions that pack and open it, so that a RecordTypes can
 * carry the records. Records that need the map's box get it by calling box() inside the lambdas,
 * at every pack or open and not once at registration, so a change of map needs no second call of
 * Register. Fixed-size records that fill a given span state their size, those of varying length
 * compute it per record, and the rest go through Add.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The game's nine compact records.</summary>
public static class GameRecords
{
    /// <summary>Lets one end of a room send and receive them.</summary>
    /// <param name="box">Gives the box of the map that is being played.</param>
    public static void Register(RecordTypes records, Func<DataCompresor> box)
    {
        records.Register<PlayerDataToSend>(
            PlayerDataToSend.TypeId,
            PlayerDataToSend.Size,
            (record, bytes) => record.Serialize(box(), bytes),
            bytes => PlayerDataToSend.Deserialize(bytes, box())
        );
        Add(FireDataToSend.TypeId, FireDataToSend.Deserialize, (record, map) => record.Serialize(map));
        // The size is a function here because the record takes 17 bytes, or 19 when it carries the
        // time.
        records.Register<RestrictedAreaDataToSend>(
            RestrictedAreaDataToSend.TypeId,
            record => record.SerializedSize,
            (record, bytes) => record.Serialize(box(), bytes),
            bytes => RestrictedAreaDataToSend.Deserialize(bytes, box())
        );
        Add(AirDropDataToSend.TypeId, AirDropDataToSend.Deserialize, (record, map) => record.Serialize(map));
        // Opening takes two steps: one function makes an empty object, and the other fills it from
        // the bytes.
        records.Register<DroppedItemData>(
            DroppedItemData.TypeId,
            record => record.SerializedSize,
            (record, bytes) => record.Serialize(box(), bytes),
            () => new DroppedItemData(),
            (bytes, into) => into.Read(bytes, box())
        );
        Add(CarDataToSend.TypeId, CarDataToSend.Deserialize, (record, map) => record.Serialize(map));
        Add(TankDataToSend.TypeId, TankDataToSend.Deserialize, (record, map) => record.Serialize(map));
        Add(HelicopterDataToSend.TypeId, HelicopterDataToSend.Deserialize, (record, map) => record.Serialize(map));
        records.Register<DroppedItemValidationRequest>(
            DroppedItemValidationRequest.TypeId,
            DroppedItemValidationRequest.Size,
            (request, bytes) => request.Serialize(bytes),
            bytes => DroppedItemValidationRequest.Deserialize(bytes),
            // It fails only when short, and opening it makes the text of its pickup id.
            bytes => bytes.Length >= DroppedItemValidationRequest.Size
        );

        // Adapts records whose Serialize allocates its own array, so no size is given.
        void Add<T>(byte code, Func<byte[], DataCompresor, T> open, Func<T, DataCompresor, byte[]> pack)
            where T : notnull => records.Register(code, record => pack(record, box()), bytes => open(bytes, box()));
    }
}
