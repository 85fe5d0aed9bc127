/*
 * Shows the player's armours and equips a chosen skin of one. A click on an item button reaches
 * ItemClicked, which swaps the preview on the shared stand, loads the skin's material and lets
 * ButtonManager decide between the equip and equipped buttons. Equipping writes to the game
 * record, saves it and refreshes those buttons. The choice lives in two ids that are reset
 * whenever the panel is enabled, and the stand is emptied when it is disabled.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>The armour that the player owns, shown on the stand in its skins, to take into matches.</summary>
public sealed class ArmourPanel : Script
{
    [Authored]
    public SceneObject equipButton,
        equippedButton,
        goToStoreButton;

    [Authored]
    public Text informationTitleText,
        armourDamageProtection;

    [Authored]
    public List<Panels.ItemButton> itemButtons = [];

    /// <summary>
    /// Both are -1 until an armour is clicked.
    /// </summary>
    private int _selectedItemId = -1,
        _selectedTextureId = -1;

    private static GameData Record => DataManager.Instance.Gamedata;

    public int SelectedItemId => _selectedItemId;

    public int SelectedTextureId => _selectedTextureId;

    /// <summary>Shows an armour in a skin, written "armourId:skinId".</summary>
    public void ItemClicked(string key)
    {
        // A malformed key or a missing stand leaves the present choice and preview as they were.
        if (!SkinKey.TryParse(key, out var choice) || UiReferences.UiItemsLoader is not { } stand)
            return;
        _selectedItemId = choice.ItemId;
        // The stand holds the earlier preview, which has to go before the new one is placed.
        stand.UnloadPreSelectedItem();
        equipButton.SetActive(false);
        equippedButton.SetActive(false);
        var armour = ArmourDataHolder.Instance.GetArmourDataOf(choice.ItemId);
        informationTitleText.Value = armour.cParams.itemName;
        // Without a place for this armour no model is put up, but the texts, marks and buttons
        // still follow the choice.
        if (stand.ArmourUiLocationDatas.ElementAtOrDefault(choice.ItemId) is { } place)
            stand.EnableSelectedItem(
                PrefabManager.Instance.GetPlayerBodyMeshLocation(place.meshName, isMale: true),
                place.position,
                place.rotation,
                place.scale,
                place.offSet
            );
        armourDamageProtection.Value = $": {armour.health}%";
        foreach (var button in itemButtons)
            button.howerImage.SetActive(button.Key == key);

        // The preview was dropped above, so its skin is loaded again even when only the armour changed.
        _selectedTextureId = choice.SkinId;
        // Both calls read the two selected ids, so they come after both are set.
        LoadMaterials();
        ButtonManager();
    }

    /// <summary>Offers to equip an owned skin of an owned armour, unless it is the one equipped.</summary>
    public void ButtonManager()
    {
        // With skin 1 of armour 2 equipped, "2:1" shows only the equipped mark, "2:3" shows the
        // equip button if skin 3 is unlocked, and a locked skin shows neither.
        var isEquipped = IsEquipped(_selectedItemId, _selectedTextureId);
        equipButton.SetActive(IsOwned(_selectedItemId, _selectedTextureId) && !isEquipped);
        equippedButton.SetActive(isEquipped);
    }

    /// <summary>
    /// Leads to the missions, but only for an armour obtained by quest; for others the panel change
    /// runs without opening anything.
    /// </summary>
    public void OnGetItClicked() =>
        ScreenFader.Instance.ChangePanel(() =>
        {
            if (ArmourDataHolder.Instance.GetArmourKyaThiMale(_selectedItemId) != KyaKyaThiMale.Quest)
                return;
            UiReferences.InventoryPanel?.DisableInUi();
            UiReferences.MissionPanel?.SceneObject.SetActive(true);
            // Going back from the missions closes them and shows the main menu, not this
            // inventory, which was disabled above.
            UiReferences.SetBackButtonPressEvent(
                () =>
                {
                    UiReferences.MissionPanel?.SceneObject.SetActive(false);
                    UiReferences.Mainmenu?.EnableInUi();
                },
                clearAll: false
            );
        });

    public void OnEquipClicked()
    {
        // Checked again here, so the record never takes a skin that is not unlocked, nor the -1 of
        // an empty choice.
        if (!IsOwned(_selectedItemId, _selectedTextureId))
            return;
        // The skin is stored with the armour's own data and the armour's id in the record, so both
        // must be written before saving. ButtonManager then reads them back to swap the buttons.
        var owned = Record.GetArmourItemDataForId(_selectedItemId);
        owned.armourParams.equippedTextureId = _selectedTextureId;
        Record.SetArmourItemData(owned);
        Record.equipedArmourId = _selectedItemId;
        DataManager.Instance.SaveGameData(compulsory: true);
        ButtonManager();
    }

    protected override void OnEnable()
    {
        (_selectedItemId, _selectedTextureId) = (-1, -1);
        foreach (var button in itemButtons)
        {
            // An index below zero means the record has no such armour, so its button is hidden.
            button.SceneObject.SetActive(Record.GetIndexOfArmourItem(button.itemId) >= 0);
            button.clicked = clicked => ItemClicked(clicked.Key);
        }
        // Counts the buttons after the loop has set them, so the way to the store shows only when
        // no armour is owned.
        goToStoreButton.SetActive(!itemButtons.Any(button => button.SceneObject.ActiveSelf));
    }

    protected override void OnDisable() => UiReferences.UiItemsLoader?.UnloadPreSelectedItem();

    /// <summary>
    /// The index is tested first, so data is fetched only for an armour in the record. A null list
    /// of unlocked skins counts as not owned.
    /// </summary>
    private static bool IsOwned(int armourId, int skinId) =>
        Record.GetIndexOfArmourItem(armourId) >= 0
        && Record.GetArmourItemDataForId(armourId).armourParams.unlockedTextureId?.Contains(skinId) == true;

    /// <summary>
    /// The armour's id must match as well, because each armour keeps its own equipped skin even
    /// while another armour is worn.
    /// </summary>
    private static bool IsEquipped(int armourId, int skinId) =>
        Record.equipedArmourId == armourId
        && Record.GetArmourItemDataForId(armourId).armourParams.equippedTextureId == skinId;

    private void LoadMaterials() =>
        UiReferences.UiItemsLoader?.LoadMaterial(
            GearMaterials.Armour(_selectedItemId, _selectedTextureId),
            PrefabManager.Instance.GetPlayerItemMaterialLocation(
                GearMaterials.Armour(_selectedItemId, _selectedTextureId)
            )
        );
}
