/*
 * Draws a hall as a blueprint from a few measures and coats. Build lays the floor, then adds
 * walls, gallery, roof, ceiling and stock, and runs Extras last. The steps share no state but the
 * sketch; they agree on places because each works them out from Width, Depth, Height and the
 * constants at the top, with x across the hall and z from gate to gate.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>
/// One tall room with a gate at each end, a door in each side, and a gallery along the left wall whose windows
/// overlook the outside. Needs at least 11 by 16 m.
/// </summary>
internal sealed record HallPlan(string Name, float Width, float Depth, float Height, Coating Walls, Coating Roofing)
{
    private const float Ground = 0.12f;
    private const float GalleryHeight = 3.2f;
    private const float GalleryWidth = 2.6f;
    private const float WallThickness = 0.3f;

    public float GateWidth { get; init; } = 5f;
    public float Pitch { get; init; } = 0.16f;
    public Coating Frames { get; init; } = Coats.Whitewash;
    public Coating Lining { get; init; } = Coats.Plaster.Shaded(0.9f);
    public Coating Flooring { get; init; } = Coats.DarkConcrete;
    public Coating Gallery { get; init; } = Coats.Steel;

    /// <summary>Adds a second gallery opposite the first, so that neither end has the advantage.</summary>
    public bool IsTwinGalleried { get; init; }

    /// <summary>What stands along the right wall and under the gallery.</summary>
    public IReadOnlyList<Blueprint> Stock { get; init; } = [];
    public Action<Sketch>? Extras { get; init; }

    public Blueprint Build() =>
        Draw(
            Name,
            BlueprintKind.Building,
            Width,
            Depth,
            s =>
            {
                s.Box(0, -1.5f, 0, Width + 0.3f, 1.5f + Ground, Depth + 0.3f, Flooring, SolidRole.Fitting);
                s.Marking(0, Ground + 0.005f, 0, Width - 0.5f, Depth - 0.5f, Flooring.Shaded(1.15f).Indoors());
                // The lines run 0.2 m outside the gate's width from end to end and so mark the
                // lane between the gates. They lie at 0.012 above the floor, over the other
                // marking at 0.005, so that the surfaces do not coincide.
                if (Gallery.Surface == MapSurface.Metal)
                    foreach (var side in Sides)
                        s.Marking(
                            side * (GateWidth / 2 + 0.2f),
                            Ground + 0.012f,
                            0,
                            0.14f,
                            Depth - 1f,
                            Coats.Yellow.Indoors()
                        );
                DrawWalls(s);
                DrawGallery(s);
                // The half turn also swaps the ends, so the second gallery has its stairs at the
                // opposite gate.
                if (IsTwinGalleried)
                    s.Include(Draw("Gallery", BlueprintKind.Prop, Width, Depth, DrawGallery), 0, 0, 0, 180);
                s.GableRoof(Ground + Height, Width, Depth, Width * Pitch, Walls, Roofing);
                s.Tilted(
                    SolidShape.Plate,
                    new(0, Ground + Height - 0.02f, 0),
                    new(Width - 0.4f, Depth - 0.4f, 1),
                    Axes.Turned(0, 90),
                    Lining.Indoors(),
                    SolidRole.Near
                );
                DrawStock(s);
                s.HideAtCorners(Width, Depth);
                Extras?.Invoke(s);
            }
        );

    private void DrawWalls(Sketch s)
    {
        var style = new WallStyle(Walls, Lining, Frames, Boards: 0.55f);
        // Setting the lowest bit makes the count odd, so that one bay is centred on the side door.
        // A depth of 18 gives 4, then 5 bays of 3.6 m; 26 gives 5 and stays there.
        var bays = (int)(Depth / 4.5f) | 1;
        var bay = Depth / bays;
        var middles = Spread((bay - Depth) / 2, (Depth - bay) / 2, bays).ToArray();
        var length = Depth - 2 * WallThickness;
        foreach (var side in Sides)
        {
            var gate = Opening.Door(0, GateWidth, MathF.Min(Height - 1.2f, GateWidth * 0.9f));
            s.Wall(0, Ground, side * (Depth - WallThickness) / 2, side > 0 ? 0 : 180, Width, Height, style, gate);
            var x = side * (Width - WallThickness) / 2;
            // Side walls come in two tiers that meet at the gallery's height: a door below, a row
            // of windows above. They are shorter than the hall by two wall thicknesses to fit
            // between the end walls.
            s.Wall(x, Ground, 0, side * 90, length, GalleryHeight, style, Opening.Door(0));
            s.Wall(
                x,
                Ground + GalleryHeight,
                0,
                side * 90,
                length,
                Height - GalleryHeight,
                style,
                middles.Select(z => Opening.Window(z, bay / 2))
            );
        }
        // One more frame than bays, so that the frames stand between the windows and at both ends.
        foreach (var z in Spread(0.15f - Depth / 2, Depth / 2 - 0.15f, bays + 1))
        {
            foreach (var side in Sides)
                s.Trim(side * (Width / 2 - 0.15f), 0, z, 0.55f, Height + Ground, 0.4f, Frames);
            s.Trim(0, Height - 0.3f, z, Width - 0.4f, 0.35f, 0.22f, Gallery.Shaded(0.7f));
            // The end frames stand against the gates and get no light. A light's top is at Height
            // - 0.3, the underside of its beam.
            if (MathF.Abs(z) < Depth / 2 - 1f)
                s.Trim(0, Height - 0.42f, z, 2.4f, 0.12f, 0.3f, Coats.Lamplight);
        }
    }

    private void DrawGallery(Sketch s)
    {
        // The inner face of the left wall and the gallery's floor. A 12 m hall has its wall at
        // -5.7.
        var (wall, top) = (WallThickness - Width / 2, Ground + GalleryHeight);
        var x = wall + GalleryWidth / 2;
        var foot = Depth / 2 - 2f;
        // The floor runs from the back wall to the point where the stairs arrive. They start 2 m
        // from the front wall and climb towards -z, so a change in StairRun shortens or lengthens
        // the gallery too.
        var (start, end) = (WallThickness - Depth / 2, foot - GalleryHeight * StairRun);
        s.Box(x, top - 0.2f, (start + end) / 2, GalleryWidth, 0.2f, end - start, Gallery, SolidRole.Fitting);
        s.Stairs(wall + StairWidth / 2 + 0.15f, Ground, foot, 180, GalleryHeight, Gallery);
        s.Railing(wall + GalleryWidth, start, wall + GalleryWidth, end, top, Frames);
        foreach (var z in Spread(start + 1.5f, end - 1.5f, 2))
        {
            s.Loot(x, top, z);
            s.Box(
                wall + GalleryWidth - 0.1f,
                Ground,
                z < 0 ? z : end - 0.1f,
                0.16f,
                GalleryHeight - 0.2f,
                0.16f,
                Gallery,
                SolidRole.Fitting
            );
        }
    }

    private void DrawStock(Sketch s)
    {
        var next = 0;
        // An empty Stock skips the loop, which would otherwise divide by zero in the remainder
        // below.
        foreach (var side in Stock.Count > 0 ? Sides : [])
            for (var z = 2f; ; next++)
            {
                var piece = Stock[next % Stock.Count];
                // Leaving here does not advance next, so the piece that found no room opens the
                // other half. In the church a table, bookcase, chest and table fit before the
                // limit of 10 m, and the other half begins with a bookcase.
                if (z + piece.Footprint.X > Depth / 2 - 1f)
                    break;
                // The 0.55 m covers the wall and clears the frames, which reach 0.425 m in.
                // Starting at z = 2 keeps the side door free.
                s.Furnish(
                    piece,
                    Width / 2 - 0.55f - piece.Footprint.Y / 2,
                    Ground,
                    side * (z + piece.Footprint.X / 2),
                    -90
                );
                z += piece.Footprint.X + 0.5f;
            }
        if (Stock.Count > 0)
            s.Furnish(Stock[0], 0.55f + Stock[0].Footprint.Y / 2 - Width / 2, Ground, -Depth / 4 - 0.6f, 90);
        // Loot alternates between the two sides of the middle; an 18 m hall gets four spots.
        var aisle = 0;
        foreach (var z in Spread(2.5f - Depth / 2, Depth / 2 - 2.5f, (int)(Depth / 4.5f)))
            s.Loot(Sides[aisle++ % 2] * Width * 0.14f, Ground, z);
    }
}
