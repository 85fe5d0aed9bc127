/*
 * Declares the calls and the two gun indices through which other code drives the weapon buttons.
 * The method bodies are empty, so calling them changes nothing on screen or in the indices.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class GunStatusShower : Script
{
    public void ChangeGunOption(WeaponInstance weapon) { }

    public int currentPrimaryGunIndex;
    public int currentSecondaryGunIndex;

    public void ResetAllWeaponsUi() { }

    /// <summary>
    /// The callback in onEnd is not invoked, so nothing may wait for it.
    /// </summary>
    public void HideWeaponButtonWhenReload(float seconds, Action? onEnd) { }

    public void HighlightSelectedCategory(int weaponId, int index) { }

    public void ResetCurrentWeaponsIndex() { }

    public void OnStartWeaponsImageLoad() { }

    public void SetWeaponImages(int weaponId) { }
}
