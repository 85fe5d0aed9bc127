namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>A renderer whose few quads are made anew for each view: particles, lines, trails and decals.</summary>
public abstract class EffectRenderer : Renderer
{
    protected EffectRenderer(Material material)
    {
        Material = material;
        CastShadows = false;
    }

    /// <summary>Appends its quads, in world space.</summary>
    public abstract void Write(EffectQuads quads, in CameraView view);

    /// <summary>Moves on by one frame, after the late hooks.</summary>
    internal virtual void Advance(float seconds) { }

    /// <summary>Whether it changes by itself, and so needs <see cref="Advance"/>.</summary>
    private protected virtual bool IsAnimated => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsAnimated)
            RenderWorld.Current.Effects.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsAnimated)
            RenderWorld.Current.Effects.Remove(this);
    }
}
