/*
 * Takes the player through the end of a round, the celebration and the restart. The local player
 * closes his own round, while copies and bots only lose their markers. WinningCelebration ends by
 * asking the twin for a restart, and OnGameRestart, which answers the GameManager's gameRestart
 * event, clears what the round left behind.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const float RoundEndHideDelay = 0.8f;
    private const float CelebrationSeconds = 6f;

    public void OnFreezeTimePassed()
    {
        // For the local player this call does nothing.
        if (!IsLocalPlayer())
            damageHandler.EnableTakeDamage();
    }

    public void OnRoundLimitReached()
    {
        if (IsLocalPlayer())
        {
            isRoundLimitReached = true;
            this.InvokeActionCancelOnDestroy(Hideplayer, RoundEndHideDelay);
            Array.ForEach(_vehicleHandlers, handler => handler.OnRoundComplete());
            playerUiManager?.OnRoundCompleted();
            playerWalked?.Invoke(fpsController.walkedDistance);
            fpsController.RoundPuroThayo();
        }
        else
        {
            playerIndicatorArrow.OrNull()?.OnLocalPlayerDied();
            HudNavigationElementEnable(false);
        }
        // The game mode hears of it for every player, after the player's own cleanup.
        gameModePlayerManager.RoundCompleted();
    }

    public void OnGameRestart()
    {
        _eventkill = 0;
        // The dead are revived first, so that the resets below work on a living player.
        if (!_isAlive)
            MakePlayerLive();
        if (IsLocalOrBot)
        {
            _myLastKiller = null;
            if (IsAI)
                ShowPlayer(false);
            else
            {
                SwitchOnLaser(true);
                playerUiManager?.OnGameRestart();
            }
        }
        crateExpBoosterKill = null;
        playerMissionProgress.ResetData();
        gamePlayEventSync.ResetEventData();
        weaponManager.OnGameRestart();
        isRoundLimitReached = false;
        Array.ForEach(_vehicleHandlers, handler => handler.OnGameRestart());
    }

    public IEnumerator<Wait> WinningCelebration()
    {
        if (IsLocalPlayer() && _isAlive)
            SwitchOnLaser(false);
        playerMissionProgress.NoOfWins++;
        yield return Wait.Seconds(CelebrationSeconds);
        winnigCelebrationCompleted?.Invoke();
        // Copies stop after the event; only the client that drives the player asks for the
        // restart.
        if (IsLocalOrBot)
            RestartGame();
    }

    public void RestartGame() => Mediator.Twin?.RestartGame();

    public void PlayerRejoined() => fpsController.PlayerRejoined();
}
