namespace Flagstrife.Maps.Layouts;

/// <summary>The island's guns, pit holes, healing spots and breakable things, and the vehicles that are not parked by a road.</summary>
internal sealed partial class IcelandLayout
{
    private void PlaceWorldEvents()
    {
        foreach (var hint in (Vector2[])[new(40, -180), new(330, 60), new(-250, -420), new(-380, 360)])
            _map.PitHoleNear(hint, radius: 4f);
        foreach (
            var point in (Vector2[])
                [
                    new(-600, -600),
                    new(600, -600),
                    new(700, 500),
                    new(-650, 450),
                    new(0, 0),
                    new(-200, -750),
                    new(350, 700),
                ]
        )
            _map.TornadoWaypoint(point);

        // Fort Basalt and Frost Radar are held by guns; the airfield guards its apron.
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [
                    (170, 380, 0),
                    (250, 310, 90),
                    (90, 310, -90),
                    (-130, 660, 0),
                    (-200, 610, -90),
                    (450, -420, 0),
                    (640, -520, 90),
                ]
        )
            _map.TurretNear(new(x, z), yaw);

        _map.HealingAreaNear(new(-238, 30), radius: 12f);
        _map.HealingAreaNear(new(-150, -470), radius: 10f);
        _map.HealingAreaNear(new(660, 560), radius: 10f);
        foreach (
            var hint in (Vector2[])[new(-390, -110), new(-280, -230), new(-500, -230), new(660, 700), new(330, -60)]
        )
            _map.DestructibleNear(hint);
    }

    /// <summary>Helicopters on the airfield and by the power station, tanks at the fort and the radar, sledges in the snow, hovercraft on the shore.</summary>
    private void ParkFleet()
    {
        _map.ParkNear(VehiclePointKind.Helicopter, new(450, -560), 10 - _map.Parked(VehiclePointKind.Helicopter));
        _map.ParkNear(VehiclePointKind.Tank, new(170, 240), 10 - _map.Parked(VehiclePointKind.Tank));

        // The snowy north, round the radar's plateau.
        foreach (
            var (hint, count) in (ReadOnlySpan<(Vector2, int)>)
                [(new(-130, 560), 12), (new(-420, 600), 12), (new(220, 620), 11)]
        )
            _map.ParkNear(VehiclePointKind.SnowMobile, hint, count);

        var shore = _map.SeaEdge(1250f, 360);
        for (var inland = 6f; inland < 40f && _map.HasRoomFor(VehiclePointKind.Hovercraft); inland += 4f)
        for (var i = 0; i < shore.Count && _map.HasRoomFor(VehiclePointKind.Hovercraft); i += 12)
        {
            var edge = new Vector2(shore[i].X, shore[i].Z);
            var point = edge - Vector2.Normalize(edge) * inland;
            _map.TryPark(VehiclePointKind.Hovercraft, point, Geometry.Portable.YawOf(edge));
        }
    }
}
