using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>A weapon in a category's list of the armory.</summary>
public sealed class WeaponButton : Script
{
    [Authored]
    public int weaponId;

    [Authored]
    public ArmoryShelf shelf;

    [Authored]
    public Image weaponIcon;

    [Authored]
    public SceneObject howerIcon,
        equipIcon;

    public void HowerIconEnable(bool enable) => howerIcon.SetActive(enable);

    /// <summary>Shows the weapon in the skin that the shelf last showed it in, else in the one it wears.</summary>
    public void RedirectWeaponButton()
    {
        var skin = shelf.SelectedSkinId(weaponId);
        if (skin < 0)
            skin = shelf.EquippedSkinOf(weaponId);
        shelf.WeaponSpawnButtons(weaponId, skin);
    }

    protected override void OnEnable() =>
        UiReferences.LoadSprite(
            weaponIcon,
            $"{Constants.WeaponIcon}{weaponId}.{WeaponRetailDataHolder.Instance.GetWeaponDefaultSkinId(weaponId)}"
        );

    protected override void OnDisable() => UiReferences.UnloadResourceImage(weaponIcon);
}
