using Flagstrife.Engine.Tweening;

namespace Flagstrife.Maps.Geometry;

/// <summary>Whether a solid stops bodies and bullets, and at which distances it is drawn.</summary>
[Flags]
public enum SolidRole : byte
{
    Collides = 1,
    Near = 2,
    Far = 4,

    /// <summary>Collides, and is drawn at any distance.</summary>
    Body = Collides | Near | Far,

    /// <summary>Collides, and is drawn only close by.</summary>
    Fitting = Collides | Near,

    /// <summary>Drawn at any distance, but does not collide.</summary>
    Scenery = Near | Far,

    /// <summary>Marks furniture in a room, which a building's bare level leaves out.</summary>
    Furnishing = 8,
}

/// <summary>A colour (0xRRGGBB) on a surface, lit by the scene alone (glow 0) or by itself (255).</summary>
public readonly record struct Coating(uint Colour, MapSurface Surface, byte Glow = 0)
{
    /// <summary>The same, with the lamplight of a room on it.</summary>
    public Coating Indoors() => this with { Glow = 95 };

    /// <summary>The same surface, darker below 1 and lighter above.</summary>
    public Coating Shaded(float factor)
    {
        var colour = Colour;
        uint Channel(int shift) => (uint)MathF.Min(255f, (colour >> shift & 255) * factor) << shift;
        return this with { Colour = Channel(16) | Channel(8) | Channel(0) };
    }

    public Coating On(MapSurface surface) => this with { Surface = surface };
}

/// <summary>A convex form, stretched to <paramref name="Size"/> and turned about its centre.</summary>
public readonly record struct MapSolid(
    SolidShape Shape,
    Vector3 Centre,
    Vector3 Size,
    Axes Axes,
    Coating Coating,
    SolidRole Role
)
{
    /// <summary>Half the size of the upright box around it.</summary>
    public Vector3 Extents =>
        (Vector3.Abs(Axes.Right) * Size.X + Vector3.Abs(Axes.Up) * Size.Y + Vector3.Abs(Axes.Forward) * Size.Z) / 2;

    public bool Has(SolidRole role) => (Role & role) != 0;

    /// <summary>Where a corner of the unit shape ends up.</summary>
    public Vector3 Locate(Vector3 corner) => Centre + Axes.Apply(corner * Size);

    public MapSolid Moved(Vector3 position, Axes axes, float scale = 1f) =>
        this with
        {
            Centre = position + axes.Apply(Centre * scale),
            Size = Size * scale,
            Axes = axes.Apply(Axes),
        };

    /// <summary>
    /// Whether a segment, thickened by <paramref name="radius"/>, meets the solid, and at what share of its length
    /// (0 when it starts inside). Thickening keeps edges sharp, so it errs towards a hit.
    /// </summary>
    public bool Meets(Vector3 from, Vector3 to, float radius, out float share)
    {
        var start = Axes.Undo(from - Centre) / Size;
        var travel = Axes.Undo(to - from) / Size;
        share = 0f;
        var leave = 1f;
        foreach (var plane in Polyhedron.Of(Shape).Planes)
        {
            var outside = Vector3.Dot(plane.Normal, start) + plane.D;
            if (radius > 0f)
                outside -= radius * (plane.Normal / Size).Length();
            var approach = -Vector3.Dot(plane.Normal, travel);
            if (approach > 1e-7f)
                share = MathF.Max(share, outside / approach);
            else if (approach < -1e-7f)
                leave = MathF.Min(leave, outside / approach);
            else if (outside > 0f)
                return false;
            if (share > leave)
                return false;
        }
        return true;
    }
}
