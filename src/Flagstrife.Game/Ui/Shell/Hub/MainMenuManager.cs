/*
 * Runs the lobby's main screen: it shows the player's level, experience and name, and sends clicks
 * on to other panels. Setup is delegated: OnCreate runs the awake commands and OnEnable the enable
 * commands, which call back into the hub and write to its authored fields. The store, inventory,
 * profile, mission and creator panels go through Open, which hides the hub and registers a back
 * action that closes the panel and calls EnableInUi. Links and mail wait in _onExternalWebsiteOpen
 * until the player answers the popup.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Creators;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Ui.Social.Voice;

namespace Flagstrife.Game.Ui.Shell.Hub;

/// <summary>The lobby's hub: who the player is, what they will play, and the way to every other screen.</summary>
public sealed partial class MainMenuManager : MenuPanel
{
    private const float CharacterMoveSeconds = 0.25f;
    private const float RedirectFadeSeconds = 0.5f;
    private const int FirstStoreTab = 1;

    [Authored]
    public SceneObject cratejoinButtonPopup,
        privateServerBlackObject,
        privateServerCantPopup,
        privateServer,
        externalWebsitePopup,
        creatorsButton,
        marketingButton;

    [Authored]
    public Text levelText,
        currentExpText,
        playerNameText,
        selectedModeText;

    /// <summary>Why private rooms are shut, and how far the player has come toward them.</summary>
    [Authored]
    public Text privateServerLockText;

    [Authored]
    public Slider expSlider;

    /// <summary>By match type: automatic, single, duo, squad.</summary>
    [Authored]
    public List<SceneObject> gameTypeIcons = [];

    /// <summary>By map id.</summary>
    [Authored]
    public List<SceneObject> mapBackgrounds = [];

    /// <summary>By body: male, female.</summary>
    [Authored]
    public List<SceneObject> bodyMarks = [];

    /// <summary>
    /// Local positions, relative to the character's parent, since MoveCharacter tweens with
    /// MoveLocal.
    /// </summary>
    [Authored]
    public Vector3 inventoryPosition,
        mainmenuPosition;

    /// <summary>
    /// The action waiting for the player's answer in the popup. AskToLeave sets it, and a yes, a
    /// cancel or disabling the hub clears it.
    /// </summary>
    private Action? _onExternalWebsiteOpen;

    private static PlayerBodyPartManager? Characters => UiReferences.PlayerBodyPartManager;

    /// <summary>Shows or puts away the weapons of the lobby's character and of its preview.</summary>
    public static void ShowWeapons(bool show)
    {
        Characters?.equippedPlayer.EnableDisableWeaponPlayer(show);
        Characters?.equippedInventoryPlayer.EnableDisableWeaponPlayer(show);
    }

    /// <summary>
    /// Undoes what another screen may have changed: RedirectInArmoryDirect leaves the character at
    /// the inventory position, so it has to be moved back here.
    /// </summary>
    public override void EnableInUi()
    {
        base.EnableInUi();
        MoveCharacter(mainmenuPosition);
        UiReferences.MainCamera?.SetActive(true);
        UiReferences.MainMenuCanvas?.SetShown(true);
    }

    public void OnModeSelectClicked()
    {
        // Called at once, before the fader is asked to change panels, so that matching is not left
        // until the swap in the callback.
        MatchingCancelClicked();
        ScreenFader.Instance.ChangePanel(() =>
        {
            DisableInUi();
            UiReferences.ModeSelectPanel?.EnableInUi();
            AnalyticsLogger.LogClick(AnalyticsLogger.LobbyGameModeEventName);
        });
    }

    public void OnStoreButtonClicked() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            // Open activates the panel before the tab is selected on it. Without a store panel
            // both calls do nothing and the hub stays.
            Open(UiReferences.StorePanel, AnalyticsLogger.LobbyStoreEventName);
            UiReferences.StorePanel?.SelectStoreClicked(FirstStoreTab);
        });

    public void OnInventoryButtonsClicked(int inventoryId) =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            Open(UiReferences.InventoryPanel, AnalyticsLogger.LobbyInventoryEventName);
            UiReferences.InventoryPanel?.SelectInventoryClicked(inventoryId);
        });

    public void OnProfileSelectButtonPressed() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            Open(UiReferences.ProfilePanel, AnalyticsLogger.LobbyProfileEventName);
            // The enable commands show the character again when the hub comes back.
            Characters?.EnablePlayerObject(false);
        });

    /// <summary>
    /// Unlike Open, this neither disables the hub nor sets a back action, so the weapons and the
    /// character are put away here and not left to OnDisable.
    /// </summary>
    public void OnSettingButtonPressed()
    {
        UiReferences.SettingsPanel?.EnableInUi();
        ShowWeapons(false);
        Characters?.EnablePlayerObject(false);
        AnalyticsLogger.LogClick(AnalyticsLogger.LobbySettingEventName);
    }

    public void OnMissionClicked()
    {
        Open(UiReferences.MissionPanel, AnalyticsLogger.LobbyMissionEventName);
        Characters?.EnablePlayerObject(false);
    }

    public void OnContentCreatorClicked() => Open(UiReferences.ContentCreatorManager, null);

    public void OnLeaderboardClicked()
    {
        MatchingCancelClicked();
        PlayGameServicesManager.Instance?.OnShowLeaderBoard();
    }

    public void OnFaqClicked() => UiReferences.FaqPanel?.EnableInUi();

    public void OnExitButtonPressed() => UiReferences.ExitPanelPopup?.OpenPopup();

    public void OnBodyClicked(int bodyId)
    {
        // The body is equipped before the save, and ShowPlayer comes last because it reads the
        // record again to move the body mark.
        Characters?.EquippedPlayer(bodyId);
        DataManager.Instance.SaveGameData();
        ShowPlayer();
    }

    /// <summary>Opens the inventory on the shelf of one weapon.</summary>
    public void RedirectInArmoryDirect(int weaponId) =>
        ScreenFader.Instance.StartFadeInOut(
            RedirectFadeSeconds,
            RedirectFadeSeconds,
            null,
            () =>
            {
                // Open only swaps the panels, so the character is moved separately. The weapon's
                // shelf is asked for after the general inventory selection, so that the selection
                // cannot replace it.
                UiReferences.TrahimamProcess();
                Open(UiReferences.InventoryPanel, null);
                MoveCharacter(inventoryPosition);
                UiReferences.InventoryPanel?.SelectInventoryClicked(0);
                UiReferences.InventoryPanel?.ShowShelfOfWeapon(weaponId);
            },
            null
        );

    public void OnFacebookClicked() => AskToOpen(ExternalLinks.Instance.socialPage);

    public void OnYouTubeClicked() => AskToOpen(ExternalLinks.Instance.streamPage);

    public void OnDiscordClicked() => AskToOpen(ExternalLinks.Instance.communityPage);

    /// <summary>
    /// A link number of 1 picks the first link, and any other number the second.
    /// </summary>
    public void OnMarketingClicked() =>
        AskToOpen(UpdateChecker.ButtonLinkNumber == 1 ? UpdateChecker.Link1 : UpdateChecker.Link2);

    public void SendEmail() => AskToLeave(() => ExternalLinks.MailSupport("Feedback"));

    /// <summary>
    /// Runs the stored action, then uses the cancel path to forget it and close the popup, so a
    /// second yes finds nothing to run.
    /// </summary>
    public void OnExternalWebsiteYes()
    {
        _onExternalWebsiteOpen?.Invoke();
        OnExternalWebsiteCancel();
    }

    public void OnExternalWebsiteCancel()
    {
        _onExternalWebsiteOpen = null;
        externalWebsitePopup.SetActive(false);
    }

    /// <summary>
    /// Copies the record into the widgets and keeps no state of its own, so it must be called again
    /// after the record changes.
    /// </summary>
    public void ShowPlayer()
    {
        levelText.Value = $"{Record.Level}";
        currentExpText.Value = $"{Record.Experience} XP";
        // The maximum is set first so that the experience is not placed against the previous
        // level's range. With a minimum of zero, 300 XP on a level that needs 1200 fills a quarter
        // of the bar.
        expSlider.MaxValue = LevelDataHolder.Instance.GetRequiredXP(Record.Level);
        expSlider.Value = Record.Experience;
        playerNameText.Value = Record.playerName;
        // Any value other than the male id selects the second mark.
        bodyMarks.ShowOnly(Record.Genders == GameData.MaleCharacterId ? 0 : 1);
    }

    protected override void OnCreate() => new MainMenuOnAwakeCommands(this).Execute();

    /// <summary>
    /// Runs on each showing of the hub, not just the first, so whatever is set here must bear
    /// repeating. The shared commands come first, then the steps that belong to the connection,
    /// voice, modes and private rooms.
    /// </summary>
    protected override void OnEnable()
    {
        new MainMenuOnEnableCommands(this).Execute();
        // An existing connection is kept when the player returns from another panel.
        if (!NetworkManager.IsConnected)
            NetLauncher.Instance?.Connect();
        ShowWeapons(true);
        UiReferences.ItemInteractionUi.ResetAllPickedItemList();
        VoiceChatManager.Instance?.EnableNetVoiceChatObject(true);
        StopCountdown();
        UiReferences.ModeSelectPanel?.GetAvailableGameModeData();
        ModeSelectPanel.GetAvailableGameType();
        // The two flags are separate: the black object is active while private rooms may not be
        // played, and the button itself is shown only when the mode panel says so. A missing panel
        // gives null, which counts as no.
        privateServerBlackObject.SetActive(!DataManager.Instance.CanPlayPrivateServerMode());
        privateServer.SetActive(UiReferences.ModeSelectPanel?.ShouldShowPrivateServerButton() == true);
        // Repeated here because rewards may have been claimed since the hub was last shown.
        MissionNotification();
    }

    protected override void OnStart() => UiReferences.FaceBookLoginPanel?.CheckLogin();

    /// <summary>
    /// The weapons are put away only if the hub's own object was switched off, as when another
    /// panel opens. If the object is still active in itself, the disabling came from elsewhere and
    /// the characters are left alone. The pending link is dropped in either case, so it cannot be
    /// confirmed at a later showing.
    /// </summary>
    protected override void OnDisable()
    {
        StopCountdown();
        // The characters may be going down with the scene.
        if (!SceneObject.ActiveSelf)
            ShowWeapons(false);
        OnExternalWebsiteCancel();
    }

    /// <summary>
    /// Does nothing when there is no character manager, so callers need no check.
    /// </summary>
    private static void MoveCharacter(Vector3 place)
    {
        if (Characters is { } characters)
            Tweens.MoveLocal(characters.Transform, place, CharacterMoveSeconds);
    }

    /// <summary>Swaps the hub for a panel, whose back action swaps them again.</summary>
    private void Open(Component? panel, string? clickEvent)
    {
        // A missing panel leaves the hub showing, with no new back action and no click logged.
        if (panel is null)
            return;
        DisableInUi();
        panel.SceneObject.SetActive(true);
        // GoBack captures this panel, so the back action closes the one that was opened. The
        // enable commands clear the back delegate when the hub returns.
        UiReferences.SetBackButtonPressEvent(GoBack, clearAll: true);
        if (clickEvent is not null)
            AnalyticsLogger.LogClick(clickEvent);

        // A MenuPanel is closed through its own DisableInUi. Another kind of component has no such
        // method, so its object is simply switched off. The hub is enabled last, once the panel is
        // gone.
        void GoBack()
        {
            if (panel is MenuPanel screen)
                screen.DisableInUi();
            else
                panel.SceneObject.SetActive(false);
            EnableInUi();
        }
    }

    private void AskToOpen(string address) => AskToLeave(() => ExternalLinks.Open(address));

    /// <summary>
    /// Nothing leaves the game yet: the action is only stored, replacing an earlier one, and
    /// OnExternalWebsiteYes runs it.
    /// </summary>
    private void AskToLeave(Action open)
    {
        _onExternalWebsiteOpen = open;
        externalWebsitePopup.SetActive(true);
    }
}
