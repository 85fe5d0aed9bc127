/*
 * Loads, saves, checks and deletes single values or lists by key through SaveFile. Each call
 * passes its inSettingsStore flag to SettingsFor, which picks one of two SaveSettings that share a
 * password and differ in where the entry lives. An entry must therefore be read, checked and
 * deleted with the same flag it was saved with.
 */
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Data;

// Encrypted entries beside the record: in the save folder, or among the engine's settings.
public sealed partial class DataManager
{
    /// <summary>
    /// Built on first use and then kept, so a later change of the password setting does not reach
    /// it.
    /// </summary>
    private SaveSettings FileSaveSettings => field ??= new SaveSettings(DeploymentSettings.Instance.ePassword);

    private SaveSettings StoreSaveSettings =>
        field ??= new SaveSettings(DeploymentSettings.Instance.ePassword, inSettingsStore: true);

    /// <summary>The stored value, or the kind's default when it is absent or unreadable.</summary>
    public T? LoadData<T>(string key, bool inSettingsStore = false) =>
        SaveFile.Load<T>(key, SettingsFor(inSettingsStore));

    public List<T> LoadList<T>(string key, bool inSettingsStore = false) =>
        SaveFile.LoadList<T>(key, SettingsFor(inSettingsStore));

    public void SaveData<T>(T value, string key, bool inSettingsStore = false) =>
        SaveFile.Save(key, value, SettingsFor(inSettingsStore));

    public void SaveList<T>(List<T> values, string key, bool inSettingsStore = false) =>
        SaveFile.SaveList(key, values, SettingsFor(inSettingsStore));

    public void DeleteData(string key, bool inSettingsStore = false) =>
        SaveFile.Delete(key, SettingsFor(inSettingsStore));

    public bool ExistsData(string key, bool inSettingsStore = false) =>
        SaveFile.Exists(key, SettingsFor(inSettingsStore));

    private SaveSettings SettingsFor(bool inSettingsStore) => inSettingsStore ? StoreSaveSettings : FileSaveSettings;
}
