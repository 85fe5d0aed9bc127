using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Firearms.Tuned;

/// <summary>
/// A gun that takes its clips and sounds from a tuning record. No playing clip holds it back: the trigger's interval
/// alone sets its rate of fire.
/// </summary>
public abstract class TunedFirearm<TRecord> : Firearm
    where TRecord : CommonData
{
    /// <summary>Ends the name of a fire clip's calmer twin, which keeps the sights in line.</summary>
    protected const string AimSuffix = "Aim";

    protected TRecord Record => (TRecord)Tuning!;

    protected bool IsAiming => AimInput && CanAim;

    protected override float RefillShare => 0.5f;

    /// <summary>Only the weapon camera draws a first-person gun, and a scope's image takes the gun's place.</summary>
    protected override void HoldStance()
    {
        base.HoldStance();
        if (IsFirstPerson)
            WeaponCamera?.Enabled = !(HasAimImage && Stance == WeaponStance.Aim);
    }

    protected void PlaySound(string sound) =>
        AudioManager.Instance.PlaySfx(sound, weaponCommonProperties.GetCommonDataType(), Transform.Root, false);

    /// <summary>The flash, the rays and the bang.</summary>
    protected void Discharge(bool flash)
    {
        if (flash)
            FlashMuzzle();
        FireRays();
        PlaySound(FireSound);
    }

    /// <summary>Cuts whatever clip is playing.</summary>
    /// <returns>The clip's seconds at normal speed, or 0 while there is no model.</returns>
    protected float PlayClip(string name, float speed = 1f)
    {
        if (Clips?[name] is not { } clip)
            return 0f;
        clip.Speed = speed;
        Clips.Restart(name);
        return clip.Length;
    }

    /// <summary>Leaves the model as the clip's last frame shows it.</summary>
    protected void RestIn(string name)
    {
        if (Clips?[name] is not { } clip)
            return;
        Clips.Restart(name);
        clip.Time = clip.Length;
        Clips.Sample();
        Clips.Stop();
    }

    /// <summary>Takes the field of view that the player has chosen, at once.</summary>
    protected void ResetFieldOfView()
    {
        if (!Inventory.IsLocalPlayer())
            return;
        NormalFov = PlayerCommonDataHolder.Instance.playerCommonData.ThirdPersonFov(
            DataManager.Instance.Gamedata.gameSettings.fovSetting
        );
        ViewCamera?.fieldOfView = NormalFov;
    }
}
