namespace Flagstrife.Engine.Assets;

/// <summary>
/// Small values that outlast the run, kept in the player's data folder. A key holds one value of one type; reading it
/// as another type gives the fallback. Changes are written within a few seconds, and when the engine stops.
/// </summary>
public static class SettingsStore
{
    private static SettingsFile File => Runtime.Get<SettingsFile>();

    public static IReadOnlyCollection<string> Keys => File.Values.Keys;

    public static bool HasKey(string key) => File.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => File.Values.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        File.Values.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") =>
        File.Values.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => File.Set(key, new(Float: value));

    public static void SetString(string key, string value) => File.Set(key, new(Text: value));

    public static void Delete(string key) => File.Delete(key);

    public static void DeleteAll()
    {
        foreach (var key in Keys.ToList())
            Delete(key);
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => File.Save();
}
