namespace Flagstrife.Game.Data.Storage;

/// <summary>How an entry of the <see cref="SaveFile"/> is stored. It is read back with the same settings.</summary>
/// <param name="password">Null stores the entry unencrypted.</param>
public sealed class SaveSettings(string? password, bool inSettingsStore = false)
{
    /// <summary>Unencrypted, in the save folder.</summary>
    public static SaveSettings Default { get; } = new(password: null);

    internal string? Password => password;

    internal IEntryStore Store { get; } = inSettingsStore ? new SettingsEntryStore() : new FolderEntryStore();
}
