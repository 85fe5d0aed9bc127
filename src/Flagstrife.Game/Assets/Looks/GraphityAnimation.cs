using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>Fades a graffiti decal in, over one second divided by <see cref="Speed"/>.</summary>
public sealed class GraphityAnimation : Script
{
    [Authored]
    public float Speed = 1f;

    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void OnFrame()
    {
        if (_time >= 1f)
            return;
        _time = MathF.Min(1f, _time + Clock.Delta * Speed);
        Require<Renderer>().OwnMaterial.SetFloat(MaterialValues.Dissolve, 1f - _time);
    }
}
