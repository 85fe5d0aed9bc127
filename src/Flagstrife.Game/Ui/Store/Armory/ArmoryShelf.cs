using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>
/// The weapons by category, the skins of the chosen one, and its model on the lobby's stand. The armory's store and
/// inventory each have one, and say which skins it lists and what follows a choice.
/// </summary>
public sealed class ArmoryShelf : Script
{
    private static readonly Vector3 RestingTurn = new(0f, -90f, 0f);
    private static readonly Vector3 SpinnerOffset = new(0f, 0.05f, 0f);
    private static readonly string[] TabLabels =
    [
        "Armory_Smg",
        "Armory_AR",
        "Armory_Shotgun",
        "Armory_Sniper",
        "Armory_Mini",
    ];

    /// <summary>By tab: the list of the category's weapons.</summary>
    [Authored]
    public List<SceneObject> catagoryScrollRects = [];

    [Authored]
    public List<Button> catagoryButtons = [];

    [Authored]
    public List<SceneObject> highLightedImages = [];

    [Authored]
    public List<Image> catagoryGunsImages = [];

    [Authored]
    public List<WeaponButton> weaponButtons = [];

    /// <summary>At least as many as the weapon with the most skins has.</summary>
    [Authored]
    public List<WeaponSkinButton> weaponSkinButtons = [];

    [Authored]
    public SceneObject weaponSkinScrollRect,
        weaponInformations;

    [Authored]
    public Text gunNameText,
        gunClassText,
        ammoCatagoryText;

    /// <summary>Where the model stands.</summary>
    [Authored]
    public Transform stand;

    [Authored]
    public bool isStore;

    /// <summary>Whether a skin of a weapon is in the list.</summary>
    public Func<int, int, bool> isSkinListed = (_, _) => true;

    /// <summary>Runs after a category tab was opened and its list filled.</summary>
    public Action? tabOpened;

    /// <summary>Runs after each new choice of weapon or skin.</summary>
    public Action? selectionChanged;

    private SceneObject? _currentWeapon;
    private Vector3 _lastRotation = RestingTurn;
    private bool _playerHide,
        _canChangeWeapon;

    public int SelectedWeaponId { get; private set; } = -1;

    public int SelectedSkin { get; private set; } = -1;

    public int SelectedCategoryIndex { get; private set; } = -1;

    public string? SelectedKey =>
        SelectedWeaponId < 0 || SelectedSkin < 0 ? null : $"{SelectedWeaponId}:{SelectedSkin}";

    /// <summary>The skin chosen for the weapon if it is the one shown; else forgets the skin and says -1.</summary>
    public int SelectedSkinId(int weaponId)
    {
        if (weaponId == SelectedWeaponId)
            return SelectedSkin;
        SelectedSkin = -1;
        return -1;
    }

    /// <summary>The skin that the weapon wears, which is its default one until another is equipped.</summary>
    public int EquippedSkinOf(int weaponId)
    {
        var equipped = DataManager.Instance.Gamedata.equippedWeaponSkin;
        if (!equipped.TryGetValue(weaponId, out var skin))
            equipped[weaponId] = skin = WeaponRetailDataHolder.Instance.GetWeaponDefaultSkinId(weaponId);
        return skin;
    }

    /// <summary>Clears the choice and shows the lobby's character until a weapon is chosen.</summary>
    public void Open()
    {
        (SelectedWeaponId, SelectedSkin, _lastRotation, _playerHide) = (-1, -1, RestingTurn, false);
        weaponInformations.SetActive(false);
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(true);
    }

    public void Close()
    {
        UiReferences.LoaderManager?.LoaderDisableInUi();
        DropModel();
    }

    public void EnableCatagoryScrollrect(int tab)
    {
        SelectedCategoryIndex = tab;
        var colours = CommonDataHolder.Instance.gameCommonData;
        foreach (var (index, list) in catagoryScrollRects.Index())
        {
            var isSelected = index == tab;
            list.SetActive(isSelected);
            if (catagoryButtons.ElementAtOrDefault(index) is { } button)
                button.Interactable = !isSelected;
            highLightedImages.ElementAtOrDefault(index)?.SetActive(isSelected);
            if (catagoryGunsImages.ElementAtOrDefault(index) is { } gun)
                gun.Color =
                    isSelected ? Color.Black
                    : isStore ? colours.categoryNotSelectedColor
                    : Color.White;
        }
        weaponButtons.FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)?.RedirectWeaponButton();
        AnalyticsLogger.LogButtonClick(
            isStore ? AnalyticsLogger.InStoreEventName : AnalyticsLogger.InInventoryEventName,
            TabLabels.ElementAtOrDefault(tab) ?? "Armory"
        );
        tabOpened?.Invoke();
    }

    /// <summary>Opens the tab of the weapon's category and shows the weapon there.</summary>
    public void AmmoCatagoryWiseEnablePanel(int weaponId)
    {
        if (TabOf(WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weaponId)) is not { } tab)
            return;
        EnableCatagoryScrollrect(tab);
        WeaponSpawnButtons(weaponId, EquippedSkinOf(weaponId));
    }

    public static int? TabOf(AmmoCategory category) =>
        category switch
        {
            AmmoCategory.Pistol => 0,
            AmmoCategory.Smg => 1,
            AmmoCategory.AssaultRifle => 2,
            AmmoCategory.Shotgun => 3,
            AmmoCategory.Sniper => 4,
            AmmoCategory.Minigun or AmmoCategory.MinigunRifle => 5,
            AmmoCategory.GrenadeLauncher => 6,
            _ => null,
        };

    /// <summary>Shows a weapon in a skin. A skin of -1 stands for the one that the weapon wears.</summary>
    public void WeaponSpawnButtons(int weaponId, int skinId)
    {
        var isRefresh = skinId < 0;
        if (isRefresh)
            skinId = EquippedSkinOf(weaponId);
        if (!isRefresh && weaponId == SelectedWeaponId && skinId == SelectedSkin)
            return;
        if (!_playerHide)
        {
            _playerHide = true;
            UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
        }
        if (weaponId != SelectedWeaponId || _currentWeapon is null)
        {
            SelectedWeaponId = weaponId;
            _canChangeWeapon = true;
            DropModel();
            _currentWeapon = Resources.Load<Template>(Constants.WeaponPrefab + weaponId)?.Spawn(stand);
            _currentWeapon?.Add<RotationGun>();
            FitAtRest();
            _currentWeapon?.Transform.LocalAngles = _lastRotation;
            WeaponClassInformationSet();
            foreach (var button in weaponButtons)
                button.HowerIconEnable(button.weaponId == weaponId);
        }

        SelectedSkin = skinId;
        LoadMaterials();
        selectionChanged?.Invoke();

        if (_canChangeWeapon)
        {
            _canChangeWeapon = false;
            var skins = WeaponRetailDataHolder.Instance.GetWeaponSkinParameters(weaponId);
            foreach (var (index, button) in weaponSkinButtons.Index())
            {
                button.ResetWeaponSkinButton();
                if (index < skins.Count)
                {
                    button.SetWeaponSkin(weaponId, index);
                    button.SceneObject.SetActive(true);
                }
            }
            SetWeaponSkinButtonsInScrollView();
        }
        else
        {
            DeselectOtherWeaponSkins(weaponId, skinId);
        }
    }

    public void DeselectOtherWeaponSkins(int weaponId, int skinId)
    {
        foreach (var button in weaponSkinButtons)
            button.HowerIconEnable(button.weaponId == weaponId && button.skinId == skinId);
    }

    /// <summary>Refreshes every skin's badge and mark, as after a rental or equipping.</summary>
    public void RefreshSkins()
    {
        foreach (var button in weaponSkinButtons.Where(button => button.SceneObject.ActiveSelf))
            button.Refresh();
    }

    /// <summary>Whether no skin is listed, so that the way to the store shows.</summary>
    public bool GoToStoreButtonActive() => !weaponSkinButtons.Any(button => button.SceneObject.ActiveSelf);

    private void SetWeaponSkinButtonsInScrollView()
    {
        foreach (var button in weaponSkinButtons.Where(button => button.weaponId >= 0))
        {
            button.SceneObject.SetActive(isSkinListed(button.weaponId, button.skinId));
            button.HowerIconEnable(false);
        }
        weaponSkinScrollRect.SetActive(true);
        if (weaponSkinButtons.FirstOrDefault(button => button.SceneObject.ActiveSelf) is { } first)
            first.OnWeaponItemSelect();
        else
            weaponSkinScrollRect.SetActive(false);
    }

    /// <summary>
    /// Also while the panel that holds the shelf is still coming on, as when it opens at a weapon: a model left
    /// without its skin would show the bare template until another skin was chosen.
    /// </summary>
    private void LoadMaterials()
    {
        if (_currentWeapon?.Get<WeaponLoader>() is not { meshRenderers.Count: > 0 } loader)
            return;
        UiReferences.LoaderManager?.LoaderEnableInUi(stand.Position, SpinnerOffset);
        loader.LoadSkin(new WeaponInstance(SelectedWeaponId, SelectedSkin));
    }

    /// <summary>Fits the new model to the stage as it lies at rest, across it, whichever way it was last turned.</summary>
    private void FitAtRest()
    {
        if (_currentWeapon?.Get<WeaponLoader>() is not { } loader)
            return;
        _currentWeapon.Transform.LocalAngles = RestingTurn;
        StandFit.Fit(_currentWeapon, stand, loader.meshRenderers);
    }

    private void WeaponClassInformationSet()
    {
        var weapons = WeaponUpgradeDataHolder.Instance;
        gunClassText.Value = weapons.GetClassOfWeapon(SelectedWeaponId);
        gunNameText.Value = weapons.GetWeaponUpgradeDataOf(SelectedWeaponId)?.name ?? "";
        ammoCatagoryText.Value = Translations.Get($"{weapons.GetAmmoCategoryOfWeapon(SelectedWeaponId)}");
        weaponInformations.SetActive(true);
    }

    private void DropModel()
    {
        if (_currentWeapon.OrNull() is { } model)
        {
            _lastRotation = model.Transform.LocalAngles;
            model.Destroy();
        }
        _currentWeapon = null;
    }
}
