using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items.Gear;

/// <summary>Keeps an armour's health on an object that is not a player.</summary>
public sealed class ArmourHealthController : Script
{
    [Authored]
    public float ArmourHealth { get; set; } = 100f;

    public float GetArmourHealth() => ArmourHealth;

    public void SetArmourHealth(float health) => ArmourHealth = health;
}
