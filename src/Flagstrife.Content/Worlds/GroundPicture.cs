/*
 * Builds the ground's colour texture in layers, each painted over the last: kinds of ground first,
 * then roads, then shade around placements. The order matters, because PaintRoad and Darken go
 * through Retouch, which mixes new colour with what the picture already holds. PaintKinds fills
 * the whole picture in parallel, while the later layers touch only a box of pixels around each
 * road segment or plot, one after another.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>Paints the colour map of a terrain: its kinds of ground, its roads, and the shade under what stands on it.</summary>
internal sealed class GroundPicture
{
    private const int PixelsPerCell = 3;

    private readonly MapTerrain _terrain;
    private readonly Texture _picture;
    private readonly float _pixelSize;

    private GroundPicture(MapTerrain terrain)
    {
        _terrain = terrain;
        // Pixels divide the cells between samples, not the samples: 5 samples a side make 4 cells
        // and 12 pixels.
        var side = (terrain.Resolution - 1) * PixelsPerCell;
        _picture = new Texture(side, side, "Ground") { Wrap = TextureWrap.Clamp };
        _pixelSize = terrain.Size / side;
    }

    public static Texture Paint(GameMap map)
    {
        var look = MapLook.Of(map.Climate);
        var ground = new GroundPicture(map.Terrain);
        ground.PaintKinds(look);
        // Where roads cross, the kind with the higher number is painted last and stays on top.
        foreach (var road in map.Roads.OrderBy(road => road.Kind))
            ground.PaintRoad(
                road,
                road.Kind == GroundKind.Asphalt ? Palette.Asphalt.WithAlpha(0.4f) : look.ColourOf(road.Kind)
            );
        foreach (
            var placement in map.Placements.Where(placement =>
                placement.Blueprint.Kind is not (BlueprintKind.Waterside or BlueprintKind.Paving)
            )
        )
            ground.Darken(placement.Footprint, placement.Blueprint.Kind == BlueprintKind.Tree ? 4f : 2f);
        // Only the graphics device reads it, and the same map paints the same picture.
        (ground._picture.Source, ground._picture.UnloadsWhenUploaded) = (() => Paint(map), true);
        return ground._picture;
    }

    private void PaintKinds(MapLook look)
    {
        var resolution = _terrain.Resolution;
        var samples = new Vector4[resolution * resolution];
        var colours = Enum.GetValues<GroundKind>().Select(kind => look.ColourOf(kind).ToVector4()).ToArray();
        Parallel.For(
            0,
            samples.Length,
            i =>
            {
                var tone =
                    1f + 0.075f * LandNoise.At(_terrain.PointOf(i), 26f, 31, 3) * colours[(int)_terrain.Kinds[i]].W;
                var wet = Maths.Lerp(0.8f, 1f, _terrain.Heights[i] / 0.7f);
                // Only the paint changes below. The terrain keeps its kind, so GroundCover still
                // sows lupins on the spots painted as grass.
                var kind = _terrain.Kinds[i];

                // Lupins grow in drifts: a solid sheet of them would read as water from the air.
                if (kind == GroundKind.Lupin && LandNoise.Lattice(i, 0, 4) > 0.1f)
                    kind = GroundKind.Grass;
                samples[i] = colours[(int)kind] * new Vector4(new Vector3(tone * wet), 1f);
            }
        );
        // Starts only once the first loop has finished, as each pixel blends four samples. Each
        // row is written by one call alone.
        Parallel.For(
            0,
            _picture.Height,
            y =>
            {
                for (var x = 0; x < _picture.Width; x++)
                {
                    var (u, v) = (
                        (x % PixelsPerCell + 0.5f) / PixelsPerCell,
                        (y % PixelsPerCell + 0.5f) / PixelsPerCell
                    );
                    // With 5 samples a side, pixel 11 lies in cell 3 and blends samples 3 and 4,
                    // so the neighbours never run past the last sample.
                    var first = y / PixelsPerCell * resolution + x / PixelsPerCell;
                    var south = Vector4.Lerp(samples[first], samples[first + 1], u);
                    var north = Vector4.Lerp(samples[first + resolution], samples[first + resolution + 1], u);
                    var colour = Vector4.Lerp(south, north, v);
                    _picture[x, y] = new Color(colour.X, colour.Y, colour.Z, colour.W);
                }
            }
        );
    }

    private void PaintRoad(MapRoad road, Color colour)
    {
        // A paved road's edge is the ribbon's: the paint stays just inside it.
        var edge = road.Width / 2 - (road.Kind == GroundKind.Asphalt ? _pixelSize : 0f);
        for (var i = 1; i < road.Points.Length; i++)
        {
            var (a, b) = (
                new Vector2(road.Points[i - 1].X, road.Points[i - 1].Z),
                new Vector2(road.Points[i].X, road.Points[i].Z)
            );
            // The box reaches 4 m beyond half the width from the segment's middle, so it holds the
            // whole segment only while points stand at most 8 m apart. The colour's share is 0.5
            // at the edge, 1 half a pixel inside and 0 half a pixel outside, which softens the
            // border.
            Retouch(
                (a + b) / 2,
                road.Width / 2 + 4f,
                (point, old) =>
                    Color.Lerp(old, colour, (edge - Outline.DistanceToLine([a, b], point)) / _pixelSize + 0.5f)
            );
        }
    }

    /// <summary>
    /// Shade multiplies what is there, from 0.86 at the plot to 1 at the reach: 2 m from a tree's
    /// plot it is 0.93. Overlapping shades add up, as 0.86 twice leaves about 0.74.
    /// </summary>
    private void Darken(Plot plot, float reach) =>
        Retouch(
            plot.Centre,
            plot.Reach + reach,
            (point, old) => old * Maths.Lerp(0.86f, 1f, plot.DistanceTo(point) / reach)
        );

    private void Retouch(Vector2 centre, float reach, Func<Vector2, Color, Color> paint)
    {
        var corner = new Vector2(-_terrain.Size / 2);
        // The terrain is centred on the origin, so pixel 0 starts at minus half its size. Both
        // ends are held within the picture, whose width serves for both axes because it is square.
        var low = Vector2.Max((centre - corner - new Vector2(reach)) / _pixelSize, Vector2.Zero);
        var high = Vector2.Min((centre - corner + new Vector2(reach)) / _pixelSize, new Vector2(_picture.Width - 1));
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
            _picture[x, y] = paint(corner + new Vector2(x + 0.5f, y + 0.5f) * _pixelSize, _picture[x, y]);
    }
}
