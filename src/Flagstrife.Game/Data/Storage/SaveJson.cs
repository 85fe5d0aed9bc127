using System.Diagnostics.CodeAnalysis;
using Flagstrife.Game.Data.Records;
using Newtonsoft.Json;

namespace Flagstrife.Game.Data.Storage;

/// <summary>The JSON form of the saved game and the friend lists, on disk and in the cloud.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerSettings Writing = new()
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Converters = { new VectorConverter() },
    };

    // Skipping nulls keeps a record's lists and settings from ever being null.
    private static readonly JsonSerializerSettings Reading = new(Writing)
    {
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Writing);

    /// <summary>
    /// Describes the saved game's types to the serializer ahead of the first load, which otherwise spends a frame
    /// on it. A fresh record is only written, never read into: its setters speak to the game's managers. Any
    /// thread may call it.
    /// </summary>
    public static void Prepare()
    {
        _ = Write(new GameData());
        List<FriendData> friends = [new("", "", 0, false)];
        _ = TryRead<List<FriendData>>(Write(friends), out _);
    }

    /// <summary>False for a text that is empty, "null", malformed or of another shape.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
        where T : class, new()
    {
        value = new T();
        if (!TryFill(text, value))
            value = null;
        return value is not null;
    }

    /// <summary>Reads into <paramref name="target"/>, which may be left half filled when this fails.</summary>
    public static bool TryFill(string? text, object target)
    {
        try
        {
            JsonConvert.PopulateObject(text ?? "", target, Reading);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
            serializer.Serialize(writer, new StoredVector(value.X, value.Y, value.Z));

        public override Vector3 ReadJson(
            JsonReader reader,
            Type type,
            Vector3 existing,
            bool hasExisting,
            JsonSerializer serializer
        ) =>
            serializer.Deserialize<StoredVector>(reader) is { } stored
                ? new Vector3(stored.x, stored.y, stored.z)
                : existing;

        private sealed record StoredVector(float x, float y, float z);
    }
}
