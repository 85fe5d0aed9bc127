using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The emotes that the player owns or rents.</summary>
public sealed class EmoteInventoryPanel : ListedInventoryPanel, IOtherInventory
{
    protected override ItemKind Rules => Emotes.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new EmotePreview();
    }
}
