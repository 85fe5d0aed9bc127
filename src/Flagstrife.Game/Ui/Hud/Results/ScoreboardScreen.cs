/*
 * Runs the results screen from opening to leaving. OnEnable clears the last showing, picks a
 * strategy for the game mode, switches the sounds, builds the podium view and writes the profile
 * lines; then the strategy settles the result and starts the rewards. The strategies call back
 * into Present, which stands a model on a spot and ties a plate to it. OnDisable destroys the
 * models and hides the spots, which leaves the screen ready for another match.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>The results of a match, with the team on a podium. Showing it counts the result and grants the rewards.</summary>
public sealed partial class ScoreboardScreen : Script
{
    private const float NearClip = 0.3f;
    private const float FarClip = 1000f;
    private const float FieldOfView = 40f;

    /// <summary>
    /// Used for the sky's sun and for the map's lights, so that the two agree.
    /// </summary>
    private static readonly Vector3 SunAngles = new(45f, 200f, 0f);

    [Authored]
    public RawImage profilePicture;

    [Authored]
    public Slider expSlider;

    [Authored]
    public Text rankNumber,
        finishesCountText,
        levelText,
        destinationLevelText,
        playerName,
        expRationText,
        gamePlayInfoText;

    /// <summary>What the match pays for: the finishes are all that earn coins.</summary>
    [Authored]
    public Text payText;

    /// <summary>
    /// Hidden by every reset and shown at the end of the reward popups, so the player passes
    /// through the rewards before leaving this way.
    /// </summary>
    [Authored]
    public Button continueButton;

    /// <summary>The double reward for a video, hidden at every showing.</summary>
    [Authored]
    public WatchVideoDoubleBonus watchVideoDoubleBonus;

    [Authored]
    public SceneObject roundCompleteObject,
        victoryObject;

    /// <summary>"My plate" among team-mates, and alone.</summary>
    [Authored]
    public PlayerNaPatiya maruPatiyu,
        maruSinglePatiyu;

    /// <summary>The team-mates' plates, in the order of their spots.</summary>
    [Authored]
    public List<PlayerNaPatiya> playerNaPatiya = [];

    /// <summary>
    /// Paired by index with the plates; a spot without a plate stays empty.
    /// </summary>
    [Authored]
    public List<Transform> playerPositionPoint = [];

    /// <summary>"My player's spot" among team-mates, and alone.</summary>
    [Authored]
    public Transform maraPlayerNiPosition,
        singlePlayerNiPosition;

    /// <summary>The spots and their backdrop, far from any map.</summary>
    [Authored]
    public SceneObject podium;

    /// <summary>Where the podium is seen from.</summary>
    [Authored]
    public Transform podiumView;

    [Authored]
    public Image backdrop;

    [Authored]
    public GunTeamModeScoreboardScreen gunTeamModeScoreboardScreen;

    /// <summary>Written by the match before the screen opens.</summary>
    public GameCompleteResult gameCompleteResult;

    /// <summary>
    /// Models spawned by Present. This screen owns them and destroys them when it is disabled.
    /// </summary>
    private readonly List<SceneObject> _models = [];
    /// <summary>
    /// Null until one of the modes known to StrategyOf has been shown, which is why the calls use
    /// ?. and the reward amounts fall back to 0.
    /// </summary>
    private IGameModeScoreboard? _gameModeScoreboard;

    private static GameData Record => DataManager.Instance.Gamedata;

    private static PlayerManager? LocalPlayer => InGamePlayUi.LocalPlayer;

    public void ContinueButtonClicked()
    {
        // The flag is static and outlives this screen; it is set before the match is left.
        DataManager.onMainMenuAdshow = true;
        UiReferences.InGamePlayUi.OnDisconnectButton();
        AnalyticsLogger.LogClick(
            AnalyticsLogger.ScoreBoardCountinueEventName,
            "gameMode",
            $"{GameModeManager.Instance.gameMode}"
        );
    }

    /// <summary>
    /// Reads everything from the stored record, so it can be called again after a reward. At level
    /// 7 with 300 of 1000 points the texts are "7", "Lv.8" and "300/1000".
    /// </summary>
    public void SetLevelExpSlider()
    {
        var required = LevelDataHolder.Instance.GetRequiredXP(Record.Level);
        levelText.Value = $"{Record.Level}";
        destinationLevelText.Value = $"Lv.{Record.Level + 1}";
        expRationText.Value = $"{Record.Experience}/{required}";
        // The maximum goes in before the value, so that the value is set against this level's
        // range and not the last one's.
        expSlider.MaxValue = required;
        expSlider.Value = Record.Experience;
    }

    /// <summary>Stands a player's model on a spot and fills in its plate.</summary>
    internal PlayerBodyReference? Present(PlayerManager player, PlayerNaPatiya plate, Transform anchor)
    {
        plate.playerNameText.Value = player.playerId.PlayerName;
        plate.rankText.Value = $": {player.playerMissionProgress.NoOfKills}";
        plate.SetPlayerPatiyu(anchor);
        // A reset switches the plates off and closing the screen switches the spots off, so both
        // have to be switched on again here.
        InGamePlayUi.Show(true, plate.SceneObject, anchor.SceneObject);
        // The plate is already filled in by now, so a player whose model cannot be loaded still
        // shows a name and kills. The caller gets null and must skip the animation.
        if (Resources.Load<Template>(Constants.PlayerPrefab + player.playerPrefabId)?.Spawn(anchor) is not { } model)
            return null;

        // Recorded before the body is looked up, so that OnDisable can destroy the model whatever
        // follows.
        _models.Add(model);
        var body = model.Require<PlayerBodyReference>();
        body.SetPremiumPlayerCloth([.. player.playerConfig.enableClothItemIdsForScoreBoard]);
        return body;
    }

    protected override void OnEnable()
    {
        var mode = GameModeManager.Instance.gameMode;
        // Comes first because the strategy switches banners and plates on later in this method.
        ResetAllValuesNdItems();
        UiReferences.RespawningUiPanel.CancelSpectateCoroutine();
        // Must precede the profile lines and the strategy's check, as both work through this
        // field.
        _gameModeScoreboard = StrategyOf(mode);
        MissionsManager.Instance?.OnMatchPlayed(MissionsManager.GetModeIdFromGameMode(mode));
        InGamePlayUi.ShowNavigationIndicators(false);
        CountOfflineGame();
        SwitchToLobbySounds();
        ShowPodium();
        // Only the automatic setting is replaced by medium here; a quality that the player picked
        // is left alone.
        if (Record.gameSettings.qualitySettingId == (int)QualitySetting.Auto)
            DynamicQualitySettings.SetQualitySettings(QualitySetting.Medium, true);
        // Written from the result as the match left it. The strategy's check follows and may still
        // change the victory flag, as the Flagstrife team mode does.
        SetUserProfileInformations();
        _gameModeScoreboard?.AhiyaThiBadhuCheckKariLevu();
        UiReferences.InGamePlayUi.victoryPanel.SetActive(false);
        // Its question whether to leave a match that is still going on no longer holds.
        UiReferences.InGamePlayUi.optionMenuPanel?.DisableInUi();
        // Stays last because it stores the victory flag, which is final only after the strategy's
        // check.
        ReportToMissions();
    }

    protected override void OnDisable()
    {
        ResetAllValuesNdItems();
        UiReferences.MainCamera?.SetActive(false);
        // The list is emptied after the models are destroyed, so the next closing does not meet
        // them again.
        _models.ForEach(model => model.Destroy());
        _models.Clear();
        // Covers the team's spots and both of the local player's, whichever of them Present has
        // used.
        foreach (var anchor in playerPositionPoint.Append(maraPlayerNiPosition).Append(singlePlayerNiPosition))
            anchor.SceneObject.SetActive(false);
        podium.SetActive(false);
    }

    /// <summary>New players are kept offline for their first few matches of each mode.</summary>
    private static void CountOfflineGame()
    {
        var (data, modeId) = (DataManager.Instance, SettingsStore.GetInt(Constants.SelectedMode));
        // Applies only while the first-time flag is 1. The limit itself is included: with an
        // offlineGameplayCount of 3, a mode standing at 3 is still counted and one at 4 is not.
        if (
            SettingsStore.GetInt(DataManager.FirstTimePlayingKey) == 1
            && data.GetOfflineGamePlayOfGamemode(modeId) <= data.offlineGameplayCount
        )
            data.SetOfflineGamePlayOfGameMode(modeId);
    }

    private static void SwitchToLobbySounds()
    {
        if (AudioManager.Instance.OrNull() is not { } audio)
            return;
        audio.MuteGamePlaySfx(true);
        // The music starts from the load's callback, since it needs the lobby sounds, and the
        // steps below do not wait for it.
        audio.LoadLobbyCategoryDataHolder(() => audio.PlayLobbyMusic(Constants.EpicAction, true));
        audio.UnloadGamePlayCategoryDataHolder();
        audio.ClearAllAvailableAudioSource();
    }

    /// <summary>
    /// A mode that is not listed keeps the strategy of the last showing. If there was none, the
    /// field stays null, and no mode line, plates or rewards appear.
    /// </summary>
    private IGameModeScoreboard? StrategyOf(GameMode mode) =>
        mode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModeScoreboard(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModeScoreboard(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModeScoreboard(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeScoreboard(this),
            _ => _gameModeScoreboard,
        };

    private void ShowPodium()
    {
        UiReferences.LoadSprite(backdrop, Constants.ScoreboardBg);
        podium.SetActive(true);
        // Without a game manager or a main camera, the backdrop and podium are switched on but the
        // view and the lights stay as they are.
        if (!GameManager.instance.Exists() || CameraBrain.mainCamera is not { } screen)
            return;

        // The local player's own cameras are put away before the podium camera takes over.
        LocalPlayer?.thirdPersonCamera.EnableCamera(false);
        LocalPlayer?.fpsCamera.weaponCamera?.Enabled = false;

        // Both cameras belong to the match's scene, and go with it. The sea would show from any height.
        screen.Clear = CameraClear.Depth;
        // The new camera takes the main camera's layers and clears only the water bit: if that
        // layer were number 4, a mask of 31 would become 15.
        var view = new SceneObject("scoreboardCamera").Add<VirtualCamera>();
        (view.nearClipPlane, view.farClipPlane, view.fieldOfView) = (NearClip, FarClip, FieldOfView);
        (view.cullingMask, view.layerCullDistances) = (
            screen.CullingMask & ~(1 << GameLayers.Water),
            screen.LayerCullDistances
        );
        // The highest priority an int allows, together with the forced change below, puts this
        // view ahead of the match's cameras.
        view.priority = int.MaxValue;
        view.Transform.SetPose(podiumView.Position, podiumView.Rotation);
        view.ForceChangeToThisCamera();

        // The direction is the reverse of the forward axis, turned by the same angles that the
        // map's lights get below.
        if (Scene.Find<Atmosphere>() is { } sky)
            sky.Weather = sky.Weather with { SunDirection = Quaternion.Euler(SunAngles) * -Vector3.Forward };
        // These are local values, so the pose of a light's parent still counts.
        foreach (var light in GameManager.instance.mapDirectionalLights.Select(light => light.Transform))
            (light.LocalPosition, light.LocalAngles, light.LocalScale) = (Vector3.Zero, SunAngles, Vector3.One);
    }

    private void SetUserProfileInformations()
    {
        SetLevelExpSlider();
        profilePicture.Texture = UserProfileInfo.GuestPicture;
        // Without a picture the image is switched off instead of being drawn empty.
        profilePicture.Enabled = profilePicture.Texture is not null;
        playerName.Value = DeadInformationPanel.FirstWord(Record.playerName);
        _gameModeScoreboard?.SetUserProfileInformations();
        finishesCountText.Value =
            $"{Translations.Get("Finishes")} : {LocalPlayer?.playerMissionProgress.NoOfKills ?? 0}";
    }

    private void ReportToMissions()
    {
        // A match can end before the player has landed, and so before play has begun.
        var start = GameManager.gamePlayTime;
        var played = start == default ? TimeSpan.Zero : InternetTimeFetcher.GetCurrentDateTime() - start;
        // The fraction is cut off, not rounded: 61.9 seconds are stored as 61.
        SettingsStore.SetInt(Constants.PlayTime, (int)played.TotalSeconds);
        SettingsStore.SetInt(Constants.LastMatchWin, gameCompleteResult.victory ? 1 : 0);
        SettingsStore.SetInt(Constants.FinishInSingleMatch, GameManager.finishInSingleMatch);
        // Comes after the values above have been stored, so that they are in place when the
        // missions are updated.
        MissionsManager.Instance?.SetMissionTaskValues(GameMode.None);
    }

    /// <summary>
    /// Runs at opening and at closing, so that no banner, plate or button of one match shows in the
    /// next.
    /// </summary>
    private void ResetAllValuesNdItems()
    {
        InGamePlayUi.Show(false, victoryObject, roundCompleteObject, continueButton.SceneObject);
        watchVideoDoubleBonus.DisableInUi();
        foreach (var plate in playerNaPatiya.Append(maruPatiyu).Append(maruSinglePatiyu))
            plate.SceneObject.SetActive(false);
    }
}
