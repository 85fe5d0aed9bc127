using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The HUD's own toy car, among the others that are about, and its driver's buttons.</summary>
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

    [Fact]
    public void Its_driver_blows_it_up_by_the_blast_button_which_does_nothing_once_he_has_stopped()
    {
        var toyCar = ToyCarTests.Make();
        var canvas = toyCar.vehicalCanvas = UiReferences.InGamePlayUi.vehicalCanvas!;
        toyCar.MaroDriverAviGayo();
        Assert.True(canvas.toyCarBlastButton!.SceneObject.ActiveSelf);

        toyCar.HuLocalPlayerToyCarControllerBandhaKaruChu();
        Assert.False(canvas.toyCarBlastButton.SceneObject.ActiveSelf);
        canvas.ToyCarBlastClicked();
        Step();
        Assert.False(toyCar.toyCarBlastThayeliChe);

        toyCar.MaroDriverAviGayo();
        canvas.ToyCarBlastClicked();
        Step();
        Assert.True(toyCar.toyCarBlastThayeliChe);
        Assert.False(toyCar.SceneObject.ActiveSelf);
    }
}
