/*
 * Enabling the screen does nearly all the work: OnEnable stages the backdrop and camera, fills the
 * texts from the saved record, stands the character, counts the victory and schedules GrantReward.
 * That hands the list from Rewards to the popup, which gives it out and calls the callback set
 * through RegisterRewardDoneExecuted when its OK button is pressed. ContinueButtonClicked takes
 * the stage down again. SetPlayerPatiyu is a separate step that ties the name plate to the
 * character's place.
 */
using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell.SafeArea;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>The tutorial's result: the player's profile, its fixed three finishes, a counted victory and the reward.</summary>
public sealed class TutorialScoreboardScreen : Script
{
    /// <summary>The cloth whose two-day rent the reward pays for, with something to spare.</summary>
    public const int RewardClothId = 68;
    public const int RewardExtra = 100;
    private const float RewardAfterSeconds = 3f;

    /// <summary>The character that stands on the screen, and the clothes it wears over its own.</summary>
    public const int CharacterId = 1;
    public static readonly int[] CharacterClothIds = [249, 250, 251, 252, 253];

    private const float WideBackdropScale = 1.7f;
    private const float BackdropScale = 1.35f;

    /// <summary>Far from the map, where nothing else is seen.</summary>
    private static readonly Vector3 BackdropPosition = new(5000f, 5000f, 5000f);
    /// <summary>
    /// Fifteen units from the backdrop along Z; the two positions have to be moved together.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(5000f, 5000f, 5015f);

    [Authored]
    public TutorialRewardPopup tutorialRewardPopup;

    /// <summary>What the character stands against.</summary>
    [Authored]
    public SceneObject backGroundSpriteRenderer;

    /// <summary>The scoreboard's own camera.</summary>
    [Authored]
    public SceneObject mainCamera;

    [Authored]
    public RawImage profilePicture;

    [Authored]
    public Slider expSlider;

    [Authored]
    public Text finishesCount;

    [Authored]
    public Text levelText;

    [Authored]
    public Text destinationLevelText;

    [Authored]
    public Text playerName;

    [Authored]
    public Text expRationText;

    [Authored]
    public Text gamePlayInfoText;

    [Authored]
    public Button continueButton;

    [Authored]
    public SceneObject victoryObject;

    [Authored]
    public TutorialPlayerNaPatiya maruSinglePatiyu;

    /// <summary>Where the character stands, which the plate follows.</summary>
    [Authored]
    public Transform singlePlayerNiPosition;

    /// <summary>
    /// The plate shows the character's place at once, then settles and hides it half a second
    /// later; OnEnable turns it on again.
    /// </summary>
    public void SetPlayerPatiyu() => maruSinglePatiyu.SetPlayerPatiyu(singlePlayerNiPosition);

    /// <summary>
    /// Assigns instead of adding, so the last callback registered replaces any before it.
    /// </summary>
    public void RegisterRewardDoneExecuted(Action callback) => tutorialRewardPopup.onRewardDoneClicked = callback;

    /// <summary>
    /// The backdrop and the camera are switched off one by one, just as OnEnable switches them on.
    /// </summary>
    public void ContinueButtonClicked()
    {
        SceneObject.SetActive(false);
        backGroundSpriteRenderer.SetActive(false);
        mainCamera.SetActive(false);
    }

    /// <summary>The reward: the two-day rent of the reward cloth, and a hundred more.</summary>
    public static List<RewardData> Rewards() =>
        [
            new(
                RewardItem.C1,
                (ClothsDataHolder.Instance.GetTwoDayRentPriceOfCloth(RewardClothId) + RewardExtra).ToString(
                    CultureInfo.InvariantCulture
                )
            ),
        ];

    /// <summary>
    /// Each enabling adds a victory and schedules a reward, so the screen must be enabled once per
    /// finished tutorial.
    /// </summary>
    protected override void OnEnable()
    {
        backGroundSpriteRenderer.Transform.LocalScale = new(
            CanvasResolutions.isDeviceBiggerResolution ? WideBackdropScale : BackdropScale
        );
        backGroundSpriteRenderer.Transform.Position = BackdropPosition;
        mainCamera.Transform.Position = CameraPosition;
        backGroundSpriteRenderer.SetActive(true);
        mainCamera.SetActive(true);
        var data = DataManager.Instance;
        var record = data.Gamedata;
        // The experience needed at the current level serves as the second figure in the ratio text
        // and as the slider's maximum, which is assigned before the slider's value. With 40 of 100
        // the text reads "40/100".
        var required = LevelDataHolder.Instance.GetRequiredXP(record.Level);
        levelText.Value = record.Level.ToString(CultureInfo.InvariantCulture);
        destinationLevelText.Value = $"Lv.{record.Level + 1}";
        expRationText.Value = $"{record.Experience}/{required}";
        (expSlider.MaxValue, expSlider.Value) = (required, record.Experience);
        // Takes the first word of the name: a null separator splits on white space, so "Ann Lee
        // Ray" gives "Ann". A name of nothing but spaces yields no parts and is shown as it is.
        // The plate below gets the whole name.
        playerName.Value = record.playerName.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries)
            is [var first, ..]
            ? first
            : record.playerName;
        profilePicture.Texture = UserProfileInfo.GuestPicture;
        // Without a picture the image is turned off, so no empty frame is drawn.
        profilePicture.Enabled = profilePicture.Texture is not null;

        // The results are staged as those of the matches to come, so they name the network that the menu has chosen.
        var network = SettingsStore.GetInt(Constants.NetworkType) == Constants.OfflineNetworkId ? "OFFLINE" : "ONLINE";
        gamePlayInfoText.Value =
            $"{Translations.Get(network)} : {Translations.Get("Gun War")} : {Translations.Get("All vs All")}";
        finishesCount.Value = $"{Translations.Get("Finishes")} : 3";
        maruSinglePatiyu.playerNameText.Value = record.playerName;
        maruSinglePatiyu.rankText.Value = ": 3";
        maruSinglePatiyu.SceneObject.SetActive(true);
        singlePlayerNiPosition.SceneObject.SetActive(true);
        StandCharacter();

        // The victory is counted twice over, on the saved record and in the session's own tally.
        record.Victories++;
        data.sessionVictory++;
        // The mission count is passed over when no missions manager exists; the rest of the screen
        // does not depend on it.
        if (MissionsManager.Instance.Exists())
            MissionsManager.Instance.OnMatchPlayed(MissionsManager.GetModeIdFromGameMode(GameMode.FlagstrifeTeam));
        victoryObject.SetActive(true);
        // Hidden until GrantReward runs three seconds later, so the player cannot leave before the
        // popup has started.
        continueButton.SceneObject.SetActive(false);
        this.InvokeActionCancelOnDestroy(GrantReward, RewardAfterSeconds);
    }

    /// <summary>
    /// Spawns the model under the character's place, or nothing when the prefab cannot be loaded. A
    /// model without a body reference stands in its own clothes. The ids are spread into a new
    /// collection, so the shared array is not handed out.
    /// </summary>
    private void StandCharacter()
    {
        if (Resources.Load<Template>(Constants.PlayerPrefab + CharacterId)?.Spawn(singlePlayerNiPosition) is { } model)
            model.Get<PlayerBodyReference>()?.SetPremiumPlayerCloth([.. CharacterClothIds]);
    }

    /// <summary>
    /// The popup comes first and the continue button right after it, without waiting for the grant.
    /// With the single reward, the popup gives it out 0.2 + 1.25 = 1.45 seconds later, about 4.45
    /// seconds after the screen was enabled.
    /// </summary>
    private void GrantReward()
    {
        tutorialRewardPopup.RewardPopupEnable(Rewards());
        continueButton.SceneObject.SetActive(true);
    }
}
