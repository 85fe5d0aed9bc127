using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>A lamp or a flash. It casts no shadows, and only the few nearest to the camera are drawn.</summary>
public sealed class PointLight : Component
{
    [Authored]
    public Color Color { get; set; } = new(1f, 0.85f, 0.6f);

    [Authored]
    public float Intensity { get; set; } = 1f;

    /// <summary>The distance at which it has faded to nothing, in metres.</summary>
    [Authored]
    public float Range { get; set; } = 8f;

    protected override void OnEnable() => RenderWorld.Current.LightList.Add(this);

    protected override void OnDisable() => RenderWorld.Current.LightList.Remove(this);
}
