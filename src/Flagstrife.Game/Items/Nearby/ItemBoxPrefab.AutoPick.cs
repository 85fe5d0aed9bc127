using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Nearby;

public sealed partial class ItemBoxPrefab
{
    /// <summary>Hands the row to auto-pick if that wants it, and otherwise leaves it to the player.</summary>
    public void RefreshItemPickCondition()
    {
        var isWanted = SettingsStore.GetInt(Constants.AutoPickup) == 0 && ItemInformation.CanItemPick(detectedItemData);
        // The tint stays as the row was filled: it tells what the limits allowed then.
        itemPickButton.Interactable = !isWanted;
        if (isWanted)
            NearbyList.QueueAutoPick(detectedItemData);
    }
}
