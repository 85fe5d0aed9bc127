/*
 * Shows the clothes that the record counts as owned or rented on a cloth shelf. OnCreate puts the
 * shelf in inventory mode and gives it a filter and callbacks for a chosen cloth and an opened
 * tab. SetClothOnPlayer stores the chosen id on the shelf, and the key, ownership and equipped
 * checks read it from there.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Clothes;

/// <summary>
/// The clothes that the player owns or rents. A click wears one; the equip button is not needed, as the click
/// changes the saved outfit at once.
/// </summary>
public sealed class ClothsInventoryPanel : ItemInventoryPanel
{
    [Authored]
    public ClothShelf shelf;

    [Authored]
    public Text informationTitleText;

    public override RewardItem Kind => RewardItem.Cloth;

    public override string? SelectedKey => shelf.SelectedClothId < 0 ? null : $"{shelf.SelectedClothId}";

    public override bool IsSelectedOwned => Record.OwnsOrRentsCloth(shelf.SelectedClothId);

    public override bool IsSelectedEquipped => Record.IsClothItemEquipped(shelf.SelectedClothId);

    protected override int StoreTab => StorePanel.ClothesTab;

    public void ChangePlayerGender(int gender) => shelf.ChangePlayerGender(gender);

    public void OnCatagoryWiseSetEnable(int tab) => shelf.OnCatagoryWiseSetEnable(tab);

    public void SeDefualtPlayerClicked() => shelf.SeDefualtPlayerClicked();

    public void SetClothOnPlayer(int clothId)
    {
        shelf.SelectedClothId = clothId;
        SetTitleNDescriptionOfCloth(clothId);
        ShowRentTimer();
    }

    public void SetTitleNDescriptionOfCloth(int clothId) =>
        informationTitleText.Value = ClothNames.Title(ClothsDataHolder.Instance.GetClothDataOfCloth(clothId));

    /// <summary>
    /// Equips through the tile of the selected cloth in the open list. Without an open list or a
    /// matching tile nothing happens.
    /// </summary>
    protected override void Equip() =>
        shelf.SelectedList?.clothItems.Find(item => item.clothItemId == shelf.SelectedClothId)?.EquipCloth();

    protected override void OnCreate()
    {
        shelf.isStore = false;
        shelf.isClothListed = Record.OwnsOrRentsCloth;
        shelf.clothSelected = SetClothOnPlayer;
        // Opening a tab clears the title and timer of the last choice. The store button shows when
        // the list has no active tile, and also when there is no list, as null becomes true.
        shelf.tabOpened = () =>
        {
            informationTitleText.Value = "";
            rentTimerPanel.SetActive(false);
            goToStoreButton.SetActive(shelf.SelectedList?.GoToStoreButtonActive() ?? true);
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        informationTitleText.Value = "";
        shelf.Open();
    }

    protected override void OnDisable()
    {
        shelf.Close();
        // Either live panel keeps the preview character shown; a missing panel counts as not live.
        if (
            UiReferences.Mainmenu is not { IsLive: true }
            && UiReferences.InventoryPanel?.armoryInventoryPanel is not { IsLive: true }
        )
            UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
    }
}
