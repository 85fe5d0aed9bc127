/*
 * Takes pickups by player and pickup id, and the start and end of a collision between an owner and
 * another transform.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class WeaponPickUpCollisionResponse
{
    public void DroppedItemPickedUp(int playerId, string pickupId) { }

    public void CollisionOccured(Transform owner, Transform other) { }

    public void CollisionExited(Transform owner, Transform other) { }
}
