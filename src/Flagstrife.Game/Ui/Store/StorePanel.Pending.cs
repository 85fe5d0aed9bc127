/*
 * Holds a clothes panel reference and a tab selection call with an empty body.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class StorePanel : Script
{
    public ClothStorePanel? clothStorePanel;

    public void SelectStoreClicked(int tab) { }
}
