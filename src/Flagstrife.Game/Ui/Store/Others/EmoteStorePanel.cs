using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The store's emotes, which the lobby's character dances.</summary>
public sealed class EmoteStorePanel : ListedStorePanel, IOtherStore
{
    protected override ItemKind Rules => Emotes.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Preview = new EmotePreview();
    }
}
