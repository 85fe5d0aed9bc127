/*
 * Numbers the functions that PlayerItemsEffectManager maps to effects. The values are written out,
 * so reordering the members does not change them.
 */
namespace Flagstrife.Game.Items.Gear.Effects;

/// <summary>What a worn item does for its wearer.</summary>
public enum ItemFunctionType
{
    PulsePistolDamageMinus = 0,
    HeadDamageMinus = 1,
    ExtraGrenades = 2,
    ExtraSoundwave = 3,
    ExtraSmoke = 4,
    ExtraFlash = 5,
    HealthPlus = 6,
    ArmourHealthPlus = 7,
    DamageMinus = 8,
    ExtraC4 = 9,
    SpeedPlus = 10,
    HeadDamMinusAfterKill = 11,
    HealthAddPerKill = 12,
    DamageMinusAfterKill = 13,
}
