using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Firearms;

public abstract partial class Firearm
{
    /// <summary>Ends the name of a fire clip's calmer twin, which keeps the sights in line.</summary>
    protected const string AimSuffix = "Aim";

    protected bool IsAiming => AimInput && CanAim;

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
