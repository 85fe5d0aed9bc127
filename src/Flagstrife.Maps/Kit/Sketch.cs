using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Kit;

/// <summary>Draws a <see cref="Blueprint"/>. Upright forms are placed by the middle of their base.</summary>
internal sealed partial class Sketch
{
    private readonly List<MapSolid> _solids = [];
    private readonly List<MapLadder> _ladders = [];
    private readonly List<Vector3> _loot = [];
    private readonly List<MapPoint> _covers = [];
    private readonly List<MapPoint> _doors = [];

    /// <summary>Both sides of an axis, for drawing symmetrical things.</summary>
    public static IReadOnlyList<float> Sides { get; } = [-1f, 1f];

    public static IReadOnlyList<(float X, float Z)> Quadrants { get; } = [(-1, -1), (-1, 1), (1, 1), (1, -1)];

    public static Blueprint Draw(string name, BlueprintKind kind, float width, float depth, Action<Sketch> draw)
    {
        var sketch = new Sketch();
        draw(sketch);
        return new Blueprint
        {
            Name = name,
            Kind = kind,
            Footprint = new(width, depth),
            Solids = sketch._solids,
            Ladders = sketch._ladders,
            LootSpots = sketch._loot,
            Covers = sketch._covers,
            Doors = sketch._doors,
        };
    }

    /// <summary>A prop that can be hidden behind from the front and the back.</summary>
    public static Blueprint Cover(string name, float width, float depth, Action<Sketch> draw) =>
        Draw(
            name,
            BlueprintKind.Prop,
            width,
            depth,
            sketch =>
            {
                draw(sketch);
                foreach (var side in Sides)
                    sketch.Hide(0, side * (depth / 2 + 0.8f), side > 0 ? 180f : 0f);
            }
        );

    /// <summary>Evenly spaced values, both ends included.</summary>
    public static IEnumerable<float> Spread(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => Portable.Mix(from, to, count == 1 ? 0.5f : i / (count - 1f)));

    public void Form(
        SolidShape shape,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        Coating coat,
        SolidRole role = SolidRole.Body,
        float yaw = 0f
    ) => Tilted(shape, new(x, y + height / 2, z), new(width, height, depth), Axes.Turned(yaw), coat, role);

    public void Box(
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        Coating coat,
        SolidRole role = SolidRole.Body,
        float yaw = 0f
    ) => Form(SolidShape.Box, x, y, z, width, height, depth, coat, role, yaw);

    /// <summary>A small box that is only seen, and only close by.</summary>
    public void Trim(float x, float y, float z, float width, float height, float depth, Coating coat, float yaw = 0f) =>
        Box(x, y, z, width, height, depth, coat, SolidRole.Near, yaw);

    public void Round(
        SolidShape shape,
        float x,
        float y,
        float z,
        float diameter,
        float height,
        Coating coat,
        SolidRole role = SolidRole.Body
    ) => Form(shape, x, y, z, diameter, height, diameter, coat, role);

    /// <summary>An upright face that looks along <paramref name="yaw"/>.</summary>
    public void Plate(
        float x,
        float y,
        float z,
        float width,
        float height,
        float yaw,
        Coating coat,
        SolidRole role = SolidRole.Near
    ) => Form(SolidShape.Plate, x, y, z, width, height, 1f, coat, role, yaw);

    /// <summary>A face that looks up: rugs and painted markings.</summary>
    public void Marking(
        float x,
        float y,
        float z,
        float width,
        float depth,
        Coating coat,
        SolidRole role = SolidRole.Near
    ) => Tilted(SolidShape.Plate, new(x, y, z), new(width, depth, 1f), Axes.Turned(0, -90f), coat, role);

    /// <summary>A form at any angle, placed by its centre.</summary>
    public void Tilted(
        SolidShape shape,
        Vector3 centre,
        Vector3 size,
        Axes axes,
        Coating coat,
        SolidRole role = SolidRole.Body
    ) => _solids.Add(new(shape, centre, size, axes, coat, role));

    /// <summary>A form laid from one point to another: struts, pipes, logs and wheels.</summary>
    public void Beam(
        Vector3 from,
        Vector3 to,
        float thickness,
        Coating coat,
        SolidRole role = SolidRole.Body,
        SolidShape shape = SolidShape.Box
    ) =>
        Tilted(
            shape,
            (from + to) / 2,
            new(thickness, (to - from).Length(), thickness),
            Axes.Along(to - from),
            coat,
            role
        );

    /// <summary>A board laid from one point to another, with its width level.</summary>
    public void Board(
        Vector3 from,
        Vector3 to,
        float width,
        float thickness,
        Coating coat,
        SolidRole role = SolidRole.Body,
        SolidShape shape = SolidShape.Box
    ) => Tilted(shape, (from + to) / 2, new(width, (to - from).Length(), thickness), Axes.Along(to - from), coat, role);

    /// <summary>Adds another blueprint with its ladders and loot. Unless it is seen from afar, it is drawn only close by.</summary>
    public void Include(Blueprint part, float x, float y, float z, float yaw = 0f, bool seenFromAfar = false)
    {
        var place = new MapPlacement(part, new(x, y, z), yaw);
        var kept = seenFromAfar ? SolidRole.Body : SolidRole.Fitting;
        foreach (var solid in part.Solids.Where(solid => solid.Has(kept)))
            _solids.Add(
                solid.Moved(place.Position, place.Axes) with
                {
                    Role = solid.Role & (kept | SolidRole.Furnishing),
                }
            );
        _ladders.AddRange(
            part.Ladders.Select(l => new MapLadder(place.Locate(l.Bottom), place.Locate(l.Top), l.Yaw + yaw))
        );
        _loot.AddRange(part.LootSpots.Select(place.Locate));
        _doors.AddRange(part.Doors.Select(door => new MapPoint(place.Locate(door.Position), door.Yaw + yaw)));
    }

    /// <summary>Includes something that stands in a lit room.</summary>
    public void Furnish(Blueprint part, float x, float y, float z, float yaw)
    {
        var first = _solids.Count;
        Include(part, x, y, z, yaw);
        for (var i = first; i < _solids.Count; i++)
            _solids[i] = _solids[i] with
            {
                Coating = _solids[i].Coating.Indoors(),
                Role = _solids[i].Role | SolidRole.Furnishing,
            };
    }

    public void Loot(float x, float y, float z) => _loot.Add(new(x, y, z));

    /// <summary>Offers a hiding spot on the ground that faces <paramref name="yaw"/>.</summary>
    public void Hide(float x, float z, float yaw) => _covers.Add(new(new(x, 0, z), yaw));

    public void HideAtCorners(float width, float depth)
    {
        foreach (var (x, z) in Quadrants)
            Hide(x * (width / 2 - 0.6f), z * (depth / 2 + 1f), z > 0 ? 180f : 0f);
    }
}
