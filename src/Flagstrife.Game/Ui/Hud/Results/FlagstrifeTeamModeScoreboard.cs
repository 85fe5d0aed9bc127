using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>The higher score wins, equal scores draw, and the rewards wait until the two teams' board has been dismissed.</summary>
public sealed class FlagstrifeTeamModeScoreboard(ScoreboardScreen screen)
    : GameModeScoreboard(screen, "Gun War", "TEAM")
{
    protected override MatchPay Pay => MatchPay.Arcade;

    public override void SetUserProfileInformations()
    {
        base.SetUserProfileInformations();
        Board.rankNumber.SceneObject.SetActive(false);
    }

    public override void AhiyaThiBadhuCheckKariLevu()
    {
        var teams = TeamManager.Instance;
        // Equal kills are a draw. The winning team of a tie is team one, but a round that nobody won
        // counts as nobody's victory: else a player alone in an empty arena would be paid a win.
        var drawn = teams.teamOne.TeamKills == teams.teamTwo.TeamKills;
        Board.gameCompleteResult.victory = !drawn && teams.GetTeam(teams.JiteliTeamNuIdApo()) == teams.MariTeamApo();
        CountResult();

        var own = ByKills(teams.MariTeamNaPlayerNuListApo());
        MariTeamNaPatiyaMaro(own, keepTeamLayout: true);
        Board.gunTeamModeScoreboardScreen.Show(IsVictory, drawn, own, ByKills(teams.AllOpponentTeamNaPlayerApo()));
    }

    private static List<PlayerManager> ByKills(List<PlayerManager> players) =>
        [.. players.Order(new PlayerManagerOrderingClassOnKillCount())];
}
