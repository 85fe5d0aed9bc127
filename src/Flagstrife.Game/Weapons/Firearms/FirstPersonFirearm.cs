/*
 * Plays a clip for each thing the gun does and lets the clips set its timing. Subclasses swap the
 * clip names, IsBusy reports whether a clip still runs, and PlayReload returns the reload clip's
 * length as the reload's duration.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Firearms;

/// <summary>A gun in front of the eye, whose clips bound its rate of fire and time its reload.</summary>
public abstract class FirstPersonFirearm : Firearm
{
    protected virtual string FireClip => "fire";
    protected virtual string ReloadClip => "reload";
    protected virtual string ReadyClip => "ready";
    protected virtual string HideClip => "hide";

    /// <summary>
    /// A gun without Clips counts as busy too, because null does not match the inner pattern.
    /// </summary>
    protected override bool IsBusy => Clips is not { IsPlaying: false };

    public override void doRetract()
    {
        base.doRetract();
        Clips?.Play(HideClip);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Transform.LocalPosition = NormalPosition;
    }

    protected override void Ready()
    {
        base.Ready();
        if (!IsReloading)
            Clips?.Restart(ReadyClip);
    }

    protected override void Shoot()
    {
        FlashMuzzle();
        FireRays();
        Clips?[FireClip]?.Speed = FireAnimSpeed;
        Clips?.Restart(FireClip);
    }

    protected override float PlayReload()
    {
        Clips?.Restart(ReloadClip);
        // With no such clip, the weapon's own reloadTime is used.
        return Clips?[ReloadClip]?.Length ?? weaponCommonProperties.reloadTime;
    }
}
