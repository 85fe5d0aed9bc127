/*
 * Adds building parts to a sketch: walls with openings, stairs, ladders, railings, roofs and open
 * towers. Walls, stairs, ladders and roofs are drawn into a sketch of their own around a local
 * origin, then placed and turned with Include; railings and towers are added straight to the
 * current sketch. A wall sweeps its openings from left to right, hands the solid pieces between
 * them to Panel and the trim to Frame. Doors and ladders are also recorded in lists on the inner
 * sketch, next to the solids that show them.
 */
using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Kit;

/// <summary>A hole in a wall, by the offset of its middle from the wall's.</summary>
internal readonly record struct Opening(float Offset, float Width, float Sill, float Lintel)
{
    /// <summary>
    /// A sill of 0 is what marks an opening as a door: Wall records it in the door list and Frame
    /// leaves out the ledge.
    /// </summary>
    public static Opening Door(float offset, float width = 1.7f, float height = 2.45f) =>
        new(offset, width, 0f, height);

    /// <summary>
    /// Spans from 1 to 2.3 above the wall's base, so it needs a wall higher than 2.3 to have
    /// anything over it.
    /// </summary>
    public static Opening Window(float offset, float width = 1.4f) => new(offset, width, 1f, 2.3f);
}

/// <summary>How a wall looks: outside, inside (when it differs), round its openings, and how far apart its boards are.</summary>
internal sealed record WallStyle(
    Coating Outside,
    Coating? Inside = null,
    Coating? Frame = null,
    float Boards = 0f,
    float Thickness = 0.3f
);

internal sealed partial class Sketch
{
    /// <summary>Run over rise: about 34 degrees.</summary>
    public const float StairRun = 1.47f;
    /// <summary>
    /// Default width of a flight, used when the caller of Stairs gives none.
    /// </summary>
    public const float StairWidth = 1.5f;

    /// <summary>A wall centred on (x, z) whose outside looks along <paramref name="yaw"/>. Far away it is one slab with dark openings.</summary>
    public void Wall(
        float x,
        float y,
        float z,
        float yaw,
        float length,
        float height,
        WallStyle style,
        params IEnumerable<Opening> openings
    )
    {
        var wall = Draw(
            "Wall",
            BlueprintKind.Prop,
            length,
            style.Thickness,
            s =>
            {
                var start = -length / 2;
                // Sorting lets callers list openings in any order. The sweep relies on them lying
                // apart, since start only moves on to the right edge of the last one. In a wall 8
                // long with a door from -2.25 to -0.55 and a window from 1.2 to 2.6, the
                // full-height panels are -4 to -2.25, -0.55 to 1.2 and 2.6 to 4.
                foreach (var hole in openings.OrderBy(hole => hole.Offset))
                {
                    var (left, right) = (hole.Offset - hole.Width / 2, hole.Offset + hole.Width / 2);
                    s.Panel(start, left, 0, height, style);
                    // For a door this panel has no height, and Panel drops it.
                    s.Panel(left, right, 0, hole.Sill, style);
                    s.Panel(left, right, hole.Lintel, height, style);
                    s.Frame(hole, style);
                    // The point is in the wall's own frame, at floor level in the middle of the
                    // opening.
                    if (hole.Sill <= 0f)
                        s._doors.Add(new MapPoint(new(hole.Offset, 0f, 0f), 0f));
                    start = right;
                    // Only walls with an inside get a dark pane for the distant view. It stands
                    // 0.15 in front of the far face added below, which has no holes and would
                    // otherwise hide the opening.
                    if (style.Inside is not null)
                        s.Plate(
                            hole.Offset,
                            hole.Sill,
                            style.Thickness / 2 + 0.15f,
                            hole.Width,
                            hole.Lintel - hole.Sill,
                            0,
                            Coats.Pane,
                            SolidRole.Far
                        );
                }
                s.Panel(start, length / 2, 0, height, style);
                // The far version ignores openings altogether. A wall without an inside becomes a
                // box of full thickness, and the other kind just an outer plate, longer by half a
                // thickness at each end so that it closes the corner with a neighbouring wall.
                if (style.Inside is null)
                    s.Box(0, 0, 0, length, height, style.Thickness, style.Outside, SolidRole.Far);
                else
                    s.Plate(
                        0,
                        0,
                        style.Thickness / 2,
                        length + style.Thickness,
                        height,
                        0,
                        style.Outside,
                        SolidRole.Far
                    );
            }
        );
        Include(wall, x, y, z, yaw, seenFromAfar: true);
    }

    /// <summary>Steps that start at (x, y, z) and climb along <paramref name="yaw"/>. They collide as a ramp.</summary>
    public void Stairs(float x, float y, float z, float yaw, float rise, Coating coat, float width = StairWidth)
    {
        var run = rise * StairRun;
        // Cutting off the fraction keeps risers at 0.22 or a little more: a rise of 2.5 gives 11
        // steps of about 0.227. Very low flights still get two.
        var steps = Math.Max(2, (int)(rise / 0.22f));
        var flight = Draw(
            "Stairs",
            BlueprintKind.Prop,
            width,
            run,
            s =>
            {
                // The wedge is what players walk on and what is seen from afar; the steps below
                // are only trim laid over it.
                s.Form(SolidShape.Wedge, 0, 0, run / 2, width, rise, run, coat, SolidRole.Collides | SolidRole.Far);
                // Each step is a block standing on the floor, as tall as its tread. Treads lie at
                // 0.6 of their riser, while the ramp under their middle is at 0.5, so feet stay
                // close to the visible steps.
                for (var i = 0; i < steps; i++)
                    s.Trim(
                        0,
                        0,
                        (i + 0.5f) * run / steps,
                        width,
                        (i + 0.6f) * rise / steps,
                        run / steps,
                        coat.Shaded(i % 2 == 0 ? 1f : 0.92f)
                    );
            }
        );
        Include(flight, x, y, z, yaw, seenFromAfar: true);
    }

    /// <summary>A ladder against a face at (x, z) that looks along <paramref name="yaw"/>, up to a floor at <paramref name="top"/>.</summary>
    public void Ladder(float x, float y, float z, float yaw, float top, Coating coat)
    {
        var height = top - y;
        var ladder = Draw(
            "Ladder",
            BlueprintKind.Prop,
            0.7f,
            0.2f,
            s =>
            {
                // The rails go on 0.9 above the upper floor, giving something to hold when
                // stepping off.
                foreach (var side in Sides)
                    s.Trim(side * 0.32f, 0, 0.08f, 0.07f, height + 0.9f, 0.07f, coat);
                // About one rung per 0.35 of height, rounded down, so a height of 3 asks for 8.
                foreach (var rung in Spread(0.3f, height, (int)(height / 0.35f)))
                    s.Trim(0, rung, 0.08f, 0.6f, 0.05f, 0.05f, coat);

                // Keeps the climber on the rungs where no wall is behind them.
                s.Box(0, 0, -0.05f, 0.7f, height, 0.1f, coat.On(MapSurface.MetalNoClimb), SolidRole.Collides);
                // The climbing line ends 0.3 above the upper floor, so a climber clears its edge
                // before leaving the ladder.
                s._ladders.Add(new(new(0, 0, 0.1f), new(0, height + 0.3f, 0.1f), 0f));
            }
        );
        Include(ladder, x, y, z, yaw);
    }

    /// <summary>A waist-high rail between two points of a floor. Only the top bar collides, so shots pass beneath it.</summary>
    public void Railing(float x0, float z0, float x1, float z1, float y, Coating coat)
    {
        var (from, to) = (new Vector3(x0, y, z0), new Vector3(x1, y, z1));
        Beam(from + Vector3.UnitY, to + Vector3.UnitY, 0.09f, coat, SolidRole.Fitting);
        Beam(from + Vector3.UnitY / 2, to + Vector3.UnitY / 2, 0.05f, coat, SolidRole.Near);
        // Two posts plus one for each full 2.2 of length: a rail 5 long gets four.
        foreach (var share in Spread(0, 1, 2 + (int)((to - from).Length() / 2.2f)))
            Trim(Portable.Mix(x0, x1, share), y, Portable.Mix(z0, z1, share), 0.08f, 1f, 0.08f, coat);
    }

    /// <summary>A pitched roof whose ridge runs along <paramref name="yaw"/>, with its gable ends filled.</summary>
    public void GableRoof(
        float y,
        float span,
        float length,
        float rise,
        Coating ends,
        Coating roof,
        float yaw = 0f,
        float eaves = 0.55f
    )
    {
        var whole = Draw(
            "Roof",
            BlueprintKind.Prop,
            span,
            length,
            s =>
            {
                s.Form(SolidShape.Gable, 0, 0, 0, span, rise, length, ends);
                foreach (var side in Sides)
                {
                    var ridge = new Vector3(0, rise + 0.1f, 0);
                    // The foot continues the roof's slope past the wall by the width of the eaves.
                    // With span 8, rise 3 and eaves 0.55 it lies at x 4.55 and y 0.1 - 0.55 * 3 /
                    // 4 = -0.3125. The 0.1 here and at the ridge lifts the boards off the filled
                    // gable.
                    var foot = new Vector3(side * (span / 2 + eaves), 0.1f - eaves * rise / (span / 2), 0);
                    s.Board(foot, ridge, length + 2 * eaves, 0.2f, roof);
                    // Darker strips across the slope, from near the foot up to 80 percent of the
                    // way; a span of 8 gives five. They are raised by 0.11 and slightly longer
                    // than the roof, so they stand out from its surface.
                    foreach (var share in Spread(0.02f, 0.8f, 3 + (int)(span / 4)))
                    {
                        var course = foot + (ridge - foot) * share + Vector3.UnitY * 0.11f;
                        s.Board(
                            course,
                            course + (ridge - foot) * 0.035f,
                            length + 2 * eaves + 0.04f,
                            0.1f,
                            roof.Shaded(0.86f),
                            SolidRole.Near
                        );
                    }
                }
                // The cap covers the line where the two slopes meet.
                s.Trim(0, rise + 0.08f, 0, 0.4f, 0.2f, length + 2 * eaves + 0.1f, roof.Shaded(0.8f));
            }
        );
        Include(whole, 0, y, 0, yaw, seenFromAfar: true);
    }

    /// <summary>A square open tower of four legs with cross braces.</summary>
    public void Lattice(
        float x,
        float z,
        float baseWidth,
        float topWidth,
        float height,
        int bays,
        float thickness,
        Coating coat
    )
    {
        // Gives the point on a leg at a share of the height, narrowing from baseWidth to topWidth.
        // The remainder lets corner + 1 wrap from 3 to 0, and neighbours in Quadrants must be
        // neighbours on the square, or braces would cut across the middle.
        Vector3 Leg(int corner, float share)
        {
            var half = Portable.Mix(baseWidth, topWidth, share) / 2;
            return new(x + Quadrants[corner % 4].X * half, share * height, z + Quadrants[corner % 4].Z * half);
        }
        for (var corner = 0; corner < 4; corner++)
        {
            // The negative share puts the foot 0.5 below ground, along the same slant as the rest
            // of the leg.
            Beam(Leg(corner, -0.5f / height), Leg(corner, 1), thickness, coat);
            for (var bay = 0; bay < bays; bay++)
            {
                var (low, high) = (bay / (float)bays, (bay + 1f) / bays);
                // Odd bays swap the two corners, so a brace starts on the leg where the one below
                // ended and the line zigzags up the face.
                Beam(Leg(corner + bay % 2, low), Leg(corner + 1 - bay % 2, high), thickness / 2, coat, SolidRole.Near);
                Beam(Leg(corner, high), Leg(corner + 1, high), thickness / 2, coat, SolidRole.Near);
            }
        }
    }

    /// <summary>
    /// Fills one rectangle of a wall, with bounds measured from the wall's middle and base, and
    /// adds plates for the inside and the board seams.
    /// </summary>
    private void Panel(float left, float right, float bottom, float top, WallStyle style)
    {
        var (middle, width, height) = ((left + right) / 2, right - left, top - bottom);
        // Drops pieces that are empty or reversed, such as the one under a door or above a breach
        // as tall as its wall. It also guarantees a positive height, which the Clamp below needs.
        if (width < 0.01f || height < 0.01f)
            return;
        var face = style.Thickness / 2 + 0.012f;
        Box(middle, bottom, 0, width, height, style.Thickness, style.Outside, SolidRole.Fitting);
        if (style.Inside?.Indoors() is { } inside)
        {
            // The inside is darker up to 1 above the wall's base, whatever the panel's own bottom.
            // A panel from 0 to 3.1 is split into 1 and 2.1, one under a window is all dark, and
            // one above a door has no dark part.
            var dado = Math.Clamp(1f - bottom, 0f, height);
            if (dado > 0f)
                Plate(middle, bottom, -face, width, dado, 180f, inside.Shaded(0.8f));
            if (dado < height)
                Plate(middle, bottom + dado, -face, width, height - dado, 180f, inside);
        }
        // Also protects the loop below, which divides by the spacing and would not advance with 0.
        if (style.Boards <= 0f)
            return;
        // Seams start at a multiple of the spacing counted from the wall's base, not the panel's,
        // so they line up across openings. With boards of 0.7, a panel from 2.45 has its first
        // seam at 2.8.
        for (var seam = MathF.Ceiling(bottom / style.Boards) * style.Boards; seam < top - 0.05f; seam += style.Boards)
            Plate(middle, seam, face, width, 0.05f, 0f, style.Outside.Shaded(0.8f));
    }

    private void Frame(Opening hole, WallStyle style)
    {
        const float Width = 0.13f;
        if (style.Frame is not { } frame)
            return;
        // The trim stands out 0.05 on both faces of the wall; the head and ledge are deeper still,
        // so they lap over the jambs.
        var depth = style.Thickness + 0.1f;
        foreach (var side in Sides)
            Trim(
                hole.Offset + side * (hole.Width / 2 + 0.04f),
                hole.Sill,
                0,
                Width,
                hole.Lintel - hole.Sill,
                depth,
                frame
            );
        Trim(hole.Offset, hole.Lintel - 0.02f, 0, hole.Width + 0.3f, Width + 0.03f, depth + 0.04f, frame);
        if (hole.Sill > 0f)
            Trim(hole.Offset, hole.Sill - 0.08f, 0, hole.Width + 0.34f, 0.1f, depth + 0.14f, frame);
    }
}
