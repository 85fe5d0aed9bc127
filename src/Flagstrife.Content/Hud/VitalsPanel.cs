/*
 * Builds the health bar and, left of it, the vest and helmet plates, and stores their fills, level
 * marks and parents on the hub. Gear makes both plates alike and appends its marks to the list it
 * is given, lowest first, so a second Add on the same hub would append them again.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Content.Hud;

/// <summary>Health, armour and helmet, along the bottom edge.</summary>
internal sealed class VitalsPanel : UiKit
{
    public const float Width = 364f;
    private const float Height = 14f;
    private const float Rim = 2f;
    /// <summary>
    /// Marks of 7 stand 9 apart, from 6, 15 and 24 up; the top one ends at 31, within GearHeight.
    /// </summary>
    private const int Levels = 3;
    private const float GearSide = 44f;
    private const float GearHeight = 38f;
    /// <summary>
    /// GearHeight and a gap of 4, so the helmet stands just above the vest.
    /// </summary>
    private const float GearStep = 42f;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        var bar = Shape(Theme.Glass, 4)
            .Size(Width, Height)
            .At(Align.Bottom, 0, HudScreen.Edge)
            .With(
                Shape(Theme.Ink, 2).Size(Width - 2 * Rim, Height - 2 * Rim).At(Align.Left, Rim).As(out hud.healthFill)
            );
        // Marks at 91, 182 and 273 cut the bar into quarters; its two ends need none. They are
        // added after the fill, so as to lie over it.
        for (var quarter = 1; quarter < 4; quarter++)
            bar.With(Shape(Theme.Glass).Size(1.5f, Height).At(Align.Left, Width * quarter / 4));

        // The gear's centre is at -182 - 28 = -210, so its right edge, at -188, ends 6 short of
        // the bar.
        parts.Common.With(
            Box(
                    bar,
                    Box(
                            Gear("vest", hud.armourLevelLines, out hud.armourFill)
                                .At(Align.Bottom)
                                .As(out hud.armourBarParent),
                            Gear("helmet", hud.helmetLevelLines, out hud.helmetFill)
                                .At(Align.Bottom, 0, GearStep)
                                .As(out hud.helmetBarParent)
                        )
                        .Named("Gear")
                        .Size(GearSide, GearStep + GearHeight)
                        .At(Align.Bottom, -Width / 2 - 28, HudScreen.Edge)
                )
                .Named("Vitals")
                .As(out hud.healthBarsParent)
        );
    }

    /// <summary>The glyph reddens from the top as the piece wears out.</summary>
    private static Image Gear(string icon, List<Image> levels, out Image lost) =>
        Plate(
                Icon(icon, 26)
                    .At(Align.Left, 5)
                    .With(lost = Icon(icon, 26).Colored(Theme.Danger).Filled(ImageFill.FromTop, 0f))
            )
            .With(
                Enumerable
                    .Range(0, Levels)
                    .Select(level =>
                        Shape(Theme.Info, 1).Size(4, 7).At(Align.BottomRight, 4, 6 + 9 * level).Set(levels.Add)
                    )
            )
            .Size(GearSide, GearHeight);
}
