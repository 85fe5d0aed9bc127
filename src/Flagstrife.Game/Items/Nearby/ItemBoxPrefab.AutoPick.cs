using Flagstrife.Engine.Assets;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Nearby;

public sealed partial class ItemBoxPrefab
{
    /// <summary>Hands the row to auto-pick if that wants it, and otherwise leaves it to the player.</summary>
    public void RefreshItemPickCondition()
    {
        var isWanted =
            SettingsStore.GetInt(ItemInteractionUi.AutoPickupKey) == 0 && ItemInformation.CanItemPick(detectedItemData);
        itemPickButton.Interactable = !isWanted;
        if (!isWanted)
            return;
        itemBgImage.Color = itemBgHighlightColor;
        NearbyList.QueueAutoPick(detectedItemData);
    }
}
