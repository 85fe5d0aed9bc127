/*
 * Fits a free-for-all into the two-team scheme by registering all players in team one and leaving
 * team two without lives. A joining player is granted lives, and a death settles them, updates the
 * HUD and offers the local player a respawn. The team's count is not lowered here on a death: it
 * is set by ResetTeamLifes and replaced by each ReceivedTeamCards. The offline subclass does its
 * own counting and reuses ShowLives.
 */
using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Everybody joins team one, which is its own enemy. Its lives count the players who are still in.</summary>
public class ClassicShortSingleModeTeamManager(TeamManager registry) : TwoTeamStrategy(registry)
{
    public override void Awake()
    {
        base.Awake();
        // Team one is named as the enemy of both teams, so its members are rivals of one another.
        TeamOne.EnemyTeamIds = TeamTwo.EnemyTeamIds = [TeamIds.TeamOne];
    }

    /// <summary>
    /// Nothing to decide, since PlayerJoined puts everyone in team one.
    /// </summary>
    public override void DecideTeam(PlayerManager player) { }

    public override void PlayerJoined(PlayerManager player) => TeamOne.RegisterPlayer(player);

    public override void TeamPlayerDied(PlayerManager player)
    {
        // The result is not needed: the number still in comes with the team cards.
        ClassicLives.SettleDeath(player);
        ShowLives(player);
        ClassicLives.OfferRespawn(player);
    }

    public override void TeamPlayerKilled(PlayerManager killer) { }

    /// <summary>
    /// All 40 lives go to team one, one for each player at the start and not one for each respawn.
    /// </summary>
    public override void ResetTeamLifes() => (TeamOne.teamLifes, TeamTwo.teamLifes) = (ClassicLives.PlayersAtStart, 0);

    public override void SendAllTeamLifes() => GameManager.instance.SendTeamCards(TeamOne.TeamId, TeamOne.teamLifes);

    public override void ReceivedTeamCards(int teamId, int remaining)
    {
        // A negative count becomes 0, and an unknown team changes nothing, though the HUD is still
        // refreshed.
        GetTeam(teamId)?.teamLifes = Math.Max(0, remaining);
        UpdateTeamLifesInUi();
    }

    public override void UpdateTeamLifesInUi()
    {
        // Shows nothing until the local player has joined a team.
        if (TeamOne.aalocalPlayerNiTeamChe || TeamTwo.aalocalPlayerNiTeamChe)
            Hud.ShowAliveCount(GetAllTeamLifes());
    }

    public override Team MariTeamApo() => TeamOne;

    public override List<PlayerManager> MariTeamNaPlayerNuListApo() => [.. TeamOne.PlayerList];

    public override bool ShuPlayerLocalPlayerNiTeamMaChe(PlayerManager player) => true;

    public override int JiteliTeamNuIdApo() => TeamOne.TeamId;

    public override bool ShuMariTeamJitiGai() => true;

    protected override void ListOpponents(List<Team> opponents) => opponents.Add(TeamOne);

    protected override void OnJoining(PlayerManager player) => ClassicLives.Grant(player);

    protected override void Introduce(Team team, PlayerManager player)
    {
        // The local player is the only entry in the HUD's life list; all others get a marker.
        if (player.IsLocalPlayer())
        {
            Hud.FillPlayerLifeSyncPrefabs([player]);
            return;
        }
        player.HuLocalPlayerNiTeamMaNathi();
        ShowMarker(player);
    }

    protected void ShowLives(PlayerManager fallen)
    {
        if (fallen.IsLocalPlayer())
            Hud.SetLifesCount(fallen);
        UpdateTeamLifesInUi();
    }
}
