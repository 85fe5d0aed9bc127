using Flagstrife.Game.Net;

namespace Flagstrife.Game.Items.Placed;

/// <summary>Offline every pickup is granted, and a used item is marked on the spot.</summary>
public sealed class ItemManagerMediator(ItemManager logic) : MediatorBase<ItemManager, IItemManagerParticipant>(logic)
{
    public void SendUsedItem(int index)
    {
        if (IsOffline)
            Logic.ReceiveUsedItem(index);
        else
            Twin?.SendUsedItem(index);
    }

    public void SendValidationRequest(int disableId, short index)
    {
        if (IsOffline)
            Logic.ReceiveValidationResult(disableId, true);
        else
            Twin?.SendValidationRequest(disableId, index);
    }
}
