using Flagstrife.Engine;

namespace Flagstrife.Game.Items;

[Pending]
public partial class WeaponPickUpCollisionResponse
{
    public void DroppedItemPickedUp(int playerId, string pickupId) { }
}
