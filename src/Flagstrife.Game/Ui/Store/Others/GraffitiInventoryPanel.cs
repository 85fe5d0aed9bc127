using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The sprays that the player owns or rents.</summary>
public sealed class GraffitiInventoryPanel : ListedInventoryPanel, IOtherInventory
{
    /// <summary>Where the preview stands.</summary>
    [Authored]
    public Transform stand;

    protected override ItemKind Rules => Sprays.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new SprayPreview(stand);
    }
}
