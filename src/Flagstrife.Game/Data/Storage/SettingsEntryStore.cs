/*
 * Serves the SaveFile entries whose SaveSettings ask for inSettingsStore, in place of the folder
 * store.
 */
using Flagstrife.Engine.Assets;

namespace Flagstrife.Game.Data.Storage;

/// <summary>Keeps entries as Base64 texts among the engine's settings.</summary>
internal sealed class SettingsEntryStore : IEntryStore
{
    public bool Contains(string key) => SettingsStore.HasKey(key);

    /// <summary>
    /// Text that is not Base64 throws FormatException, which SaveFile treats as unreadable.
    /// </summary>
    public byte[] Read(string key) => Convert.FromBase64String(SettingsStore.GetString(key));

    public void Write(string key, byte[] bytes) => SettingsStore.SetString(key, Convert.ToBase64String(bytes));

    public void Delete(string key) => SettingsStore.Delete(key);
}
