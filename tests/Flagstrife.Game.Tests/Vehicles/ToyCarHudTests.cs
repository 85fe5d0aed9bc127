using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The HUD's own toy car, among the others that are about.</summary>
public sealed class ToyCarHudTests : MatchTest
{
    [Fact]
    public void Another_players_lost_toy_car_leaves_the_huds_own_in_place()
    {
        var (mine, theirs) = (ToyCarTests.Make(), ToyCarTests.Make());
        var hud = UiReferences.InGamePlayUi;
        hud.RegisterToyCar(mine);

        theirs.ReceivedToyCarBlastThaiGai();
        Assert.Same(mine, hud.myToyCar);
        theirs.ReceivedToyCarDubiGai();
        Assert.Same(mine, hud.myToyCar);

        mine.ReceivedToyCarDubiGai();
        Assert.Null(hud.myToyCar);
    }
}
