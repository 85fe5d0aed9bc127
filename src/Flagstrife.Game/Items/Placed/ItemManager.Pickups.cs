using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Match;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Placed;

// Asking the room's master for an item, and hearing which items are gone.
public sealed partial class ItemManager
{
    private readonly Dictionary<
        int,
        (DetectedItemData Offer, Action<bool, DetectedItemData> OnAnswer)
    > _pendingPickups = [];
    private readonly HashSet<int> _answeredDisableIds = [];

    /// <param name="onAnswer">Told whether the pickup was granted. Of two requests for one offer, the first is answered.</param>
    /// <param name="offer">What the player asks for.</param>
    /// <param name="identifier">The offer's route: "0", then the item's id.</param>
    public void ValidationRequest(Action<bool, DetectedItemData> onAnswer, DetectedItemData offer, string[] identifier)
    {
        _pendingPickups.TryAdd(offer.itemDisableId, (offer, onAnswer));
        SendValidationRequest(offer.itemDisableId, short.Parse(identifier[1]));
    }

    public void SendValidationRequest(int disableId, short index) => _mode.SendValidationRequest(disableId, index);

    public void ReceiveValidationResult(int disableId, bool validated)
    {
        if (!_pendingPickups.Remove(disableId, out var pickup))
            return;
        _answeredDisableIds.Add(disableId);
        pickup.OnAnswer(validated, pickup.Offer);
    }

    /// <summary>Catches up on granted pickups whose answers were missed.</summary>
    public void ReceivePickedItems(string disableIds)
    {
        foreach (var disableId in NumbersIn(disableIds).Where(id => !_answeredDisableIds.Contains(id)))
            ReceiveValidationResult(disableId, true);
    }

    /// <summary>"Send the ids of the found items."</summary>
    public void MaliGayeliItemsNaIdMokalo() => SendUsedItems(string.Join(',', usedItems.Select(item => item.id)));

    public void SendUsedItems(string indices) => TwinInMatch?.SendUsedItems(indices);

    public void SendUsedItemsToPlayer(int actorNumber, string indices) =>
        TwinInMatch?.SendUsedItemsToPlayer(actorNumber, indices);

    public void ReceiveUsedItems(string indices)
    {
        foreach (var index in NumbersIn(indices))
        {
            if (items.ElementAtOrDefault(index) is { } item && !usedItems.Contains(item))
                item.HuKhuliGayeliChu();
        }
    }

    public void SendUsedItem(int index) => Mediator.SendUsedItem(index);

    public void ReceiveUsedItem(int index) => items.ElementAtOrDefault(index)?.ReceivedUsedItem();

    /// <summary>"I am open, take what you want": grants some of an item to the local player.</summary>
    public void HuKhuliGaiLaiLoJotiHoiTo(ItemData item, int quantity) => ItemGifts.Give(item, quantity);

    private IItemManagerParticipant? TwinInMatch =>
        GameManager.gameState == GameState.PrivateRoom ? null : Mediator.Twin;

    private static IEnumerable<int> NumbersIn(string list)
    {
        foreach (var field in list.Split(','))
        {
            if (int.TryParse(field, out var number))
                yield return number;
        }
    }
}
