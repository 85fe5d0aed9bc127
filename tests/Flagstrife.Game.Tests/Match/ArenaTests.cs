using Flagstrife.Content.Players;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.Modes;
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
