using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The store's sprays, each shown on a wall.</summary>
public sealed class GraffitiStorePanel : ListedStorePanel, IOtherStore
{
    /// <summary>Where the preview stands.</summary>
    [Authored]
    public Transform stand;

    protected override ItemKind Rules => Sprays.Instance;

    /// <summary>The selected spray on its wall; hidden until its paint has loaded.</summary>
    public SceneObject? Spray => (Preview as SprayPreview)?.Spray;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new SprayPreview(stand);
    }
}
