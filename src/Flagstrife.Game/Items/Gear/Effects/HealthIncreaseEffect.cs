using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>Raises the wearer's health and its maximum.</summary>
public sealed class HealthIncreaseEffect : IPlayerItemEffect
{
    public void Initialize(PlayerManager? player, float value, float time) =>
        player?.playerHealth.IncreaseHealthBy(value);
}

/// <summary>Raises the armour's health and its maximum.</summary>
public sealed class ArmourLifeIncreaseEffect : IPlayerItemEffect
{
    public void Initialize(PlayerManager? player, float value, float time) =>
        player?.playerHealth.IncreaseKevlarHealthBy(value);
}

/// <summary>Heals the wearer at each of their kills.</summary>
public sealed class HealthIncreaseEffectAfterKill : IPlayerItemEffect
{
    public void Initialize(PlayerManager? player, float value, float time) =>
        player?.killedEnemy += () => player.playerHealth.IncreaseHealthByValue(value);
}
