/*
 * Stands between GameModeManager and the replaceable mode behaviour, so callers need no null
 * checks of their own. Tuning questions go to the behaviour itself, team questions to its
 * ITeamMode side, and each has a fallback when that target is absent. Attaching a behaviour swaps
 * it first and then notifies the listeners.
 */
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Modes;

/// <summary>Passes questions to the attached mode behaviour, and answers with defaults while there is none.</summary>
public sealed class GameModeBehaviourContext(IGameMode? behaviour = null)
{
    /// <summary>
    /// Marks the absence of a behaviour; GameModeManager.RoundTime then uses the match start data
    /// instead.
    /// </summary>
    public const int UnknownRoundTime = -1;

    /// <summary>Raised after each attachment.</summary>
    public event Action? gameModeInitialized;

    /// <summary>
    /// A behaviour passed to the constructor is stored without raising the event.
    /// </summary>
    public IGameMode? gameModeBehaviour { get; private set; } = behaviour;

    /// <summary>
    /// Null also for an attached mode without team rules, such as SurvivalMatchBehaviour: firing is
    /// then allowed and joins and leaves go nowhere.
    /// </summary>
    public ITeamMode? teamGameModeBehaviour => gameModeBehaviour as ITeamMode;

    public int RoundTime => gameModeBehaviour?.RoundTime ?? UnknownRoundTime;

    public int NoOfLifes => gameModeBehaviour?.NoOfLifes ?? GameModeCommonBehaviour.DefaultLives;

    public float AiStoppingDistance =>
        gameModeBehaviour?.AiStoppingDistance ?? GameModeCommonBehaviour.DefaultAiStoppingDistance;

    public float AiPlayerDetectDistance =>
        gameModeBehaviour?.AiPlayerDetectDistance ?? GameModeCommonBehaviour.DefaultAiDetectDistance;

    public float SpawnRadius => gameModeBehaviour?.SpawnRadius ?? GameModeCommonBehaviour.DefaultSpawnRadius;

    public bool IsFriendlyFireOn => teamGameModeBehaviour?.IsFriendlyFireOn ?? true;

    public void SetGameModeBehaviour(IGameMode behaviour)
    {
        // Set before the event, so listeners that query this context already see the new mode.
        gameModeBehaviour = behaviour;
        OnGameModeInitialized();
    }

    public void OnGameModeInitialized() => gameModeInitialized?.Invoke();

    public List<int> GetGameStartPrimaryWeaponId(bool isAi) =>
        gameModeBehaviour?.GetGameStartPrimaryWeaponIds(isAi) ?? [];

    public List<int> GetGameStartSecondaryWeaponId(bool isAi) =>
        gameModeBehaviour?.GetGameStartSecondaryWeaponIds(isAi) ?? [];

    public bool CanFire(int myTeamId, int otherTeamId) => teamGameModeBehaviour?.CanFire(myTeamId, otherTeamId) ?? true;

    public void PlayerJoined(PlayerManager player) => teamGameModeBehaviour?.PlayerJoined(player);

    public void PlayerJoinedTeam(int teamId, PlayerManager player) =>
        teamGameModeBehaviour?.PlayerJoinedTeam(teamId, player);

    public void PlayerLeft(PlayerManager player) => teamGameModeBehaviour?.PlayerLeft(player);
}
