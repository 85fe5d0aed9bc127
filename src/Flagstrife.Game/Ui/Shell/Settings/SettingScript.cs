/*
 * Loads the stored settings into the controls when enabled, and acts on each control as it is
 * used. Switches go through Flip, which writes them to SettingsStore, while quality goes to the
 * saved game settings. Disabling the screen collects the sensitivities and the region, saves the
 * game data, and then tells the network launcher, the sync service and the local player. OnEnable
 * must therefore have filled the sliders and the dropdown before OnDisable reads them.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>The settings screen, in the lobby and in a match. Switches are stored at once, and the rest as it closes.</summary>
public sealed partial class SettingScript : TabbedPanel
{
    private const string RecommendedMark = " [Recommended]";

    /// <summary>
    /// Runs parallel to RegionNames: RegionIndex finds a code here, and the same index gives the
    /// name and the dropdown entry.
    /// </summary>
    private static readonly string[] RegionCodes =
    [
        DataManager.AsiaRegion,
        DataManager.EuropeRegion,
        DataManager.AmericaRegion,
    ];
    private static readonly string[] RegionNames = ["ASIA", "EUROPE", "USA"];
    /// <summary>
    /// Indexed by the number of the quality button, which is also the value saved as
    /// selectedQualityId.
    /// </summary>
    private static readonly QualitySetting[] QualityLevels =
    [
        QualitySetting.Auto,
        QualitySetting.Low,
        QualitySetting.Medium,
        QualitySetting.Ultra,
    ];

    [Authored]
    public SceneObject graphicsButton,
        regionGroup,
        hudLayoutButton;

    [Authored]
    public Dropdown regionSelectDropdown;

    [Authored]
    public List<Button> qualityButtons = [];

    [Authored]
    public List<SceneObject> qualityHighlightImages = [],
        selectedCrosshairImages = [];

    [Authored]
    public Toggle leftFireToggle,
        autoPickupToggle,
        autoFireToggle,
        weatherEffectToggle;

    public event Action<bool>? autoFirePropertyChanged;

    public event Action<int>? qualitySettingsChanged;

    private static GameSettings Saved => Record.gameSettings;

    private static PlayerManager? LocalPlayer => GameManager.Instance.OrNull()?.LocalPlayer.OrNull();

    public static string GetRegionName(string regionCode) => RegionNames[RegionIndex(regionCode)];

    public void OnBackFromSettings()
    {
        DisableInUi();
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(true);
        MainMenuManager.ShowWeapons(true);
        // The language may have changed.
        if (UiReferences.Mainmenu is { IsLive: true } hub)
            new MainMenuOnEnableCommands(hub).ShowChoice();
    }

    public void OnGraphicsQualityButtonClicked(int quality)
    {
        if (quality == Saved.selectedQualityId)
            return;
        // Listeners get the new quality as the argument; the saved settings still hold the old one
        // at this point.
        qualitySettingsChanged?.Invoke(quality);
        Saved.selectedQualityId = quality;
        if (UpdateManager.insideGameplay)
            DynamicQualitySettings.SetQualitySettings(QualityLevels[quality], true);
        qualityHighlightImages.ShowOnly(quality);
        AnalyticsLogger.LogClick(AnalyticsLogger.InSettingEventName, "graphics", $"{quality}");
    }

    public void SelectCrosshairColor(int index)
    {
        selectedCrosshairImages.ShowOnly(index);
        CrosshairColors.ChosenIndex = index;
    }

    public void OnLeftFireEnablePressed()
    {
        // Flip runs while the arguments are evaluated, so the new value is stored before the fire
        // button is updated below.
        LogSwitch("leftSideFire", Flip(Constants.LeftFire));
        if (UiReferences.InGamePlayUi.IsLive)
            UiReferences.InGamePlayUi.SetLeftFireButton();
    }

    public void OnAutoPickupPressed() => LogSwitch("autoPick", Flip(Constants.AutoPickup));

    public void OnAutoFirePressed()
    {
        var isOn = Flip(Constants.AutoFire);
        autoFirePropertyChanged?.Invoke(isOn);
    }

    public void EnableAutoFireSettings() => autoFireToggle.SetSilently(IsOn(Constants.AutoFire));

    public void OnWeatherEffectPressed()
    {
        // Must come before Apply, which reads the switch from the store.
        Flip(Constants.WeatherEffect);
        WeatherEffect.Apply();
    }

    public void OnUiCustumizationClicked() => UiReferences.CustomHudPanel?.EnableInUi();

    protected override void OnEnable()
    {
        // Quality numbers are matched as text, and a null list counts as an empty one.
        var forbidden = UpdateChecker.Items(DataManager.qualitySettingNotAllowedIndex ?? "");
        foreach (var (quality, button) in qualityButtons.Index())
            button.Interactable = !forbidden.Contains($"{quality}");
        graphicsButton.SetActive(!UpdateManager.insideGameplay);
        hudLayoutButton.SetActive(UiReferences.CustomHudPanel is not null);
        EnableSelectedPanel(0);
        ShowRegions();
        selectedCrosshairImages.ShowOnly(CrosshairColors.ChosenIndex);
        qualityHighlightImages.ShowOnly(Saved.selectedQualityId);
        // Toggles are set silently because the press handlers flip the stored value whatever the
        // toggle shows; a handler set off by this refresh would reverse the setting.
        leftFireToggle.SetSilently(IsOn(Constants.LeftFire));
        autoPickupToggle.SetSilently(IsOn(Constants.AutoPickup));
        // Both switches are offered, so they must show what is stored.
        EnableAutoFireSettings();
        weatherEffectToggle.SetSilently(WeatherEffect.IsOn);
        ShowSensitivities();
        ShowAudio();
    }

    protected override void OnDisable()
    {
        // Comes before the save, so that the sliders' values are in the saved settings, and before
        // the camera is given its sensitivity below.
        KeepSensitivities();
        // Uses the plain name from the table, since the dropdown's own text may carry the
        // recommended mark.
        DataManager.Instance.SetCloudRegion(RegionNames[regionSelectDropdown.Value]);
        DataManager.Instance.SaveGameData(compulsory: true);
        // Still active itself, the screen is going down with the game.
        if (SceneObject.ActiveSelf)
            return;
        NetLauncher.Instance?.RegionCodeChanged();
        PlayGameServicesManager.Instance?.SynchronizeDataToServer();
        if (LocalPlayer is not { } player)
            return;
        player.playerRotation.SetScopeWiseSensitivity();
        Scene.Find<ThirdPersonCameraControl>()?.SetCameraSensitivity(Saved.tpsRotationSensitivity);
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown code, which Max turns into 0, so such a code counts as ASIA.
    /// </summary>
    private static int RegionIndex(string regionCode) => Math.Max(0, Array.IndexOf(RegionCodes, regionCode));

    /// <summary>A switch stores 0 for on, so that a missing key reads as on.</summary>
    private static bool IsOn(string key) => SettingsStore.GetInt(key) == 0;

    /// <summary>
    /// Returns the new state, not the old: a missing key reads as on, so the first flip stores 1
    /// and returns false.
    /// </summary>
    private static bool Flip(string key)
    {
        SettingsStore.SetInt(key, IsOn(key) ? 1 : 0);
        return IsOn(key);
    }

    private static void LogSwitch(string name, bool isOn) =>
        AnalyticsLogger.LogClick(AnalyticsLogger.InSettingEventName, name, isOn ? "true" : "false");

    private void ShowRegions()
    {
        var nearest = GetRegionName(DataManager.Instance.GetAutomaticRegion());
        // The mark is added to the label only, and the order stays that of RegionNames, so the
        // chosen index still fits the tables.
        regionSelectDropdown.SetOptions(RegionNames.Select(name => name == nearest ? name + RecommendedMark : name));
        regionSelectDropdown.SetSilently(RegionIndex(Saved.regionCodeString));
        // Only hides the group; the dropdown is filled in either case, because OnDisable reads its
        // value even when the player could not see it.
        regionGroup.SetActive(
            Scene.ActiveName == Constants.MainMenuSceneName && UpdateChecker.CanRegionSelectionEnable
        );
    }
}
