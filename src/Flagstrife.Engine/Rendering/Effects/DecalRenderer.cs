using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>A flat mark on a surface: a bullet hole, a stain, graffiti. The transform's forward axis points out of the surface.</summary>
public sealed class DecalRenderer() : EffectRenderer(EffectMaterials.Soft)
{
    /// <summary>Metres between the mark and its surface, which keeps the two from flickering.</summary>
    private const float Lift = 0.012f;

    [Authored]
    public Vector2 Size { get; set; } = new(0.2f);

    [Authored]
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds =>
        new Bounds(Vector3.Zero, new Vector3(Size, Lift)).Transformed(Transform.LocalToWorld);

    public override void Write(EffectQuads quads, in CameraView view)
    {
        // Someone who faces the mark looks against its forward axis, so their right is its left.
        var right = Transform.TransformVector(new Vector3(-Size.X / 2f, 0f, 0f));
        var up = Transform.TransformVector(new Vector3(0f, Size.Y / 2f, 0f));
        quads.Add(Transform.Position + Transform.Forward * Lift, right, up, Transform.Forward, Color);
    }
}
