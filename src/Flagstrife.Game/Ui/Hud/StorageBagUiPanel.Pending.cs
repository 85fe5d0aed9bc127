/*
 * Accepts calls to open or close a bag, set its weight and report weapon or ammo changes by index;
 * each has an empty body and changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class StorageBagUiPanel : Script
{
    public void OpenStorageBag() { }

    public void CloseStorageBag() { }

    public void SetStoragebagWeight() { }

    public void OnPrimaryWeaponChange(int index, WeaponInstance weapon) { }

    public void OnSecondaryWeaponChange(int index, WeaponInstance weapon) { }

    public void OnPrimaryWeaponAmmoChange(int index, string text) { }

    public void OnSecondaryWeaponAmmoChange(int index, string text) { }
}
