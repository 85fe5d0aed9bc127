using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemsBagStore : Script
{
    public void ResetAllPickedItems() { }

    public int maskId;
}
