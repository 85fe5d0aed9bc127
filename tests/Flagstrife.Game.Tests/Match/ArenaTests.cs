/*
 * Covers the team mode of the arena: how sides are filled, how kills decide the winner, what the
 * results screen shows, which map is loaded and how dropped ammunition is divided. Most tests join
 * players to the match, credit kills through Teams and then run the scoreboard on the shared
 * screen. The constructor begins a match for each test, because xUnit creates the class anew every
 * time.
 */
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
        // The check runs after every join, because an uneven moment halfway could be hidden by the
        // final count.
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

        // The argument is the player who made the kill. One kill each is a tie, which goes to team
        // one and so is lost for the local player in team two.
        Teams.TeamPlayerKilled(mate);
        Teams.TeamPlayerKilled(enemy);
        Assert.Equal((TeamIds.TeamOne, false), (Teams.JiteliTeamNuIdApo(), Teams.ShuMariTeamJitiGai()));

        // This makes it two to one for team two before the scorer leaves. If the score were summed
        // over the players still present, leaving would hand the win back to team one.
        Teams.TeamPlayerKilled(mate);
        Teams.PlayerLeft(mate);
        Assert.Equal((TeamIds.TeamTwo, true), (Teams.JiteliTeamNuIdApo(), Teams.ShuMariTeamJitiGai()));
    }

    [Fact]
    public void TheResultsNameTheModeATeamMode()
    {
        Join(PlayerKind.Human, TeamIds.TeamOne);
        var screen = UiReferences.ScoreboardScreen;
        new FlagstrifeTeamModeScoreboard(screen).SetUserProfileInformations();
        Assert.EndsWith(" : Team Deathmatch : TEAM", screen.gamePlayInfoText.Value);
        Assert.False(screen.rankNumber.SceneObject.ActiveSelf);
    }

    /// <summary>The offline reckoning may leave a victory in the result: the kills replace it, and a tie goes to team one.</summary>
    [Theory]
    [InlineData(TeamIds.TeamOne, 0, 0, true)]
    [InlineData(TeamIds.TeamTwo, 0, 0, false)]
    [InlineData(TeamIds.TeamTwo, 2, 2, false)]
    [InlineData(TeamIds.TeamOne, 2, 1, true)]
    [InlineData(TeamIds.TeamTwo, 2, 1, true)]
    [InlineData(TeamIds.TeamOne, 0, 1, false)]
    public void TheKillsDecideTheRoundAndATieGoesToTeamOne(int team, int ownKills, int enemyKills, bool won)
    {
        var me = Join(PlayerKind.Human, team);
        // Subtracting the player's team from the sum of both ids gives the opposing team.
        var enemy = Join(PlayerKind.Bot, TeamIds.TeamOne + TeamIds.TeamTwo - team);
        for (var kill = 0; kill < ownKills; kill++)
            Teams.TeamPlayerKilled(me);
        for (var kill = 0; kill < enemyKills; kill++)
            Teams.TeamPlayerKilled(enemy);
        var screen = UiReferences.ScoreboardScreen;
        // The result starts as a victory in every case, so the losing rows prove that the
        // scoreboard overwrites it and does not merely leave it alone.
        screen.gameCompleteResult = new GameCompleteResult { victory = true, rank = 1 };
        var victories = DataManager.Instance.Gamedata.Victories;

        new FlagstrifeTeamModeScoreboard(screen).AhiyaThiBadhuCheckKariLevu();

        var board = screen.gunTeamModeScoreboardScreen;
        Assert.Equal(won, Result.victory);
        Assert.Equal((won, !won), (screen.victoryObject.ActiveSelf, screen.roundCompleteObject.ActiveSelf));
        Assert.Equal((won, !won), (board.victoryGunTeamModeImage.ActiveSelf, board.defeatGunTeamModeImage.ActiveSelf));
        // The saved total may rise by one on a win only; it is compared with the value read before
        // the scoreboard ran.
        Assert.Equal(victories + (won ? 1 : 0), DataManager.Instance.Gamedata.Victories);
    }

    [Theory]
    [InlineData(Constants.ArsenalMapId, MapCatalogue.Arsenal)]
    [InlineData(Constants.BoneyardMapId, MapCatalogue.Boneyard)]
    public void AChosenArenaIsTheOnePlayed(int mapId, string scene)
    {
        MenuChoice.Mode = Constants.TeamDeathMatchModeId;
        // The map is stored under a mode, so the mode has to be chosen first.
        MenuChoice.SetMap(MenuChoice.Mode, mapId);

        Assert.Equal(scene, GameModeManager.Instance.GetLevelNameForCurrentGameMode());
    }

    /// <summary>
    /// The division is whole and the remainder is dropped: 81 rounds make two heaps of 40 and lose
    /// one, 250 make four of 62 and lose two. No rounds give no heap at all.
    /// </summary>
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
