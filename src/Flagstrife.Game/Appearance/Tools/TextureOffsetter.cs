/*
 * Scrolls two maps of one material at separate speeds, with the tiling applied at once rather than
 * eased.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Scrolls a shared material's texture and its normal map.</summary>
public sealed class TextureOffsetter : TextureScroller
{
    [Authored]
    public float offsetXNormal,
        offsetYNormal;

    /// <summary>
    /// No tiling is passed, so the one the material already has becomes the starting point for
    /// WantedTiling.
    /// </summary>
    protected override void OnStart() => Begin(material ?? Require<Renderer>().Material);

    protected override void OnFrame()
    {
        Scroll(MaterialValues.MainTexture, offsetX, offsetY);
        Scroll(MaterialValues.NormalMap, offsetXNormal, offsetYNormal);
        if (changeTiling)
            material?.SetTextureScale(MaterialValues.MainTexture, WantedTiling);
    }
}
