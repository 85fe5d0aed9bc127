/*
 * Takes a match from the loading screen to the jump from the drop aircraft. OnLocalPlayerSet binds
 * HUD, minimap and camera to the local player and, for an offline server, starts OfflineCountdown.
 * That ends in ActionOnGameStart, which sees that the player has the screen and starts FreezeTime,
 * and this calls StartRound. Two flags keep the hand-over and the start from happening twice. The
 * jump is a separate entry point with its own guard.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match;

// From the loading screen to the jump: countdown, freeze time and round start.
public sealed partial class GameManager
{
    private const float LoadingFadeIn = 0.5f;
    private const float LoadingFadeOut = 1f;
    internal const int OfflineCountdownSeconds = 30;
    private const float HiddenHudPause = 3f;
    private const float StartProtection = 10f;
    private const float RoundStartDelay = 0.5f;
    private const float FreezeTimeLength = 2f;

    private bool _isLocalPlayerSet;
    private bool _isGameStartedOnce;

    /// <summary>Hands the screen over to the local player, once.</summary>
    public void OnLocalPlayerSet()
    {
        // A call made before a local player is stored leaves the flag down, so a later call can
        // still do the hand-over.
        if (_isLocalPlayerSet || LocalPlayer is not { } player)
            return;
        _isLocalPlayerSet = true;
        var isMatch = gameState != GameState.PrivateRoom;

        Hud.ShowHealth(player.playerHealth.Health, false);
        Hud.ShowKevlarHealth();
        minimap?.SetTarget(player.Transform);
        minimap?.SetMinimap();
        SetCameraMode(defaultCameraMode);
        if (isMatch)
            player.ShowMinimapIconsOfCamera(true);
        AudioListenerInstance.Instance.OrNull()?.SetTarget(player.Transform);
        if (player.IsServer() && IsOffline)
            Routine.RunWhileAlive(SceneObject, OfflineCountdown());
        if (isMatch)
            Hud.GameStartCountDownSharuThayo();
        gameModeGameManager?.OnLocalPlayerSet();
        UiReferences.ItemInteractionUi.OrNull()?.ResetAllPickedItemList();
        // The map's load leaves garbage that only a full collection frees, and the heap would otherwise reach for it
        // in the middle of the round: here the loading screen still covers the frame that it takes. It compacts the
        // large objects too and hands the free room back, since play allocates little and would not reuse it.
        if (isMatch)
            Utility.CollectAll();
        StartScreenUIManager
            .Instance.OrNull()
            ?.EnableLoadingScreen(false, null, LoadingFadeIn, LoadingFadeOut, OnLoadingScreenRemoved);
        if (isMatch)
            WarmUpMatchCode();
    }

    /// <summary>Starts the match, once.</summary>
    public void ActionOnGameStart()
    {
        if (_isGameStartedOnce)
            return;
        // Raised before the lookup, so that if no player is found now, a later
        // SetLocalPlayer(false) hands the screen over at once instead of only storing the player.
        _isGameStartedOnce = true;
        // Looking the player up with true runs OnLocalPlayerSet through the property's setter. The
        // other branch serves a player who was stored earlier without taking the screen, and
        // returns early if that is already done.
        if (LocalPlayer is null)
            SetLocalPlayer(true);
        else
            OnLocalPlayerSet();
        StartGame();
    }

    /// <summary>
    /// Has no once-only guard of its own: each call starts another FreezeTime routine, so the guard
    /// in ActionOnGameStart matters.
    /// </summary>
    public void StartGame() => Routine.RunWhileAlive(SceneObject, FreezeTime());

    public void StartRound()
    {
        InGameEvents.Instance.OrNull()?.ResetAllValues();
        gameModeGameManager?.StartRound();
        canCrateInteract = true;
    }

    public void OnGameStart() => gameStart?.Invoke();

    public int GetFreezeTime() => MatchDataManager.Instance.gameStartData.freezeTime;

    /// <summary>The local player jumps from the drop aircraft, once.</summary>
    public void RespawnLocalPlayerFromHelicopter()
    {
        // Returns when there is no local player, when that player has already jumped, or when the
        // aircraft is gone.
        if (LocalPlayer is not { spawnedFromHelicopter: false } player || !helicopterMotion.Exists())
            return;

        PlayerDroppedFromHelicopter();
        helicopterMotion.SceneObject.SetActive(false);
        helicopterCamera?.SetActive(false);
        if (minimap.Exists())
        {
            minimap.SetTarget(player.Transform);
            minimap.ResetPlayerSprite();
            minimap.SetMinimap();
            minimap.OnMapClicked(false);
        }

        // The exit point and heading are read before the aircraft's parent is destroyed below. The
        // position comes from the door, the heading from the aircraft camera if there is one,
        // otherwise from the door too.
        var door = helicopterMotion.spawnPoint;
        player.ResetPlayerPosition(new PlayerSpawnPos(door.Position, (helicopterCamera?.Transform ?? door).Angles.Y));
        player.fpsController.ClimbWallPatyu();
        // From here on a repeated call stops at the guard at the top.
        player.spawnedFromHelicopter = true;
        player.weaponManager.SendCurrentWeaponName();
        player.parachuteController.OnJumpClicked();

        waitingArea.OrNull()?.DestroyNow();
        helicopterMotion.Transform.Parent?.SceneObject.DestroyNow();
        dummyPlayerSpawner.OrNull()?.DestroyDummyPlayer();
    }

    /// <summary>
    /// Runs as the callback given to EnableLoadingScreen, so without a start screen
    /// OnLoadingScreenRemoved is not reached from here.
    /// </summary>
    private static void OnLoadingScreenRemoved()
    {
        AudioManager.Instance.OrNull()?.StopLobbyMusic();
        UiReferences.StartGameUI.OrNull()?.NotchShow(false);
    }

    /// <summary>
    /// Guests are announced by their Google id and everyone else by their Facebook id; the kind is
    /// sent along to tell the two apart.
    /// </summary>
    private static void AnnounceIdentity(PlayerManager player)
    {
        var data = DataManager.Instance;
        var (kind, userId) = DataManager.isGuestUser
            ? (Constants.GoogleFriendTypeId, data.playerGoogleUserId)
            : (Constants.FbFriendTypeId, data.playerFaceBookUserId);
        player.SendFriendId(kind, userId, data.Gamedata.playerName);
    }

    /// <summary>
    /// The text counts up from 0 to 30, one step a second. If the mode hides its UI, the match
    /// starts after 30 + 3 = 33 seconds and damage is allowed at 43; otherwise at 30 and 40.
    /// </summary>
    private IEnumerator<Wait> OfflineCountdown()
    {
        Hud.SetMatchMakingTimerText(0);
        for (var count = 1; count <= OfflineCountdownSeconds; count++)
        {
            yield return Wait.Seconds(1f);
            Hud.SetMatchMakingTimerText(count);
        }
        if (gameModeGameManager?.HideUiBeforeMatchStartTimerOver() == true)
            yield return Wait.Seconds(HiddenHudPause);
        ActionOnGameStart();
        yield return Wait.Seconds(StartProtection);
        canDamage = true;
    }

    /// <summary>
    /// Once a local player exists, the round starts after 0.5 seconds and freezeTimePassed follows
    /// 2 seconds later, at about 2.5.
    /// </summary>
    private IEnumerator<Wait> FreezeTime()
    {
        if (gameState == GameState.PrivateRoom)
            Hud.PrivateRoomUiSharuThayu();
        // Polls every second frame with no time limit. The steps below use the localPlayer field
        // directly and rely on this wait.
        while (LocalPlayer is null)
            yield return Wait.Frames(2);

        // A failure in either step must not keep the round from starting.
        if (gameState != GameState.PrivateRoom && localPlayer.inputTrigger.Exists())
            Log.Guard(localPlayer.inputTrigger.StopAimer, this);
        Log.Guard(FreezeLocalPlayer, this);

        yield return Wait.Seconds(RoundStartDelay);
        // Listeners hear of the freeze before the mode's StartRound runs and before items can be
        // picked up.
        freezeTimeStart?.Invoke();
        StartRound();

        yield return Wait.Seconds(FreezeTimeLength);
        freezeTimePassed?.Invoke();
        // Checked again because the player may have gone during the waits; the match figures below
        // are then left as they were.
        if (LocalPlayer?.IsLocalPlayer() != true)
            yield break;
        // One reading sets both times, so they start out equal. In other modes neither is touched
        // here.
        if (GameModeManager.Instance.gameMode == GameMode.FlagstrifeTeam)
            gamePlayTime = survivalTime = InternetTimeFetcher.GetCurrentDateTime();
        // Cleared only after the freeze, so kills and damage counted before this moment are
        // dropped.
        finishInSingleMatch = 0;
        damage = 0f;
    }

    /// <summary>
    /// Runs under Log.Guard, so a step that throws skips those after it, including the mode's
    /// FreezeTimeProcess at the end.
    /// </summary>
    private void FreezeLocalPlayer()
    {
        minimap?.targetPlayerAvailable = true;
        minimap?.SetMinimap();
        var controller = localPlayer.fpsController;
        controller.Crouching(false);
        controller.Proning(false);
        controller.climbladder = false;
        Hud.AutorunOffButtonClicked();
        Hud.FlashBombImageEnable(false);
        AnnounceIdentity(localPlayer);
        gameModeGameManager?.FreezeTimeProcess();
    }
}
