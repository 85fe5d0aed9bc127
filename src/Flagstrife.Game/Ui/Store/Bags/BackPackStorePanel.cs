using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Bags;

/// <summary>The store's bag skins, a category for each bag, shown on the item preview.</summary>
public sealed class BackPackStorePanel : ListedStorePanel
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
