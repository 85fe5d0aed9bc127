using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;

namespace Flagstrife.Maps.Design;

/// <summary>A level plot laid out in its own coordinates: x to the right and z ahead, from its centre.</summary>
internal sealed class Site(MapDraft map, Plot plot, float height)
{
    public Plot Plot => plot;

    public Vector2 At(float x, float z) => plot.At(x, z);

    /// <summary>The same ground turned half about: laying both out alike makes an arena fair.</summary>
    public Site Opposite() => new(map, new Plot(plot.Centre, plot.Size, plot.Yaw + 180f), height);

    public void Put(Blueprint blueprint, float x, float z, float yaw = 0f) =>
        map.Put(blueprint, At(x, z), plot.Yaw + yaw);

    /// <summary>Puts one at each of several spots.</summary>
    public void Put(Blueprint blueprint, params ReadOnlySpan<(float X, float Z, float Yaw)> spots)
    {
        foreach (var (x, z, yaw) in spots)
            Put(blueprint, x, z, yaw);
    }

    /// <summary>Puts something at a height above the site's level, whatever lies beneath.</summary>
    public void Lift(Blueprint blueprint, float x, float y, float z, float yaw = 0f) =>
        map.PutAt(blueprint, At(x, z), height + y, plot.Yaw + yaw);

    /// <summary>An evenly spaced row between two spots, taking the blueprints in turn from a random one.</summary>
    public void Row(
        IReadOnlyList<Blueprint> blueprints,
        int count,
        (float X, float Z) from,
        (float X, float Z) to,
        float yaw
    )
    {
        var first = (int)map.Dice.Range(0, blueprints.Count);
        for (var i = 0; i < count; i++)
        {
            var share = i / (count - 1f);
            Put(
                blueprints[(first + i) % blueprints.Count],
                Portable.Mix(from.X, to.X, share),
                Portable.Mix(from.Z, to.Z, share),
                yaw
            );
        }
    }

    public void Line(Blueprint piece, float x0, float z0, float x1, float z1, float spacing = 0f) =>
        map.Line(piece, At(x0, z0), At(x1, z1), spacing);

    /// <summary>Runs a fence or wall round a rectangle. Roads and buildings leave gaps in it.</summary>
    public void Enclose(Blueprint piece, float x, float z, float width, float depth)
    {
        var corners = Area(x, z, width, depth).Corners;
        for (var i = 0; i < corners.Length; i++)
            map.Line(piece, corners[i], corners[(i + 1) % corners.Length]);
    }

    public void Street(
        float x0,
        float z0,
        float x1,
        float z1,
        GroundKind kind = GroundKind.Asphalt,
        float width = 7f
    ) => map.Road(kind, width, At(x0, z0), At(x1, z1));

    public void Paint(GroundKind kind, float x, float z, float width, float depth, float raggedness = 0f) =>
        map.Earth.Paint(Area(x, z, width, depth), kind, raggedness);

    public void Paint(GroundKind kind) => map.Earth.Paint(plot.Grown(-4f), kind, 5f);

    /// <summary>Lays concrete slabs.</summary>
    public void Pave(float x, float z, float width, float depth)
    {
        Paint(GroundKind.Paving, x, z, width + 4f, depth + 4f);
        Lift(Landmarks.Slabs(width, depth), x, 0, z);
    }

    /// <summary>Strews things over whatever ground of the site is still free.</summary>
    public void Litter(float spacing, params Blueprint[] blueprints) =>
        map.Scatter(plot, spacing, 0.1f, _ => map.Dice.Pick(blueprints));

    public void Park(VehiclePointKind kind, params ReadOnlySpan<(float X, float Z, float Yaw)> spots)
    {
        foreach (var (x, z, yaw) in spots)
            map.TryPark(kind, At(x, z), plot.Yaw + yaw);
    }

    /// <summary>One vehicle of a kind, on the first of the spots that has room for it.</summary>
    public void ParkOne(VehiclePointKind kind, params ReadOnlySpan<(float X, float Z, float Yaw)> spots)
    {
        foreach (var (x, z, yaw) in spots)
            if (map.TryPark(kind, At(x, z), plot.Yaw + yaw))
                return;
        throw new InvalidOperationException($"No room for a {kind} at {plot.Centre}.");
    }

    /// <summary>Gates of one kind across openings of one width; each yaw is the way through.</summary>
    public void Gates(MapGateKind kind, float width, params ReadOnlySpan<(float X, float Z, float Yaw)> spots)
    {
        foreach (var (x, z, yaw) in spots)
            map.Gate(kind, At(x, z), plot.Yaw + yaw, width);
    }

    public void Explosives(params ReadOnlySpan<(float X, float Z)> spots)
    {
        foreach (var (x, z) in spots)
            map.Explosive(At(x, z));
    }

    public Plot Area(float x, float z, float width, float depth) => new(At(x, z), new(width, depth), plot.Yaw);
}
