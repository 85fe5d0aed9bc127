using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Player.Body.Sensors;

/// <summary>A trigger at the soles that tells the movement driver what it walks on, for the footsteps.</summary>
public sealed class PlayerGroundDetector : Script
{
    private const float LocalInterval = 0.5f;
    private const float OthersInterval = 2f;

    [Authored]
    public int groundLayers;

    [Authored]
    public PlayerManager playerManager;

    private float _nextGroundCheckTime;

    protected override void OnTriggerStay(Collider other)
    {
        // Only ground uses up a turn: the player's own capsule is always touching, and would take them all.
        if (Clock.Time <= _nextGroundCheckTime || (groundLayers & 1 << other.SceneObject.Layer) == 0)
            return;
        _nextGroundCheckTime = Clock.Time + (playerManager.IsLocalPlayer() ? LocalInterval : OthersInterval);
        playerManager.fpsController.SetFootTypeForGroundType(BulletImpactItemHolder.GetGroundType(other));
    }
}
