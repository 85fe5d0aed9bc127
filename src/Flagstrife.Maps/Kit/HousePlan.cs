/*
 * Draws a house as a blueprint from its size, storeys, coats and roof. Build goes up storey by
 * storey, through walls, then ceiling with stairs, then furniture, and ends with the roof and
 * Extras. DrawWalls, DrawCeiling and Furnish have to agree on where the stairs are, so they all
 * ask Flights, StairSide and StairStart. The storeys share one Dice, so what is drawn for one of
 * them shifts the results for those above.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps.Design;
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>
/// The choice also reaches beyond the roof: Flat changes the number of flights, and FrontGable
/// makes the rise follow the width instead of the depth.
/// </summary>
internal enum RoofKind
{
    Gable,

    /// <summary>A gable that faces the street.</summary>
    FrontGable,
    Hip,

    /// <summary>A parapet roof, reached by the stairs or, on a single storey, by a ladder.</summary>
    Flat,
}

/// <summary>
/// A building of rooms. A corridor runs along its middle from side door to end wall; flights of stairs alternate
/// between the back and front walls; a wide one is split in two rooms. More than one storey needs 8.5 by 7.5 m.
/// </summary>
internal sealed record HousePlan(string Name, float Width, float Depth, int Storeys, Coating Walls, Coating Roofing)
{
    public const float StoreyHeight = 3.2f;
    private const float Ground = 0.12f;
    private const float Slab = 0.2f;
    private const float WallThickness = 0.3f;
    private const float Landing = 1.5f;
    private const float Corridor = 1.9f;
    private const float StairLength = StoreyHeight * StairRun;

    public RoofKind Roof { get; init; } = RoofKind.Gable;

    /// <summary>The roof's rise over its span.</summary>
    public float Pitch { get; init; } = 0.33f;
    public Coating Frames { get; init; } = Coats.Whitewash;
    public Coating Lining { get; init; } = Coats.Plaster;
    public Coating Flooring { get; init; } = Coats.Oak;
    public IReadOnlyList<Blueprint> Furnishing { get; init; } = Furniture.Home;
    public float WindowWidth { get; init; } = 1.4f;
    public bool HasChimney { get; init; }

    /// <summary>Adds what sets this building apart: a porch, a sign, an awning.</summary>
    public Action<Sketch>? Extras { get; init; }

    /// <summary>
    /// Rounding down keeps a bay at least 2.7 m wide: 9 m gives three bays of 3 m. A width under
    /// 2.7 m would give none, and BayWidth would have nothing to divide by.
    /// </summary>
    private int Bays => (int)(Width / 2.7f);
    private float BayWidth => Width / Bays;
    /// <summary>
    /// An odd number of bays puts the door at x = 0; an even number puts it half a bay to the
    /// right.
    /// </summary>
    private float DoorX => BayX(Bays / 2);
    /// <summary>
    /// Leaves a landing between the left end wall and the foot of the stairs.
    /// </summary>
    private float StairStart => -Width / 2 + WallThickness + Landing;
    /// <summary>
    /// A gabled house of two storeys has one flight. A flat one has two, the second up to the roof,
    /// and a flat single storey has none and gets a ladder in DrawParapet.
    /// </summary>
    private int Flights => Roof == RoofKind.Flat && Storeys > 1 ? Storeys : Storeys - 1;

    /// <summary>The first line between bays that clears the stairs, if that leaves a room beyond it.</summary>
    private float? PartitionX =>
        MathF.Ceiling(8.2f / BayWidth) * BayWidth is var along && along < Width - 2.6f ? along - Width / 2 : null;

    public Blueprint Build() =>
        Draw(
            Name,
            BlueprintKind.Building,
            Width,
            Depth,
            s =>
            {
                // The same colour and width give the same seed, so a house is furnished alike on
                // each build. The two Oak cabins therefore share a layout.
                var dice = new Dice((int)(Walls.Colour % 997 + Width * 31));
                // The base goes 1.5 m below the ground and stops 0.02 m under the floor, so their
                // top faces do not coincide.
                s.Box(
                    0,
                    -1.5f,
                    0,
                    Width + 0.2f,
                    1.5f + Ground - 0.02f,
                    Depth + 0.2f,
                    Coats.DarkConcrete,
                    SolidRole.Near
                );
                s.Box(0, -1f, 0, Width - 0.1f, 1f + Ground, Depth - 0.1f, Flooring.Indoors(), SolidRole.Fitting);
                for (var storey = 0; storey < Storeys; storey++)
                {
                    DrawWalls(s, storey);
                    DrawCeiling(s, storey);
                    Furnish(s, storey, dice);
                }
                // Level(Storeys) is the top of the last ceiling slab, on which the roof stands.
                DrawRoof(s, Level(Storeys));
                s.Trim(DoorX, Ground + 2.7f, Depth / 2 + 0.4f, 2.4f, 0.12f, 0.9f, Roofing);
                s.HideAtCorners(Width, Depth);
                Extras?.Invoke(s);
            }
        );

    /// <summary>
    /// Floor height of a storey; one past the last gives the roof. Level(2) is 0.12 + 6.4 = 6.52.
    /// </summary>
    private static float Level(int storey) => Ground + storey * StoreyHeight;

    /// <summary>-1 for a flight against the back wall, 1 for the front.</summary>
    private static float StairSide(int flight) => flight % 2 == 0 ? -1f : 1f;

    private float BayX(int bay) => (bay + 0.5f) * BayWidth - Width / 2;

    /// <summary>
    /// The middle line of a flight whose outer edge touches the inside of the wall.
    /// </summary>
    private float StairZ(int flight) => StairSide(flight) * (Depth / 2 - WallThickness - StairWidth / 2);

    private void DrawWalls(Sketch s, int storey)
    {
        var y = Level(storey);
        var style = new WallStyle(
            Walls,
            Lining,
            Frames,
            Walls.Surface is MapSurface.Wood or MapSurface.RedWall ? 0.4f : 0f
        );
        foreach (var side in Sides)
        {
            // Flight 0 stands at the back, so the front wall of the ground floor has no stairs and
            // its door is never filtered out below.
            var hasStairs = storey < Flights && StairSide(storey) == side;
            // Leaves out the openings whose middle falls along the flight. The back wall is turned
            // by 180 degrees, so its own x runs the other way, and multiplying by side brings each
            // window back to the bay it was tested for.
            var openings = Enumerable
                .Range(0, Bays)
                .Where(bay => !hasStairs || BayX(bay) < StairStart || BayX(bay) > StairStart + StairLength + 0.4f)
                .Select(bay =>
                    storey == 0 && side > 0 && bay == Bays / 2
                        ? Opening.Door(DoorX)
                        : Opening.Window(side * BayX(bay), WindowWidth)
                );
            s.Wall(0, y, side * (Depth - WallThickness) / 2, side > 0 ? 0 : 180, Width, StoreyHeight, style, openings);
            var end = storey == 0 && side > 0 ? Opening.Door(0) : Opening.Window(0, WindowWidth);
            // Front and back walls take the full width, so the end walls give up two thicknesses
            // of depth and fit between them.
            s.Wall(
                side * (Width - WallThickness) / 2,
                y,
                0,
                side * 90,
                Depth - 2 * WallThickness,
                StoreyHeight,
                style,
                end
            );
            s.Trim(0, y + StoreyHeight - 0.22f, side * Depth / 2, Width, 0.2f, 0.1f, Frames);
            s.Trim(side * Width / 2, y + StoreyHeight - 0.22f, 0, 0.1f, 0.2f, Depth, Frames);
        }
        foreach (var (x, z) in Quadrants)
            s.Trim(x * (Width / 2 - 0.1f), y, z * (Depth / 2 - 0.1f), 0.34f, StoreyHeight, 0.34f, Frames);
        if (PartitionX is { } partition)
        {
            // The partition is drawn around its own origin and then moved into place. It ends a
            // slab's thickness short of the storey, under the ceiling, and its door lies on the
            // corridor.
            var inner = new WallStyle(Lining.Shaded(0.93f).Indoors(), Frame: Coats.Oak, Thickness: 0.16f);
            var wall = Draw(
                "Partition",
                BlueprintKind.Prop,
                0,
                0,
                p => p.Wall(0, 0, 0, 90, Depth - 2 * WallThickness, StoreyHeight - Slab, inner, Opening.Door(0))
            );
            s.Include(wall, partition, y, 0);
        }
    }

    /// <summary>The slab over a storey, with the stairs up to it and the well that they come through.</summary>
    private void DrawCeiling(Sketch s, int storey)
    {
        var top = Level(storey + 1);
        var isRoof = storey == Storeys - 1;
        var (halfWidth, halfDepth) = (Width / 2 - WallThickness, Depth / 2 - WallThickness);
        // Takes z in either order, since the callers mirror it for front stairs; x0 has to be the
        // smaller x.
        void Span(float x0, float x1, float z0, float z1)
        {
            var (x, z, depth) = ((x0 + x1) / 2, (z0 + z1) / 2, MathF.Abs(z1 - z0));
            s.Box(
                x,
                top - Slab,
                z,
                x1 - x0,
                Slab,
                depth,
                isRoof ? Coats.DarkConcrete : Flooring.Indoors(),
                isRoof ? SolidRole.Body : SolidRole.Fitting
            );
            s.Tilted(
                SolidShape.Plate,
                new(x, top - Slab - 0.01f, z),
                new(x1 - x0, depth, 1),
                Axes.Turned(0, 90),
                Coats.Whitewash.Indoors(),
                SolidRole.Near
            );
        }

        // Without a flight from this storey there is no well, and one slab covers it all.
        if (storey >= Flights)
        {
            Span(-halfWidth, halfWidth, -halfDepth, halfDepth);
            return;
        }
        // Three slabs surround the well: the whole strip on the far side, the landing before the
        // foot, and the rest beyond the top. The signs of wall and edge follow the stairs' side,
        // so the same calls serve front and back.
        var (wall, edge) = (StairSide(storey) * halfDepth, StairSide(storey) * (halfDepth - StairWidth));
        Span(-halfWidth, halfWidth, -wall, edge);
        Span(-halfWidth, StairStart, edge, wall);
        Span(StairStart + StairLength, halfWidth, edge, wall);
        s.Stairs(StairStart, Level(storey), StairZ(storey), 90, StoreyHeight, Flooring.Shaded(1.15f).Indoors());
        // Moves the railing from the edge of the well onto the slab, towards the middle of the
        // house.
        var rail = edge - StairSide(storey) * 0.06f;
        s.Railing(StairStart, rail, StairStart + StairLength - 0.3f, rail, top, Coats.Tarred);
    }

    private void Furnish(Sketch s, int storey, Dice dice)
    {
        var y = Level(storey);
        // Ground that furniture must leave free. The corridor is blocked along the whole width,
        // and the ground floor adds the way in from the front door.
        List<Plot> taken = [new(Vector2.Zero, new(Width, Corridor))];
        if (storey == 0)
            taken.Add(new(new(DoorX, Depth / 4), new(2.2f, Depth / 2)));
        if (PartitionX is { } partition)
            taken.Add(new(new(partition, 0), new(0.3f, Depth)));
        // Both the flight that arrives from below and the one that leaves upwards block this
        // storey, each with a landing at either end. The check drops flight -1 on the ground floor
        // and flights that do not exist.
        foreach (var flight in (int[])[storey - 1, storey])
            if (flight >= 0 && flight < Flights)
                taken.Add(
                    new(
                        new(StairStart + StairLength / 2, StairSide(flight) * Depth / 4),
                        new(StairLength + 2 * Landing, Depth / 2)
                    )
                );

        foreach (var z in Sides)
            s.Include(dice.Pick(Furniture.Pictures), WallThickness - Width / 2 + 0.03f, y, z * (Depth / 4 + 0.4f), 90);

        // The dice choose where in the set to start, and the remainder below keeps the index
        // within it.
        var next = (int)dice.Range(0, Furnishing.Count);
        foreach (var side in Sides)
            for (var x = -Width / 2 + WallThickness + 0.1f; x < Width / 2; x += 0.4f)
            {
                var piece = Furnishing[next % Furnishing.Count];
                var size = piece.Footprint;
                // Stands the piece with its back 0.12 m from the inside of the wall.
                var plot = new Plot(new(x + size.X / 2, side * (Depth / 2 - WallThickness - 0.12f - size.Y / 2)), size);
                // A piece that finds no room stays next in turn and is tried again 0.4 m further
                // on.
                if (x + size.X > Width / 2 - WallThickness || taken.Exists(plot.Overlaps))
                    continue;
                s.Furnish(piece, plot.Centre.X, y, plot.Centre.Y, side > 0 ? 180 : 0);
                // Steps past the piece and a random gap. The loop adds its own 0.4 m, so
                // neighbours stand 0.4 to 1.3 m apart and need no entry in taken.
                x += size.X + dice.Range(0, 0.9f);
                next++;
            }

        if (Flooring.Surface == MapSurface.Wood)
            foreach (var z in Spread(-Depth / 2 + 2f, Depth / 2 - 2f, (int)(Depth * 1.5f) - 3))
                s.Marking(0, y + 0.004f, z, Width - 0.6f, 0.03f, Flooring.Shaded(0.75f));
        // Compares references, so this holds for the Home array itself. The rug lies at 0.008 and
        // 0.012, above the board lines at 0.004, to keep the layers apart.
        if (Furnishing == Furniture.Home)
        {
            var rug = dice.Pick([Coats.BarnRed, Coats.Navy, Coats.Teal]);
            s.Marking(-1f, y + 0.008f, 0, 3f, 1.9f, rug);
            s.Marking(-1f, y + 0.012f, 0, 2.4f, 1.3f, rug.Shaded(1.3f));
        }
        s.Round(SolidShape.Cone, 0, y + StoreyHeight - Slab - 0.25f, 0, 0.55f, 0.25f, Coats.Lamplight, SolidRole.Near);
        // At least two spots, and one per 3.4 m in wider houses. The offset of up to 0.3 m stays
        // within the corridor, which is clear of furniture.
        foreach (var x in Spread(-Width / 2 + 1.5f, Width / 2 - 1.5f, Math.Max(2, (int)(Width / 3.4f))))
            s.Loot(x, y, dice.Range(-0.3f, 0.3f));
    }

    private void DrawRoof(Sketch s, float y)
    {
        // The rise is taken over the span, which is the depth unless the gable faces the street. A
        // 7 m deep cottage with a pitch of 0.4 rises 2.8 m.
        var rise = Pitch * (Roof == RoofKind.FrontGable ? Width : Depth);
        switch (Roof)
        {
            case RoofKind.Gable:
                s.GableRoof(y, Depth, Width, rise, Walls, Roofing, 90);
                break;
            case RoofKind.FrontGable:
                s.GableRoof(y, Width, Depth, rise, Walls, Roofing);
                // One frame and one pane run through the whole attic and come out at both gables,
                // so each end gets a window. The pane reaches 0.02 m further out than the frame,
                // and the 0.14 m centres it.
                s.Trim(0, y + rise * 0.2f, 0, 1.1f, 1.1f, Depth + 0.08f, Frames);
                s.Trim(0, y + rise * 0.2f + 0.14f, 0, 0.82f, 0.82f, Depth + 0.12f, Coats.Pane);
                break;
            case RoofKind.Hip:
                s.Box(0, y, 0, Width + 1.2f, 0.15f, Depth + 1.2f, Roofing.Shaded(0.8f), SolidRole.Near);
                s.Form(SolidShape.Pyramid, 0, y + 0.1f, 0, Width + 1.4f, rise, Depth + 1.4f, Roofing);
                break;
            default:
                DrawParapet(s, y);
                break;
        }
        if (HasChimney)
        {
            // Reaches 0.5 m above the roof's full rise, so it also clears the ridge.
            s.Box(Width / 4, y, -Depth / 6, 0.8f, rise + 0.5f, 0.8f, Coats.Brick, SolidRole.Fitting);
            s.Trim(Width / 4, y + rise + 0.5f, -Depth / 6, 1f, 0.15f, 1f, Coats.DarkConcrete);
        }
    }

    private void DrawParapet(Sketch s, float y)
    {
        const float Height = 0.9f;
        // The line between the first two bays, so the ladder passes between windows. In the 11 m
        // shop that is x = -2.75, with windows at -4.125 and -1.375.
        var ladderX = BayWidth - Width / 2;
        var style = new WallStyle(Roofing, Thickness: 0.4f);
        // The gap is as high as the parapet and lets the ladder through. Its x is negated because
        // the back wall is turned by 180 degrees.
        Opening[] gap = Storeys == 1 ? [Opening.Door(-ladderX, 1.5f, Height)] : [];
        s.Wall(0, y, Depth / 2 - 0.15f, 0, Width + 0.1f, Height, style);
        s.Wall(0, y, 0.15f - Depth / 2, 180, Width + 0.1f, Height, style, gap);
        foreach (var side in Sides)
            s.Box(side * (Width / 2 - 0.15f), y, 0, 0.4f, Height, Depth - 0.7f, Roofing);
        if (Storeys == 1)
            s.Ladder(ladderX, 0, -Depth / 2 - 0.1f, 180, y, Coats.Iron);
        // StairSide(Flights) is the side that a further flight would take, so the box stands
        // opposite the last one and clear of its well. With two flights, the last is at the front
        // and the box at the back.
        s.Box(
            Width / 2 - 1.3f,
            y,
            StairSide(Flights) * (Depth / 2 - 1.2f),
            1.4f,
            1.1f,
            1.1f,
            Coats.Steel,
            SolidRole.Fitting
        );
        s.Loot(0, y, 0);
    }
}
