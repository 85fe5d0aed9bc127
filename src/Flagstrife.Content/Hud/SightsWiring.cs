/*
 * Builds the on-screen sights of a human player and hands the pieces to the objects that use them;
 * for another kind of player it builds nothing. Add makes a PlayerUiManager on the canvas, and the
 * helpers fill its fields and those of parts.Hub by assignments and out arguments while the tree
 * is put together. Crosshairs takes its measures from StyleOf and its shapes from Crosshair. The
 * hub's weaponManager and its laserBeam must exist before Add runs, since the crosshair box is
 * stored there.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Hud;

/// <summary>What the local player carries on screen: crosshairs, the scope's picture and the progress rings.</summary>
internal sealed class SightsWiring : UiKit
{
    /// <summary>Behind the HUD, so that a scope's picture does not hide it.</summary>
    private const int SortOrder = HudScreen.SortOrder - 5;
    private const float ScopeSize = 720f;
    private const float Far = 4000f;
    /// <summary>
    /// Half of it, 32, clears the furthest arm end that StyleOf gives, the sniper's 14 + 12 = 26.
    /// The tank's and helicopter's crosshairs reach further, to 42 and 34.
    /// </summary>
    private const float FireRingSize = 64f;

    private static readonly Color Outline = new(0f, 0f, 0f, 0.45f);

    public static void Add(PlayerParts parts)
    {
        if (parts.Kind != PlayerKind.Human)
            return;

        var canvas = Canvas("Sights", SortOrder).As(out PlayerUiManager ui);
        canvas.With(
            ui.aimImage = Scope().Hidden(),
            parts.Hub.weaponManager.laserBeam.crossHairRectTransform = Crosshairs(out parts.Hub.crosshairController),
            Progress(Theme.Ink, 46, out ui.reloadIndicatorUi),
            // Wider than every gun's crosshair, so that a sniper rifle's settling shows round its arms.
            Progress(Theme.Accent, FireRingSize, out ui.fireIndicatorUi),
            ui.ladderIcon = Canvas("Ladder").Off().With(Icon("ladder", 34).At(Align.Centre, 0, -90))
        );
        FeedbackPanel.AddTo(ui);
        canvas.Mount(parts.Root.Transform);
        parts.Hub.playerUiManager = ui;
        parts.Root.Add<HUDChangeCamera>();
    }

    /// <summary>A square picture, blacked out all round to any screen's edge.</summary>
    private static Image Scope()
    {
        // The centre of each cover: (720 + 4000) / 2 - 1 = 2359. Its near edge then lies at 2359 -
        // 2000 = 359, one unit inside the picture's edge at 360, so that no seam opens between the
        // two.
        const float Shift = (ScopeSize + Far) / 2f - 1f;
        return Picture()
            .Size(ScopeSize)
            .With(
                Shape(Color.Black).Size(Far).At(Align.Centre, Shift),
                Shape(Color.Black).Size(Far).At(Align.Centre, -Shift),
                Shape(Color.Black).Size(Far).At(Align.Centre, 0, Shift),
                Shape(Color.Black).Size(Far).At(Align.Centre, 0, -Shift)
            );
    }

    /// <summary>
    /// T comes from the field passed as the out argument, and its type name also names the canvas.
    /// The indicator gets its own canvas, which starts off. The dark ring is 2 larger and 2 thicker
    /// than the coloured one, which leaves a rim of one unit inside and outside.
    /// </summary>
    private static Canvas Progress<T>(Color color, float size, out T indicator)
        where T : ProgressRing, new()
    {
        var canvas = Canvas(typeof(T).Name).Off().As(out indicator);
        indicator.canvas = canvas;
        return canvas.With(
            Ring(Outline, size + 2, 5),
            indicator.ring = Ring(color, size, 3).Filled(ImageFill.Clockwise)
        );
    }

    private static RectTransform Crosshairs(out CrosshairController? controller)
    {
        var box = Box().Named("Crosshair").Size(25);
        var made = controller = box.Attach<CrosshairController>();
        // None gets no entry; a category added to the enum gets one here by itself, with StyleOf's
        // bare dot until it has a case there.
        foreach (var kind in Enum.GetValues<AmmoCategory>().Where(kind => kind != AmmoCategory.None))
            made.crosshairs.Add(
                new WeaponTypeWiseCrosshair { weaponType = kind, crosshairLayerManager = Crosshair(box, StyleOf(kind)) }
            );
        made.tankCrossHair = Crosshair(box, (Gap: 26, Arm: 16, Ring: 30));
        made.helicopterCrossHair = Crosshair(box, (Gap: 14, Arm: 20, Ring: 68));
        return box;
    }

    private static (float Gap, float Arm, float Ring) StyleOf(AmmoCategory kind) =>
        kind switch
        {
            AmmoCategory.Pistol => (6, 6, 0),
            AmmoCategory.Smg => (9, 7, 0),
            AmmoCategory.AssaultRifle => (7, 9, 0),
            AmmoCategory.Shotgun => (0, 0, 40),
            AmmoCategory.Sniper => (14, 12, 0),
            AmmoCategory.Minigun or AmmoCategory.MinigunRifle => (12, 9, 0),
            AmmoCategory.GrenadeLauncher or AmmoCategory.Explosive => (12, 6, 24),
            _ => (0, 0, 0),
        };

    /// <summary>A dot, with four arms and a ring where they have a size.</summary>
    private static CrosshairLayerManager Crosshair(RectTransform parent, (float Gap, float Arm, float Ring) style)
    {
        var shapes = Box().Size(0).Hidden().Mount(parent).Attach<CrosshairLayerManager>();
        // Only the white shape joins layers, so what is done through that list leaves the dark
        // outline as it is.
        void Mark(float x, float y, float width, float height) =>
            shapes.With(
                Shape(Outline, 2).Size(width + 2, height + 2).At(Align.Centre, x, y),
                Shape(Color.White, 1).Size(width, height).At(Align.Centre, x, y).Set(shapes.layers.Add)
            );

        Mark(0, 0, 3, 3);
        if (style.Ring > 0)
            shapes.With(Ring(Outline, style.Ring + 2, 4), Ring(Color.White, style.Ring, 2).Set(shapes.layers.Add));
        if (style.Arm > 0)
        {
            // An arm is placed by its centre, so half its length is added to the gap: a pistol's 6
            // + 6 / 2 = 9 makes an arm from 6 to 12.
            var reach = style.Gap + style.Arm / 2f;
            Mark(-reach, 0, style.Arm, 2);
            Mark(reach, 0, style.Arm, 2);
            Mark(0, -reach, 2, style.Arm);
            Mark(0, reach, 2, style.Arm);
        }
        return shapes;
    }
}
