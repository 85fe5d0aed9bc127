/*
 * Checks how menu choices become game modes, how the injected rules answer for a chosen mode, and
 * that match data keeps its JSON form. The constructor puts a mode manager and a match data
 * manager in the scene, and the tests drive these two directly, with no hub or players.
 */
using Flagstrife.Content;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Match;

public sealed class GameModeTests : EngineTest
{
    private readonly GameModeManager _modes;
    private readonly MatchDataManager _matchData;

    public GameModeTests()
    {
        _modes = new SceneObject("Modes").Add<GameModeManager>();
        _matchData = new SceneObject("Match data").Add<MatchDataManager>();
    }

    /// <summary>
    /// The menu index is first turned into a mode name, which together with the match type picks
    /// the mode and room size. A pair without a mode of its own, such as battle royale with "All vs
    /// All", gives None and 16 places.
    /// </summary>
    [Theory]
    [InlineData(Constants.ClassicModeId, "All vs All", GameMode.ClassicShortMode, 40)]
    [InlineData(Constants.ClassicModeId, "Team", GameMode.ClassicShortModeTeam, 40)]
    [InlineData(Constants.BattleRoyalModeId, "Team", GameMode.BattleRoyaleTeam, 40)]
    [InlineData(Constants.BattleRoyalModeId, "All vs All", GameMode.None, 16)]
    [InlineData(Constants.TeamDeathMatchModeId, "Team", GameMode.FlagstrifeTeam, 8)]
    public void MenuChoicesNameModes(int menuIndex, string matchType, GameMode mode, int roomSize)
    {
        _modes.SetGameMode(GameModeManager.GetSelectedGameModeName(menuIndex), matchType);
        Assert.Equal((mode, roomSize), (_modes.GameMode, _modes.NoOfOnlinePlayerForCurrentMode));
    }

    /// <summary>
    /// Classic lets equal teams fire, battle royale does not. There, a player without a team may
    /// not hit team 3 but may hit AllAgainstAll.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ClassicShortMode, 2, 2, true)]
    [InlineData(GameMode.BattleRoyaleTeam, 2, 2, false)]
    [InlineData(GameMode.BattleRoyaleTeam, 2, 3, true)]
    [InlineData(GameMode.BattleRoyaleTeam, TeamIds.None, 3, false)]
    [InlineData(GameMode.BattleRoyaleTeam, TeamIds.None, TeamIds.AllAgainstAll, true)]
    public void TheInjectorBringsInTheChosenModesRules(GameMode mode, int myTeam, int otherTeam, bool canFire)
    {
        GameContent.Install();
        _matchData.gameStartData.roundTime = 3;
        _modes.SceneObject.Add<GameModeInjector>();
        Assert.Equal(3, _modes.RoundTime);

        // The mode is set only after the injector has had four steps, so the answers must follow
        // the mode in force at the time of asking.
        Step(4);
        _modes.GameMode = mode;

        Assert.Equal(canFire, _modes.CanFire(myTeam, otherTeam));
        // The round time planted as 3 has been replaced by 10.
        Assert.Equal((10, 1200f), (_matchData.gameStartData.roundTime, _modes.SpawnRadius));
    }

    [Fact]
    public void StartDataAndResultsKeepTheirWireForms()
    {
        // The numbers run from 1 to 6, so two swapped fields would show. The comparison is of
        // text, which makes field names, order and spacing part of the check.
        const string startData =
            """{"mazeName":"IcelandMap","buyTime":1,"freezeTime":2,"roundLimit":3,"noOfPlayers":4,"noOfBots":5,"roundTime":6}""";
        const string result = """{"victory":true,"rank":1,"canSpectate":false}""";

        _matchData.OnGameStartDataReceived(startData);

        Assert.Equal(startData, _matchData.gameStartData.SerializeGameStartData());
        Assert.Equal(result, GameCompleteResult.FromJson(result).ToJson());
    }
}
