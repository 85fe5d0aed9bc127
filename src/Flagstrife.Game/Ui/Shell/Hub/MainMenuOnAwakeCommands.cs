/*
 * Sets the state the lobby starts from when the hub is created: frame rate, voice recording, map
 * choices, missions, quality and the match HUD. Execute runs once from the hub's OnCreate and
 * works through shared static state as well as the hub's own buttons. StartMissionsWhenDue is
 * separate and can be repeated, because the date or the remote settings may not be ready at the
 * first call.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Shell.Hub;

/// <summary>Readies the lobby, once for each load of the menu scene.</summary>
public sealed class MainMenuOnAwakeCommands(MainMenuManager hub) : ICommand
{
    private const int LobbyFrameRate = 30;
    private const string HudLayoutResetKey = "ResetCustomHUDPos";

    public void Execute()
    {
        Application.TargetFrameRate = LobbyFrameRate;
        CharacterBuilderGlobal.isGloballyCombining = false;
        VoiceChatManager.Instance?.StartRecording(false);
        // Reads the map of each mode and sets it as that mode's choice, so each listed mode has
        // passed through SetMap before the hub shows a background.
        foreach (var mode in ModeWiseMapDataHolder.Instance.modeWiseMapDatas)
            MenuChoice.SetMap(mode.modeId, MenuChoice.MapOf(mode.modeId));
        StartMissionsWhenDue();
        // Must follow the start of the missions, since the button and its decoration read
        // missionStarted.
        hub.MissionsButtonManager();
        CameraSettingPanel.UseStandardCamera();
        DataManager.onMainMenuAdshow = false;
        // The first flag is tested first, so the version is not compared while update checks are
        // off.
        if (UpdateChecker.CanCheckNecessaryUpdate && UpdateChecker.IsLatestVersionAvailable())
            UiReferences.NecessaryUpdatePopup?.EnablePopup();
        ResetHud();
        DataManager.firstPickedWeaponId = -1;
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Ultra, true);
        DynamicQualitySettings.SetRenderPipeLineAsset(false);
        UiReferences.ShowInAppReviewPopUp();
        hub.creatorsButton.SetActive(UpdateChecker.Creators && UiReferences.ContentCreatorManager is not null);
        hub.marketingButton.SetActive(UpdateChecker.ButtonShow);
    }

    /// <summary>
    /// At a launch the menu can be made before the remote settings have come: the start-up check starts the missions
    /// then, since the built-in month and text would switch them off and keep a month that the server never sent.
    /// </summary>
    internal static void StartMissionsWhenDue()
    {
        // Each condition is a reason to wait: already started, remote settings not yet in, no
        // readable start date, or a date still ahead. A missing UpdateChecker instance does not
        // block the start, and a start time equal to now counts as due. The date is parsed before
        // the last test, which uses it.
        if (
            DataManager.missionStarted
            || UpdateChecker.Instance is { remoteValueInitiliazed: false }
            || !UpdateChecker.TryReadDate(UpdateChecker.MissionStartTime, out var start)
            || InternetTimeFetcher.GetCurrentDateTime() < start
        )
            return;
        // Set before the manager is called, and it makes later calls return at once, so the
        // missions are not started twice.
        DataManager.missionStarted = true;
        MissionsManager.Instance?.MissionReInitialized();
        MissionsManager.Instance?.StartMissions(false);
    }

    private static void ResetHud()
    {
        // The custom layout is reset only while the stored value is 0. Writing 1 keeps later menu
        // loads from discarding the player's own layout.
        if (SettingsStore.GetInt(HudLayoutResetKey) == 0)
        {
            SettingsStore.SetInt(HudLayoutResetKey, 1);
            UiReferences.CustomHudPanel?.OnResetToDefault();
        }
        var hud = UiReferences.InGamePlayUi;
        // The countdown is reset only if its panel was left active.
        if (hud.startRoundCountDownPanel.ActiveSelf)
            hud.ResetAllCountDown();
        hud.eyeModeTouchpad.ClearListeners();
        hud.ResetGamePlayCommonCanvas();
        hud.ResetVehicleControls();
    }
}
