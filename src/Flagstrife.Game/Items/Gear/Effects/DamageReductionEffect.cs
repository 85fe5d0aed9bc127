/*
 * Lowers damage by a percentage. Initialize stores the share and hooks GetAffectedDamage to an
 * event of the player's damage handler; subclasses override Hook to choose pulse pistol or
 * headshot damage instead.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>Takes a share off all damage.</summary>
public class DamageReductionEffect : IPlayerItemDamageEffect
{
    private float _reduction;

    public virtual void Initialize(PlayerManager? player, float value, float time)
    {
        _reduction = value / 100f;
        if (player.Exists())
            Hook(player.damageHandler);
    }

    /// <summary>
    /// A value of 20 is stored as 0.2, so 50 damage becomes 50 - 10 = 40.
    /// </summary>
    public virtual float GetAffectedDamage(float damage) => damage - _reduction * damage;

    protected virtual void Hook(PlayerDamageHandler handler) => handler.onDamageOccured += GetAffectedDamage;
}

public sealed class PulsePistolDamageEffect : DamageReductionEffect
{
    protected override void Hook(PlayerDamageHandler handler) => handler.onPulsePistolDamage += GetAffectedDamage;
}

public sealed class HeadshotDamageEffect : DamageReductionEffect
{
    protected override void Hook(PlayerDamageHandler handler) => handler.headShotOccured += GetAffectedDamage;
}
