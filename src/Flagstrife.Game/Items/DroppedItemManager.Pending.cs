using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items;

[Pending]
public partial class DroppedItemManager : Script
{
    public static DroppedItemManager Instance { get; set; }

    public void PlaceDroppingItem(DroppedItemType type, PlayerManager player, string text) { }

    public void OnRoundCompleted() { }
}
