using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

// The end of a connection, and the way back to the menu.
public sealed partial class NetworkManager
{
    private const float LoadingFadeSeconds = 0.5f;
    private const float PrivateRoomLingerSeconds = 2f;
    private const float MenuSettleSeconds = 0.2f;

    /// <summary>This client asked for the present or the next disconnect.</summary>
    public bool manualDisconnect;

    /// <summary>The disconnect follows a failed join, which has shown its own popup.</summary>
    public bool onJoinnedRoomFailed;

    /// <summary>The return to the menu must say that the connection was lost.</summary>
    public bool openDisconnectPopup;

    private int _disconnectionRoutine;
    private bool _isLoadingScene;

    /// <summary>Also aborts a connect in progress.</summary>
    public void DisconnectNet()
    {
        manualDisconnect = true;
        MatchSpawner?.ManualDisconnect();
        PrivateSpawner?.ManualDisconnect();
        Online.Client.Disconnect();
    }

    /// <summary>The player has backed out while a match was loading.</summary>
    public void BackButtonFromGamePlayLoadingScreenAction()
    {
        var wasConnected = IsConnected;
        DisconnectNet();
        if (wasConnected)
            LoadMenu();
    }

    /// <summary>Also called by a spawn manager that gives up its rejoin.</summary>
    public void OnDisconnectedFromNet()
    {
        if (IsRejoining)
            return;

        var launcher = NetLauncher.Instance;
        if (launcher is { changingRegionWhileJoining: true })
        {
            launcher.ReconnectAfterRegionCodeChangedWhileJoining();
        }
        else if (launcher is { changingRegion: true })
        {
            launcher.ReconnectAfterRegionCodeChanged();
        }
        else if (!GameModeManager.Instance.isOfflineCampaignMode)
        {
            RestartDisconnectRoutine();
            return;
        }

        manualDisconnect = false;
    }

    public void MainmenuSceneLoaddedAction()
    {
        openDisconnectPopup |= !manualDisconnect;
        manualDisconnect = false;
        this.InvokeActionCancelOnDestroy(Settle, MenuSettleSeconds);

        void Settle()
        {
            AudioManager.Instance.OrNull()?.UnloadGamePlayCategoryDataHolder();
            AudioManager.Instance.OrNull()?.ClearAllAvailableAudioSource();
            UiReferences.Trahimam();
            isInvited = false;
        }
    }

    // The menu reconnects as soon as it shows, maybe before the return to it has read the flag.
    void IRoomListener.OnConnected() => manualDisconnect &= _isLoadingScene;

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        // Without an intent the loading screen is someone else's: the start-up's, or an offline match's.
        if (IsInMenu && HasIntent && NetLauncher.Instance is not { changingRegionWhileJoining: true })
        {
            WaitingList?.DisableInUi();
            StartGameUI.Instance.OrNull()?.EnableLoadingScreen(false, null, LoadingFadeSeconds, LoadingFadeSeconds);
            JoinedLobbyAction = null;

            // No return to the menu follows an attempt that never got through, and the way to a private room has hidden it.
            if (cause == DisconnectCause.ConnectFailed && GameModeManager.Instance.isOfflineCampaignMode)
            {
                ClearIntent();
                UiReferences.Trahimam();
            }
        }

        if (cause != DisconnectCause.ClientRequest && (MatchSpawner is not null || PrivateSpawner is not null))
            UiReferences.ConnectionLossPopup.OrNull()?.GamePlayConnectionLost();
        OnDisconnectedFromNet();
    }

    private static void LoadMenu() =>
        Utility.LoadScene(Constants.MainMenuSceneName, asyncLoad: true, useMemoryrovider: true);

    private void RestartDisconnectRoutine()
    {
        Routine.Kill(_disconnectionRoutine);
        _disconnectionRoutine = Routine.RunWhileAlive(SceneObject, AfterDisconnect());
    }

    private IEnumerator<Wait> AfterDisconnect()
    {
        while (InRoom || Online.Client.InLobby)
            yield return Wait.Frames(5);

        UpdateManager.insideGameplay = false;
        if (UiReferences.shouldCallTrahimam && !StartScreenUIManager.Instance.IsLoadingScreenShown)
            StartScreenUIManager.Instance.EnableLoadingScreen(true, null, 0.1f, 4f, null, LoadingPanel.TakeNextSet());
        if (!_isLoadingScene)
            StartRoutine(ReturnToMenu());
    }

    private IEnumerator<Wait> ReturnToMenu()
    {
        _isLoadingScene = true;
        if (Scene.ActiveName == Constants.PrivateRoomSceneName)
        {
            yield return Wait.Seconds(PrivateRoomLingerSeconds);
            LoadMenu();
        }
        else if (!IsInMenu && !manualDisconnect)
        {
            LoadMenu();
        }

        while (!IsInMenu)
            yield return Wait.Frames(6);
        MainmenuSceneLoaddedAction();
        yield return Wait.Frame;
        _isLoadingScene = false;
    }
}
