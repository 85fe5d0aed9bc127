/*
 * Sets up the first run's defaults and records that the choice was made. Creating the box saves
 * the game data; each enabling selects the first language and asks for the standard camera. OK
 * stores the language flag, runs the hub's commands if there is a hub, closes the box and saves
 * again.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Settings;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The first run's box, in which the player picks a language and a name.</summary>
public sealed class SelectLanguageBox : MenuPanel
{
    [Authored]
    public LanguageChoice languages;

    public void OnOkButtonClicked()
    {
        // Stored before the hub's commands run and the game data is saved, so both happen with the
        // flag already set.
        SettingsStore.SetInt(Constants.LanguageSelect, 1);
        if (UiReferences.Mainmenu is { } hub)
            new MainMenuOnEnableCommands(hub).Execute();
        DisableInUi();
        MainMenuManager.CheckDayCounts();
        DataManager.Instance.SaveGameData();
    }

    protected override void OnCreate() => DataManager.Instance.SaveGameData(compulsory: true);

    protected override void OnEnable()
    {
        languages.SelectLanguage(0);
        CameraSettingPanel.UseStandardCamera();
    }
}
