using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Teams;

/// <summary>A side in a match. Teams with the same id are equal.</summary>
public sealed class Team : ITeam, IEquatable<Team>
{
    /// <summary>This is the local player's team.</summary>
    public bool aalocalPlayerNiTeamChe;

    /// <summary>A pool of lives that some modes keep; not the sum over the members.</summary>
    public int teamLifes;

    /// <summary>In joining order.</summary>
    public List<PlayerManager> PlayerList { get; } = [];
    public string TeamName { get; set; } = "";
    public int TeamId { get; set; }
    public int[] EnemyTeamIds { get; set; } = [];
    public int MaxNoOfPlayers { get; set; }
    public int TeamKills { get; set; }

    public int TeamLifes => PlayerList.Sum(player => player.noOfLifes);

    public int TeamScore => PlayerList.Sum(player => player.playerMissionProgress.NoOfKills);

    public int NoOfPlayers => PlayerList.Count;

    /// <summary>The members who are not knocked out.</summary>
    public int AlivePlayers => PlayerList.Count(player => !player.IsPlayerKnockedOut());

    public int GetTeamLifeForThisRound() => teamLifes;

    /// <summary>Is the player in this team?</summary>
    public bool ShuPlayerAATeamMaChe(PlayerManager player) => PlayerList.Contains(player);

    public void RegisterPlayer(PlayerManager player) =>
        TeamManager.Instance.gameModeTeamManager.RegisterPlayer(this, player);

    public void UnRegisterPlayer(PlayerManager player) =>
        TeamManager.Instance.gameModeTeamManager.UnregisterPlayer(this, player);

    public bool Equals(Team? other) => other?.TeamId == TeamId;

    public override bool Equals(object? obj) => Equals(obj as Team);

    public override int GetHashCode() => TeamId;
}
