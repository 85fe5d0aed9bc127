/*
 * Builds the victory banner as one hidden box in Front and stores its parts on the hub, so that
 * showing victoryPanel brings up the band, its two lines, the trophy and the countdown together.
 * The countdown's text starts empty and has to be filled through the hub.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Content.Hud;

/// <summary>The trophy that a win brings, and the countdown to the results.</summary>
internal sealed class VictoryPanel : UiKit
{
    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        parts.Front.With(
            Box(
                    Shape(Theme.Scrim).Size(4000, 280).As(out hud.blackBGObject),
                    Rule(140).As(out hud.upperVictoryLineObject),
                    Rule(-140).As(out hud.bottomVictoryLineObject),
                    Box(
                            hud.superDuperTrophy = Icon("trophy", 140)
                                .Colored(Theme.Accent)
                                .With(Label("hud.victory", 54).Bold().Caps().Shadowed().At(Align.Bottom, 0, -70))
                        )
                        .Size(0)
                        .At(Align.Centre, 0, 34),
                    Plate(
                            Label("hud.results-in", 15),
                            hud.victoryCountdown = Value("", 18).Bold().Colored(Theme.Accent)
                        )
                        .AsRow()
                        .Pad(14, 6)
                        .Fit()
                        .At(Align.Centre, 0, -130)
                        .As(out hud.victoryCountDownParent)
                )
                .As(out hud.victoryPanel)
                .Hidden()
        );
    }

    /// <summary>
    /// At 140 and -140, half of the band's height of 280, the lines are centred on its upper and
    /// lower edges. They are as wide as the band, 4000, to run past the screen's sides.
    /// </summary>
    private static Image Rule(float y) => Shape(Theme.Accent).Size(4000, 3).At(Align.Centre, 0, y);
}
