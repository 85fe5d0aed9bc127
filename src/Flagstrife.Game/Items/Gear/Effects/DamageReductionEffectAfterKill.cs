/*
 * Limits the base class's reduction to a window after a kill. The base hooks the overridden
 * GetAffectedDamage, which returns damage unchanged outside the window.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>Takes a share off all damage for a while after each of the wearer's kills.</summary>
public class DamageReductionEffectAfterKill : DamageReductionEffect
{
    /// <summary>
    /// No kill yet, so the window is closed at any clock time.
    /// </summary>
    private float _endsAt = float.NegativeInfinity;

    public override void Initialize(PlayerManager? player, float value, float time)
    {
        base.Initialize(player, value, time);
        // Kills restart the window and do not add up: with 5 seconds, kills at 10 and 12 end it at
        // 17.
        player?.killedEnemy += () => _endsAt = Clock.Time + time;
    }

    public override float GetAffectedDamage(float damage) =>
        Clock.Time < _endsAt ? base.GetAffectedDamage(damage) : damage;
}

public sealed class HeadShotDamageEffectAfterKill : DamageReductionEffectAfterKill
{
    protected override void Hook(PlayerDamageHandler handler) => handler.headShotOccured += GetAffectedDamage;
}
