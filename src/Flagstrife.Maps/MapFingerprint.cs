/*
 * Reduces a map to one 64-bit number by folding its values, one after another, into a single
 * running state. Of walks the map's lists in a fixed order and passes each value to the chained
 * Add methods, which all end in the float overload. The result depends on order as well as
 * content, so moving a loop, a field or a list entry changes the hash.
 */
namespace Flagstrife.Maps;

/// <summary>An FNV-1a hash over everything in a map that bears on play.</summary>
internal sealed class MapFingerprint
{
    private const ulong Prime = 1099511628211;

    /// <summary>
    /// Add changes this in place, so each hash needs a new instance.
    /// </summary>
    private ulong _hash = 14695981039346656037;

    public static ulong Of(GameMap map)
    {
        var print = new MapFingerprint();
        foreach (var height in map.Terrain.Heights)
            print.Add(height);
        foreach (var solid in map.Solids)
            print
                .Add((int)solid.Shape)
                .Add((int)solid.Coating.Surface)
                .Add(solid.Centre, solid.Size, solid.Axes.Forward, solid.Axes.Up);
        // An item without ammunition points adds only its kind and position.
        foreach (var item in map.Items)
            print.Add((int)item.Kind).Add(item.Position).Add(item.Ammunition);
        foreach (var point in map.Covers.Concat(map.Explosives).Concat(map.TeamOneSpawns).Concat(map.TeamTwoSpawns))
            print.Add(point.Position).Add(point.Yaw);
        foreach (var vehicle in map.Vehicles)
            print.Add((int)vehicle.Kind).Add(vehicle.Position).Add(vehicle.Yaw);
        foreach (var point in map.Turrets.Concat(map.Destructibles))
            print.Add(point.Position).Add(point.Yaw);
        foreach (var gate in map.Gates)
            print.Add((int)gate.Kind).Add(gate.Position).Add(gate.Yaw).Add(gate.Width);
        foreach (var hole in map.PitHoles)
            print.Add(hole.Cap).Add(hole.Radius);
        print.Add([.. map.SeaEdge, .. map.TornadoWaypoints]);
        foreach (var circle in map.WaitingAreas.Append(map.Zone).Append(map.SpawnCircle).Concat(map.HealingAreas))
            print.Add(circle.Centre).Add(circle.Radius);
        foreach (var ladder in map.Ladders)
            print.Add(ladder.Bottom, ladder.Top);
        foreach (var path in map.FlightPaths)
            print.Add(path.Start, path.End);
        return print.Add(map.BoxMin, map.BoxMax)._hash;
    }

    private MapFingerprint Add(float value)
    {
        // Rounding to hundredths hides tiny float differences: 1.234 and 1.231 both give 123.
        // Going through int lets negatives wrap, so -0.01 becomes 0xFFFFFFFF. Enum numbers arrive
        // as floats too, so kind 2 is mixed in as 200.
        _hash = (_hash ^ (uint)(int)MathF.Round(value * 100f)) * Prime;
        return this;
    }

    private MapFingerprint Add(params ReadOnlySpan<Vector3> vectors)
    {
        foreach (var vector in vectors)
            Add(vector.X).Add(vector.Y).Add(vector.Z);
        return this;
    }
}
