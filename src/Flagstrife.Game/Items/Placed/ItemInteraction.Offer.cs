using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Placed;

// The item's row in the nearby list, and what happens when that row is taken.
public sealed partial class ItemInteraction
{
    private const float OfferSeconds = 1f;

    private int? _disableId;

    /// <summary>How many times the nearby list had been emptied when the row was made.</summary>
    private int _offeredAfterReset;
    private float _sinceInReach;

    /// <summary>
    /// Taken by the local player, and left where it lies, while he stayed in reach. Offered again for his hand only:
    /// auto-pick would take the same item over and over.
    /// </summary>
    private bool _takenInReach;

    /// <summary>The player is within reach. The offer lapses a second after the last call.</summary>
    public void OnTriggerStayCall()
    {
        // An item that does not show has no frame step to end its offer.
        if (GameManager.inAirPlane || !SceneObject.ActiveInHierarchy)
            return;
        _sinceInReach = 0f;
        var list = UiReferences.ItemInteractionUi;
        if (_disableId is not null && _offeredAfterReset == list.Resets)
            return;

        // An emptied list (at a death, a landing or a respawn) has dropped the row, and the gun that was taken is gone.
        if (_disableId is not null)
            _takenInReach = false;
        _offeredAfterReset = list.Resets;
        _disableId = ++list.itemDisableIds;
        list.ItemDetected(
            new DetectedItemData
            {
                itemData = itemData,
                action = PickAction,
                itemId = itemId,
                skinId = skinId,
                quantity = 1,
                itemDisableId = _disableId.Value,
                playerItemHealth = DetectedItemData.Unworn,
                canAutoPickup = !_takenInReach,
                itemType = DroppedItemType.Placed,
                playerName = "",
                dataIdentifier = $"{DetectedItemData.MapItemSource},{id}",
                itemPosition = myPosition,
            }
        );
    }

    /// <summary>Carries out a granted pickup. The nearby list holds it back until the player's hands are free.</summary>
    public void PickAction(DetectedItemData offer)
    {
        // Offline there is no master to refuse a second request for the same item.
        if ((IsOffline ? huKhuligayelichu : !Online.InRoom) || GameManager.instance.LocalPlayer is not { } player)
            return;
        if (offer.setsDown)
            DroppedItemManager.Instance.PlaceGrantedWeapon(player, new(offer.itemData.value, 0), clip: null);
        else
            ItemManager.Instance?.HuKhuliGaiLaiLoJotiHoiTo(offer.itemData, 1);
        Looting.NoteCarried(player, offer);
        if (IsOffline)
            HuKhuliGayeliChu();
        else if (_disableId == offer.itemDisableId && ItemManager.Instance?.KeepsPickedItems == true)
        {
            // Nobody will mark it used, and its row has gone: a player who stays is offered it again.
            _takenInReach = true;
            WithdrawOffer();
        }
        UiReferences.ItemInteractionUi.DisableItems(offer.itemDisableId);
        UiReferences.InGamePlayUi.SetBagStoragePercentage(player.BagStoragePercentage());
    }

    protected override void OnFrame()
    {
        _sinceInReach += UpdateManager.deltaTime;
        if (_sinceInReach <= OfferSeconds)
            return;
        WithdrawOffer();
        _takenInReach = false;
    }

    /// <summary>An item that no longer shows, with its parent or by itself, has no frame step to end its offer.</summary>
    protected override void OnDisable()
    {
        WithdrawOffer();
        _takenInReach = false;
    }

    private static bool IsOffline => GameModeManager.Instance.isOfflineCampaignMode;

    private void WithdrawOffer()
    {
        if (_disableId is not { } disableId)
            return;
        _disableId = null;
        UiReferences.ItemInteractionUi.OrNull()?.DisableItems(disableId);
    }
}
