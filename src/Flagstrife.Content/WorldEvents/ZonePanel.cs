/*
 * Builds the play area's HUD widgets and wires them into the game components that refer to them.
 * Add puts the message column in the front layer and the countdown under the hub's own timer
 * parent, so that parent must be set beforehand; one RestrictedAreaTimer holds the references to
 * both. OutsideTint is separate: it returns a ring for the caller to place on the map.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Zone;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The play area's countdown and messages on the HUD, and its tint on the map.</summary>
public sealed class ZonePanel : UiKit
{
    private const float BelowMinimap = 232f;

    public static void Add(HudParts parts)
    {
        var messages = Column()
            .Gap(4)
            .Aligned(Align.Top)
            .Stretched(false)
            .Size(640, 170)
            .At(Align.Top, 0, 64)
            .Named("ZoneMessages");
        // Attached before the notices are built, because the out arguments below write straight
        // into this timer's fields.
        var timer = parts.Hub.restrictedAreaTimer = messages.Attach<RestrictedAreaTimer>();
        // Notice hides each plate, so the column starts out showing nothing. Only the second
        // notice also stores its text, which is a Value with no key, unlike the fixed labels of
        // the others.
        parts.Front.With(
            messages.With(
                Notice(Theme.Info, Label("zone.marked").Bold()).As(out timer.restrictedStartMsg),
                Notice(Theme.Accent, timer.restrictedAreaPlayMsgText = Value().Bold())
                    .As(out timer.restrictedPlayInSecMsg),
                Notice(Theme.Danger, Label("zone.shrinking").Bold()).As(out timer.restrictedPlayMsg),
                Notice(Theme.Danger, Label("zone.outside").Bold()).As(out timer.outOfRestrictedAreaMsg)
            )
        );
        parts.Hub.restrictedAreaTimerParent.Transform.With(
            Plate(timer.warningIcon = Icon("clock", 16), timer.restrictedTimer = Value("", 17).Bold())
                .AsRow()
                .Gap(6)
                .Pad(10, 4)
                .Fit()
                .At(Align.TopRight, HudScreen.Edge, BelowMinimap)
                .As(out timer.restrictionTimerObject)
                .Hidden()
        );
    }

    /// <summary>The tint outside the play area. It goes over the map's picture, inside its mask, with the same centre as its icons.</summary>
    public static Image OutsideTint()
    {
        var ring = Shape(Theme.None).Size(0).At(Align.Centre).Named("OutsideTint");
        // The component gets its reference to the ring in this callback.
        ring.Attach<BlueZoneOutsideRestrictedArea>(tint => tint.ring = ring);
        return ring;
    }

    private static Image Notice(Color tone, Text text) =>
        Plate(Icon("warning", 20).Colored(tone), text).AsRow().Pad(18, 8).Hidden();
}
