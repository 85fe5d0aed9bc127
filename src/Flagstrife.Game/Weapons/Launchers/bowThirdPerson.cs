using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The bow on the body. Aiming raises it, but it shoots without a draw.</summary>
public sealed class bowThirdPerson : ArrowShooter
{
    private bool _wasAiming;

    protected override void HoldStance()
    {
        base.HoldStance();
        var aiming = Stance == WeaponStance.Aim;
        if (aiming != _wasAiming && CanAim)
        {
            // A trigger that the body's state had no use for must not undo this one.
            Body.animator.ResetTrigger(aiming ? Constants.IdleTrigger : Constants.AimTrigger);
            Body.SetTrigger(aiming ? Constants.AimTrigger : Constants.IdleTrigger);
        }
        _wasAiming = aiming;
    }
}
