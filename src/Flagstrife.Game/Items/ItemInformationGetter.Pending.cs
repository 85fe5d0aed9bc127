/*
 * Describes a detected item with fixed values: it cannot be picked, its title and description are
 * empty, its quantity is -1 and its weight 0, and LoadItemIcons leaves the image as it is.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemInformationGetter
{
    public bool CanItemPick(DetectedItemData offer) => false;

    public string GetDetectedItemTitle(DetectedItemData offer) => "";

    public string GetDetectedItemDescription(DetectedItemData offer) => "";

    public int GetItemQuantity(DetectedItemData offer) => -1;

    public float GetItemTotelWeight(DetectedItemData offer) => 0f;

    public void LoadItemIcons(Image image, DetectedItemData offer) { }
}
