using Flagstrife.Content.Charts;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class CompassTests : EngineTest
{
    /// <summary>
    /// Looking a little west of north, the end of "NE" at the mask's right edge would read as a second "N": it is
    /// hidden, while "N" and the bearings between show whole.
    /// </summary>
    [Fact]
    public void ALabelThatTheMaskWouldCutIsHidden()
    {
        var compass = IndicatorScreen.Build(new SceneObject("Hud").Transform);
        compass.ShowHeading(345f);

        bool Shown(int degrees) =>
            compass
                .compassStrip.Children.OfType<RectTransform>()
                .Single(label => label.AnchoredPosition.X == degrees * compass.compassUnitsPerDegree)
                .SceneObject.ActiveSelf;

        // The strip runs on past 360, so north ahead of a heading of 345 is its label at 360.
        Assert.Equal((true, true, true), (Shown(300), Shown(360), Shown(390)));
        Assert.Equal((false, false), (Shown(285), Shown(405)));
    }
}
