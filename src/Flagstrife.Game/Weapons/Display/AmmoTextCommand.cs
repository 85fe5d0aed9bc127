/*
 * Checks on Execute that there is a local player whose weapon the camera mode lets them see, then
 * hands that player's weapon manager to the subclass's Write. Subclasses build their label with
 * TextOf and set it through Buttons.
 */
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Display;

/// <summary>The base of the commands that write the local player's rounds on the HUD's weapon buttons.</summary>
public abstract class AmmoTextCommand : ICommand
{
    /// <summary>Stars are not counted.</summary>
    private const string Endless = "∞";

    protected static GunStatusShower Buttons => UiReferences.InGamePlayUi.gunStatus;

    public void Execute()
    {
        // Where third person is the default, any current camera mode passes; otherwise only the
        // first-person view does.
        var seesOwnWeapon =
            CameraManager.CurrentCameraMode == CameraMode.FPS
            || GameManager.defaultCameraMode == CameraMode.ThirdPerson;
        if (GameManager.localPlayerAvailable && seesOwnWeapon)
            Write(GameManager.instance.localPlayer.weaponManager);
    }

    protected abstract void Write(WeaponManager hub);

    /// <summary>
    /// The shuriken test precedes the melee one, so it wins if both hold. Clip 30 and reserve 90
    /// give "30/90".
    /// </summary>
    protected static string TextOf(WeaponCommonProperties weapon, int clip, int reserve) =>
        weapon.GetWeaponAmmoCategory() == AmmoCategory.Shuriken ? Endless
        : weapon.weaponType == WeaponType.Melee ? ""
        : $"{clip}/{reserve}";
}
