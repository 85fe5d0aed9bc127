/*
 * Takes the room from waiting to the loaded map. ForGameStartProcess runs the mode's listing
 * routine and MasterCheck. The master's click on the start button sets the IsMasterReady room
 * property, which the ready watch polls; once it holds, the watch counts down and calls
 * OnGameIsGoingToStart, which stops the routines and loads the map behind a loading screen. The
 * routine numbers kept here are what lets a routine be killed or found still running.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.WaitingRoom;

// The room checks, the start button, the countdown and the loading of the map.
public sealed partial class OnlinePlayerListPanel
{
    private const int CountdownSeconds = 3;
    private const float LoadingFadeSeconds = 0.5f;
    private const float BackOutFadeSeconds = 1f;

    /// <summary>A private room with this many members shows its list without going to the yard.</summary>
    public readonly int minPlayerTostartGame = 2;

    private bool _isGameStartCountDownRunning;
    private int _listRoutine;
    private int _masterCheck;
    private int _readyWatch;

    /// <summary>
    /// Outside a room the comparison is with null and gives false, so the ready watch goes on
    /// waiting.
    /// </summary>
    public static bool IsMasterPlayerReady => Online.Room?.Properties.Holds(RoomKeys.IsMasterReady, true) == true;

    /// <summary>Starts the room checks, which also run while the panel is hidden.</summary>
    public void ForGameStartProcess()
    {
        // Killing the earlier routines first leaves one copy of each running, however often this
        // is called.
        StopPlayerListCoroutines();
        if (_gameModeOnlinePlayerList is { } mode)
            _listRoutine = Routine.RunWhileAlive(SceneObject, mode.CheckPlayerInRoom());
        _masterCheck = Routine.RunWhileAlive(SceneObject, MasterCheck());
    }

    public void StopPlayerListCoroutines()
    {
        Routine.Kill(_listRoutine);
        Routine.Kill(_masterCheck);
    }

    public void BecameNewMasterClient()
    {
        // The countdown raises this flag and LoadMap lowers it, so a change of master between the
        // two does not restart the room checks.
        if (!_isGameStartCountDownRunning)
            ForGameStartProcess();
    }

    /// <summary>Watches for the master's word to start, unless that is being done already.</summary>
    public void StartReadyWatch()
    {
        if (!Routine.IsRunning(_readyWatch))
            _readyWatch = Routine.RunWhileAlive(SceneObject, WaitTillMasterClientBecomesReady());
    }

    public void OnPlayButtonClicked()
    {
        // A member who is not the master changes nothing in the room himself; his click only sends
        // the master a call.
        if (!Online.IsMaster)
        {
            Send(WaitingListCall.PlayButtonClicked, RpcTarget.MasterClient);
            return;
        }
        StopPlayerListCoroutines();
        // The master waits for the room property like anyone else who runs the watch, so his
        // countdown starts from the property and not from the click.
        StartReadyWatch();
        Online.Client.SetRoomProperties(new() { [RoomKeys.IsMasterReady] = true });
        // The room's open state is passed back as it is; only its listing changes.
        Online.Client.SetAccess(Online.Room!.IsOpen, isListed: true);
        startButton.SceneObject.SetActive(false);
    }

    /// <summary>Loads the room's map behind the loading screen, once for each room.</summary>
    public void OnGameIsGoingToStart()
    {
        // The flag is kept in Network and not in this panel, and it is set before anything else
        // happens, so a repeated call cannot start a second load.
        if (Network.gameIsGoingToStartAlreadyCalled)
            return;
        Network.gameIsGoingToStartAlreadyCalled = true;
        StopPlayerListCoroutines();
        // When the countdown calls this method, the routine killed here is the one that is
        // running. That call is its last step, so no later work of the routine is lost.
        StopReadyWatch();
        var screens = StartScreenUIManager.Instance;
        if (Network.IsQuickJoin)
            screens.EnableLoadingScreenForQuickPlay(true, null, LoadingFadeSeconds, LoadingFadeSeconds, LoadMap);
        else
            screens.EnableLoadingScreen(
                true,
                null,
                LoadingFadeSeconds,
                LoadingFadeSeconds,
                LoadMap,
                LoadingPanel.TakeNextSet(),
                ""
            );
        UiReferences.SetBackButtonPressEvent(BackButtonActionFromGamePlay, clearAll: true);
    }

    private static void BackButtonActionFromGamePlay()
    {
        UiReferences.ClearBackButtonDelegate();
        StartScreenUIManager.Instance.EnableLoadingScreen(
            true,
            null,
            BackOutFadeSeconds,
            BackOutFadeSeconds,
            Network.BackButtonFromGamePlayLoadingScreenAction,
            LoadingPanel.TakeNextSet()
        );
    }

    /// <summary>
    /// Handed to the loading screen as a callback, so the panel is hidden and the scene changed
    /// when that screen calls back. GameManagerForNetwork must exist by then, since it names the
    /// map.
    /// </summary>
    private void LoadMap()
    {
        _isGameStartCountDownRunning = false;
        UiReferences.EnableInGameUiObjects(true);
        DisableInUi();
        Utility.LoadScene(GameManagerForNetwork.Instance!.Mazename, asyncLoad: false, useMemoryrovider: true);
    }

    private void StopReadyWatch() => Routine.Kill(_readyWatch);

    private void ShowStatus(string text)
    {
        gameStartingBgImage.SceneObject.SetActive(true);
        gameStartingText.Value = text;
    }

    private void ReceiveEnableStartButton(int actor)
    {
        // A call that arrives after the master has started must not bring the start button back
        // during the countdown.
        if (IsMasterPlayerReady)
            return;
        // Only the named actor gets the button; the others get the status background instead.
        startButton.SceneObject.SetActive(actor == Online.LocalActor);
        if (actor != Online.LocalActor)
            gameStartingBgImage.SceneObject.SetActive(true);
    }

    private IEnumerator<Wait> MasterCheck()
    {
        yield return Wait.Frame;
        while (Online.InRoom)
        {
            // Asked again each second, so a member who becomes master during the wait is noticed
            // within about a second.
            if (Online.IsMaster)
            {
                gameStartingBgImage.SceneObject.SetActive(true);
                startButton.SceneObject.SetActive(false);
            }
            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator<Wait> WaitTillMasterClientBecomesReady()
    {
        // Polling once a second means that members can begin their countdowns up to about a second
        // apart.
        while (!IsMasterPlayerReady)
            yield return Wait.Seconds(1f);
        startButton.SceneObject.SetActive(false);
        _isGameStartCountDownRunning = true;
        var hud = UiReferences.InGamePlayUi;
        hud.optionMenuPanel?.SceneObject.SetActive(false);
        hud.EnableOptionButton(false);
        if (NetPlayerInstantiation.Instance is not null || NetPlayerInstantiationPrivate.Instance is not null)
            RoomSpawnManager.RemovePlayerDataFromCustomProperties();
        // With 3 seconds the status reads 3, 2, 1 and never 0; the map starts about a second after
        // the 1 appears.
        for (var left = CountdownSeconds; left > 0; left--)
        {
            ShowStatus($"{Translations.Get("GAME STARTS IN")} {left}");
            yield return Wait.Seconds(1f);
        }
        OnGameIsGoingToStart();
    }
}
