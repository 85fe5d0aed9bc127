namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>What differs in the weapon slots from mode to mode.</summary>
public interface IGameModeGunStatusShower
{
    void SetUiWeaponChangeModeWise();

    /// <summary>The weapon in hand has run dry: marks it and takes something else.</summary>
    void WeaponAmmoOverHower(int weaponId, int index);
}
