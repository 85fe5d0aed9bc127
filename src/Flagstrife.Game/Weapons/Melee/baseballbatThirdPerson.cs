/*
 * Strikes whenever FireInput is set and the weapon is not retracted; running does not hold it back
 * here.
 */
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>A swung weapon as others see it.</summary>
public sealed class baseballbatThirdPerson : ThirdPersonMelee
{
    protected override float Inaccuracy => ((BaseBallBatCommonData)Tuning!).inAccuracy;

    protected override void Act()
    {
        CanFire = !Retract;
        if (FireInput && CanFire)
            fire();
    }
}
