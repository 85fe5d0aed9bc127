using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Design;

internal sealed partial class MapDraft
{
    private readonly List<MapCircle> _waitingAreas = [];
    private readonly List<FlightLine> _flightPaths = [];
    private readonly List<VehiclePoint> _vehicles = [];
    private readonly List<MapPoint> _explosives = [];

    public List<MapPoint> TeamOneSpawns { get; } = [];
    public List<MapPoint> TeamTwoSpawns { get; } = [];

    public int VehicleCount => _vehicles.Count;

    /// <summary>Clears a waiting area on the nearest open, even ground.</summary>
    public void WaitingAreaNear(Vector2 hint, float radius)
    {
        const float GoldenAngle = 137.5f;
        const float CanopyMargin = 7f;
        for (var attempt = 0; attempt < 10_000; attempt++)
        {
            var centre = hint + Portable.Heading(attempt * GoldenAngle) * (3f * MathF.Sqrt(attempt));
            var clearing = new Plot(centre, new(2 * (radius + CanopyMargin)));
            if (!IsOpen(clearing, 0.5f) || !IsOpen(clearing.Grown(-CanopyMargin), 0.25f))
                continue;
            WaitingArea(centre, radius);
            KeepClear(clearing);
            return;
        }
        throw new InvalidOperationException($"No room for a waiting area near {hint}.");
    }

    public void WaitingArea(Vector2 centre, float radius) => _waitingAreas.Add(new(Terrain.SurfaceAt(centre), radius));

    /// <summary>Courses from all round the compass that pass to one side or the other of the centre.</summary>
    public void FlightPaths(int count, float length, float height, float sideways)
    {
        for (var i = 0; i < count; i++)
        {
            var course = new Plot(Vector2.Zero, Vector2.Zero, 15f + i * 360f / count);
            var offset = (i % 3 - 1) * sideways;
            var (start, end) = (course.At(offset, -length / 2), course.At(offset, length / 2));
            _flightPaths.Add(new(new(start.X, height, start.Y), new(end.X, height, end.Y)));
        }
    }

    public bool TryPark(VehiclePointKind kind, Vector2 point, float yaw)
    {
        var bay = new Plot(point, kind == VehiclePointKind.Helicopter ? new(14, 14) : new(4.5f, 7.5f), yaw);
        if (!IsOpen(bay, 0.16f))
            return false;
        KeepClear(bay);
        _vehicles.Add(new(kind, Terrain.SurfaceAt(point), yaw));
        return true;
    }

    public void Explosive(Vector2 point)
    {
        KeepClear(new Plot(point, new(1.2f)));
        _explosives.Add(new(Terrain.SurfaceAt(point), 0f));
    }

    /// <summary>Calls back about every <paramref name="spacing"/> metres with a plot on the road that faces along it.</summary>
    public static void Along(MapRoad road, float spacing, Action<Plot> visit)
    {
        var stride = Math.Max(2, (int)(spacing / RoadSpacing));
        for (var i = stride / 2; i < road.Points.Length - 1; i += stride)
        {
            var (here, next) = (road.Points[i], road.Points[i + 1]);
            visit(
                new Plot(new(here.X, here.Z), new(road.Width), Portable.YawOf(new(next.X - here.X, next.Z - here.Z)))
            );
        }
    }
}
