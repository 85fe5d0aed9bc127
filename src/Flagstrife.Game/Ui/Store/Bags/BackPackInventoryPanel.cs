using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Bags;

/// <summary>The bag skins that the player owns or rents; equipping one also makes its bag the one carried.</summary>
public sealed class BackPackInventoryPanel : ListedInventoryPanel
{
    [Authored]
    public Text capacityValueText;

    protected override ItemKind Rules => BagSkins.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new BagPreview(capacityValueText);
    }
}
