using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.BattleRoyale;

/// <summary>People play in squads, made on demand; bots fight everyone. The master counts the living.</summary>
public class BattleRoyaleTeamModeTeamManager(TeamManager registry) : TeamStrategy(registry)
{
    private const int PlayersAtStart = 100;

    /// <summary>Stands in a team card whose count is the whole room's.</summary>
    private const int WholeRoom = -1;

    public override void Awake()
    {
        teamManager.allVsAllTeam.TeamId = TeamIds.AllAgainstAll;
        teamManager.allVsAllTeam.EnemyTeamIds = [TeamIds.AllAgainstAll];
    }

    public override Team? GetTeam(int teamId)
    {
        if (teamId == TeamIds.AllAgainstAll)
            return teamManager.allVsAllTeam;
        foreach (var squad in teamManager.teams)
        {
            if (squad.TeamId == teamId)
                return squad;
        }
        return null;
    }

    /// <summary>The newest squad of the player's size that has room, or a new one.</summary>
    public override void DecideTeam(PlayerManager player)
    {
        var size = player.playerId.preferableNoOfPlayersInTeam;
        var open = teamManager.teams.FindLast(squad => squad.MaxNoOfPlayers == size && squad.NoOfPlayers < size);
        (open ?? AddSquad(UnusedSquadId(), size)).RegisterPlayer(player);
    }

    public override void PlayerJoined(PlayerManager player)
    {
        if (player.playerId.TeamId == TeamIds.None && (player.IsAI || player.isNetworkedAi))
            teamManager.allVsAllTeam.RegisterPlayer(player);
        else
            base.PlayerJoined(player);
    }

    public override void PlayerJoinedTeam(int teamId, PlayerManager player) =>
        (GetTeam(teamId) ?? AddSquad(teamId, player.playerId.preferableNoOfPlayersInTeam)).RegisterPlayer(player);

    public override void TeamPlayerDied(PlayerManager player)
    {
        if (TeamOf(player) is not { } team)
            return;
        teamManager.totalLifes = Math.Max(0, teamManager.totalLifes);
        if (!IsRoundOver && team.aalocalPlayerNiTeamChe)
            Hud.SetLifesCount(player);
    }

    public override void TeamPlayerKilled(PlayerManager killer) => TeamOf(killer)?.TeamKills += 1;

    public override int GetAllTeamLifes() => teamManager.totalLifes;

    public override int TotalTeamLifes() => PlayersAtStart;

    public override void ResetTeamLifes() => teamManager.totalLifes = PlayersAtStart;

    public override void SendAllTeamLifes() => GameManager.instance.SendTeamCards(WholeRoom, teamManager.totalLifes);

    /// <summary>
    /// Each count is shown, also one that repeats the last: the start of the match writes its own figure over the
    /// HUD, and a client that loads slowly does so after the first count has come.
    /// </summary>
    public override void ReceivedTeamCards(int teamId, int remaining)
    {
        teamManager.totalLifes = remaining;
        UpdateTeamLifesInUi();
    }

    public override void UpdateTeamLifesInUi() => Hud.ShowAliveCount(teamManager.totalLifes);

    /// <summary>The newest squad stands in until the local player has one.</summary>
    public override Team? MariTeamApo() =>
        teamManager.teams.Find(squad => squad.aalocalPlayerNiTeamChe) ?? teamManager.teams.LastOrDefault();

    public override int JiteliTeamNuIdApo() => TeamIds.None;

    public override bool ShuMariTeamJitiGai() => AllOpponentTeamAapo().TrueForAll(team => team.AlivePlayers == 0);

    protected override void ListOpponents(List<Team> opponents)
    {
        opponents.AddRange(teamManager.teams);
        opponents.RemoveAll(squad => squad.aalocalPlayerNiTeamChe);
        opponents.Add(teamManager.allVsAllTeam);
    }

    protected override void OnTeamMateLeft(Team team, PlayerManager player) => Hud.SetUnRegisterPlayerAsDead(player);

    private int UnusedSquadId()
    {
        var id = teamManager.teams.Count + 1;
        while (GetTeam(id) is not null)
            id++;
        return id;
    }

    private Team AddSquad(int id, int size)
    {
        var squad = new Team
        {
            TeamId = id,
            MaxNoOfPlayers = size,
            EnemyTeamIds = [TeamIds.OtherSquads],
        };
        teamManager.teams.Add(squad);
        return squad;
    }
}
