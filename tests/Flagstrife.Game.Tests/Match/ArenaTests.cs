using Flagstrife.Content.Players;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

public sealed class ArenaTests : MatchTest
{
    public ArenaTests() => Begin(GameMode.FlagstrifeTeam);

    [Fact]
    public void TeamsNeverDifferByMoreThanOne()
    {
        for (var joined = 0; joined < 8; joined++)
        {
            Join(joined == 0 ? PlayerKind.Human : PlayerKind.Bot);
            Assert.InRange(Teams.teamOne.NoOfPlayers - Teams.teamTwo.NoOfPlayers, -1, 1);
        }
    }

    [Fact]
    public void TheKillsOfAPlayerWhoLeftStillWinAndATieGoesToTeamOne()
    {
        Join(PlayerKind.Human, TeamIds.TeamTwo);
        var (mate, enemy) = (Join(PlayerKind.Bot, TeamIds.TeamTwo), Join(PlayerKind.Bot, TeamIds.TeamOne));

        Teams.TeamPlayerKilled(mate);
        Teams.TeamPlayerKilled(enemy);
        Assert.Equal((TeamIds.TeamOne, false), (Teams.JiteliTeamNuIdApo(), Teams.ShuMariTeamJitiGai()));

        Teams.TeamPlayerKilled(mate);
        Teams.PlayerLeft(mate);
        Assert.Equal((TeamIds.TeamTwo, true), (Teams.JiteliTeamNuIdApo(), Teams.ShuMariTeamJitiGai()));
    }

    /// <summary>The offline reckoning may leave a victory in the result: a tie's results replace it by team.</summary>
    [Theory]
    [InlineData(TeamIds.TeamOne, true)]
    [InlineData(TeamIds.TeamTwo, false)]
    public void ATiedRoundShowsTeamOneTheVictoryAndTeamTwoTheDefeat(int team, bool won)
    {
        Join(PlayerKind.Human, team);
        Join(PlayerKind.Bot, TeamIds.TeamOne + TeamIds.TeamTwo - team);
        var screen = UiReferences.ScoreboardScreen;
        screen.gameCompleteResult = new GameCompleteResult { victory = true, rank = 1 };
        var victories = DataManager.Instance.Gamedata.Victories;

        new FlagstrifeTeamModeScoreboard(screen).AhiyaThiBadhuCheckKariLevu();

        var board = screen.gunTeamModeScoreboardScreen;
        Assert.Equal(won, Result.victory);
        Assert.Equal((won, !won), (screen.victoryObject.ActiveSelf, screen.roundCompleteObject.ActiveSelf));
        Assert.Equal((won, !won), (board.victoryGunTeamModeImage.ActiveSelf, board.defeatGunTeamModeImage.ActiveSelf));
        Assert.Equal(victories + (won ? 1 : 0), DataManager.Instance.Gamedata.Victories);
    }

    [Theory]
    [InlineData(Constants.ArsenalMapId, MapCatalogue.Arsenal)]
    [InlineData(Constants.BoneyardMapId, MapCatalogue.Boneyard)]
    public void AChosenArenaIsTheOnePlayed(int mapId, string scene)
    {
        MenuChoice.Mode = Constants.TeamDeathMatchModeId;
        MenuChoice.SetMap(MenuChoice.Mode, mapId);

        Assert.Equal(scene, GameModeManager.Instance.GetLevelNameForCurrentGameMode());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(80, 1, 80)]
    [InlineData(81, 2, 40)]
    [InlineData(101, 3, 33)]
    [InlineData(250, 4, 62)]
    [InlineData(301, 6, 50)]
    public void DroppedRoundsLieInEqualHeaps(int rounds, int heaps, int each) =>
        Assert.Equal(Enumerable.Repeat(each, heaps), DeathScatter.Split(rounds));
}
