/*
 * Adds the jump prompt to the aircraft's group, and the canopy prompt and height gauge to the
 * parachute's. The prompts and the canopy mark start hidden, and the hub receives the parts to
 * show, move or resize later.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Hud;

/// <summary>The jump from the aircraft, the canopy's button and the height gauge.</summary>
internal sealed class DropPanel : UiKit
{
    /// <summary>
    /// Shared by the glass track and the accent bar inside it, so the bar starts full. It stands on
    /// the track's bottom and carries both icons at its top, so they follow when its height
    /// changes.
    /// </summary>
    private const float GaugeHeight = 209.5f;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        parts.Aircraft.With(hud.spawnButton = Prompt("hud.jump", "fall", hud.OnSpawnPlayerButtonClicked).Hidden());
        parts.Parachute.With(
            hud.parachuteButton = Prompt("hud.open-canopy", "parachute", hud.OnParachuteButtonClicked).Hidden(),
            Shape(Theme.Glass, 3)
                .Size(6, GaugeHeight)
                .At(Align.Centre, 300)
                .With(
                    Shape(Theme.Accent, 3)
                        .Size(6, GaugeHeight)
                        .At(Align.Bottom)
                        .As(out hud.fallingHightIndicater)
                        .With(
                            hud.fallingIcon = Icon("fall", 30).At(Align.Top, 24, -15),
                            hud.parachuteIcon = Icon("parachute", 30).At(Align.Top, 24, -15).Hidden()
                        ),
                    Shape(Theme.Ink).Size(16, 2).As(out hud.openParachuteIndicatore).Hidden()
                )
        );
    }

    /// <summary>
    /// Both prompts use the same place and the Jump key, so they should not show together.
    /// </summary>
    private static Button Prompt(Words words, string icon, Action clicked) =>
        Plate(Icon(icon, 26).Colored(Theme.Accent), Label(words, 18).Bold().Caps(), HudKit.Cap(GameAction.Jump))
            .Named(words.Value)
            .AsRow()
            .Pad(18, 12)
            .Fit()
            .At(Align.Bottom, 0, 130)
            .Clickable(clicked)
            .OnKey(GameAction.Jump);
}
