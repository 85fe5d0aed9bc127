/*
 * Maps each storable type to the one object that writes and reads it. The static constructor fills
 * the registry before the first lookup, and SaveFile then asks Of for the layout, wrapping it in
 * ListSaveType for lists. The type's name is stored as the entry's tag, so renaming a registered
 * type makes its old entries unreadable.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Containers;
using Flagstrife.Game.Data.Legacy;
using Flagstrife.Game.Data.Records;

namespace Flagstrife.Game.Data.Storage;

/// <summary>The kinds of value that the <see cref="SaveFile"/> can hold, with their binary layouts.</summary>
internal static partial class SaveTypes
{
    private static readonly Dictionary<Type, object> Registry = [];

    static SaveTypes()
    {
        // Integer and Date are initialized before this body runs. MapOf and EntryOf do not consult
        // the registry, so the order of registration is free.
        Register(Integer);
        Register(Date);
        Register(new SaveType<string>((w, text) => w.Write(text), r => r.ReadString()));
        Register(new SaveType<bool>((w, flag) => w.Write(flag), r => r.ReadBoolean()));
        Register(new SaveType<float>((w, number) => w.Write(number), r => r.ReadSingle()));
        Register(new SaveType<Texture>(WritePicture, ReadPicture));

        Register(MapOf<CustomDictionaryInt, DictionaryAlternativeInt>());
        Register(EntryOf<DictionaryAlternativeInt>());
        Register(EntryOf<CompletedMission>());
        Register(MapOf<CompletedMissionsList, CompletedMission>());
        Register(new SaveType<GameSettings>(WriteSettings, ReadSettings));
        Register(new SaveType<PlayerClothData>(WriteCloth, ReadCloth));
        Register(MapOf<IntValuedDictionary, DictionaryAlternativeInt>());
        Register(IdList());
        Register(new SaveType<GameData>(WriteGameData, ReadGameData));

        Register(new SaveType<GameConfiguration>((w, record) => record.Write(w), GameConfiguration.Read));
        Register(new SaveType<PlayerGameProgressData>((w, record) => record.Write(w), PlayerGameProgressData.Read));
        Register(new SaveType<CurrencyData>((w, record) => record.Write(w), CurrencyData.Read));
        Register(new SaveType<WeaponData>((w, record) => record.Write(w), WeaponData.Read));
    }

    private static SaveType<int> Integer { get; } = new((w, number) => w.Write(number), r => r.ReadInt32());

    /// <summary>
    /// The 64-bit form holds the date's kind as well as its ticks, so UTC and local times stay
    /// distinct.
    /// </summary>
    private static SaveType<DateTime> Date { get; } =
        new((w, date) => w.Write(date.ToBinary()), r => DateTime.FromBinary(r.ReadInt64()));

    /// <summary>
    /// An unregistered type throws before SaveFile touches the store, instead of passing for a
    /// missing entry.
    /// </summary>
    public static SaveType<T> Of<T>() =>
        Registry.GetValueOrDefault(typeof(T)) as SaveType<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} has no save type.");

    /// <summary>
    /// Registering a type twice throws, which would make the whole class unusable.
    /// </summary>
    private static void Register<T>(SaveType<T> type) => Registry.Add(typeof(T), type);

    /// <summary>
    /// No length is written, so nothing may follow a picture in its entry.
    /// </summary>
    private static void WritePicture(BinaryWriter writer, Texture picture) => writer.Write(picture.EncodePng());

    /// <summary>A picture fills the rest of its entry.</summary>
    private static Texture ReadPicture(BinaryReader reader) =>
        Texture.Decode(reader.ReadBytes((int)reader.BaseStream.Length))
        ?? throw new InvalidDataException("Not a picture.");
}
