using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Content.WorldEvents;

/// <summary>
/// The play area's edge: a blue curtain of diameter 1, streaked at its foot so that it reads close up, and even and
/// fading towards the sky. Far off it melts into the haze like everything else, with no streak to read as a band of
/// light across the sky.
/// </summary>
internal static class ZoneWall
{
    private const int Sides = 256;
    private const float Foot = -20f;
    private const float Height = 260f;
    private const float Streaks = 40f;

    private static readonly Color Deep = Color.Hex(0x2F6FE0);
    private static readonly Color Bright = Color.Hex(0x8CC8FF);

    public static void AddTo(Transform zone)
    {
        var material = Material.Unlit(Color.White, Blending.Alpha, Texture.Paint(Sides * 8, 64, Curtain));
        material.DoubleSided = true;
        zone.Child("Wall")
            .Showing(MeshBuilder.Make("ZoneWall", mesh => mesh.Color(Color.White).Grid(Sides, 1, Point)), material);
    }

    private static Vector3 Point(float around, float up)
    {
        var (sin, cos) = MathF.SinCos(around * MathF.Tau);
        return new Vector3(sin * ZoneRules.RadiusPerScale, Foot + up * Height, cos * ZoneRules.RadiusPerScale);
    }

    private static Color Curtain(Vector2 uv)
    {
        var turn = uv.X * MathF.Tau;
        var streak = 0.5f + 0.3f * MathF.Sin(turn * Streaks) + 0.2f * MathF.Sin(turn * 13f);
        // The streaks are for the foot of the wall, where a player stands by it; higher up, where the far side of the
        // circle is seen against the sky, the curtain is even, or its pale streaks read as bands of light.
        var low = MathF.Pow(1f - uv.Y, 6f);
        var color = Deep.Mix(Bright, streak * streak * 0.5f * low);
        return new Color(color.R, color.G, color.B, (0.5f + 0.1f * streak * low) * MathF.Pow(1f - uv.Y, 2.2f));
    }
}
