using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Teams;

/// <summary>How a mode forms teams and keeps their counts. A list that it returns may be reused by the next call.</summary>
public interface IGameModeTeamManager
{
    TeamManager teamManager { get; }

    /// <summary>Sets the fixed teams up.</summary>
    void Awake();
    Team? GetTeam(int teamId);

    /// <summary>Finds a team for a player who brings no team id.</summary>
    void DecideTeam(PlayerManager player);
    void PlayerJoined(PlayerManager player);
    void PlayerJoinedTeam(int teamId, PlayerManager player);
    void PlayerLeft(PlayerManager player);
    void RegisterPlayer(Team team, PlayerManager player);
    void UnregisterPlayer(Team team, PlayerManager player);

    void TeamPlayerDied(PlayerManager player);
    void TeamPlayerKilled(PlayerManager killer);

    /// <summary>Counts an invented kill of the offline kill feed.</summary>
    void FakeKill();

    /// <summary>The lives or living players left.</summary>
    int GetAllTeamLifes();

    /// <summary>The count at the start of the match.</summary>
    int TotalTeamLifes();
    void ResetTeamLifes();
    void SendAllTeamLifes();
    void ReceivedTeamCards(int teamId, int remaining);
    void UpdateTeamLifesInUi();
    void ShowEnemyMinimapIcons();
    void HideEnemyMinimapIcons();

    /// <summary>The local player's team.</summary>
    Team? MariTeamApo();

    /// <summary>The teams other than the local player's.</summary>
    List<Team> AllOpponentTeamAapo();

    /// <summary>The players of the local team.</summary>
    List<PlayerManager> MariTeamNaPlayerNuListApo();

    /// <summary>The players of the local team who are not knocked out.</summary>
    List<PlayerManager> MariTeamNaJivataPlayerNuListApo();

    /// <summary>Is the player in the local player's team?</summary>
    bool ShuPlayerLocalPlayerNiTeamMaChe(PlayerManager player);

    /// <summary>Is anyone of the local team still alive?</summary>
    bool ShuMariTeamNuKoiJiveChe();

    /// <summary>Ranks the local team's survivors.</summary>
    void MariTeamNeSurvivalRanksApo();

    /// <summary>The id of the winning team.</summary>
    int JiteliTeamNuIdApo();

    /// <summary>Has the local team won?</summary>
    bool ShuMariTeamJitiGai();
}
