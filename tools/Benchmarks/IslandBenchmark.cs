/*
 * Builds the terrain and colliders that derived benchmarks query, and gives them random places and
 * headings on it. BuildIsland must run before AnyGround or Ground, since both read the height from
 * the terrain it sets.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Benchmarks;

/// <summary>A benchmark on 2 km of hills strewn with 20,000 solids.</summary>
internal abstract class IslandBenchmark : Benchmark
{
    private const int Columns = 1025;
    private const float CellSize = 2f;
    /// <summary>
    /// 1025 sample columns enclose 1024 cells, which makes 2048 m a side.
    /// </summary>
    private const float Size = (Columns - 1) * CellSize;
    private const int Solids = 20_000;

    private TerrainCollider _terrain;

    protected void BuildIsland()
    {
        var heights = new float[Columns * Columns];
        // Heights lie row by row: i % Columns is the column and the whole-number i / Columns the
        // row. The two waves keep them within 20 m of zero.
        for (var i = 0; i < heights.Length; i++)
            heights[i] = 12f * MathF.Sin(i % Columns * 0.02f) + 8f * MathF.Cos(i / Columns * 0.031f);

        _terrain = new SceneObject("Terrain").Add<TerrainCollider>(terrain =>
            terrain.Data = new TerrainData(heights, Columns, CellSize)
        );
        for (var i = 0; i < Solids; i++)
        {
            var solid = new SceneObject("Solid");
            solid.Transform.SetPose(AnyGround(0f), Quaternion.Euler(Vector3.Up * Chance.Range(0f, 360f)));
            // Every fifth solid is a capsule, which gives 4,000 of them and 16,000 boxes.
            if (i % 5 == 0)
                solid.Add<CapsuleCollider>(tree => (tree.Radius, tree.Height) = (0.3f, 12f));
            else
                solid.Add<BoxCollider>(wall =>
                    wall.Size = new Vector3(Chance.Range(1f, 9f), 6f, Chance.Range(0.2f, 2f))
                );
        }

        // The first query files the colliders, which is part of the cost of loading.
        Physics.CheckSphere(Vector3.Zero, 1f);
    }

    protected static Vector3 AnyHeading() => Quaternion.Euler(Vector3.Up * Chance.Range(0f, 360f)) * Vector3.Forward;

    protected Vector3 AnyGround(float margin) =>
        Ground(new Vector3(Chance.Range(margin, Size - margin), 0f, Chance.Range(margin, Size - margin)));

    protected Vector3 Ground(Vector3 position) => position.WithY(_terrain.HeightAt(position));
}
