using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>Scrolls the main texture of the renderer on its object. Speeds are in repeats a second.</summary>
public sealed class AnimatedUVs : Script
{
    [Authored]
    public float speedx;

    [Authored]
    public float speedY = 0.5f;

    private Vector2 _offset;

    protected override void OnFrame()
    {
        _offset += new Vector2(speedx, speedY) * Clock.Delta;
        Require<Renderer>().OwnMaterial.SetTextureOffset(MaterialValues.MainTexture, _offset);
    }
}
