/*
 * Closes a round, restarts the next one and judges the standings. RestartGame clears drops and
 * events and goes on to OnRoundLimitReachedMethod, whose state guard lets one call through per
 * round. CallRestartEvent raises gameRestart, and the listener here resets the mode, the positions
 * and the placed objects before StartGame. Ranks are left to the mode's own manager, while
 * IsLocalPlayerWinner works from the kills and deaths in playerList.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Match;

// The end of the round, the restart path and the standings.
public sealed partial class GameManager
{
    /// <summary>Ends the round, counts it and saves, once.</summary>
    public void OnRoundLimitReachedMethod()
    {
        // Set before anything else runs, so a listener that calls back in here returns at once,
        // and GamesPlayed rises once.
        if (gameState == GameState.RoundCompleted)
            return;
        gameState = GameState.RoundCompleted;
        AudioManager.Instance.OrNull()?.PlaySfx(Constants.RoundCompleteSound, true, false);
        LocalPlayer?.SwitchOnLaser(false);
        UiReferences.RespawningUiPanel.OrNull()?.DisableInUi();
        Hud.victoryPanel.OrNull()?.SetActive(false);
        UiReferences.VoiceChatStore.OrNull()?.SceneObject.SetActive(false);
        UiReferences.GamePlayPlayedForReview();

        // Listeners and the mode run before the clock is refilled, so they can still read the
        // seconds that were left.
        roundLimitReached?.Invoke();
        gameModeGameManager?.RoundLimitReached();
        secondsRemainingInRound = FullRoundSeconds;
        LeaveListenerAtCamera();

        // An ordinary save is dropped during a match, and the player may quit from the results screen.
        DataManager.Instance.Gamedata.GamesPlayed++;
        DataManager.Instance.SaveGameData(compulsory: true);
    }

    /// <summary>The master's order to end the round.</summary>
    public void RestartGame()
    {
        // With the results already showing, drops and events are left alone as well.
        if (MatchOutcome.IsResultsScreenShowing)
            return;
        DroppedItemManager.Instance.OrNull()?.OnRoundCompleted();
        InGameEvents.Instance.OrNull()?.ResetAllValues();
        OnRoundLimitReachedMethod();
    }

    public void CallRestartEvent()
    {
        if (LocalPlayer is not null)
            gameRestart?.Invoke();
    }

    /// <summary>
    /// The start data holds minutes and the room property seconds: 10 becomes 600.
    /// </summary>
    public void ResetOnlineTimer() =>
        NetPropertiesHelper.SetRoundTimeProperty(MatchDataManager.Instance.gameStartData.roundTime * 60);

    /// <summary>
    /// Rank 0 means that the mode has no manager to ask.
    /// </summary>
    public int GetSurvivalRankOfPlayer(PlayerManager player) =>
        gameModeGameManager?.GetSurvivalRankOfPlayer(player) ?? 0;

    public int GetSurvivalRankOfLocalPlayer() => GetSurvivalRankOfPlayer(localPlayer);

    /// <summary>Whether the local player is the last one alive and leads on kills, or shares the lead with no more deaths.</summary>
    public bool IsLocalPlayerWinner()
    {
        if (LocalPlayer is not { } local || playerList.Count == 0)
            return false;
        if (playerList.Values.Any(player => player != local && player.IsAlive()))
            return false;

        // The sort is stable: players level on kills keep the order of playerList, so the local
        // player can share the lead without being first.
        var standings = playerList
            .Values.Select(player => player.playerMissionProgress)
            .OrderByDescending(progress => progress.NoOfKills)
            .ToList();
        var (own, leader) = (local.playerMissionProgress, standings[0]);
        var tookPart = own.NoOfKills > 0 || own.NoOfDeaths > 0;
        // With 3 kills and 1 death, a local player behind a leader on 3 and 2 wins; with 2 kills
        // against 3 they lose.
        if (own != leader && tookPart)
            return own.NoOfKills == leader.NoOfKills && own.NoOfDeaths <= leader.NoOfDeaths;
        // Alone in the list, a player needs at least one kill to win.
        if (standings.Count == 1)
            return own.NoOfKills > 0;
        // A player with neither kills nor deaths wins only if the second in the standings has no
        // kills and has died, as with 0 and 0 against 0 and 1.
        return tookPart || standings[1] is { NoOfKills: 0, NoOfDeaths: > 0 };
    }

    private static void LeaveListenerAtCamera()
    {
        if (AudioListenerInstance.Instance.OrNull() is not { } listener)
            return;
        // Released from its target before it is placed; with no camera it stays where it was.
        listener.SetTarget(null);
        if (UiReferences.MainCamera.OrNull() is { } camera)
            listener.Transform.Position = camera.Transform.Position;
    }

    private void OnGameRestartListener()
    {
        gameModeGameManager?.OnGameRestartListener();
        // Only the server moves the players; a client skips this, as does a missing local player.
        if (LocalPlayer?.IsServer() == true)
            ResetAllPlayersPosition();
        ExplosionManager.Instance.OrNull()?.OnGameRestart();
        ItemManager.Instance.OrNull()?.OnGameRestart();
        Hud.ShowKillCount(0);
        // Comes last, so that the new round starts on a cleared map with the kill count at zero.
        StartGame();
    }
}
