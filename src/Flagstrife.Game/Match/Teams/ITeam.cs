using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Teams;

/// <summary>A side in a match.</summary>
public interface ITeam
{
    List<PlayerManager> PlayerList { get; }
    string TeamName { get; set; }
    int TeamId { get; set; }

    /// <summary>The teams whose players this team's bots attack.</summary>
    int[] EnemyTeamIds { get; set; }
    int TeamKills { get; }

    /// <summary>The kills of the present members.</summary>
    int TeamScore { get; }
    int NoOfPlayers { get; }
    int MaxNoOfPlayers { get; set; }

    /// <summary>The lives that the members have left.</summary>
    int TeamLifes { get; }

    void RegisterPlayer(PlayerManager player);
    void UnRegisterPlayer(PlayerManager player);
}
