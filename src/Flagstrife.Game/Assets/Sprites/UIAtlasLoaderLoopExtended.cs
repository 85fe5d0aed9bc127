using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>Borrows another list's atlases while that one is shown, and otherwise loads its own.</summary>
public sealed class UIAtlasLoaderLoopExtended : UIAtlasLoaderLoop
{
    [Authored]
    public UIAtlasLoaderLoop? UiAtlasLoaderLoop;

    public override void LoadAtlas()
    {
        if (UiAtlasLoaderLoop.OrNull() is { SceneObject.ActiveInHierarchy: true, atlases.Count: > 0 } owner)
            AssignImages(owner.atlases);
        else
            base.LoadAtlas();
    }
}
