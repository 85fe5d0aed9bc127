/*
 * Fills the details panel from the shared ItemInformationGetter and shows it. SetSelectedItem
 * takes the icon and name ready-made from the caller and works out weight and description itself;
 * ResetSelectedItem hides the panel and empties it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Items.Details;

/// <summary>Describes the item chosen on the bag screen.</summary>
public sealed class SelectedItemDetailsPopup : Script
{
    private const float GramsPerUnit = 1000f;

    [Authored]
    public Image itemIcon;

    [Authored]
    public Text titleText,
        capacityText,
        descriptionText;

    public void SetSelectedItem(Sprite? icon, string itemName, DetectedItemData item)
    {
        var facts = DataManager.Instance.itemInformationGetter;
        // Weights arrive in grams: 60 rounds of 10 grams read as 0.6 (0.01 x 60).
        var (total, each) = (
            facts.GetItemTotelWeight(item) / GramsPerUnit,
            facts.GetOneItemWeight(item) / GramsPerUnit
        );
        itemIcon.Sprite = icon;
        titleText.Value = itemName;
        capacityText.Value = $"{Translations.Get("Capacity")}: {total} ({each} x {facts.GetItemQuantity(item)})";
        descriptionText.Value = facts.GetDetectedItemDescription(item);
        // Shown last, once its contents belong to the new item.
        SceneObject.SetActive(true);
    }

    public void ResetSelectedItem()
    {
        SceneObject.SetActive(false);
        itemIcon.Sprite = null;
        titleText.Value = capacityText.Value = descriptionText.Value = "";
    }
}
