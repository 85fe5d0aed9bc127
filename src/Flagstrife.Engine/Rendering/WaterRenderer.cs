using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Level, rippling water at its transform's height. It clears and foams where the terrain comes near the surface.</summary>
public sealed class WaterRenderer : Renderer
{
    /// <summary>Along x and z, in metres. The default is a sea that reaches the horizon.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(80_000f);

    [Authored]
    public Color ShallowColor { get; set; } = new(0.25f, 0.74f, 0.74f);

    [Authored]
    public Color DeepColor { get; set; } = new(0.07f, 0.33f, 0.52f);

    /// <summary>The depth at which the bed can no longer be seen, in metres.</summary>
    [Authored]
    public float Clarity { get; set; } = 7f;

    public override Bounds Bounds => new(Transform.Position, new Vector3(Size.X, 0.1f, Size.Y));
}
