using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Raises one of the carried counts, and has it shown.</summary>
internal class CountedGift(GiftItems kind, Action<int> add, Action? afterwards = null) : IItemGift
{
    public virtual void GiveGift(ItemPayload payload)
    {
        add(payload.First);
        afterwards?.Invoke();
        BagScreen.AfterStorageBagOpenPickItem(ItemCatalogue.GetItemId(1, kind));
    }
}
