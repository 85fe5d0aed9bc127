/*
 * Prepares the weapon area for a game mode and picks a replacement when the weapon in hand runs
 * dry. The replacement goes through the same click handlers as a player's tap, so slot locks and
 * the switching check apply. The sealed classes differ only in whether a loaded secondary may be
 * taken.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>Two primary slots. A dry weapon gives way to a loaded primary, a loaded secondary, or bare hands.</summary>
public abstract class GameModeGunStatusShower(GunStatusShower slots) : IGameModeGunStatusShower
{
    protected virtual bool FallsBackOnSecondary => true;

    public void SetUiWeaponChangeModeWise()
    {
        InGamePlayUi.Show(
            true,
            slots.primary1WeaponTextObject,
            slots.primary2WeaponTextObject,
            slots.primary1WeaponObject,
            slots.primary2WeaponObject
        );
        slots.ShowSecondaryIfCarried();
        slots.primaryGuns[0].handButton.Interactable = true;
    }

    public void WeaponAmmoOverHower(int weaponId, int index)
    {
        slots.SetColorInWeaponUi(weaponId, Color.Red, index);
        // Both searches return the highest loaded index, so with slots 0 and 1 loaded, slot 1 is
        // chosen.
        if (GunStatusShower.JePrimaryMaAmmoHoyTeGunApo() is not GunStatusShower.NoSlot and var primary)
            slots.OnPrimaryWeaponButtonClicked(primary);
        else if (
            FallsBackOnSecondary
            && GunStatusShower.JeSecondaryMaAmmoHoyTeGunApo() is not GunStatusShower.NoSlot and var secondary
        )
            slots.OnSecondaryWeaponButtonClicked(secondary);
        else
            UiReferences.InGamePlayUi.ClickedNonLauncher(InGamePlayUi.Tuning.bodyHandId);
    }
}

public sealed class BattleRoyaleTeamModeGunStatusShower(GunStatusShower slots) : GameModeGunStatusShower(slots);

public sealed class ClassicShortTeamModeGunStatusShower(GunStatusShower slots) : GameModeGunStatusShower(slots);

public sealed class FlagstrifeTeamModeGunStatusShower(GunStatusShower slots) : GameModeGunStatusShower(slots)
{
    /// <summary>
    /// With no loaded primary, this mode goes straight to bare hands, even if a secondary has
    /// ammunition.
    /// </summary>
    protected override bool FallsBackOnSecondary => false;
}
