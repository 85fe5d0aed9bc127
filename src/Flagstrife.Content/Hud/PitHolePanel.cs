/*
 * Adds the two pit hole notices to the front layer, hidden, and hands them to a
 * PitHoleMessageTimer on the same node. Both stand in one place, so they would overlap if shown
 * together.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Hud.Zone;

namespace Flagstrife.Content.Hud;

/// <summary>The pit hole's notices, under the play area's messages.</summary>
internal sealed class PitHolePanel : UiKit
{
    public static void Add(HudParts parts)
    {
        var timer = parts.Front.SceneObject.Add<PitHoleMessageTimer>();
        parts.Front.With(
            Notice("hud.pit-hole-opens").At(Align.Top, 0, 190).As(out timer.pitHoleBeforeStartMsg),
            Notice("hud.pit-hole-closes").At(Align.Top, 0, 190).As(out timer.pitHoleBeforeCloseMsg)
        );
    }

    private static Engine.Ui.Graphics.Image Notice(string term) =>
        Plate(Icon("map-pin", 20).Colored(Theme.Accent), Label(term).Bold()).AsRow().Pad(18, 8).Fit().Hidden();
}
