/*
 * Asks UiReferences for the sprite at a path on enable, and to unload the image on disable unless
 * gameplay is under way.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Fills one image while it is shown.</summary>
public sealed class LoadSpriteFromResource : Script
{
    /// <summary>This object's own, when unset.</summary>
    [Authored]
    public Image? image;

    [Authored]
    public string path = "";

    /// <summary>
    /// Stores the image it finds, so that OnDisable unloads the same one.
    /// </summary>
    protected override void OnEnable() => UiReferences.LoadSprite(image ??= Require<Image>(), path);

    protected override void OnDisable()
    {
        if (!UpdateManager.insideGameplay)
            UiReferences.UnloadResourceImage(image);
    }
}
