using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The store's death crates, each turning on the stage.</summary>
public sealed class LootBoxStorePanel : ListedStorePanel, IOtherStore
{
    /// <summary>Where the preview stands.</summary>
    [Authored]
    public Transform stand;

    private static readonly Vector3 StoreRotation = new(0f, 25f, 0f);

    protected override ItemKind Rules => DeathCrates.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new ModelPreview(stand, Core.Definitions.Constants.LootboxPath, StoreRotation);
    }
}
