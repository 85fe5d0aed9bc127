/*
 * Draws a map as a texture in three passes over one pixel array. Land first shades each pixel from
 * the terrain, top row first; then a Skia canvas laid over the same memory adds roads, placements
 * and, if asked for, place names; last, FlipRows turns the rows over for the texture. The order
 * matters: the land overwrites every pixel, and the canvas expects the top row first, so the flip
 * has to wait until drawing is done.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui.Typography;
using Flagstrife.Maps;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;
using SkiaSharp;

namespace Flagstrife.Content.Worlds;

/// <summary>Draws a map from above, north (+z) up, over the square of <see cref="GameMap.ChartSize"/> around its origin.</summary>
public static class MapChart
{
    private const float ContourStep = 15f;
    /// <summary>
    /// Points towards the light, which is up and to the north-west, so slopes facing the chart's
    /// top left corner come out brightest.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new(-1f, 1.5f, 1f));

    /// <summary>Safe on any thread.</summary>
    public static Texture Draw(GameMap map, int pixels = 1536, bool withNames = true)
    {
        // The land is worked out straight into the texture's pixels, top row first, and the canvas draws over it there:
        // a picture of this size is 9 MB or more, and a copy for the canvas and another of the land were garbage.
        var texture = new Texture(pixels, pixels, $"{map.SceneName} chart");
        var rows = texture.Pixels;
        Land(map, pixels, rows);
        // Skia writes through a raw address, so the array must not be moved by the garbage
        // collector meanwhile. The canvas and bitmap are disposed at the end of the try block,
        // before the pin is freed.
        var pinned = GCHandle.Alloc(rows, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            var layout = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Opaque);
            if (!bitmap.InstallPixels(layout, pinned.AddrOfPinnedObject(), layout.RowBytes))
                throw new InvalidOperationException("The chart's pixels could not be drawn on.");
            using var canvas = new SKCanvas(bitmap);
            var scale = pixels / map.ChartSize;
            // Puts the map's origin at the picture's centre. Inside the Save and Restore below,
            // units are the map's and y points north; the names come after it, in pixels with y
            // down, or their letters would be mirrored.
            canvas.Translate(pixels / 2f, pixels / 2f);
            canvas.Save();
            canvas.Scale(scale, -scale);
            DrawRoads(canvas, map);
            DrawPlacements(canvas, map, 1f / scale);
            canvas.Restore();
            if (withNames)
                DrawNames(canvas, map, scale, pixels / 56f);
            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }
        FlipRows(rows, pixels);
        return texture;
    }

    /// <summary>Turns the picture upside down, as textures keep their bottom row first.</summary>
    private static void FlipRows(PackedColor[] rows, int pixels)
    {
        var spare = new PackedColor[pixels];
        // Rows are swapped in pairs from the outside in; with an odd count the middle row stays
        // where it is.
        for (var (top, bottom) = (0, pixels - 1); top < bottom; top++, bottom--)
        {
            var upper = rows.AsSpan(top * pixels, pixels);
            var lower = rows.AsSpan(bottom * pixels, pixels);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    private static void Land(GameMap map, int pixels, PackedColor[] land)
    {
        var (look, terrain) = (MapLook.Of(map.Climate), map.Terrain);
        // Indexed by the kind's number, which holds only while the values of GroundKind run from 0
        // without gaps.
        var colours = Enum.GetValues<GroundKind>().Select(look.ColourOf).ToArray();
        var pixelSize = map.ChartSize / pixels;
        // Each row writes only its own pixels, so the rows need no lock.
        Parallel.For(
            0,
            pixels,
            y =>
            {
                for (var x = 0; x < pixels; x++)
                {
                    // Samples the middle of the pixel. With 4 pixels a side, x = 0 gives -1.5 and
                    // y = 0 gives +1.5, before scaling to map units.
                    var point = new Vector2(x + 0.5f - pixels / 2f, pixels / 2f - y - 0.5f) * pixelSize;
                    var height = terrain.HeightAt(point);
                    // Water blends by depth: 4 below sea level is halfway to Depths. Land replaces
                    // this colour below.
                    var colour = Color.Lerp(look.Shallows, look.Depths, (GameMap.SeaLevel - height) / 8f);
                    if (height > GameMap.SeaLevel)
                    {
                        var east = terrain.HeightAt(point.X + terrain.CellSize, point.Y) - height;
                        var north = terrain.HeightAt(point.X, point.Y + terrain.CellSize) - height;
                        // The normal comes from the rise over one cell east and north. Flat ground
                        // gives about 0.73, and 0.56 + 0.6 * 0.73 is about 1, so it keeps its
                        // plain colour.
                        var lit = Vector3.Dot(Vector3.Normalize(new(-east, terrain.CellSize, -north)), Light);
                        // The limit is roughly the rise across one pixel, which keeps lines about
                        // a pixel thin on steep and gentle slopes alike. With a slope of 0.5 and
                        // pixels 1 wide, heights from 30 up to 30.5 are darkened; level ground
                        // gets none.
                        var onContour =
                            height > ContourStep
                            && height % ContourStep
                                < (MathF.Abs(east) + MathF.Abs(north)) / terrain.CellSize * pixelSize;
                        colour = colours[(int)terrain.KindAt(point)] * ((0.56f + 0.6f * lit) * (onContour ? 0.9f : 1f));
                    }
                    // Alpha in the ground colours means mottling, not transparency, so it is
                    // replaced here.
                    land[y * pixels + x] = ((PackedColor)colour) with { A = byte.MaxValue };
                }
            }
        );
    }

    private static void DrawRoads(SKCanvas canvas, GameMap map)
    {
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
        };
        // Where roads cross, the kind with the higher number is drawn later and lies on top.
        foreach (var road in map.Roads.OrderBy(road => road.Kind))
        {
            pen.Color = new SKColor(road.Kind == GroundKind.Asphalt ? 0xFF4C4F55 : 0xFFB89A6C);
            pen.StrokeWidth = road.Width;
            canvas.DrawPoints(
                SKPointMode.Polygon,
                [.. road.Points.Select(point => new SKPoint(point.X, point.Z))],
                pen
            );
        }
    }

    private static void DrawPlacements(SKCanvas canvas, GameMap map, float pixelSize)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // The rim is 0.15 map units wide, but no thinner than one pixel.
        using var rim = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = MathF.Max(pixelSize, 0.15f),
            Color = new SKColor(0xB0202428),
        };
        // Kinds with lower numbers are drawn last, over the others.
        foreach (var placement in map.Placements.OrderByDescending(placement => placement.Blueprint.Kind))
        {
            var (kind, size) = (placement.Blueprint.Kind, placement.Footprint.Size);
            // Leaves out plants and whatever has a footprint diagonal under two pixels.
            if (kind == BlueprintKind.Plant || size.Length() < 2f * pixelSize)
                continue;
            fill.Color = new SKColor(
                kind switch
                {
                    BlueprintKind.Building => 0xFFF2EDE0,
                    BlueprintKind.Landmark => 0xFFCFCAC0,
                    BlueprintKind.Waterside => 0xFFA89C8A,
                    BlueprintKind.Tree => 0x88285A38,
                    BlueprintKind.Rock => 0xB0787878,
                    _ => 0xFF6E6A64,
                }
            );
            canvas.Save();
            canvas.Translate(placement.Position.X, placement.Position.Z);
            // The canvas has its y axis flipped, so a positive angle would turn anticlockwise
            // here; the minus makes a positive yaw clockwise from above.
            canvas.RotateDegrees(-placement.Yaw);
            var box = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
            if (kind is BlueprintKind.Tree or BlueprintKind.Rock)
                canvas.DrawCircle(0, 0, kind == BlueprintKind.Tree ? size.X : size.Y / 2, fill);
            else
            {
                // Half the width as corner radius turns a square landmark into a circle.
                var rounding = kind == BlueprintKind.Landmark ? size.X / 2 : 0f;
                canvas.DrawRoundRect(box, rounding, rounding, fill);
                if (kind != BlueprintKind.Prop)
                    canvas.DrawRoundRect(box, rounding, rounding, rim);
            }
            canvas.Restore();
        }
    }

    private static void DrawNames(SKCanvas canvas, GameMap map, float scale, float textSize)
    {
        using var font = new SKFont(Fonts.TypefaceOf(FontWeight.Bold), textSize);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var halo = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = textSize / 5,
            StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(0xD0182028),
        };
        foreach (var place in map.Places)
        foreach (var paint in (SKPaint[])[halo, ink])
        {
            // The baseline lies 80% of the way from the centre to the northernmost corner: centre
            // 100 and corner 200 give 180. A place needs at least one corner, or Max throws.
            var top = Maths.Lerp(place.Centre.Z, place.Corners.Max(corner => corner.Y), 0.8f);
            canvas.DrawText(
                place.Name.ToUpperInvariant(),
                place.Centre.X * scale,
                -top * scale,
                SKTextAlign.Center,
                font,
                paint
            );
        }
    }
}
