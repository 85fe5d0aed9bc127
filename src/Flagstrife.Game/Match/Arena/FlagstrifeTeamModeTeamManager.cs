/*
 * Balances two teams and keeps their score. A player who joins goes to the smaller team and is
 * moved to a spawn point shortly after. A kill raises TeamKills on the killer's team and refreshes
 * both HUD counters; SendAllTeamLifes sends those totals, and ReceivedTeamCards overwrites the
 * local ones with what arrives. The winner is read from the same totals.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Arena;

/// <summary>Two even teams, whose kills decide the round. The master's team cards carry the kills.</summary>
public class FlagstrifeTeamModeTeamManager(TeamManager registry) : TwoTeamStrategy(registry)
{
    private const float PlacingDelay = 1.5f;

    /// <summary>
    /// Mirrors MariTeamApo: both look at team one's flag alone, so until that flag is set team two
    /// counts as the local team.
    /// </summary>
    private Team OpposingTeam => TeamOne.aalocalPlayerNiTeamChe ? TeamTwo : TeamOne;

    public override void Awake()
    {
        base.Awake();
        TeamOne.EnemyTeamIds = [TeamIds.TeamTwo];
        TeamTwo.EnemyTeamIds = [TeamIds.TeamOne];
    }

    public override void DecideTeam(PlayerManager player)
    {
        // Even teams are settled by a coin toss. At 3 against 2 the player joins team two.
        var joinsOne =
            TeamOne.NoOfPlayers == TeamTwo.NoOfPlayers ? Chance.Roll(0.5f) : TeamOne.NoOfPlayers < TeamTwo.NoOfPlayers;
        (joinsOne ? TeamOne : TeamTwo).RegisterPlayer(player);
    }

    public override void TeamPlayerDied(PlayerManager player)
    {
        if (player.IsLocalPlayer())
            UiReferences.RespawningUiPanel.RespawnScreenUiEnable(player.RespawnPlayerReceived);
    }

    public override void TeamPlayerKilled(PlayerManager killer)
    {
        // A killer without a team adds nothing, but the counters are still refreshed.
        TeamOf(killer)?.TeamKills += 1;
        UpdateTeamLifesInUi();
    }

    public override void ResetTeamLifes()
    {
        var modes = GameModeManager.Instance;
        // The division drops a remainder: 3 lives and 10 players give each team 15, and 9 players
        // give 3 * 4 = 12.
        TeamOne.teamLifes = TeamTwo.teamLifes = modes.NoOfLifes * (modes.NoOfOnlinePlayerForCurrentMode / 2);
    }

    public override void SendAllTeamLifes()
    {
        // The cards hold kills, not lives, and ReceivedTeamCards stores them as kills; change both
        // ends together.
        GameManager.instance.SendTeamCards(TeamOne.TeamId, TeamOne.TeamKills);
        GameManager.instance.SendTeamCards(TeamTwo.TeamId, TeamTwo.TeamKills);
    }

    public override void ReceivedTeamCards(int teamId, int remaining)
    {
        // Replaces the count instead of adding to it, so a card that arrives twice does no harm.
        // An unknown team id is ignored.
        GetTeam(teamId)?.TeamKills = remaining;
        UpdateTeamLifesInUi();
    }

    public override void UpdateTeamLifesInUi()
    {
        Hud.MyTeamKillCountText(MariTeamApo().TeamKills);
        Hud.EnemyTeamKillCountText(OpposingTeam.TeamKills);
    }

    public override Team MariTeamApo() => TeamOne.aalocalPlayerNiTeamChe ? TeamOne : TeamTwo;

    /// <summary>By the kills that the HUD shows, which keep those of players who have left. A tie goes to team one.</summary>
    public override int JiteliTeamNuIdApo() => TeamOne.TeamKills < TeamTwo.TeamKills ? TeamTwo.TeamId : TeamOne.TeamId;

    /// <summary>
    /// Inherits the tie rule: at 10 to 10 this is true for team one's side and false for team
    /// two's.
    /// </summary>
    public override bool ShuMariTeamJitiGai() => GetTeam(JiteliTeamNuIdApo())!.aalocalPlayerNiTeamChe;

    protected override void ListOpponents(List<Team> opponents) => opponents.Add(OpposingTeam);

    protected override void OnJoining(PlayerManager player) => player.SendLifeCount(player.noOfLifes);

    protected override void OnJoined(PlayerManager player) =>
        player.InvokeActionCancelOnDestroy(PlaceOnTeamSpawn, player, PlacingDelay);

    protected override void OnTeamMateLeft(Team team, PlayerManager player) =>
        Hud.FillPlayerLifeSyncPrefabs(team.PlayerList);

    private static void PlaceOnTeamSpawn(PlayerManager player)
    {
        player.ResetFlagstrifePlayerPosition(GameManager.instance.GetNextSpawnPosition(player));
        if (player.IsLocalPlayer())
            player.thirdPersonCamera.tpsControl?.PlayerLanded();
    }
}

/// <summary>With no master, this client also counts each player's own kills.</summary>
public sealed class FlagstrifeTeamModeTeamManagerOffline(TeamManager registry) : FlagstrifeTeamModeTeamManager(registry)
{
    public override void TeamPlayerKilled(PlayerManager killer)
    {
        CountPersonalKill(killer);
        base.TeamPlayerKilled(killer);
    }
}
