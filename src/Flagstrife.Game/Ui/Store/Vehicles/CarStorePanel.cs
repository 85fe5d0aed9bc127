using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Vehicles;

/// <summary>The store's vehicle skins, one category for each vehicle, shown on the vehicle's model.</summary>
public sealed class CarStorePanel : ListedStorePanel
{
    /// <summary>Where the model stands.</summary>
    [Authored]
    public Transform stand;

    protected override ItemKind Rules => CarSkins.Instance;

    public CarPreview? Vehicle => Preview as CarPreview;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new CarPreview(stand);
    }
}
