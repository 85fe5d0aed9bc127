using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The death crates that the player owns or rents, to leave at death.</summary>
public sealed class LootBoxInventoryPanel : ListedInventoryPanel, IOtherInventory
{
    /// <summary>Where the preview stands.</summary>
    [Authored]
    public Transform stand;

    private static readonly Vector3 InventoryRotation = new(0f, -65f, 0f);

    protected override ItemKind Rules => DeathCrates.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new ModelPreview(stand, Core.Definitions.Constants.LootboxPath, InventoryRotation);
    }
}
