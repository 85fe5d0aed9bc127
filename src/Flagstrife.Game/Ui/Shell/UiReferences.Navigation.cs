using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.WaitingRoom;

namespace Flagstrife.Game.Ui.Shell;

// The back action, and the roads into and out of a match.
public sealed partial class UiReferences
{
    private const float MenuSettleSeconds = 0.2f;

    /// <summary>The return to the lobby is armed: the player has set out for a match.</summary>
    public static bool shouldCallTrahimam
    {
        get => Flow.IsReturnArmed;
        set => Flow.IsReturnArmed = value;
    }

    public static Action? backButtonDelegate => Flow.Back;

    private static FlowState Flow => Runtime.Get<FlowState>();

    /// <summary>Replaces the back action or, without <paramref name="clearAll"/>, adds to it.</summary>
    public static void SetBackButtonPressEvent(Action? action, bool clearAll) =>
        Flow.Back = clearAll ? action : Flow.Back + action;

    public static void ClearBackButtonDelegate() => Flow.Back = null;

    public static void BackButtonPressed() => BackButtonPressed(useFader: true, clearAll: false);

    public static void BackButtonPressed(bool useFader, bool clearAll)
    {
        if (useFader)
            ScreenFader.Instance.ChangePanel(GoBack);
        else
            GoBack();

        void GoBack()
        {
            Flow.Back?.Invoke();
            if (clearAll)
                ClearBackButtonDelegate();
        }
    }

    /// <summary>"Save me": returns to the lobby after leaving or losing a room, if that return is armed.</summary>
    public static void Trahimam()
    {
        if (shouldCallTrahimam)
            ScreenFader.Instance.StartFadeInOut(0.5f, 1f, null, TrahimamProcess, null);
        else if (NetworkManager.Instance.Exists())
            NetworkManager.Instance.openDisconnectPopup = false;
    }

    /// <summary>The closing step of the return: puts the match's screens away and brings the menu back.</summary>
    public static void TrahimamProcess()
    {
        // The menu's first frames come while the screen is still black.
        ScreenFader.Instance.ShowBusy();
        Hide(OnlinePlayerListPanel, JoinPanel);
        if (OnlinePlayerListPanel.Exists())
            OnlinePlayerListPanel.ForGameEndProcess();
        Hide(ScoreboardScreen, InGamePlayUi, VoiceChatStore, RespawningUiPanel);
        SettingsPanel?.DisableInUi();

        if (NetworkManager.Instance.OrNull() is { } network)
        {
            if (network.openDisconnectPopup && !network.onJoinnedRoomFailed)
                ErrorPopup?.OpenErrorPopup(Constants.SlowSpeedDisconnect, "INTERNET CONNECTION");
            network.openDisconnectPopup = network.onJoinnedRoomFailed = false;
        }

        Routine.Kill(Flow.MenuRestoring);
        Flow.MenuRestoring = Routine.Run(RestoreMenu());
    }

    /// <summary>Loads a map behind the loading screen, which stays up, and then runs the action.</summary>
    public static void LoadSceneForGamePlay(string sceneName, Action? actionAfterSceneLoad, int loadingSetNo) =>
        StartScreenUIManager.Instance.EnableLoadingScreen(
            true,
            null,
            0.1f,
            0.1f,
            () => Routine.Run(EnterMap(sceneName, actionAfterSceneLoad)),
            loadingSetNo
        );

    /// <summary>"Out of offline": leaves an offline match for the lobby.</summary>
    public static void OfflineMathiBahar()
    {
        ClearBackButtonDelegate();
        StartScreenUIManager.Instance.EnableLoadingScreen(true, null, 1f, 1f, Leave, LoadingPanel.TakeNextSet());

        static void Leave()
        {
            Routine.Kill(Flow.Leaving);
            Flow.Leaving = Routine.Run(LeaveForMenu());
        }
    }

    private static IEnumerator<Wait> EnterMap(string sceneName, Action? afterLoad)
    {
        Utility.LoadScene(sceneName, asyncLoad: true, useMemoryrovider: true);
        while (Scene.ActiveName != sceneName)
            yield return Wait.Frames(2);
        afterLoad?.Invoke();
    }

    private static IEnumerator<Wait> LeaveForMenu()
    {
        Utility.LoadScene(Constants.MainMenuSceneName, asyncLoad: true, useMemoryrovider: true);
        while (Scene.ActiveName != Constants.MainMenuSceneName)
            yield return Wait.Frames(6);
        yield return Wait.Seconds(MenuSettleSeconds);
        Trahimam();
    }

    private static IEnumerator<Wait> RestoreMenu()
    {
        while (Mainmenu is null)
            yield return Wait.Frames(3);

        Hide(InventoryPanel, StorePanel, ProfilePanel, ModeSelectPanel, GameSettingsPanel, ConnectionLossPopup);
        Mainmenu.EnableInUi();
        StartScreenUIManager.Instance.EnableLoadingScreen(false);
        shouldCallTrahimam = false;
    }

    private static void Hide(params ReadOnlySpan<Component?> panels)
    {
        foreach (var panel in panels)
            panel.OrNull()?.SceneObject.SetActive(false);
    }

    private sealed class FlowState : EngineSystem
    {
        public Action? Back { get; set; }
        public bool IsReturnArmed { get; set; }
        public int MenuRestoring { get; set; }
        public int Leaving { get; set; }

        /// <summary>A level has been gained that the sliding notice has not announced yet.</summary>
        public bool IsLevelUpUnannounced { get; set; }
    }
}
