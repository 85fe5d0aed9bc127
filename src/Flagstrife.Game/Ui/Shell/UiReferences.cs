/*
 * Keeps one static meeting point between the objects of the interface and the code that uses them.
 * Builders assign each object to its property, and features read it back without searching the
 * scene. Most optional entries pass through OrNull on reading, so a destroyed object looks the
 * same as one never registered. The plain entries return whatever was assigned, so they must be
 * set before use. Navigation, rewards and sprite helpers in the same class work on these entries.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Customising;
using Flagstrife.Game.Ui.Hud.Death;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Game.Ui.Store.Currencies;
using Flagstrife.Game.Ui.Store.Rewards;
using Flagstrife.Game.Ui.WaitingRoom;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>
/// The registry through which every feature reaches the interface, and the flows that no single panel owns.
/// Content registers an object by setting its property as it builds it.
/// </summary>
public sealed partial class UiReferences : Script
{
    private static UiReferences? _instance;

    /// <summary>
    /// Reads through OrNull, so a destroyed instance counts as absent; OnCreate relies on this to
    /// let a new one take over.
    /// </summary>
    public static UiReferences? Instance => _instance.OrNull();
    public static bool isInitialized => _instance.Exists();

    /// <summary>
    /// The property shares its name with its type, and C# binds the static Instance to the type, so
    /// this does not call itself.
    /// </summary>
    public static StartGameUI? StartGameUI => StartGameUI.Instance.OrNull();

    // The HUD and its panels last for the run, so a match can count on them.
    public static InGamePlayUi InGamePlayUi { get; set; }
    /// <summary>
    /// These plain properties do not filter out destroyed objects. Code that may run without them
    /// checks for itself, as SetPlayerPatiyas does with OrNull on ScoreboardScreen.
    /// </summary>
    public static RespawningUIPanel RespawningUiPanel { get; set; }
    public static ItemInteractionUi ItemInteractionUi { get; set; }
    public static ItemsBagStore ItemsBagStore { get; set; }
    public static StorageBagUiPanel StorageBagUiPanel { get; set; }
    public static ScoreboardScreen ScoreboardScreen { get; set; }
    public static OnlinePlayerListPanel OnlinePlayerListPanel { get; set; }
    public static ExplosiveUsageManager ExplosiveUsageManager { get; set; }
    public static VoiceChatStore? VoiceChatStore
    {
        get => field.OrNull();
        set;
    }
    public static CustomHUDPanel? CustomHudPanel
    {
        get => field.OrNull();
        set;
    }
    public static InvitationPopup? InvitationPopup
    {
        get => field.OrNull();
        set;
    }
    public static PrivateRoomFriendListUi? PrivateRoomFriendListUi
    {
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// LoadGamePlayAtlases and UnloadGamePlayAtlases treat this and the next three loaders as one
    /// set, read afresh on each call, and skip those that are null.
    /// </summary>
    public static UIAtlasLoader? InGamePlayAtlasLoader
    {
        get => field.OrNull();
        set;
    }
    public static UIAtlasLoader? StorageBagAtlasLoader
    {
        get => field.OrNull();
        set;
    }
    public static UIAtlasLoader? RespawnUiAtlasLoader
    {
        get => field.OrNull();
        set;
    }
    public static UIAtlasLoader? GamePlayUiMsgAtlasLoader
    {
        get => field.OrNull();
        set;
    }

    // Shared by the menu and the match.
    public static GlobalLocalizationParam GlobalLocalizationParam { get; set; }
    /// <summary>
    /// WatchVideoCurrencyReward calls this without a null check, so it must be registered before a
    /// reward can be granted.
    /// </summary>
    public static RewardsPopup RewardsPopup { get; set; }
    public static SettingScript? SettingsPanel
    {
        get => field.OrNull();
        set;
    }
    public static VoiceMessageSettingPanel? VoiceMessageSettingPanel
    {
        get => field.OrNull();
        set;
    }
    public static NotHaveEnoughCurrencyPopup? NotHaveEnoughCurrencyPopup
    {
        get => field.OrNull();
        set;
    }
    /// <summary>
    /// Offers the player another way to the currency reward when no video plays; while it is null
    /// that offer is silently dropped.
    /// </summary>
    public static VideoNotAvailablePopup? VideoNotAvailablePopup
    {
        get => field.OrNull();
        set;
    }
    public static NoInternetPopup? NoInternetPopup
    {
        get => field.OrNull();
        set;
    }
    /// <summary>
    /// Hidden by RestoreMenu, so a connection warning does not stay over the returning menu.
    /// </summary>
    public static ConnectionLossPopup? ConnectionLossPopup
    {
        get => field.OrNull();
        set;
    }
    public static PlayGameServiceErrorPopup? PlayGameServiceErrorPopup
    {
        get => field.OrNull();
        set;
    }
    public static RemoteConfigErrorPopup? RemoteConfigErrorPopup
    {
        get => field.OrNull();
        set;
    }
    public static LogoutConfirmationPopup? LogoutConfirmationPopup
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The lobby camera's object, which is switched off during a match.</summary>
    public static SceneObject? MainCamera
    {
        // SetPositionMainmenuBackground places this object at (0, 0, 20) for the lobby and far
        // away otherwise; with no camera registered the move is skipped.
        get => field.OrNull();
        set;
    }
    public static SceneCamera? UiCamera
    {
        get => field.OrNull();
        set;
    }
    public static Canvas? MainUiCanvas
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Holds the components that talk to the room service.</summary>
    public static SceneObject? OnlineScripts
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The picture behind the lobby's models.</summary>
    public static Image? BackGroundSpriteRenderer
    {
        // Changing or disabling the background unloads this image's texture, so nothing else
        // should depend on that texture staying loaded.
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// The first living instance keeps its place, and a later one takes over only once that one is
    /// gone.
    /// </summary>
    protected override void OnCreate() => _instance = Instance ?? this;
}
