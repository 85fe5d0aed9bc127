using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Modes;

public delegate void GameModeChanged(GameMode mode);

/// <summary>
/// Holds the mode that the player chose, across scenes, and answers questions about it. Tuning values come from the
/// behaviour that <see cref="GameModeInjector"/> attaches.
/// </summary>
public sealed partial class GameModeManager : Script
{
    private const string TeamMatchType = "Team";

    public readonly GameModeBehaviourContext gameModeBehaviourContext = new();

    /// <summary>Writing this field, unlike <see cref="GameMode"/>, tells nobody.</summary>
    public GameMode gameMode;

    /// <summary>True while the match is played offline, against bots only.</summary>
    public bool isOfflineCampaignMode;

    /// <summary>Raised by every choice of a mode, even of the same one again.</summary>
    public event GameModeChanged? gameModeChanged;

    public static GameModeManager Instance { get; private set; }

    public GameMode GameMode
    {
        get => gameMode;
        set
        {
            gameMode = value;
            gameModeChanged?.Invoke(value);
        }
    }

    /// <summary>In minutes.</summary>
    public int RoundTime =>
        gameModeBehaviourContext.RoundTime is var minutes and not GameModeBehaviourContext.UnknownRoundTime
            ? minutes
            : MatchDataManager.Instance.gameStartData.roundTime;

    public int NoOfLifes => gameModeBehaviourContext.NoOfLifes;

    public float AiStoppingDistance => gameModeBehaviourContext.AiStoppingDistance;

    public float AiPlayerDetectDistance => gameModeBehaviourContext.AiPlayerDetectDistance;

    public float SpawnRadius => gameModeBehaviourContext.SpawnRadius;

    public bool IsFriendlyFireOn => gameModeBehaviourContext.IsFriendlyFireOn;

    public void SetGameMode(GameMode mode) => GameMode = mode;

    /// <param name="modeName">A mode's name, or its stem when the match type completes it.</param>
    /// <param name="matchType">"Team" is appended to the name; any other type is not.</param>
    public void SetGameMode(string? modeName, string? matchType = null) =>
        GameMode = GetGameModeBy(matchType == TeamMatchType ? modeName + matchType : modeName);

    public void UsingNetwork(bool connected) => isOfflineCampaignMode = !connected;

    public void PlayerJoined(PlayerManager player) => gameModeBehaviourContext.PlayerJoined(player);

    public void PlayerJoinedTeam(int teamId, PlayerManager player) =>
        gameModeBehaviourContext.PlayerJoinedTeam(teamId, player);

    public void PlayerLeft(PlayerManager player) => gameModeBehaviourContext.PlayerLeft(player);

    public bool CanFire(int myTeamId, int otherTeamId) => gameModeBehaviourContext.CanFire(myTeamId, otherTeamId);

    public List<int> GetGameStartPrimaryWeaponId(bool isAi) =>
        gameModeBehaviourContext.GetGameStartPrimaryWeaponId(isAi);

    public List<int> GetGameStartSecondaryWeaponId(bool isAi) =>
        gameModeBehaviourContext.GetGameStartSecondaryWeaponId(isAi);

    public void InitializeGameModeBehaviour(IGameMode behaviour) =>
        gameModeBehaviourContext.SetGameModeBehaviour(behaviour);

    public void RegisterGameModeInitializationCallback(Action callback, bool register)
    {
        if (register)
            gameModeBehaviourContext.gameModeInitialized += callback;
        else
            gameModeBehaviourContext.gameModeInitialized -= callback;
    }

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
