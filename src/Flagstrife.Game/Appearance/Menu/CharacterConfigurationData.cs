/*
 * Carries the chosen colour name to and from the save file, stored as a plain string under one
 * key.
 */
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Storage;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>The colour chosen in the <see cref="CharacterSelectionPanel"/>.</summary>
public sealed class CharacterConfigurationData
{
    public string clothColorName = "";

    /// <summary>
    /// With nothing saved the name is empty and not null.
    /// </summary>
    public static CharacterConfigurationData Load() =>
        new()
        {
            clothColorName =
                SaveFile.Load<string>(Constants.CharacterConfigurationDataString, SaveSettings.Default) ?? "",
        };

    public void Save() =>
        SaveFile.Save(Constants.CharacterConfigurationDataString, clothColorName, SaveSettings.Default);
}
