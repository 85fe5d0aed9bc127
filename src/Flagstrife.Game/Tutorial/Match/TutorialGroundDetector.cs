/*
 * Turns trigger contacts into footstep surfaces: a contact on a layer in groundLayers is classed
 * by BulletImpactItemHolder and passed to the player controller, which picks the sounds.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>Tells the tutorial player, at most twice a second, what surface its feet touch.</summary>
public sealed class TutorialGroundDetector : Script
{
    private const float CheckEverySeconds = 0.5f;

    [Authored]
    public int groundLayers = ~0;

    [Authored]
    public TutorialPlayerController playerManager;

    private float _nextGroundCheckTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (Clock.Time <= _nextGroundCheckTime)
            return;
        _nextGroundCheckTime = Clock.Time + CheckEverySeconds;
        // A layer is one bit of the mask: layer 3 tests the value 8, and the default ~0 lets all
        // layers through.
        if ((groundLayers & (1 << other.SceneObject.Layer)) != 0)
            playerManager.SetFootTypeForGroundType(BulletImpactItemHolder.GetGroundType(other));
    }
}
