using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Parachutes;

/// <summary>The canopies that the player owns or rents, to open over a match.</summary>
public sealed class ParachuteSkinInventoryPanel : ListedInventoryPanel, IParachuteInventory
{
    /// <summary>Where the preview stands.</summary>
    [Authored]
    public Transform stand;

    protected override ItemKind Rules => ParachuteSkins.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new ModelPreview(stand, ParachuteSkins.Folder, default);
    }
}
