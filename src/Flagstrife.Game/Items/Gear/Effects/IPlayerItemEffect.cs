using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>Attaches itself to a player, and lasts as long as the hooks that hold it.</summary>
public interface IPlayerItemEffect
{
    /// <summary>The value is a percentage, the time is in seconds.</summary>
    void Initialize(PlayerManager? player, float value, float time);
}

public interface IPlayerItemDamageEffect : IPlayerItemEffect
{
    float GetAffectedDamage(float damage);
}
