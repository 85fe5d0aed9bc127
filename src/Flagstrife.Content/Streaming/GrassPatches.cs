/*
 * Picks spots for beds of tall grass on a map and prepares the meshes that fill them. Add first
 * files a material and the climate's three bed meshes in the asset catalogue, then makes one
 * renderer for each spot from SitesOf, cycling through the three kinds. The renderers get no mesh
 * here: each object's name equals the catalogue key of its bed. The spots come from a hash of grid
 * indices, so the same map gives the same beds in the same order on each call.
 */
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Streaming;

/// <summary>
/// Beds of grass taller than a crouching player, in the open between a map's places. They hide a player without
/// stopping a bullet, and stream in around him.
/// </summary>
internal static class GrassPatches
{
    /// <summary>
    /// Serves as the material's catalogue key, the streamer's materialName and the start of each
    /// mesh key.
    /// </summary>
    public const string MaterialName = "Tall grass";

    private const int Kinds = 3;
    private const float Spacing = 22f;
    private const float Jitter = 8f;
    private const float PatchRadius = 2.6f;
    private const int TuftsPerPatch = 48;
    private const float Height = 1.35f;
    private const float HighestSlope = 0.45f;
    private const float LowestGround = 1.5f;

    /// <summary>How many grid points in ten grow a bed.</summary>
    private const int Share = 4;

    /// <summary>Each climate grows its own colour, so each has its own meshes.</summary>
    public static string NameOf(MapClimate climate, int kind) => $"{MaterialName} {climate} {kind}";

    public static DynamicGrassLoad Add(MapScenery scenery, Transform parent)
    {
        var map = scenery.Map;
        Register(map);
        var streamer = new SceneObject(nameof(DynamicGrassLoad), parent).Add<DynamicGrassLoad>();
        streamer.materialName = MaterialName;
        streamer.meshRenderers =
        [
            .. SitesOf(map)
                .Index()
                .Select(entry =>
                {
                    // The index picks both the kind and the yaw: entry 4 gets kind 1 and 550 % 360
                    // = 190 degrees, so beds that share a mesh still look different.
                    var patch = new SceneObject(NameOf(map.Climate, entry.Index % Kinds), streamer.Transform);
                    patch.Transform.SetPose(entry.Item, Quaternion.Euler(0f, entry.Index * 137.5f % 360f, 0f));
                    return patch.Add<MeshRenderer>(renderer => renderer.CastShadows = false);
                }),
        ];
        return streamer;
    }

    /// <summary>Open, gentle, dry grassland, away from places, roads and anything solid.</summary>
    public static IEnumerable<Vector3> SitesOf(GameMap map)
    {
        // The inset of 22 is more than the largest shift of 7.92 plus the bed's radius of 2.6, so
        // a bed's disc stays inside the terrain's edge.
        var half = map.Terrain.Size / 2 - Spacing;
        for (var z = -half; z <= half; z += Spacing)
        for (var x = -half; x <= half; x += Spacing)
        {
            var seed = Scramble((int)(x / Spacing), (int)(z / Spacing));
            // Remainders 0 to 3 pass, which is about four points in ten.
            if (seed % 10 >= Share)
                continue;
            // Two higher parts of the seed give shifts from 0 to 7.92: a remainder of 50 moves the
            // point by 4. Neighbours on the grid thus stay at least 14.08 apart, well over a bed's
            // width of 5.2.
            var point = new Vector2(x + (seed >> 8) % 100 / 100f * Jitter, z + (seed >> 16) % 100 / 100f * Jitter);
            var ground = map.Terrain.SurfaceAt(point);
            if (
                ground.Y > LowestGround
                && map.Terrain.SlopeAt(point) < HighestSlope
                && map.Terrain.KindAt(point) is GroundKind.Grass or GroundKind.Meadow
                && map.PlaceAt(ground) < 0
                && !map.Index.Cast(ground + Vector3.UnitY * 0.4f, ground + Vector3.UnitY * 3f, PatchRadius, out _)
            )
                yield return ground;
        }
    }

    private static void Register(GameMap map)
    {
        var colour = MapLook.Of(map.Climate).ColourOf(GroundKind.Meadow);
        if (AssetCatalogue.Locations(AssetLabels.MapGrassMaterials).All(entry => entry.Key != MaterialName))
            AssetCatalogue.Register(AssetLabels.MapGrassMaterials, MaterialName, () => new Material(MaterialName));
        for (var kind = 0; kind < Kinds; kind++)
        {
            // Copied for the factory below, which may run after the loop: a for loop has one
            // shared variable, so a captured kind would read 3 by then.
            var (key, seed) = (NameOf(map.Climate, kind), kind);
            if (AssetCatalogue.Locations(AssetLabels.MapGrassMeshes).All(entry => entry.Key != key))
                AssetCatalogue.Register(
                    AssetLabels.MapGrassMeshes,
                    key,
                    () => new MeshAsset { mesh = Bed(colour, seed) }
                );
        }
    }

    /// <summary>Tufts scattered over a disc, tallest in the middle.</summary>
    private static Mesh Bed(Color colour, int seed)
    {
        var tuft = GroundCover.Tuft(colour, Height);
        var (positions, normals, colours, uvs, finishes, indices) = (
            new List<Vector3>(),
            new List<Vector3>(),
            new List<PackedColor>(),
            new List<Vector2>(),
            new List<VertexFinish>(),
            new List<int>()
        );
        for (var i = 0; i < TuftsPerPatch; i++)
        {
            // The square root of this share spreads the tufts evenly by area. Tuft 0 lies about
            // 0.27 from the middle at scale 1.14, tuft 47 about 2.59 out at scale 0.66.
            var share = (i + 0.5f) / TuftsPerPatch;
            var place = Portable.Heading(i * 137.5f + seed * 40f) * (PatchRadius * MathF.Sqrt(share));
            var scale = 1.15f - 0.5f * share;
            // The turn is in radians, and 2.4 of them are about 137.5 degrees, the same step as
            // the heading above.
            var turn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(i * 2.4f + seed);
            // Must come before this tuft's positions are added, as the count so far is its first
            // vertex. With 10 vertices a tuft, tuft 2 starts at 20.
            indices.AddRange(tuft.Indices.Select(index => index + positions.Count));
            foreach (var position in tuft.Positions)
                positions.Add(Vector3.Transform(position, turn) + new Vector3(place.X, -0.05f, place.Y));
            foreach (var side in tuft.Uvs)
            {
                // The pair is handled as a direction on the ground plane, not a texture
                // coordinate, so it turns and scales with its tuft.
                var turned = Vector3.TransformNormal(new Vector3(side.X, 0f, side.Y), turn);
                uvs.Add(new Vector2(turned.X, turned.Z));
            }
            normals.AddRange(tuft.Normals);
            colours.AddRange(tuft.Colors);
            finishes.AddRange(tuft.Finishes);
        }
        return new Mesh($"{MaterialName} bed")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colours],
            Uvs = [.. uvs],
            Finishes = [.. finishes],
            Indices = [.. indices],
        };
    }

    private static uint Scramble(int x, int z)
    {
        // Relies on the products wrapping on overflow. The shifts then fold high bits into the low
        // ones, which SitesOf reads through its remainder by ten.
        var hash = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        hash ^= hash >> 13;
        hash *= 0x5BD1E995;
        return hash ^ (hash >> 15);
    }
}
