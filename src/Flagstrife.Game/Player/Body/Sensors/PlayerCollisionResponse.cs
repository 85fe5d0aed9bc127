/*
 * Serves two roles, told apart by whether SetPlayer has supplied a player. Without one, contacts
 * entering and leaving go to collisionResponse, and the object moves to the weapon detector layer
 * shortly after the start.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Drops;

namespace Flagstrife.Game.Player.Body.Sensors;

/// <summary>Passes a trigger's contacts on: to the pickup logic, or, once it has been given a player, to that hub.</summary>
public sealed class PlayerCollisionResponse : Script
{
    private const float LayerDelay = 0.5f;

    public WeaponPickUpCollisionResponse? collisionResponse;

    private PlayerManager? _player;

    public bool isWeaponDetector => _player is null;

    public void SetPlayer(PlayerManager player) => _player = player;

    protected override void OnStart() => this.InvokeActionCancelOnDestroy(TakeDetectorLayer, LayerDelay);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_player is not null)
            _player.TriggerEntered(other);
        else
            collisionResponse?.CollisionOccured(Transform.Root, other.Transform);
    }

    /// <summary>
    /// Exits are passed on only in the detector role; a player's hub hears of entries alone.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (isWeaponDetector)
            collisionResponse?.CollisionExited(Transform.Root, other.Transform);
    }

    /// <summary>
    /// The role is checked when the delay ends, so a player set before then keeps the object on its
    /// layer.
    /// </summary>
    private void TakeDetectorLayer()
    {
        if (isWeaponDetector)
            SceneObject.SetLayer(GameLayers.WeaponDetector);
    }
}
