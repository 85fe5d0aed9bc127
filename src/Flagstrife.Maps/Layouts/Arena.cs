using Flagstrife.Maps.Design;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;

namespace Flagstrife.Maps.Layouts;

/// <summary>What the small maps share: a level, walled yard in a bowl of hills. Team one starts at -z.</summary>
internal sealed class Arena
{
    private const float Floor = 4f;
    private const int SpawnsPerTeam = 8;

    private readonly Vector2 _size;

    public Arena(int seed, Vector2 size, float hillHeight, Func<Vector3, float, GroundKind> ground)
    {
        _size = size;
        Map = new MapDraft(seed, cells: 192, cellSize: 3f);
        Map.Earth.Raise(point =>
            Floor + hillHeight * Portable.Ease(70, 220, point.Length()) * (1f + LandNoise.At(point, 90, seed, 4))
        );
        Map.Earth.Cover(ground);
        Yard = Map.Site(null, new(Vector2.Zero, size + new Vector2(24)), Floor, 25f);
    }

    public MapDraft Map { get; }
    public Site Yard { get; }

    /// <summary>Lays one half out, then the same turned half about, so that neither team has the better ground.</summary>
    public void LayOutHalves(Action<Site, Coating> half)
    {
        foreach (
            var (site, colour, spawns) in new[]
            {
                (Yard, Coats.Blue, Map.TeamOneSpawns),
                (Yard.Opposite(), Coats.Red, Map.TeamTwoSpawns),
            }
        )
        {
            half(site, colour);
            foreach (var x in Sketch.Spread(-19.25f, 19.25f, SpawnsPerTeam).OrderBy(MathF.Abs))
                spawns.Add(new(Map.Terrain.SurfaceAt(site.At(x, 3f - _size.Y / 2)), site.Plot.Yaw));
        }
        Map.WaitingArea(Yard.At(0, 3f - _size.Y / 2), 2f);
    }

    public void Wall(Blueprint piece)
    {
        var corners = new Plot(Vector2.Zero, _size).Corners;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var count = (int)((to - from).Length() / piece.Footprint.X);
            for (var n = 0; n < count; n++)
                Map.Put(piece, from + (to - from) * ((n + 0.5f) / count), Portable.YawOf(to - from) - 90f);
        }
        Map.KeepClear(new Plot(Vector2.Zero, _size + new Vector2(6)));
    }

    /// <summary>Scatters scenery outside the wall.</summary>
    public void Surround(float reach, float spacing, params Blueprint?[] scenery) =>
        Map.Scatter(new(Vector2.Zero, new(2 * reach)), spacing, 0.7f, _ => Map.Dice.Pick(scenery));

    public GameMap Finish(string sceneName, MapClimate climate) =>
        Map.Finish(
            new(
                sceneName,
                climate,
                _size,
                Ceiling: 250f,
                ChartSize: _size.Y + 20f,
                ZoneRadius: _size.Length(),
                SpawnRadius: _size.X / 2 - 4f
            )
        );
}
