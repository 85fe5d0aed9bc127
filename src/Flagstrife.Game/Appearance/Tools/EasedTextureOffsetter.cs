/*
 * Starts the inherited scroller with an authored tiling, then each frame moves the offset and the
 * tiling as the flags allow.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Scrolls a renderer's own material, and eases its tiling after a change of scale.</summary>
public sealed class EasedTextureOffsetter : TextureScroller
{
    [Authored]
    public bool changeOffset;

    [Authored]
    public Vector2 startTiling = Vector2.One;

    protected override void OnStart() => Begin(material ?? Require<Renderer>().OwnMaterial, startTiling);

    protected override void OnFrame()
    {
        if (changeOffset)
            Scroll(MaterialValues.MainTexture, offsetX, offsetY);
        // Covers a share of the remaining gap equal to the frame time: 0.02 seconds closes 2%. The
        // cap at 1 prevents overshooting in long frames.
        if (changeTiling)
            material?.SetTextureScale(
                MaterialValues.MainTexture,
                Vector2.Lerp(material.GetTextureScale(), WantedTiling, MathF.Min(Clock.Delta, 1f))
            );
    }
}
