using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>A row of the bag's list: one kind of item, or one bunch of ammunition.</summary>
public sealed class StorageBagItem : BagDraggable
{
    [Authored]
    public Text itemName,
        itemCount;

    public DetectedItemData Item => detectedItemData.GetValueOrDefault();

    public void SetStorageBagButton(DetectedItemData item)
    {
        detectedItemData = item;
        itemName.Value = ItemInformation.GetDetectedItemTitle(item);
        itemCount.Value = $"{item.quantity}";
        ItemInformation.LoadItemIcons(itemIcon, item);
    }

    public void OnItemClicked() => BagScreen.Select(BagScreen.Selected == this ? null : this);
}
