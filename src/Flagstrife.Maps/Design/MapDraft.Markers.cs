using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Design;

internal sealed partial class MapDraft
{
    /// <summary>How far inside the shore a course that would end at sea ends instead, in metres.</summary>
    private const float DropInland = 60f;

    private readonly List<MapCircle> _waitingAreas = [];
    private readonly List<FlightLine> _flightPaths = [];
    private readonly List<VehiclePoint> _vehicles = [];
    private readonly List<MapPoint> _explosives = [];
    private readonly Dictionary<VehiclePointKind, int> _quotas = [];
    private readonly List<MapPitHole> _pitHoles = [];
    private readonly List<Vector3> _tornadoWaypoints = [];
    private readonly List<MapPoint> _turrets = [];
    private readonly List<MapGate> _gates = [];
    private readonly List<MapCircle> _healingAreas = [];
    private readonly List<MapPoint> _destructibles = [];

    public List<MapPoint> TeamOneSpawns { get; } = [];
    public List<MapPoint> TeamTwoSpawns { get; } = [];

    public int VehicleCount => _vehicles.Count;

    /// <summary>Parks no more than <paramref name="count"/> vehicles of a kind from now on.</summary>
    public void Quota(VehiclePointKind kind, int count) => _quotas[kind] = count;

    public int Parked(VehiclePointKind kind) => _vehicles.Count(vehicle => vehicle.Kind == kind);

    public bool HasRoomFor(VehiclePointKind kind) => !_quotas.TryGetValue(kind, out var most) || Parked(kind) < most;

    /// <summary>Parks vehicles of a kind on the open ground nearest a point until it has <paramref name="count"/> more.</summary>
    public void ParkNear(VehiclePointKind kind, Vector2 hint, int count)
    {
        var goal = Parked(kind) + count;
        for (var attempt = 0; Parked(kind) < goal; attempt++)
        {
            if (attempt == 20_000)
                throw new InvalidOperationException($"No room for {goal - Parked(kind)} more {kind} near {hint}.");
            var point = Spiral(hint, attempt, 4f);
            TryPark(kind, point, Portable.YawOf(point - hint));
        }
    }

    /// <summary>Where the map's sea meets dry land, found from the map's edge inwards along evenly turned lines.</summary>
    public List<Vector3> SeaEdge(float reach, int lines)
    {
        var edge = new List<Vector3>();
        for (var line = 0; line < lines; line++)
        {
            var heading = Portable.Heading(line * 360f / lines);
            if (Terrain.HeightAt(heading * reach) >= GameMap.SeaLevel)
                continue;
            for (var distance = reach; distance > 0f; distance -= Terrain.CellSize / 2)
                if (Terrain.SurfaceAt(heading * distance) is { Y: > GameMap.SeaLevel } shore)
                {
                    edge.Add(shore);
                    break;
                }
        }
        return edge;
    }

    public void PitHoleNear(Vector2 hint, float radius) =>
        _pitHoles.Add(new(ClearingNear(hint, new(2 * radius + 4f)), radius));

    public void TornadoWaypoint(Vector2 point) => _tornadoWaypoints.Add(Terrain.SurfaceAt(point));

    public void TurretNear(Vector2 hint, float yaw) => _turrets.Add(new(ClearingNear(hint, new(3f)), yaw));

    public void DestructibleNear(Vector2 hint) => _destructibles.Add(new(ClearingNear(hint, new(2.5f)), 0f));

    public void HealingAreaNear(Vector2 hint, float radius) =>
        _healingAreas.Add(new(ClearingNear(hint, new(6f)), radius));

    /// <summary>A gate across a way that runs along <paramref name="yaw"/>; its opening is kept clear on both sides.</summary>
    public void Gate(MapGateKind kind, Vector2 point, float yaw, float width)
    {
        KeepClear(new Plot(point, new(width + 2f, 6f), yaw));
        _gates.Add(new(kind, Terrain.SurfaceAt(point), yaw, width));
    }

    /// <summary>The centre of the open, dry ground nearest a point that fits a square, which is then kept clear.</summary>
    private Vector3 ClearingNear(Vector2 hint, Vector2 size)
    {
        for (var attempt = 0; attempt < 20_000; attempt++)
        {
            var plot = new Plot(Spiral(hint, attempt, 1.5f), size);
            if (!IsOpen(plot, 0.2f))
                continue;
            KeepClear(plot);
            return Terrain.SurfaceAt(plot.Centre);
        }
        throw new InvalidOperationException($"No open ground near {hint}.");
    }

    private static Vector2 Spiral(Vector2 hint, int step, float spread)
    {
        const float GoldenAngle = 137.5f;
        return hint + Portable.Heading(step * GoldenAngle) * (spread * MathF.Sqrt(step));
    }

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

    /// <summary>
    /// Courses from all round the compass that pass to one side or the other of the centre. Each ends over dry land, a
    /// little short of the far shore: whoever has not jumped by then is dropped there, and should not come down at sea.
    /// </summary>
    public void FlightPaths(int count, float length, float height, float sideways)
    {
        for (var i = 0; i < count; i++)
        {
            var course = new Plot(Vector2.Zero, Vector2.Zero, 15f + i * 360f / count);
            var offset = (i % 3 - 1) * sideways;
            var (start, end) = (course.At(offset, -length / 2), course.At(offset, length / 2));
            end = LastLandBefore(start, end);
            _flightPaths.Add(new(new(start.X, height, start.Y), new(end.X, height, end.Y)));
        }
    }

    /// <summary>
    /// The end itself when it is over dry land; else a point over land about <see cref="DropInland"/> short of where the
    /// line last leaves it.
    /// </summary>
    private Vector2 LastLandBefore(Vector2 start, Vector2 end)
    {
        var length = Vector2.Distance(start, end);
        var step = Terrain.CellSize / 2;
        var back = 0f;
        bool IsLand(float distance) => Terrain.HeightAt(Vector2.Lerp(end, start, distance / length)) > GameMap.SeaLevel;
        while (back < length && !IsLand(back))
            back += step;
        if (back == 0f || back >= length)
            return end;
        var inland = back + DropInland;
        while (inland < length && !IsLand(inland))
            inland += step;
        return Vector2.Lerp(end, start, (inland < length ? inland : back) / length);
    }

    public bool TryPark(VehiclePointKind kind, Vector2 point, float yaw)
    {
        var bay = new Plot(point, kind == VehiclePointKind.Helicopter ? new(14, 14) : new(4.5f, 7.5f), yaw);
        if (!HasRoomFor(kind) || !IsOpen(bay, 0.16f))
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
