/*
 * Maps an item function to a new effect and initialises it with the player, value and time. The
 * manager keeps no effects: those that answer damage or kills live on through the player's events,
 * while the health and armour increases act once, during Initialize.
 */
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body.Outfits;

namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>Turns item functions into effects on one player.</summary>
public sealed class PlayerItemsEffectManager(PlayerConfig? outfit)
{
    /// <summary>
    /// Null without an outfit or its player, and the effects then attach to nothing.
    /// </summary>
    private readonly PlayerManager? _player = outfit?.player;

    /// <summary>
    /// Calls add up: configuring DamageMinus twice hooks two reductions.
    /// </summary>
    public void ConfigureItemFunction(ItemFunctionData data) =>
        EffectOf(data.function)?.Initialize(_player, data.value, data.time);

    /// <summary>Extra throwables and extra speed have no effect.</summary>
    private static IPlayerItemEffect? EffectOf(ItemFunctionType function) =>
        function switch
        {
            ItemFunctionType.PulsePistolDamageMinus => new PulsePistolDamageEffect(),
            ItemFunctionType.HeadDamageMinus => new HeadshotDamageEffect(),
            ItemFunctionType.HealthPlus => new HealthIncreaseEffect(),
            ItemFunctionType.ArmourHealthPlus => new ArmourLifeIncreaseEffect(),
            ItemFunctionType.DamageMinus => new DamageReductionEffect(),
            ItemFunctionType.HeadDamMinusAfterKill => new HeadShotDamageEffectAfterKill(),
            ItemFunctionType.HealthAddPerKill => new HealthIncreaseEffectAfterKill(),
            ItemFunctionType.DamageMinusAfterKill => new DamageReductionEffectAfterKill(),
            _ => null,
        };
}
