/*
 * Builds an island from formulas and a seeded random sequence, so that each run shows the same
 * scene. OnCreate starts with the land, because the texture layers and the scattered plants read
 * their heights from Ground. Scatter only stores matrices, and OnLateFrame hands them to the
 * renderer each frame. World positions are centred on the origin while terrain data counts from a
 * corner, so HalfWidth is added or subtracted wherever the two meet.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;

namespace Flagstrife.Playtests.Scenarios.Proving;

/// <summary>A small island with one of everything that the renderer draws.</summary>
internal sealed class ProvingIsland : Script
{
    /// <summary>
    /// 385 samples span 384 cells of 3 units: 1152 units across, which makes HalfWidth 576.
    /// </summary>
    private const int Samples = 385;
    private const float CellSize = 3f;
    private const float HalfWidth = (Samples - 1) * CellSize / 2f;
    private const float YardHeight = 2.5f;

    /// <summary>The level ground by the shore where the house stands.</summary>
    public static readonly Vector3 Yard = new(0f, YardHeight, -300f);

    private readonly List<(Mesh Mesh, Matrix4x4[] Places, ShadowCasting Shadows)> _plants = [];
    /// <summary>
    /// Places depend on the seed and on the order of draws: a Scatter call added or resized early
    /// moves the plants of the later ones.
    /// </summary>
    private readonly SeededRandom _random = new(7);

    public TerrainData Ground { get; private set; }
    public ParticleEmitter Fire { get; private set; }

    public static float HeightAt(float x, float z)
    {
        // One at the centre, zero at the shore and negative at sea. The shore's radius swings
        // between 295 and 375 in five lobes. At the yard the sine is 0 and the radius 335, so
        // inland is 1 - 300 / 335, about 0.1.
        var inland = 1f - new Vector2(x, z).Length() / (335f + 40f * MathF.Sin(MathF.Atan2(x, -z) * 5f));
        var hills =
            MathF.Sin(x * 0.021f + 1f) * MathF.Cos(z * 0.017f)
            + 0.45f * MathF.Sin(x * 0.047f - z * 0.039f)
            + 0.12f * MathF.Sin(x * 0.13f) * MathF.Sin(z * 0.11f);
        // Max takes the hills away beyond the shore, where the sea floor just slopes down. The
        // last hill term grows with the cube of inland: 70 at the centre but 8.75 halfway, so the
        // heights gather in the middle.
        var height =
            inland * 26f
            + MathF.Max(inland, 0f) * (hills * 24f + inland * inland * 70f)
            + 0.25f * MathF.Sin(x * 0.2f) * MathF.Sin(z * 0.17f);
        // Levels the yard: flat up to 14.4 units from its centre (0.9 × 16), natural ground from
        // 30.4 on, and an even mix at 22.4.
        return float.Lerp(
            YardHeight,
            height,
            Math.Clamp(Vector2.Distance(new Vector2(x, z), new Vector2(Yard.X, Yard.Z)) / 16f - 0.9f, 0f, 1f)
        );
    }

    protected override void OnCreate()
    {
        BuildLand();
        new SceneObject("Sea").Add<WaterRenderer>();
        Place("House", Yard + new Vector3(3f, 0f, 9f)).Add<MeshRenderer>().Mesh = ProvingModels.House();
        Scatter(ProvingModels.Pine(), 420, 300f, Vector3.Zero, ShadowCasting.On);
        Scatter(ProvingModels.Oak(), 45, 130f, Yard, ShadowCasting.On);
        Scatter(ProvingModels.Rock(), 120, 120f, Yard, ShadowCasting.On);
        // No clearing, so grass also grows in the yard, which the trees and rocks leave free for
        // 17 units.
        Scatter(ProvingModels.Tuft(), 1500, 30f, Yard, ShadowCasting.Off, clearing: 0f);
        BuildEffects();
    }

    protected override void OnLateFrame()
    {
        // The plants have no scene objects of their own and are seen only through these draws.
        foreach (var (mesh, places, shadows) in _plants)
            InstancedDraws.Draw(mesh, Material.Default, places, shadows);
    }

    private static SceneObject Place(string name, Vector3 position, Vector3 angles = default)
    {
        var placed = new SceneObject(name);
        (placed.Transform.Position, placed.Transform.Angles) = (position, angles);
        return placed;
    }

    private void BuildLand()
    {
        // Row by row with x running fastest: index 386 is x = 1, z = 1, which is -573 on both axes
        // in the world.
        float[] heights =
        [
            .. Enumerable
                .Range(0, Samples * Samples)
                .Select(i => HeightAt(i % Samples * CellSize - HalfWidth, i / Samples * CellSize - HalfWidth)),
        ];
        // Set before the colours are blended, because LayerAt reads it.
        Ground = new TerrainData(heights, Samples, CellSize);
        // The layer numbers in LayerAt are positions in this list, and each point gets a single
        // layer at full weight.
        var colors = TerrainSurface.BlendLayers(
            Samples,
            Samples,
            [Palette.Grass, Palette.Sand.WithAlpha(0.4f), Palette.Rock, Palette.Snow.WithAlpha(0.1f)],
            (x, z, layer) => layer == LayerAt(x, z) ? 1f : 0f
        );
        var land = Place("Land", new Vector3(-HalfWidth, 0f, -HalfWidth));
        land.Add<TerrainRenderer>().Surface = new TerrainSurface(heights, Samples, CellSize, colors);
        land.Add<TerrainCollider>(collider => collider.Data = Ground);
    }

    /// <summary>
    /// Height is tested before slope, so a steep shore is still sand and a steep peak still snow.
    /// In between, a normal with Y below 0.8, steeper than about 37 degrees, gives rock. The
    /// indexer takes sample numbers, NormalAt distances, hence the CellSize.
    /// </summary>
    private int LayerAt(int x, int z) =>
        Ground[x, z] switch
        {
            < 1.5f => 1,
            > 78f => 3,
            _ => Ground.NormalAt(x * CellSize, z * CellSize).Y < 0.8f ? 2 : 0,
        };

    /// <summary>
    /// Draws places in a square around the center until enough pass, so the square must contain
    /// ground that passes.
    /// </summary>
    private void Scatter(Mesh mesh, int count, float reach, Vector3 center, ShadowCasting shadows, float clearing = 17f)
    {
        List<Matrix4x4> places = [];
        while (places.Count < count)
        {
            var at = center + new Vector3(_random.Range(-reach, reach), 0f, _random.Range(-reach, reach));
            at.Y = Ground.HeightAt(at.X + HalfWidth, at.Z + HalfWidth);
            // Keeps plants off the beach and below the snow. The matrix scales, then turns, then
            // moves; with the move first, the scale would shift the plant too.
            if (at.Y is > 1.9f and < 60f && Vector3.Distance(at, Yard) > clearing)
                places.Add(
                    Matrix4x4.CreateScale(_random.Range(0.7f, 1.4f))
                        * Matrix4x4.CreateRotationY(_random.Range(0f, MathF.Tau))
                        * Matrix4x4.CreateTranslation(at)
                );
        }
        _plants.Add((mesh, [.. places], shadows));
    }

    private void BuildEffects()
    {
        // Turns the local z axis upwards, so the emitters blow up and the logs below are modelled
        // with z as their height.
        var up = new Vector3(-90f, 0f, 0f);
        var hearth = Place("Fire", Yard + new Vector3(-3f, 0.15f, 2f), up);
        hearth.Add<MeshRenderer>().Mesh = MeshBuilder.Make(
            "Logs",
            m =>
                m.Color(Palette.Bark)
                    .Around(6, _ => m.Cylinder((0.55, 0, -0.12), (0.05, 0, 0.2), 0.07, sides: 6), axis: (0, 0, 1))
        );
        hearth.Add<PointLight>().Range = 4f;
        // On the same object as the emitter, because the scenario looks for the sound through
        // Fire.
        hearth
            .Add<AudioSource>(source => (source.Clip, source.Loop) = (Synth.Crackle(1f, 30f).Clip("Crackle"), true))
            .Play();
        Fire = hearth.Add<ParticleEmitter>(fire =>
        {
            fire.Material = EffectMaterials.Glow;
            fire.Style = new()
            {
                Loop = true,
                Rate = 45f,
                Radius = 0.2f,
                Spread = 10f,
                Lifetime = (0.5f, 0.9f),
                Size = (0.5f, 0.8f),
                Growth = 0.3f,
                Gravity = -1f,
                Colors = ColorRamp.Through(Palette.Fire, Palette.Red.WithAlpha(0.7f), Palette.Red.WithAlpha(0f)),
            };
        });
        // The top of the chimney: the house stands at (3, 0, 9) from the yard, and its chimney
        // ends at (2.4, 6.2, 1) within it.
        Place("Smoke", Yard + new Vector3(5.4f, 6.2f, 10f), up)
            .Add<ParticleEmitter>(smoke =>
            {
                smoke.Material = EffectMaterials.Smoke;
                smoke.Style = new()
                {
                    Loop = true,
                    Rate = 5f,
                    Spread = 12f,
                    Lifetime = 4f,
                    Speed = 1.4f,
                    Size = 0.7f,
                    Growth = 3.5f,
                    Spin = (-20f, 20f),
                    Colors = ColorRamp.Fading(Palette.White.WithAlpha(0.6f)),
                };
            });
        Place("Scorch", Yard + new Vector3(-3f, 0f, 2f), up)
            .Add<DecalRenderer>(mark => (mark.Size, mark.Color) = (new Vector2(3f), Palette.Black));
        new SceneObject("Cable").Add<LineRenderer>(line =>
        {
            (line.StartWidth, line.EndWidth, line.Colors) = (0.025f, 0.025f, Palette.Black);
            // Nine points from the corner of the house wall to the last fence post. The sine adds
            // a sag that is 0 at both ends and 0.5 in the middle, where the height is 3 - 1 - 0.5
            // = 1.5.
            line.Points =
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(i =>
                        Yard + new Vector3(7f + i * 1.1f, 3f - i * 0.25f - MathF.Sin(i * MathF.PI / 8f) * 0.5f, 6f)
                    ),
            ];
        });
    }
}
