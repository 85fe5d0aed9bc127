/*
 * Builds the compass and the layer for indicators on a canvas two sorting orders below the HUD.
 * Build lays bearing labels along one long strip, puts that strip behind a clipped window and
 * returns the HUDNavigationCanvas, which holds the strip, its scale and half the window's width.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Hud.Indicators;

namespace Flagstrife.Content.Charts;

/// <summary>The canvas of the indicators, with the compass along its top.</summary>
public sealed class IndicatorScreen : UiKit
{
    private const float UnitsPerDegree = 3f;
    private const int DegreesInView = 120;
    private const int DegreesPerLabel = 15;

    public static HUDNavigationCanvas Build(Transform parent)
    {
        var canvas = Canvas("Indicators", HudScreen.SortOrder - 2);
        // Half the window is 120 * 3 / 2 = 180 units, so this must change together with the
        // clipped box's width of 360 below.
        var ui = canvas.Attach<HUDNavigationCanvas>(it =>
            (it.compassUnitsPerDegree, it.compassHalfWindow) = (UnitsPerDegree, DegreesInView * UnitsPerDegree / 2f)
        );
        ui.compassStrip = Box().Size(0).At(Align.Centre);
        // Runs 60 degrees past both ends of the circle, so that the window is still full of labels
        // at 0 and at 360.
        for (var degrees = -DegreesInView / 2; degrees <= 360 + DegreesInView / 2; degrees += DegreesPerLabel)
        {
            // Turns -60 into 300 and 420 into 60; 360 is added first because C# gives a negative
            // remainder for a negative number.
            var bearing = (degrees + 360) % 360;
            var label =
                bearing % 45 == 0 ? Label(HUDNavigationCanvas.WindOf(bearing), 15).Bold() : Value($"{bearing}", 11);
            ui.compassStrip.With(label.Centred().Shadowed().Size(40, 20).At(Align.Centre, degrees * UnitsPerDegree));
        }
        canvas
            .With(
                ui.indicatorPanel = Box(),
                Box(ui.compassStrip).Size(DegreesInView * UnitsPerDegree, 20).At(Align.Top, 0, 10).Clipped(),
                Icon("chevron-down", 12).Colored(Theme.Accent).At(Align.Top)
            )
            .Mount(parent);
        return ui;
    }
}
