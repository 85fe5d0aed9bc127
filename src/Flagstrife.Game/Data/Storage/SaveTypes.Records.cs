/*
 * Defines how the saved game's records turn into bytes and back, for the registry in the other
 * half of this class. Fields are written bare, without names or a version, so each reader must
 * take them in exactly the order and width its writer used. Small layouts are nested in larger
 * ones: entries in maps, maps and settings in the whole game record. Inserting, removing or
 * reordering a field on either side makes existing entries misread.
 */
using Flagstrife.Game.Data.Containers;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Data.Storage;

// Binary layouts of the saved game's records. They predate the JSON form and hold only the members of that time.
internal static partial class SaveTypes
{
    private static SaveType<TEntry> EntryOf<TEntry>()
        where TEntry : DictionaryAlternativeInt, new() =>
        new(
            (writer, entry) =>
            {
                // Only these two numbers are stored, eight bytes an entry, whatever else TEntry
                // holds.
                writer.Write(entry.key);
                writer.Write(entry.value);
            },
            reader => new TEntry { key = reader.ReadInt32(), value = reader.ReadInt32() }
        );

    private static SaveType<TMap> MapOf<TMap, TEntry>()
        where TMap : IntEntryMap<TEntry>, new()
        where TEntry : DictionaryAlternativeInt, new()
    {
        // Both lambdas share this list layout. A map holding 5 = 2 becomes the count 1, then 5,
        // then 2: twelve bytes. The list's own tag is not written.
        var entries = new ListSaveType<TEntry>(EntryOf<TEntry>());
        return new(
            (writer, map) => entries.Write(writer, map.customList),
            reader => new TMap { customList = entries.Read(reader) }
        );
    }

    private static SaveType<ObservableIntList> IdList()
    {
        // Same bytes as a plain list of ints, but the entry's tag names ObservableIntList, so
        // neither is read as the other.
        var ids = new ListSaveType<int>(Integer);
        return new(
            (writer, list) => ids.Write(writer, list.customList),
            reader => new ObservableIntList(ids.Read(reader))
        );
    }

    private static void WriteCloth(BinaryWriter writer, PlayerClothData cloth)
    {
        writer.Write(cloth.itemId);
        writer.Write(cloth.isEquipped);
    }

    private static PlayerClothData ReadCloth(BinaryReader reader) =>
        new() { itemId = reader.ReadInt32(), isEquipped = reader.ReadBoolean() };

    private static void WriteSettings(BinaryWriter writer, GameSettings settings)
    {
        // The reader expects two four-byte floats, two one-byte flags, then a length-prefixed
        // string, which must not be null.
        writer.Write(settings.tpsRotationSensitivity);
        writer.Write(settings.musicVolumeValue);
        writer.Write(settings.sfxOn);
        writer.Write(settings.selfDamage);
        writer.Write(settings.regionCodeString);
    }

    private static GameSettings ReadSettings(BinaryReader reader) =>
        new()
        {
            tpsRotationSensitivity = reader.ReadSingle(),
            musicVolumeValue = reader.ReadSingle(),
            sfxOn = reader.ReadBoolean(),
            selfDamage = reader.ReadBoolean(),
            regionCodeString = reader.ReadString(),
        };

    private static void WriteGameData(BinaryWriter writer, GameData data)
    {
        // Nine ints make 36 bytes, matching the nine ReadInt32 calls that open ReadGameData.
        int[] counters =
        [
            data.C1,
            data.C2,
            data.Kills,
            data.Victories,
            data.Deaths,
            data.GamesPlayed,
            data.DayCount,
            data.Experience,
            data.Level,
        ];
        foreach (var counter in counters)
            writer.Write(counter);
        Date.Write(writer, data.LastGiftDateTime);
        // C3 follows the eight-byte date, at byte 44 of the record, not beside C1 and C2.
        writer.Write(data.C3);
        writer.Write(data.playerName);
        // Nothing marks which map is which; only this order tells them apart.
        foreach (var map in new[] { data.upgradeLevel, data.ammoCount, data.killCount })
            Of<IntValuedDictionary>().Write(writer, map);
        WriteSettings(writer, data.gameSettings);
    }

    /// <summary>
    /// Object initializers run from top to bottom, so the order of these lines is the order of
    /// reading.
    /// </summary>
    private static GameData ReadGameData(BinaryReader reader) =>
        new()
        {
            C1 = reader.ReadInt32(),
            C2 = reader.ReadInt32(),
            Kills = reader.ReadInt32(),
            Victories = reader.ReadInt32(),
            Deaths = reader.ReadInt32(),
            GamesPlayed = reader.ReadInt32(),
            DayCount = reader.ReadInt32(),
            Experience = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            LastGiftDateTime = Date.Read(reader),
            C3 = reader.ReadInt32(),
            playerName = reader.ReadString(),
            upgradeLevel = Of<IntValuedDictionary>().Read(reader),
            ammoCount = Of<IntValuedDictionary>().Read(reader),
            killCount = Of<IntValuedDictionary>().Read(reader),
            gameSettings = ReadSettings(reader),
        };
}
