/*
 * Holds an optional weapon pick-up response, and takes a player without acting on it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial class PlayerCollisionResponse : Script
{
    public WeaponPickUpCollisionResponse? collisionResponse;

    public void SetPlayer(PlayerManager player) { }
}
