using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Store;

/// <summary>What follows the end of a weapon skin's rental: the weapon goes back to its own skin if it wore that one.</summary>
public sealed class RentTimerOverCommands
{
    private int _weaponId = -1,
        _skinId = -1;

    public void SetObject(object value)
    {
        if (SkinKey.TryParse(value as string, out var key))
            (_weaponId, _skinId) = (key.ItemId, key.SkinId);
    }

    public void Execute()
    {
        var equipped = DataManager.Instance.Gamedata.equippedWeaponSkin;
        // Only the skin that ran out is taken off: another one that the player chose stays on.
        if (equipped.TryGetValue(_weaponId, out var skin) && skin == _skinId)
            equipped[_weaponId] = WeaponRetailDataHolder.Instance.GetWeaponDefaultSkinId(_weaponId);

        if (UiReferences.InventoryPanel?.armoryInventoryPanel is { IsLive: true } armory)
            armory.WeaponSpawnButtons(_weaponId, -1);
        if (
            UiReferences.InGamePlayUi.OrNull() is { } hud
            && (hud.IsLive || UiReferences.RespawningUiPanel.OrNull() is { IsLive: true })
        )
            hud.GunRentTimeOverEnable(_weaponId, _skinId);
    }
}
