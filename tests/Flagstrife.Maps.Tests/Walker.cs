/*
 * Flood-fills the walkable floor around one placement on a grid laid in the local axes of its
 * grown footprint. The constructor does all the work: it seeds cells near the edge, spreads from
 * them, lets reachable ladders add their landings, then spreads again from those. Visit decides
 * whether a floor counts, and records it in _floors and queues it in _frontier together. Reaches
 * then answers queries from the recorded floors.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Maps.Tests;

/// <summary>Finds everywhere around a placement that a player gets to by walking and by ladder, without jumping.</summary>
internal sealed class Walker
{
    private const float Stride = 0.3f;
    private const float StepHeight = 0.3f;
    private const float Margin = 2.4f;

    private readonly GameMap _map;
    private readonly Plot _area;
    /// <summary>
    /// One cell can hold several heights, so a room and the roof above it are kept as separate
    /// floors.
    /// </summary>
    private readonly Dictionary<(int X, int Z), List<float>> _floors = [];
    private readonly Queue<(int X, int Z, float Y)> _frontier = [];

    public Walker(GameMap map, MapPlacement placement)
    {
        _map = map;
        _area = placement.Footprint.Grown(Margin);
        StartFromOutside(placement);
        Spread();
        foreach (var ladder in map.Ladders.Where(ladder => _area.DistanceTo(Flat(ladder.Bottom)) == 0f))
        {
            // The foot of the climb is looked for 0.6 m in front of the ladder and the landing 0.6
            // m behind its top.
            var outward = Axes.Turned(ladder.Yaw).Forward * 0.6f;
            var climbIsClear = !map.Index.Cast(
                ladder.Bottom + outward + Vector3.UnitY,
                ladder.Top + outward + Vector3.UnitY,
                0.45f,
                out _
            );
            // The first Spread must have run by now, since Reaches knows nothing beyond the
            // recorded floors. Visit looks down from StepHeight above the height it gets, so
            // passing the top less StepHeight starts that look at the top itself.
            if (climbIsClear && Reaches(ladder.Bottom + outward))
                Visit(Cell(ladder.Top - outward), ladder.Top.Y - StepHeight);
        }
        Spread();
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>Whether the player can stand within an arm's length of a point.</summary>
    public bool Reaches(Vector3 point)
    {
        var (x, z) = Cell(point);
        // Covers 7 by 7 cells, three each way or 0.9 m along each axis: i = 0 gives offset (-3,
        // -3) and i = 24 the cell itself.
        return Enumerable
            .Range(0, 49)
            .Any(i =>
                _floors.GetValueOrDefault((x + i % 7 - 3, z + i / 7 - 3))?.Exists(y => MathF.Abs(y - point.Y) < 0.5f)
                == true
            );
    }

    /// <summary>Starts on the ground all round, or for something over water on whatever deck adjoins it.</summary>
    private void StartFromOutside(MapPlacement placement)
    {
        // Pulled in by one stride, so that rounding to a cell does not push a seed outside the
        // area, where Visit would drop it.
        var corners = _area.Grown(-Stride).Corners;
        for (var i = 0; i < 80; i++)
        {
            // Twenty points a side: i = 25 lies a quarter of the way from corner 1 to corner 2.
            var point = Vector2.Lerp(corners[i / 20], corners[(i / 20 + 1) % 4], i % 20 / 20f);
            var afloat = placement.Blueprint.Kind == BlueprintKind.Waterside;
            var ground = afloat
                ? _map.GroundBelow(new(point.X, placement.Position.Y + 3.2f, point.Y))
                : _map.Terrain.SurfaceAt(point);
            if (ground.Y > GameMap.SeaLevel)
                Visit(Cell(ground), ground.Y);
        }
    }

    private void Spread()
    {
        while (_frontier.TryDequeue(out var at))
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                Visit((at.X + dx, at.Z + dz), at.Y);
    }

    private void Visit((int X, int Z) cell, float fromHeight)
    {
        // Cells are turned back into map coordinates by the inverse of Cell, without its rounding.
        var point = _area.At(cell.X * Stride, cell.Z * Stride);
        if (_area.DistanceTo(point) > 0f)
            return;
        if (!_floors.TryGetValue(cell, out var floors))
            _floors[cell] = floors = [];
        // A floor this close in height counts as visited already, which keeps the fill from
        // circling for ever.
        if (floors.Exists(y => MathF.Abs(y - fromHeight) < StepHeight))
            return;
        // Coming from 1.0 m, the look down starts at 1.3 m: ground at 1.2 m is taken, ground at
        // 0.6 m is too deep a drop.
        var feet = _map.GroundBelow(new(point.X, fromHeight + StepHeight, point.Y));
        if (MathF.Abs(feet.Y - fromHeight) >= StepHeight || !_map.HasRoomAt(feet))
            return;
        floors.Add(feet.Y);
        _frontier.Enqueue((cell.X, cell.Z, feet.Y));
    }

    private (int X, int Z) Cell(Vector3 point)
    {
        var local = _area.ToLocal(Flat(point)) / Stride;
        return ((int)MathF.Round(local.X), (int)MathF.Round(local.Y));
    }
}
