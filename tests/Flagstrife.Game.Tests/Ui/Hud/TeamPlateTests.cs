using Flagstrife.Content.Charts;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class TeamPlateTests : MatchTest
{
    private const int Squad = 5;

    public TeamPlateTests()
    {
        Begin(GameMode.BattleRoyaleTeam);
        var navigation = new SceneObject("Navigation");
        navigation.Add<HUDNavigationSystem>().canvas = IndicatorScreen.Build(navigation.Transform);
    }

    /// <summary>
    /// The plate over another player is made as soon as he is shown, which may be before the local player's own squad
    /// is known: once it is, a squad-mate's plate turns to his slot's colour, and only the others' stays red.
    /// </summary>
    [Theory]
    [InlineData(Squad, true)]
    [InlineData(Squad + 1, false)]
    public void APlateMadeBeforeTheLocalSquadIsKnownTakesTheTeamsLookWhenItIs(int otherSquad, bool isMate)
    {
        var other = Join(PlayerKind.Bot, otherSquad, squadSize: 2);
        var element = other.HudNavigationElement!;
        element.CreateIndicator();
        var plate = element.Indicator!;
        Assert.Equal(plate.redColorLocation, plate.playerName.Color);

        Join(PlayerKind.Human, Squad, squadSize: 2);

        Assert.Equal(isMate, plate.HasContent);
        Assert.Equal(isMate ? TeamSlots.ColorOf(1) : plate.redColorLocation, plate.playerName.Color);
        if (isMate)
            Assert.Equal("1", plate.playerNumber.Value);
    }
}
