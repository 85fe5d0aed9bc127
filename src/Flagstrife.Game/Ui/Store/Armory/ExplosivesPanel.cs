/*
 * Shows one throwable at a time on the stand. Enabling hands each button a callback into
 * ItemClicked, selects the configured grenade and hides both equip objects. ItemClicked drops the
 * old model, spawns the new one with a RotationGun to turn it, and fills in the texts. DropModel
 * saves the angles before it destroys a model, so the next one carries on from the same turn.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>The throwables, shown on the stand. They are found in matches, so there is nothing to equip.</summary>
public sealed class ExplosivesPanel : Script
{
    [Authored]
    public List<ItemButton> itemButtons = [];

    [Authored]
    public SceneObject equipButton,
        equippedButton;

    [Authored]
    public Text gunNameText,
        gunClassText,
        informationTitleText;

    /// <summary>Where the model stands.</summary>
    [Authored]
    public Transform stand;

    private SceneObject? _currentWeapon;
    /// <summary>
    /// Zero until a first model has been dropped. It outlasts a disable, so a reopened panel
    /// continues the turn too.
    /// </summary>
    private Vector3 _oldWeaponRotation;
    private int _selectedWeaponId = -1;

    public int SelectedWeaponId => _selectedWeaponId;

    public void ItemClicked(int weaponId)
    {
        // A click on the throwable already shown must not respawn its model.
        if (weaponId == _selectedWeaponId)
            return;
        _selectedWeaponId = weaponId;
        // Has to come before the new model is assigned, because it reads and destroys whatever
        // _currentWeapon holds.
        DropModel();
        foreach (var button in itemButtons)
            button.howerImage.SetActive(button.itemId == weaponId);
        var weapons = WeaponUpgradeDataHolder.Instance;
        gunClassText.Value = weapons.GetClassOfWeapon(weaponId);
        _currentWeapon = Resources.Load<Template>(Constants.WeaponPrefab + weaponId)?.Spawn(stand);
        _currentWeapon?.Add<RotationGun>();
        _currentWeapon?.Transform.Angles = _oldWeaponRotation;
        // The model is white until its skin's material is on it.
        var retail = WeaponRetailDataHolder.Instance;
        // A model without a loader, or a weapon without skin parameters, stays as it was spawned.
        if (_currentWeapon?.Get<WeaponLoader>() is { } loader && retail.GetWeaponSkinParameters(weaponId).Count > 0)
            loader.LoadSkin(new WeaponInstance(weaponId, retail.GetWeaponDefaultSkinId(weaponId)));
        var name = weapons.GetWeaponUpgradeDataOf(weaponId)?.name ?? "";
        gunNameText.Value = name;
        informationTitleText.Value = $"{name}  <b><size=11>{Translations.Get("Get It From")}</size></b>";
    }

    /// <summary>Leads back to the lobby: a match is where they are found.</summary>
    public void OnGetItClicked() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            UiReferences.InventoryPanel?.DisableInUi();
            UiReferences.SetBackButtonPressEvent(() => UiReferences.Mainmenu?.EnableInUi(), clearAll: false);
        });

    protected override void OnEnable()
    {
        foreach (var button in itemButtons)
            button.clicked = clicked => ItemClicked(clicked.itemId);
        ItemClicked(CommonDataHolder.Instance.gameCommonData.grenadeId);
        equipButton.SetActive(false);
        equippedButton.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The model goes with the panel. If the id stayed, selecting the same grenade on the next
        // enable would return early and leave the stand empty.
        _selectedWeaponId = -1;
        DropModel();
    }

    private void DropModel()
    {
        if (_currentWeapon.OrNull() is { } model)
        {
            _oldWeaponRotation = model.Transform.Angles;
            model.Destroy();
        }
        _currentWeapon = null;
    }
}
