/*
 * Settles victory from the team manager instead of the result that the match wrote. The podium is
 * filled as in the other team modes, but the rewards start only from the tap on the two teams'
 * board.
 */
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>The higher score wins, and the rewards wait until the two teams' board has been dismissed.</summary>
public sealed class FlagstrifeTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Gun War", "TEAM")
{
    protected override MatchPay Pay => MatchPay.Arcade;

    public override void SetUserProfileInformations()
    {
        base.SetUserProfileInformations();
        // The base method switches the rank on, so it can be hidden only afterwards.
        Board.rankNumber.SceneObject.SetActive(false);
    }

    public override void AhiyaThiBadhuCheckKariLevu()
    {
        var teams = TeamManager.Instance;
        // Must come before CountResult, which reads this flag for the victory total and the
        // banner.
        Board.gameCompleteResult.victory = teams.GetTeam(teams.JiteliTeamNuIdApo()) == teams.MariTeamApo();
        CountResult();

        var own = ByKills(teams.MariTeamNaPlayerNuListApo());
        MariTeamNaPatiyaMaro(own, keepTeamLayout: true);
        Board.gunTeamModeScoreboardScreen.Show(IsVictory, own, ByKills(teams.AllOpponentTeamNaPlayerApo()));
    }

    private static List<PlayerManager> ByKills(List<PlayerManager> players) =>
        [.. players.Order(new PlayerManagerOrderingClassOnKillCount())];
}
