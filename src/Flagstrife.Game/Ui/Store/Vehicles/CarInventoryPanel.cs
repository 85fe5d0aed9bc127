using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Vehicles;

/// <summary>The vehicle skins that the player owns or rents, to paint that vehicle in matches.</summary>
public sealed class CarInventoryPanel : ListedInventoryPanel
{
    [Authored]
    public Transform stand;

    protected override ItemKind Rules => CarSkins.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new CarPreview(stand);
    }
}
