/*
 * Lets code outside the lobby reach its menu, panels and popups without keeping references of its
 * own. Whatever builds an object assigns it to its property, and the getter passes the stored
 * reference through OrNull, so a destroyed object reads as null instead of as a stale reference.
 * Callers therefore test or capture the value at the moment of use: the return from a match waits
 * here for the main menu, while the popup chain passes over a step whose panel is missing.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Creators;
using Flagstrife.Game.Services.Login;
using Flagstrife.Game.Services.Promotions;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Ui.Social;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Ui.Store.Currencies;
using Flagstrife.Game.Ui.Store.Gifts;

namespace Flagstrife.Game.Ui.Shell;

// The objects of the menu scene. Each reads as null from the moment that scene is unloaded.
public sealed partial class UiReferences
{
    /// <summary>
    /// RestoreMenu polls this at intervals of 3 frames and goes no further while it is null, so the
    /// loading screen stays up until a menu is registered.
    /// </summary>
    public static MainMenuManager? Mainmenu
    {
        get => field.OrNull();
        set;
    }
    public static Canvas? MainMenuCanvas
    {
        get => field.OrNull();
        set;
    }
    public static SceneObject? ShadowQuad
    {
        get => field.OrNull();
        set;
    }
    public static PlayerBodyPartManager? PlayerBodyPartManager
    {
        get => field.OrNull();
        set;
    }
    public static UiItemsLoader? UiItemsLoader
    {
        get => field.OrNull();
        set;
    }
    public static LoaderManager? LoaderManager
    {
        get => field.OrNull();
        set;
    }
    /// <summary>
    /// LevelUpPopupFromMainmenu queues the level-up popup here, and PopupSynchronizationManager
    /// opens the queue only when none of its own steps has claimed the turn.
    /// </summary>
    public static PopupSequencer? PopupSequencers
    {
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// RestoreMenu hides this panel, with the mode, profile, store and inventory panels, before it
    /// enables the main menu, so that none stays open over it.
    /// </summary>
    public static GameSettingsPanel? GameSettingsPanel
    {
        get => field.OrNull();
        set;
    }
    public static ModeSelectPanel? ModeSelectPanel
    {
        get => field.OrNull();
        set;
    }
    public static ProfileScript? ProfilePanel
    {
        get => field.OrNull();
        set;
    }
    public static LeaderboardPanel? LeaderboardPanel
    {
        get => field.OrNull();
        set;
    }

    public static FaqPanel? FaqPanel
    {
        get => field.OrNull();
        set;
    }
    public static SelectLanguageBox? SelectLanguageBox
    {
        get => field.OrNull();
        set;
    }
    public static FaceBookLoginPanel? FaceBookLoginPanel
    {
        get => field.OrNull();
        set;
    }
    public static StorePanel? StorePanel
    {
        get => field.OrNull();
        set;
    }
    public static InventoryPanel? InventoryPanel
    {
        get => field.OrNull();
        set;
    }
    public static MissionPanel? MissionPanel
    {
        get => field.OrNull();
        set;
    }

    public static ContentCreatorManager? ContentCreatorManager
    {
        get => field.OrNull();
        set;
    }

    public static RentCardPanel? RentCardPanel
    {
        get => field.OrNull();
        set;
    }

    public static FriendListStatusPanel? FriendListStatusPanel
    {
        get => field.OrNull();
        set;
    }
    public static EditFriendListPanel? EditFriendListPanel
    {
        get => field.OrNull();
        set;
    }
    public static JoinPanel? JoinPanel
    {
        get => field.OrNull();
        set;
    }
    public static WeeklyGiftController? WeeklyGiftController
    {
        get => field.OrNull();
        set;
    }
    /// <summary>
    /// Must be registered before the popup chain reaches its banner step: TryShowMissionBanner
    /// marks the banner as shown before it looks for the panel.
    /// </summary>
    public static PreMissionBannerPanel? PreMissionBannerPanel
    {
        get => field.OrNull();
        set;
    }
    public static PromoBannerPanel? PromoBannerPanel
    {
        get => field.OrNull();
        set;
    }
    public static RateUsPopup? RateUsPopup
    {
        get => field.OrNull();
        set;
    }
    public static PromoVideoPanel? PromoVideoPanel
    {
        get => field.OrNull();
        set;
    }
    public static MarketingBannerPanel? MarketingBannerPanel
    {
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// TrahimamProcess reports a lost connection here. With no popup registered the message is
    /// dropped, yet the network flags are still cleared.
    /// </summary>
    public static ErrorPopup? ErrorPopup
    {
        get => field.OrNull();
        set;
    }
    public static ExitPanelPopup? ExitPanelPopup
    {
        get => field.OrNull();
        set;
    }
    public static NecessaryUpdatePopup? NecessaryUpdatePopup
    {
        get => field.OrNull();
        set;
    }
    public static CanNotChangeNamePopup? CanNotChangeNamePopup
    {
        get => field.OrNull();
        set;
    }
    public static LevelUpgradePopup? LevelUpgradePopup
    {
        get => field.OrNull();
        set;
    }
    /// <summary>
    /// While this is null, TryShowConversion leaves its flag set, so a later run of the chain can
    /// still show the conversion.
    /// </summary>
    public static CurrencyConvertedPopup? CurrencyConvertedPopup
    {
        get => field.OrNull();
        set;
    }
}
