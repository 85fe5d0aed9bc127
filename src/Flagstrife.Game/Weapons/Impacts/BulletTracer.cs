using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>A pooled streak that flies forward until it has covered its range.</summary>
public sealed class BulletTracer : ComponentBase
{
    [Authored]
    public TrailRenderer trail;

    /// <summary>Metres a second.</summary>
    [Authored]
    public float velocity = 200f;

    /// <summary>Metres still to fly. Each life starts without a limit.</summary>
    public float Range { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        isPoolableObject = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        trail.Clear();
        Range = float.PositiveInfinity;
    }

    protected override void OnFrame()
    {
        // The trail must have its first point at the muzzle.
        if (trail.PointCount == 0)
            return;
        var step = MathF.Min(velocity * Clock.Delta, Range);
        Range -= step;
        Transform.Position += Transform.Forward * step;
    }
}
