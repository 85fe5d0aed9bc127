/*
 * Copies the owner's atlas and path without taking a hold, so a loader that has only borrowed has
 * nothing to release when disabled.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Borrows another loader's atlas while that one is shown, and otherwise loads its own.</summary>
public sealed class UIAtlasLoaderExtended : UIAtlasLoader
{
    [Authored]
    public UIAtlasLoader? AtlasLoader;

    [Authored]
    public bool unloadOnDisable = true;

    public override void LoadAtlas()
    {
        // An active owner whose atlas has not loaded does not count; this loader then takes its
        // own.
        if (AtlasLoader.OrNull() is { SceneObject.ActiveInHierarchy: true, panelAtlas: not null } owner)
        {
            (panelAtlas, atlasPath) = (owner.panelAtlas, owner.atlasPath);
            AssignImages();
        }
        else
            base.LoadAtlas();
    }

    public override void UnloadAtlas()
    {
        if (unloadOnDisable)
            base.UnloadAtlas();
    }
}
