using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>A first-person gun that does one thing at a time: while any of its clips plays, it neither fires nor reloads.</summary>
public abstract class MechanicalGun : FirstPersonFirearm
{
    /// <summary>Metres, which the shot's and the aim's rays both exceed by a fixed reach.</summary>
    public const float Range = 100f;

    protected override float RefillShare => 0.5f;

    /// <summary>How many times faster than to the other stances the gun is pulled back.</summary>
    protected virtual float RetractHaste => 2f;

    /// <summary>False leaves the range of the gun held before.</summary>
    protected virtual bool SetsRange => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Poser.RetractHaste = RetractHaste;
        RestIn(FireClip);
    }

    protected override void Ready()
    {
        base.Ready();
        if (SetsRange)
            Firer.Range = Range;
    }

    /// <summary>Only the weapon camera draws the gun, and a scope's image takes the gun's place.</summary>
    protected override void HoldStance()
    {
        base.HoldStance();
        WeaponCamera?.Enabled = !(HasAimImage && Stance == WeaponStance.Aim);
    }

    protected override void Shoot()
    {
        base.Shoot();
        PlaySound(FireSound);
    }

    protected override float PlayReload()
    {
        PlaySound(HandlingSounds.Reload(Tuning));
        return base.PlayReload();
    }
}
