using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>
/// A gun that takes its clips and sounds from a tuning record. No playing clip holds it back: the trigger's interval
/// alone sets its rate of fire.
/// </summary>
public abstract class TunedFirearm<TRecord> : Firearm
    where TRecord : CommonData
{
    protected TRecord Record => (TRecord)Tuning!;

    protected override float RefillShare => 0.5f;

    /// <summary>Only the weapon camera draws a first-person gun, and a scope's image takes the gun's place.</summary>
    protected override void HoldStance()
    {
        base.HoldStance();
        if (IsFirstPerson)
            WeaponCamera?.Enabled = !(HasAimImage && Stance == WeaponStance.Aim);
    }
}
