/*
 * Keeps a list of the players whose colliders touch the cloud. OnEnable replaces the base version
 * without calling it, so no explosion is scheduled and nobody is hurt; it only plays a sound, if
 * one is set.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>A harmless cloud that knows who is inside it.</summary>
public sealed class SmokeExplosionEffect : explosionForce
{
    public readonly List<PlayerManager> playersDetected = [];

    protected override void OnEnable()
    {
        if (explosionSoundId.Length > 0)
            AudioManager
                .Instance.OrNull()
                ?.PlayUniqueSfx(explosionSoundId, Transform, true, loopSfx: false, forcePlay: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Players still inside at this point would otherwise be listed at the next use.
        playersDetected.Clear();
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Stay events repeat, so the check keeps one entry per player. They also restore a player
        // removed when just one of several colliders left.
        if (other.Transform.Root.Get<PlayerManager>() is { } player && !playersDetected.Contains(player))
            playersDetected.Add(player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Transform.Root.Get<PlayerManager>() is { } player)
            playersDetected.Remove(player);
    }
}
