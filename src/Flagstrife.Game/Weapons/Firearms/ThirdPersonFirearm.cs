using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>A gun on the body, which the body's animator moves.</summary>
public abstract class ThirdPersonFirearm : Firearm
{
    /// <summary>With authority, the player's hub has set the fire trigger already.</summary>
    protected override void Shoot()
    {
        FlashMuzzle();
        FireRays();
        if (!HasAuthorityToUse)
            Body.SetTrigger(Constants.FireTrigger);
    }

    protected override float PlayReload()
    {
        Body.SetReloadAnimation();
        return weaponCommonProperties.reloadTime;
    }
}
