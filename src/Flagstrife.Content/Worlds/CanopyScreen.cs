using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// The leaves of a map's trees and bushes, which stop no bullet and no body but keep the follow cameras out: each
/// tree's or plant's forms that are drawn close by and collide with nothing, filed in square cells of the ground for the cameras' short
/// segments. A segment that starts among leaves is stopped by none: its camera sees leaves wherever it stands. Main
/// thread only.
/// </summary>
internal sealed class CanopyScreen : CameraScreen
{
    private const float CellSize = 16f;

    private readonly List<MapSolid> _leaves = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];

    /// <summary>The query that last looked at each form, so that a form in several cells is tried once.</summary>
    private int[] _seen = [];
    private int _query;

    public int Count => _leaves.Count;

    public void Fill(GameMap map)
    {
        foreach (var placement in map.Placements)
        {
            // A bush's lumps fill the picture as a crown does when the camera, low behind a player, stands in them.
            if (placement.Blueprint.Kind is not (BlueprintKind.Tree or BlueprintKind.Plant))
                continue;
            foreach (var solid in placement.Blueprint.Solids)
                if (solid.Has(SolidRole.Near) && !solid.Has(SolidRole.Collides))
                    File(solid.Moved(placement.Position, placement.Axes, placement.Scale));
        }
        _seen = new int[_leaves.Count];
    }

    public override bool Meets(Vector3 from, Vector3 to, out float share) => Meets(from, to, 0f, out share);

    public override bool Meets(Vector3 from, Vector3 to, float radius, out float share)
    {
        share = 1f;
        var (found, among) = (false, false);
        _query++;
        var (low, high) = (Vector3.Min(from, to) - new Vector3(radius), Vector3.Max(from, to) + new Vector3(radius));
        for (var x = Cell(low.X); x <= Cell(high.X); x++)
        for (var z = Cell(low.Z); z <= Cell(high.Z); z++)
        {
            if (!_cells.TryGetValue((x, z), out var inCell))
                continue;
            foreach (var index in inCell)
            {
                if (_seen[index] == _query)
                    continue;
                _seen[index] = _query;
                var leaves = _leaves[index];
                if (!leaves.Meets(from, to, radius, out var at))
                    continue;
                // Leaves beside the start, within the radius, cannot be kept further off than they are.
                if (at <= 0f)
                    among |= radius <= 0f || leaves.Meets(from, from, 0f, out _);
                else if (at < share)
                    (share, found) = (at, true);
            }
        }
        return found && !among;
    }

    public override bool Contains(Vector3 point) =>
        _cells.TryGetValue((Cell(point.X), Cell(point.Z)), out var inCell)
        && inCell.Exists(index => _leaves[index].Meets(point, point, 0f, out _));

    private void File(MapSolid solid)
    {
        var index = _leaves.Count;
        _leaves.Add(solid);
        var (low, high) = (solid.Centre - solid.Extents, solid.Centre + solid.Extents);
        for (var x = Cell(low.X); x <= Cell(high.X); x++)
        for (var z = Cell(low.Z); z <= Cell(high.Z); z++)
        {
            if (!_cells.TryGetValue((x, z), out var inCell))
                _cells[(x, z)] = inCell = [];
            inCell.Add(index);
        }
    }

    private static int Cell(float metres) => (int)MathF.Floor(metres / CellSize);
}
