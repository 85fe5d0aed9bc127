using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops;

public sealed partial class DroppedItemManager
{
    /// <summary>The opener that an offline crate records: the only player there is.</summary>
    private const int OfflineOpener = 1;

    /// <summary>By row key. A request leaves with its first answer and is never repeated or timed out.</summary>
    private readonly Dictionary<int, (DetectedItemData Row, Action<bool, DetectedItemData> Answer)> _requests = [];

    /// <summary>Asks the room's master for a row; offline the answer comes within this call.</summary>
    /// <param name="identifier">The fields of the row's <see cref="DetectedItemData.dataIdentifier"/>.</param>
    public void ValidationRequest(Action<bool, DetectedItemData> answer, DetectedItemData row, string[] identifier)
    {
        _requests.TryAdd(row.itemDisableId, (row, answer));
        SendValidationRequest(
            new(
                identifier[1],
                (uint)row.itemDisableId,
                (DropRowKind)byte.Parse(identifier[2]),
                (ushort)row.itemId,
                (byte)row.skinId
            )
        );
    }

    public void SendValidationRequest(DroppedItemValidationRequest request) => Mediator.SendValidationRequest(request);

    public void ReceiveValidationResult(int disableItemId, bool validated)
    {
        if (_requests.Remove(disableItemId, out var request))
            request.Answer(validated, request.Row);
    }

    /// <summary>The master confirms several rows at once, by their keys joined with commas.</summary>
    public void ReceivePickedDroppedItems(string disableItems)
    {
        foreach (var text in disableItems.Split(','))
        {
            if (int.TryParse(text, out var key))
                ReceiveValidationResult(key, true);
        }
    }

    /// <summary>Gives up waiting for a row's answer.</summary>
    public void DisablingItem(int disableItemId) => _requests.Remove(disableItemId);

    /// <summary>Asks the room's master who opened a crate; offline the local player has, and it counts at once.</summary>
    public void SendRequestToGetCrateOpener(string pickupId)
    {
        if (Unopened(pickupId) is not { } crate)
            return;
        if (Mediator.IsOffline)
            MarkOpened(crate, OfflineOpener, byLocalPlayer: true);
        else
            Mediator.Twin?.SendRequestToGetCrateOpener(pickupId);
    }

    public void ReceiveResponseForCrateOpener(string pickupId, int actorNo)
    {
        if (actorNo != 0 && Unopened(pickupId) is { } crate)
            MarkOpened(crate, actorNo, actorNo == Online.LocalActor);
    }

    private static void MarkOpened(DroppedItem crate, int actorNo, bool byLocalPlayer)
    {
        crate.droppedItemData.o = (byte)actorNo;
        crate.openedIndicator?.SetActive(false);
        if (byLocalPlayer)
            MissionsManager.Instance?.AirDropOpened();
    }

    private DroppedItem? Unopened(string pickupId) =>
        _droppedItems.GetValueOrDefault(pickupId) is { droppedItemData.o: 0 } crate ? crate : null;
}
