/*
 * Follows one changed player name through three launches. Play saves it to disk and to the cloud,
 * then restarts into FindItOnDisk, which deletes the local save and restarts into
 * FindItInTheCloud. Each stage relies on what the one before it left behind.
 */
using Flagstrife.Content.Shell;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Shell;

/// <summary>From the first frame to the menu; then progress survives a restart, and the loss of the local save.</summary>
public sealed class LaunchScenario : Scenario
{
    /// <summary>
    /// Letters outside ASCII, so the name also tests the text encoding of both saves.
    /// </summary>
    private const string PlayerName = "Zoë Ñandú";

    private static GameData Record => DataManager.Instance.Gamedata;

    protected override void Play()
    {
        Step("The logo plays");
        UntilScene(ShellContent.LogoSceneName);
        Seconds(1.6f);
        Picture("logo");

        Step("The loading screen covers start-up");
        UntilScene(Constants.MainMenuSceneName);
        Seconds(1f);
        Expect(StartScreenUIManager.Instance.IsLoadingScreenShown);
        Picture("loading");

        ReachMenu();
        Expect(!UpdateChecker.IsLatestVersionAvailable());
        Expect(DataManager.missionStarted);
        Picture("menu");
        // What the first screens need is made on other cores; a piece that fails there would only cost time.
        Until(() => LaunchWarmup.Work.IsCompleted);
        Assert.Null(LaunchWarmup.Work.Exception);

        Step("Change the saved game");
        Record.playerName = PlayerName;
        DataManager.Instance.SaveGameData();
        PlayGameServicesManager.Instance!.SynchronizeDataToServer();
        // The upload must finish before the restart, as the last stage has only the cloud copy to
        // read.
        Until(() => !PlayGameServicesManager.Instance.savedGamesManager!.savingDataToServer);
        RestartInto(FindItOnDisk);
    }

    private void FindItOnDisk()
    {
        Step("The change survived the restart");
        UntilScene(ShellContent.LogoSceneName);
        // Read while the logo still shows. The last stage finds no cloud copy at this point, so
        // the name must have come from disk.
        Assert.Equal(PlayerName, Record.playerName);
        UntilScene(Constants.MainMenuSceneName);
        Seconds(1f);
        Picture("loading-again");
        ReachMenu();

        DataManager.Instance.DeleteData(CommonDataHolder.Instance.gameCommonData.gameDataString);
        RestartInto(FindItInTheCloud);
    }

    private void FindItInTheCloud()
    {
        Step("Without the local save, the cloud copy brings it back");
        UntilScene(ShellContent.LogoSceneName);
        // Proves that the local save is really gone; otherwise the match at the menu would say
        // nothing about the cloud.
        Assert.NotEqual(PlayerName, Record.playerName);
        ReachMenu();
        Assert.Equal(PlayerName, Record.playerName);
    }

    private void ReachMenu()
    {
        UntilScene(Constants.MainMenuSceneName);
        // Both are needed: the menu has been shown, and the loading screen no longer covers it.
        Until(() => StartGameUI.Instance.HasShownMenu && !StartScreenUIManager.Instance.IsLoadingScreenShown);
        Seconds(1f);
    }
}
