using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A gun on the body that waits while the chest is busy with a throw or a reload.</summary>
public abstract class MechanicalGunThirdPerson : ThirdPersonFirearm
{
    private static readonly int Throwing = Animator.Hash("ChestLayer.trooperFire");
    private static readonly int Reloading = Animator.Hash("ChestLayer.trooperReload");

    protected override float RefillShare => 0.5f;

    protected override bool IsBusy => ChestState == Throwing || ChestState == Reloading;

    /// <summary>The seconds for which a reload locks the hands.</summary>
    protected virtual float ReloadSeconds => weaponCommonProperties.reloadTime;

    /// <summary>False leaves the range of the gun held before.</summary>
    protected virtual bool SetsRange => true;

    private int ChestState => Body.animator.GetCurrentState(BodyLayers.Chest).FullPathHash;

    protected override void Ready()
    {
        base.Ready();
        if (SetsRange)
            Firer.Range = MechanicalGun.Range;
    }

    protected override void Shoot()
    {
        base.Shoot();
        PlaySound(FireSound);
    }

    protected override float PlayReload()
    {
        PlaySound(HandlingSounds.Reload(Tuning));
        Body.SetReloadAnimation();
        return ReloadSeconds;
    }
}
