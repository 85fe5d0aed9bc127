/*
 * Leads from the hub's buttons into a match. Quick play counts up for a few seconds and then loads
 * a level offline or heads for the network lobby, depending on MenuChoice.IsOffline. Private rooms
 * take the same lobby path, with a handler that creates the room on arrival. Callers set their
 * flags and handlers before OnMultiplayerButtonPressAction, which picks the connection step and
 * undoes the intent when there is no network.
 */
using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Shell.Hub;

// The ways into a match: quick play, offline, and private rooms.
public sealed partial class MainMenuManager
{
    /// <summary>
    /// Bounds of the random draw in CountUp, which waits one second less than the number drawn.
    /// </summary>
    private const int ShortestMatching = 6;
    private const int LongestMatching = 9;
    private const string ExtraMapName = "ExtraMap";
    private const string PrivateRoomLockTerm = "menu.private.locked";

    /// <summary>The modes' names, in the order of the counts of finished matches.</summary>
    private static readonly string[] PrivateRoomModeTerms = ["ModeClassicName", "ModeBattleRoyaleName", "ModeTeamName"];

    [Authored]
    public SceneObject startTextObject,
        matchingTimerObject;

    [Authored]
    public Text matchingTimerText;

    /// <summary>
    /// Handle of the running count, which StopCountdown needs to kill it.
    /// </summary>
    private int _countdown;

    /// <summary>
    /// Read from the timer's visibility rather than a separate flag, so ShowMatching is what
    /// changes it.
    /// </summary>
    public bool IsMatching => matchingTimerObject.ActiveSelf;

    /// <summary>
    /// Passed to the scene load by LoadOffline, so the menu's camera stays on until the level is
    /// there.
    /// </summary>
    public static void ActionAfterScenLoadOffline()
    {
        UiReferences.EnableInGameUiObjects(true);
        UiReferences.MainCamera?.SetActive(false);
    }

    /// <summary>
    /// Runs when the lobby is joined. The level name and room type are set before CreatePrivateRoom
    /// is called.
    /// </summary>
    public static void CreatePrivateMasterClient()
    {
        var room = GameManagerForNetwork.Instance!;
        room.Mazename = GameModeManager.Instance.GetLevelNameForCurrentGameMode();
        room.roomtype = RoomType.Private;
        NetworkManager.Instance!.CreatePrivateRoom();
    }

    /// <summary>
    /// Loads the extra map offline in either case; the flag merely decides whether the menu's
    /// choice is switched to offline too.
    /// </summary>
    public static void ExtraMapLoad()
    {
        if (DataManager.Instance.onStartButtonOfflineGamePlay)
            MenuChoice.IsOffline = true;
        GameManager.CurrentGameState = GameState.PrivateRoom;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        LoadOffline(ExtraMapName);
    }

    public void OnStartClicked()
    {
        // A second count would overwrite the handle and leave the first one impossible to cancel.
        if (!IsMatching)
            _countdown = Routine.RunWhileAlive(SceneObject, CountUp());
    }

    public void MatchingCancelClicked()
    {
        // OnPrivateServerClicked calls this whether or not a count is running, so without the
        // check it would log cancels that did not happen.
        if (!IsMatching)
            return;
        StopCountdown();
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.QuickStartEventName, "Cancel");
    }

    public void OnBattleButtonClicked()
    {
        AudioManager.Instance.PlaySfx("PlayButton", gamePlayCategory: false);
        if (MenuChoice.IsOffline)
        {
            UiReferences.shouldCallTrahimam = true;
            // The assignment's value is the argument, so the stored level name and the loaded
            // scene are the same.
            LoadOffline(
                GameManagerForNetwork.Instance!.Mazename = GameModeManager.Instance.GetLevelNameForCurrentGameMode()
            );
        }
        else if (MenuChoice.RequireNetwork())
        {
            // Set before the connection starts, so that it is in place when the lobby is reached.
            NetworkManager.Instance!.IsQuickJoin = true;
            OnMultiplayerButtonPressAction("");
        }
    }

    /// <summary>Heads for the room service's lobby in a region or, with none, in the saved one.</summary>
    public void OnMultiplayerButtonPressAction(string regionCode)
    {
        if (!MenuChoice.RequireNetwork())
        {
            // OnCreateServerPressed has already hidden the hub and set its flags by now, so this
            // path clears the intent and brings the hub back.
            NetworkManager.Instance!.ClearIntent();
            EnableInUi();
            return;
        }
        UiReferences.shouldCallTrahimam = true;
        StartGameUI.Instance.EnableLoadingScreen(true, null, RedirectFadeSeconds, RedirectFadeSeconds);
        // When connected to "eu", both "" and "eu" join the lobby directly, while "us" changes
        // region first. Without a connection, the code goes to Connect as it is.
        if (!NetworkManager.IsConnected)
            NetLauncher.Instance!.Connect(regionCode);
        else if (regionCode is "" || regionCode == NetLauncher.CloudRegion)
            NetworkManager.Instance!.JoinLobby();
        else
            NetLauncher.Instance!.ChangeRegionWhileJoining(regionCode);
    }

    public void OnPrivateServerClicked()
    {
        // Otherwise the count would run out behind the popup and start a quick match.
        MatchingCancelClicked();
        if (DataManager.Instance.CanPlayPrivateServerMode())
            cratejoinButtonPopup.SetActive(!cratejoinButtonPopup.ActiveSelf);
        else
        {
            privateServerLockText.Value = PrivateRoomProgress(DataManager.Instance);
            privateServerCantPopup.SetActive(true);
        }
    }

    /// <summary>The matches still wanted, and each mode's count of them, as "Classic 1/2".</summary>
    internal static string PrivateRoomProgress(DataManager data)
    {
        var needed = data.MatchesToOpenPrivateRooms;
        // The position in the term list doubles as the mode number for the count, so reordering
        // the terms would pair names with the wrong counts. Counts are capped: with 2 needed, 5
        // played shows as "2/2".
        var counts = PrivateRoomModeTerms.Select(
            (term, mode) =>
                $"{Translations.Get(term)} {Math.Min(needed, data.GetOfflineGamePlayOfGamemode(mode)).ToString(CultureInfo.InvariantCulture)}/{needed.ToString(CultureInfo.InvariantCulture)}"
        );
        return Translations.Get(PrivateRoomLockTerm).Replace("{0}", needed.ToString(CultureInfo.InvariantCulture))
            + "\n"
            + string.Join("   ", counts);
    }

    public void PrivateServerPopupOkClicked() => privateServerCantPopup.SetActive(false);

    public void ClosePrivateServerButtonPanel() => cratejoinButtonPopup.SetActive(false);

    public void OnCreateServerClicked() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            DisableInUi();
            // Set before the panel is enabled, so that its opening code can already see it.
            UiReferences.ModeSelectPanel?.privateRoomCreate = true;
            UiReferences.ModeSelectPanel?.EnableInUi();
            ClosePrivateServerButtonPanel();
        });

    /// <summary>
    /// Hooks up the room creation and then heads for the lobby. The handler comes before the
    /// connection call because a connected client joins the lobby straight away.
    /// </summary>
    public void OnCreateServerPressed()
    {
        UiReferences.OnlinePlayerListPanel.OrNull()?.regionCode = DataManager.Instance.GetRegionCodeFromString();
        // Switches the menu's choice to online before the network is checked.
        LeaveForPrivateRoom();
        var network = NetworkManager.Instance!;
        network.JoinedLobbyAction += CreatePrivateMasterClient;
        network.IsCreatingServer = true;
        GameManager.CurrentGameState = GameState.PrivateRoom;
        OnMultiplayerButtonPressAction("");
    }

    public void OnJoinServerClicked()
    {
        MenuChoice.UseThirdPerson();
        UiReferences.JoinPanel?.SceneObject.SetActive(true);
        LeaveForPrivateRoom();
    }

    /// <summary>
    /// Shared by offline play and the extra map. The network is switched off and disconnected
    /// before the scene load begins, and the back button's earlier actions are cleared.
    /// </summary>
    private static void LoadOffline(string sceneName)
    {
        GameModeManager.Instance.UsingNetwork(false);
        NetworkManager.Instance!.DisconnectNet();
        VoiceChatManager.Instance?.EnableNetVoiceChatObject(false);
        UiReferences.LoadSceneForGamePlay(sceneName, ActionAfterScenLoadOffline, LoadingPanel.TakeNextSet());
        UiReferences.SetBackButtonPressEvent(UiReferences.OfflineMathiBahar, clearAll: true);
    }

    private void LeaveForPrivateRoom()
    {
        MenuChoice.IsOffline = false;
        DisableInUi();
        Characters?.EnablePlayerObject(false);
    }

    /// <summary>
    /// Drawing 6 shows 00:01 to 00:05 and starts the match after five seconds. The text has room
    /// for one digit, so the draw must not exceed 10.
    /// </summary>
    private IEnumerator<Wait> CountUp()
    {
        var seconds = Chance.Range(ShortestMatching, LongestMatching + 1);
        ShowMatching(true);
        for (var second = 1; second < seconds; second++)
        {
            matchingTimerText.Value = $"00:0{second}";
            yield return Wait.Seconds(1f);
        }
        // Ends the matching state first, so IsMatching is false again by the time the match
        // starts.
        ShowMatching(false);
        ModeSelectPanel.OnStartGame();
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.QuickStartEventName, "Start");
        OnBattleButtonClicked();
    }

    private void StopCountdown()
    {
        // Killing the routine skips the rest of CountUp, so the start text has to be restored
        // here.
        Routine.Kill(_countdown);
        ShowMatching(false);
    }

    private void ShowMatching(bool matching)
    {
        startTextObject.SetActive(!matching);
        matchingTimerObject.SetActive(matching);
    }
}
