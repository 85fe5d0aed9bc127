using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>What a mode decides about the creation of players in an online match.</summary>
public interface IGameModePlayerCreate
{
    NetPlayerInstantiation Instantiator { get; }

    /// <summary>The bots still needed for one team or, in battle royale, for the room.</summary>
    int NoOfAiRequiredForTeam(int teamId);

    /// <summary>For the master: shares the missing bots among the clients and marks the room as filled.</summary>
    void SpawnRequiredAiAfterMatchMaking();

    /// <summary>For the master: how many bots would make up for those who left.</summary>
    int SpawnRequiredAiAfterPlayerDisconnects();

    /// <summary>Applies a spawn order's team value to its new object.</summary>
    void SetPreTeamIdentity(PlayerManager player, int teamIdentity, bool creatingOrJoining);

    /// <summary>The team value of the local player's spawn order.</summary>
    int GetPreTeamIdentity();

    /// <summary>True when it has hidden the HUD, and the start should wait a moment.</summary>
    bool HideUiBeforeMatchStartTimerOver();

    /// <summary>Whether the wait for the match is over.</summary>
    bool ShouldProceedAhead();

    /// <summary>Loads what is needed there, then allows the local player's creation.</summary>
    void LoadWaitingArea(Vector3 waitingAreaPos);
}
