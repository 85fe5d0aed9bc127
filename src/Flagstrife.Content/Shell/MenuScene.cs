/*
 * Builds the menu as two canvases: the main one with its screens, and a second at
 * ShellOrder.Popups for the loader, the exit, error and update popups and the mission banners.
 * Build first makes the pieces that more than one place needs, such as the account form, the
 * characters and the store's stand, and then hands them to the screens. Nearly every screen goes
 * into a UiReferences slot in the same expression that adds it to its canvas, so the slot and the
 * canvas hold the same instance. ShellContent registers Build as the builder of the main menu
 * scene.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Content.Social;
using Flagstrife.Content.Tutorial;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Hub;
using Flagstrife.Game.Ui.Shell.Popups;
using Flagstrife.Game.Ui.Shell.Profile;

namespace Flagstrife.Content.Shell;

/// <summary>The menu scene.</summary>
public sealed class MenuScene : MenuKit
{
    public static void Build()
    {
        // Comes first because the stand below dereferences UiReferences.UiItemsLoader, and nothing
        // else in this method fills that slot.
        LongLivedObjects.AddInterface();

        // Made ahead of the canvas because Login takes the form as an argument, while the form is
        // also a child of the canvas in its own right.
        var accounts = WelcomeScreens.AccountForm();
        var rank = LeaderboardScreen.Rank();
        // One instance serves twice: it is a child of the main canvas, and the popup queue further
        // down holds its scene object.
        var levelUp = ProgressPopups.LevelUp();
        var characters = MenuStage.Build();
        var stand = StoreScreens.Stand(UiReferences.UiItemsLoader!.Transform);
        StoreScreens.PlaceArmour(UiReferences.UiItemsLoader);
        StoreScreens.PlaceBags(UiReferences.UiItemsLoader);
        // The store and the inventory share one stand and one set of characters, so moving either
        // for one screen moves it for the other.
        UiReferences.StorePanel = StoreScreens.Store(stand, characters);
        UiReferences.InventoryPanel = StoreScreens.Inventory(stand, characters);
        // Arguments run from left to right, so the slots fill one by one as the screens are built.
        // MainMenuCanvas itself is assigned only after Mount returns, so a screen's builder can't
        // rely on it.
        UiReferences.MainMenuCanvas = Canvas("MainMenu")
            .With(
                UiReferences.Mainmenu = StandAside(HubScreen.Build(characters), characters),
                UiReferences.StorePanel,
                UiReferences.InventoryPanel,
                UiReferences.RentCardPanel = StoreScreens.RentCards(),
                UiReferences.WeeklyGiftController = GiftScreen.Build(),
                UiReferences.ContentCreatorManager = ServiceScreens.Creators(),
                UiReferences.PromoBannerPanel = ServiceScreens.PromoBanner(),
                UiReferences.MarketingBannerPanel = ServiceScreens.MarketingBanner(),
                UiReferences.PromoVideoPanel = ServiceScreens.PromoVideo(),
                UiReferences.RateUsPopup = ServiceScreens.RateUs(),
                UiReferences.ModeSelectPanel = ModeScreen.Build(),
                UiReferences.JoinPanel = JoinScreen.Build(),
                UiReferences.EditFriendListPanel = FriendsScreens.Edit(),
                UiReferences.GameSettingsPanel = ModeScreen.StartSettings(),
                UiReferences.ProfilePanel = ProfileScreen.Build(),
                UiReferences.MissionPanel = MissionScreen.Build(stand.Parent!.Parent!),
                UiReferences.LeaderboardPanel = LeaderboardScreen.Build(rank),
                rank,
                UiReferences.FaqPanel = SettingsScreen.Faq(),
                UiReferences.FaceBookLoginPanel = WelcomeScreens.Login(accounts),
                UiReferences.SelectLanguageBox = WelcomeScreens.FirstRun(),
                accounts,
                UiReferences.LevelUpgradePopup = levelUp,
                UiReferences.CurrencyConvertedPopup = ProgressPopups.Converted(),
                UiReferences.CanNotChangeNamePopup = Notice<CanNotChangeNamePopup>(Label("profile.name.rule")),
                TutorialLobby.Copies(out var tutorialCopies)
            )
            .Sounding()
            .Mount();
        // The copies come from the out argument of the canvas's last child, so the manager can
        // only be added once that list has been built.
        TutorialLobby.AddManager(tutorialCopies);

        // Back is wired to the harmless answer: No on the exit popup and OK on the error. The
        // level-up popup is queued here by its scene object although it lives on the main canvas.
        Canvas("MenuPopups", ShellOrder.Popups)
            .With(
                UiReferences.LoaderManager = ShellPopups.Loader(),
                UiReferences.ExitPanelPopup = ShellPopups.Exit().Set(popup => popup.OnBack(popup.ClickOnNoButton)),
                UiReferences.ErrorPopup = ShellPopups.Error().Set(popup => popup.OnBack(popup.OkButtonClicked)),
                UiReferences.NecessaryUpdatePopup = ShellPopups.Update(),
                UiReferences.PreMissionBannerPanel = MissionScreen.Banners()
            )
            .Set(canvas =>
                UiReferences.PopupSequencers = canvas.Attach<PopupSequencer>(queue =>
                    queue.Sequences.Add(new(Constants.LevelUpgradePopup, 0, levelUp.SceneObject))
                )
            )
            .Sounding()
            .Mount();
    }

    /// <summary>In the store and the inventory the character stands where their items are shown, between the panels.</summary>
    private static MainMenuManager StandAside(MainMenuManager hub, Transform characters)
    {
        (hub.mainmenuPosition, hub.inventoryPosition) = (characters.LocalPosition, MenuStage.PreviewSpot);
        // The hub's menu position is read from where the characters stand at this moment, so this
        // has to run before anything moves them to the preview spot.
        return hub;
    }
}
