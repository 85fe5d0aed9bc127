using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Parachutes;

/// <summary>The store's parachute canopies, each shown open on the stage.</summary>
public sealed class ParachuteSkinStorePanel : ListedStorePanel, IParachuteStore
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
