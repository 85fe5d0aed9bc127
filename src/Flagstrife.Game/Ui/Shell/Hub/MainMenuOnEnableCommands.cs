/*
 * Returns the game from match state to lobby state and fills the hub, on each OnEnable of the hub.
 * Execute switches networking, the game state, the back action and the character over, then writes
 * the chosen mode and the player's details through the hub's fields. ShowChoice and
 * SetGameTypeIcons are public, so the mode card can be redrawn without running the whole sequence.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Hub;

/// <summary>Puts away what a match left behind and fills in the hub, each time it is shown.</summary>
public sealed class MainMenuOnEnableCommands(MainMenuManager hub) : ICommand
{
    public void Execute()
    {
        UiReferences.shouldCallTrahimam = false;
        ItemsRentTimeManager.Instance?.StartTimer();
        PrefabManager.Instance.CallUnloadAllPlayersPrefabs();
        GameModeManager.Instance.UsingNetwork(false);
        NetworkManager.Instance?.allowProcedingInRoom = true;
        NetworkManager.Instance?.ClearIntent();
        // Drops the back action left by the panel the player came from, which would otherwise
        // still act on that panel.
        UiReferences.ClearBackButtonDelegate();
        hub.ClosePrivateServerButtonPanel();
        UiReferences.LevelUpPopupFromMainmenu();
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(true);
        UiReferences.PlayerBodyPartManager?.ChangeScreenPlayer(inventory: false);
        AdManager.Instance?.ResetUiShowInterstitialAd();
        ShowChoice();
        UiReferences.SetPositionMainmenuBackground(true);
        // Marks the match as over for code that reads the state, whichever state the match ended
        // in.
        GameManager.CurrentGameState = GameState.NotStarted;
        hub.ShowPlayer();
        UiReferences.ModeSelectPanel?.privateRoomCreate = false;
        UiReferences.FriendListStatusPanel?.OnPlayerListCloseButtonClicked();
        ResetHud();
        AudioManager.Instance.MuteGamePlaySfx(false);
        UiReferences.FriendListStatusPanel?.OnPlayerListOpenButtonClicked();
    }

    public void SetGameTypeIcons(int matchType) => hub.gameTypeIcons.ShowOnly(matchType);

    /// <summary>
    /// Reads the choice from MenuChoice each time, so call it again after the mode or map changes.
    /// </summary>
    public void ShowChoice()
    {
        var mode = MenuChoice.Mode;
        // A mode without a name keeps the previous text and type icon, but the map background
        // below is still updated. A term that translates to "Classic" makes the card end in " :
        // CLASSIC".
        if (ModeWiseMapDataHolder.Instance.GetModeNameOfModeId(mode) is { Length: > 0 } term)
        {
            // The card names the mode as the mode list does.
            var name = Translations.Get(term).ToUpperInvariant();
            hub.selectedModeText.Value = $"{Translations.Get("GAME MODE")} : {name}";
            SetGameTypeIcons(MenuChoice.MatchTypeOf(mode));
        }
        hub.mapBackgrounds.ShowOnly(MenuChoice.MapOf(mode));
    }

    /// <summary>
    /// Leaves the HUD ready for the next match: victory panel hidden, aim and reload buttons
    /// enabled. Only the option menu may be absent; the HUD itself must exist.
    /// </summary>
    private static void ResetHud()
    {
        var hud = UiReferences.InGamePlayUi;
        hud.optionMenuPanel?.DisableInUi();
        hud.ResetEyeModeTouchPadeParent();
        hud.victoryPanel.SetActive(false);
        hud.AimButtonIsEnable(true);
        hud.ReloadButtonIsEnable(true);
    }
}
