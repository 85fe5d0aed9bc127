/*
 * Gives each derived record type one cached instance, loaded on first use or created with
 * defaults, and saves it whole on change.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Storage;

namespace Flagstrife.Game.Data.Legacy;

/// <summary>A record from before <see cref="GameData"/>, stored whole under its class name whenever it changes.</summary>
public abstract class StandaloneRecord<TSelf>
    where TSelf : StandaloneRecord<TSelf>, new()
{
    public static TSelf Instance =>
        Runtime.Get<Cache>().Record ??= SaveFile.Load<TSelf>(Key, SaveSettings.Default) ?? new TSelf();

    public static bool IsDataSaved => SaveFile.Exists(Key, SaveSettings.Default);

    private static string Key => typeof(TSelf).Name;

    public static void SaveData()
    {
        // What is saved is the cached record, not the object whose setter ran; before Instance has
        // been used there is nothing to write.
        if (Runtime.Get<Cache>().Record is { } record)
            SaveFile.Save(Key, record, SaveSettings.Default);
    }

    protected static void Store<T>(ref T slot, T value)
    {
        slot = value;
        SaveData();
    }

    private sealed class Cache : EngineSystem
    {
        public TSelf? Record { get; set; }
    }
}
