using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>A melee weapon in the body's hand: the animator shows the strike.</summary>
public abstract class ThirdPersonMelee : MeleeWeapon
{
    protected override void PlayStrike() =>
        Body.SetTrigger(Chance.Roll(0.5f) ? Constants.Hit1Trigger : Constants.Hit2Trigger);
}
