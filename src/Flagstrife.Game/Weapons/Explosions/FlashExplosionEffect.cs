/*
 * Reuses the fuse and sweep of explosionForce but turns a hit into blindness or a stun instead of
 * damage. For the local player it fades the flash image in and schedules its own despawn; the
 * disabling that follows fades the image out again.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>Blinds the local player and stuns bots, the longer the nearer. Other players are left to their own devices.</summary>
public sealed class FlashExplosionEffect : explosionForce
{
    // Metres.
    private const float Reach = 31f;
    private const float FadeDistance = 30f;

    private bool _isBlinding;

    protected override float Lifetime => CommonDataHolder.Instance.gameCommonData.flashBombEffectTime;

    public void Despawn() => Pools.Despawn(SceneObject);

    protected override void OnDisable()
    {
        base.OnDisable();
        // The base cancels only the explosion, and a leftover despawn would cut short the next use
        // from the pool.
        CancelCall(nameof(Despawn));
        // Only the blast that faded the image in fades it out.
        if (_isBlinding)
            UiReferences.InGamePlayUi.OrNull()?.FadeOutFlashBombImage();
        _isBlinding = false;
    }

    protected override void HitVehicle(Transform vehicle) { }

    protected override void HitPlayer(PlayerManager player)
    {
        var distance = Vector3.Distance(player.Transform.Position, Transform.Position);
        if (distance >= Reach)
            return;
        // Falls in a straight line with distance: at 15 m it is half of Lifetime.
        var seconds = (1f - distance / FadeDistance) * Lifetime;
        if (player.IsLocalPlayer())
        {
            _isBlinding = true;
            UiReferences.InGamePlayUi.FadeInFlashBombImage();
            CallLater(Despawn, seconds);
        }
        else if (player.IsAI)
            player.targetScript?.myAIBaseScript?.FlashBombEffect(seconds);
    }
}
