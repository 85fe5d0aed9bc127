/*
 * Draws tufts around the camera from a fixed ring of tile slots that are reused as it moves. Draw
 * walks the tiles within reach and in view, has Sow fill those whose slot holds another tile, and
 * gathers each tuft's matrix in its crop's list. Each crop then goes out as one instanced draw and
 * its list is emptied. Sow works from the tile's coordinates and the map alone, so a tile that was
 * overwritten grows back the same. Calls of Draw share the slots and lists without a lock, so they
 * must not overlap.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>Tufts of grass, wheat and flowers around the camera. They are sown tile by tile as it moves, and never stored.</summary>
internal sealed class GroundCover
{
    private const float TileSize = 8f;
    private const int TuftsPerSide = 7;
    private const int TilesPerSide = 14;
    /// <summary>
    /// This is 48 m, one tile short of half the ring. A window of 96 m touches at most 13 tiles a
    /// side, fewer than the 14 slots, so two tiles of one frame never claim the same slot.
    /// </summary>
    private const float Reach = TileSize * (TilesPerSide / 2 - 1);
    private const int TilesSownPerFrame = 40;

    private readonly GameMap _map;
    private readonly Tile[] _tiles = [.. Enumerable.Range(0, TilesPerSide * TilesPerSide).Select(_ => new Tile())];
    /// <summary>
    /// Indexed by the number of the ground kind, so the kinds' values must run from zero without
    /// gaps. Null marks ground where nothing grows.
    /// </summary>
    private readonly Crop?[] _cropOfKind;
    private readonly Crop _flowers;
    private readonly Crop[] _crops;

    public GroundCover(GameMap map)
    {
        _map = map;
        var look = MapLook.Of(map.Climate);
        _cropOfKind =
        [
            .. Enum.GetValues<GroundKind>()
                .Select(kind =>
                    kind switch
                    {
                        GroundKind.Grass or GroundKind.ForestFloor => new Crop(Tuft(look.ColourOf(kind), 0.36f), 0.7f),
                        GroundKind.Meadow => new Crop(Tuft(look.ColourOf(kind), 0.48f), 0.8f),
                        GroundKind.Wheat => new Crop(Tuft(look.ColourOf(kind), 0.95f, Color.Hex(0xF0D478)), 1f),
                        GroundKind.Lupin => new Crop(
                            Tuft(look.ColourOf(GroundKind.Grass), 0.7f, Color.Hex(0x9478DC)),
                            1f
                        ),
                        _ => null,
                    }
                ),
        ];
        _flowers = new Crop(Tuft(look.ColourOf(GroundKind.Grass), 0.34f, Color.Hex(0xF8EDB0)), 0f);
        _crops = [.. _cropOfKind.OfType<Crop>(), _flowers];
    }

    public void Draw(in CameraView view)
    {
        var reach = Reach * MathF.Min(1f, RenderQuality.Current.DistanceScale);
        if (view.Position.Y - _map.Terrain.HeightAt(view.Position.X, view.Position.Z) > reach)
            return;
        var (firstX, firstZ) = (TileOf(view.Position.X - reach), TileOf(view.Position.Z - reach));
        var budget = TilesSownPerFrame;
        for (var z = firstZ; z <= TileOf(view.Position.Z + reach); z++)
        for (var x = firstX; x <= TileOf(view.Position.X + reach); x++)
        {
            var centre = _map.Terrain.SurfaceAt(new Vector2(x + 0.5f, z + 0.5f) * TileSize);
            if (!view.Frustum.Touches(centre, TileSize))
                continue;
            var tile = _tiles[Wrap(z) * TilesPerSide + Wrap(x)];
            if (tile.Key != (x, z))
            {
                // A tile past the budget is left out of this frame, because its slot still holds
                // another place's tufts. Its key stays unequal, so a later call tries again.
                if (budget-- <= 0)
                    continue;
                Sow(tile, x, z);
            }
            foreach (var (crop, position, yaw, size) in tile.Tufts)
            {
                // Tufts shrink away at the limit instead of popping.
                var scale = size * MathF.Min(1f, 3f * (1f - Vector3.Distance(view.Position, position) / reach));
                // The "with" binds to the rotation before the product is taken, so the scale acts
                // first and leaves the position alone.
                if (scale > 0.1f)
                    crop.Matrices.Add(
                        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) with { Translation = position }
                    );
            }
        }
        foreach (var crop in _crops)
        {
            InstancedDraws.Draw(
                crop.Mesh,
                Material.Default,
                CollectionsMarshal.AsSpan(crop.Matrices),
                ShadowCasting.Off
            );
            crop.Matrices.Clear();
        }
    }

    private static int TileOf(float coordinate) => (int)MathF.Floor(coordinate / TileSize);

    /// <summary>
    /// A negative number's remainder is negative in C#, hence the second step: tile -1 gives (-1 +
    /// 14) % 14 = 13.
    /// </summary>
    private static int Wrap(int tile) => (tile % TilesPerSide + TilesPerSide) % TilesPerSide;

    /// <summary>
    /// Blades lit like the ground that they grow from, optionally with coloured heads. Each blade is a quad that
    /// narrows almost to a point; its corners' texture coordinates hold their offsets, on the ground, from the blade's
    /// middle, so that the drawing can keep a thin blade a pixel wide.
    /// </summary>
    internal static Mesh Tuft(Color ground, float height, Color? head = null)
    {
        const int Blades = 7;
        const float TipShare = 0.02f;
        var corners = new List<(Vector3 Position, Color Colour, Vector2 Side)>();
        var indices = new List<int>();
        void Blade(Vector3 foot, Vector3 across, Vector3 tip, Color low, Color high)
        {
            var (side, point) = (new Vector2(across.X, across.Z), across * TipShare);
            var first = corners.Count;
            corners.AddRange(
                (foot - across, low, -side),
                (tip - point, high, -side * TipShare),
                (tip + point, high, side * TipShare),
                (foot + across, low, side)
            );
            // Both faces, each of two triangles.
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3, 3, 2, 1, 3, 1, 0])
                indices.Add(first + corner);
        }
        for (var i = 0; i < Blades; i++)
        {
            var axes = Axes.Turned(i * 137.5f);
            var foot = axes.Forward * (0.06f + i * (head is null ? 0.04f : 0.08f));
            var tip = foot + axes.Forward * (height * 0.25f) + Vector3.UnitY * (height * (1f - i % 3 * 0.17f));
            // GroundPicture reads a ground colour's alpha as the strength of its noise, so the
            // blades put 1 in its place.
            Blade(foot, axes.Right * 0.04f, tip, ground.WithAlpha(1f) * 0.88f, ground.WithAlpha(1f) * 1.22f);
            // Tall tufts carry a head on each blade; lower ones, such as the 0.34 m flowers, only
            // on blades 0, 3 and 6.
            if (head is { } bloom && (height > 0.5f || i % 3 == 0))
                Blade(
                    Vector3.Lerp(foot, tip, 0.72f),
                    axes.Right * 0.05f + axes.Forward * 0.02f,
                    tip * 1.12f,
                    bloom * 0.85f,
                    bloom
                );
        }
        return new Mesh("Tuft")
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Colors = [.. corners.Select(corner => (PackedColor)corner.Colour)],
            Uvs = [.. corners.Select(corner => corner.Side)],
            // Every corner sways, if only a little, which marks it as a blade's.
            Finishes = [.. corners.Select(corner => new VertexFinish(0, 0, Sway(corner.Position.Y), 0))],
            Indices = [.. indices],
        };
    }

    /// <summary>
    /// Clamped before the cast so that the value fits a byte: 0 m gives 1, 0.36 m gives 46, and 255
    /// is reached near 1.96 m.
    /// </summary>
    private static byte Sway(float height) => (byte)Math.Clamp(height * 130f, 1f, 255f);

    private void Sow(Tile tile, int tileX, int tileZ)
    {
        tile.Key = (tileX, tileZ);
        tile.Tufts.Clear();
        for (var i = 0; i < TuftsPerSide * TuftsPerSide; i++)
        {
            var (x, z) = (tileX * TuftsPerSide + i % TuftsPerSide, tileZ * TuftsPerSide + i / TuftsPerSide);
            // For noise from -1 to 1, which the roll below also assumes, the shift is at most half
            // a spot, so a tuft stays within its own spot's square.
            var jitter = new Vector2(LandNoise.Lattice(x, z, 1), LandNoise.Lattice(x, z, 2)) / 2;
            var point = (new Vector2(x + 0.5f, z + 0.5f) + jitter) * (TileSize / TuftsPerSide);
            var roll = (LandNoise.Lattice(x, z, 3) + 1f) / 2;
            if (
                _cropOfKind[(int)_map.Terrain.KindAt(point)] is not { } crop
                || roll > crop.Density
                || IsNearBareGround(point)
            )
                continue;
            var ground = _map.Terrain.SurfaceAt(point);
            // Anything that the cast meets in the last metre above the ground keeps the spot
            // empty. The roll that passed the density also picks the flowers: on grass 0.03 gives
            // a flower, 0.5 grass, and 0.8 has already been turned away.
            if (!_map.Index.Cast(ground + Vector3.UnitY, ground, 0.3f, out _))
                tile.Tufts.Add((roll < 0.05f ? _flowers : crop, ground, jitter.X * 40f, 1f + jitter.Y * 0.6f));
        }
    }

    private bool IsNearBareGround(Vector2 point)
    {
        // Tries the four points half a terrain cell away along both axes, from (-1, -1) to (1, 1).
        // One bare point is enough, so tufts stop short of the border with bare ground.
        var half = _map.Terrain.CellSize / 2;
        for (var corner = 0; corner < 4; corner++)
            if (
                _cropOfKind[
                    (int)_map.Terrain.KindAt(point + new Vector2(corner % 2 * 2 - 1, corner / 2 * 2 - 1) * half)
                ]
                is null
            )
                return true;
        return false;
    }

    /// <param name="Density">The share of spots on which it grows.</param>
    private sealed record Crop(Mesh Mesh, float Density)
    {
        public List<Matrix4x4> Matrices { get; } = new(2048);
    }

    private sealed class Tile
    {
        /// <summary>
        /// A key that no tile near the camera has, so that a fresh slot gets sown. The default (0,
        /// 0) would pass for a tile already sown with nothing.
        /// </summary>
        public (int X, int Z) Key { get; set; } = (int.MinValue, 0);
        public List<(Crop Crop, Vector3 Position, float Yaw, float Size)> Tufts { get; } =
            new(TuftsPerSide * TuftsPerSide);
    }
}
