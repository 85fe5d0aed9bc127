using Flagstrife.Engine.Ui;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>The steps of a match's time line that differ by mode.</summary>
public interface IGameModeGameManager
{
    GameManager gameManager { get; }

    /// <summary>A second after the scene has started.</summary>
    void Start();
    void OnLocalPlayerSet();

    /// <summary>The offline countdown is over. True means that the HUD is now hidden and a pause should follow.</summary>
    bool HideUiBeforeMatchStartTimerOver();

    /// <summary>Takes the players from the waiting area to their start.</summary>
    void FreezeTimeProcess();
    void StartRound();
    void OnPlayerDied();
    void OnLocalPlayerDied();

    /// <summary>The master's verdict on one player, as JSON.</summary>
    void GameplayCompletedForPlayerIdReceived(int viewId, string result);
    void RoundLimitReached();
    void OnGameRestartListener();
    void OnApplicationPause(bool paused);
    int GetSurvivalRankOfPlayer(PlayerManager player);
    bool IsRestrictedAreaAvailable();
    PlayerSpawnPos GetNextSpawnPosition(PlayerManager player);
    void SetPlayerPointTransformInMinimap(RectTransform point);
}
