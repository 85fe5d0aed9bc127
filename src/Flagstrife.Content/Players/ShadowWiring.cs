/*
 * Adds a soft dark square to the avatar's model and hands it, with the hips and head bones, to a
 * ContactShadow component. The mesh and the painted material are static, so all avatars share
 * them.
 */
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Appearance;

namespace Flagstrife.Content.Players;

/// <summary>Gives an avatar the dark patch under its feet.</summary>
internal static class ShadowWiring
{
    private const float Darkness = 0.55f;

    private static readonly Material Shade = Material.Unlit(Color.White, Blending.Alpha, Texture.Paint(32, 32, Fade));

    private static readonly Mesh Square = new("Contact shadow")
    {
        Positions = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
        Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public static void Add(PlayerParts parts)
    {
        var body = parts.ThirdPersonCharacter;
        var patch = body.AddChild("ContactShadow").Add<MeshRenderer>();
        (patch.Mesh, patch.Material, patch.CastShadows, patch.Enabled) = (Square, Shade, false, false);
        body.Add<ContactShadow>(shadow =>
            (shadow.hips, shadow.head, shadow.patch) = (parts.Rig[HumanBone.Hips], parts.Rig[HumanBone.Head], patch)
        );
    }

    /// <summary>
    /// Opacity falls from the centre to the rim of the inscribed circle: 0.55 at the middle, 0.55 ×
    /// 0.75² ≈ 0.31 halfway out, 0 at the rim. The clamp matters because the corners give 1 − 2 =
    /// −1, which squared would turn them fully dark again.
    /// </summary>
    private static Color Fade(Vector2 uv)
    {
        var inside = Math.Max(0f, 1f - (uv * 2f - Vector2.One).LengthSquared());
        return new Color(0.02f, 0.03f, 0.06f, Darkness * inside * inside);
    }
}
