using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Knows what lies in every drop, death box and crate, and gives each row to the first who asks.</summary>
internal sealed class DropLedger(MatchState match, float lifeSeconds, Holdings holdings)
{
    /// <summary>A pickup id is its dropper's view id followed by four digits.</summary>
    private const ulong SerialsPerView = 10_000;

    /// <summary>Bounds the memory that a flood of drops can take, without costing the other clients theirs.</summary>
    private const int MaxDropsPerClient = 250;

    /// <summary>The grants that a client may ask about again, because their answers were lost in a cut.</summary>
    private const int RememberedGrants = 32;

    /// <summary>How long a client keeps its seat when cut off, with a margin.</summary>
    private const float RememberedSeconds = 65f;

    // An emptied drop stays here until it expires, so that a client who returns can be told that it is gone.
    private readonly Dictionary<string, DroppedItemData> _drops = [];
    private readonly Dictionary<int, int> _dropsByActor = [];
    private readonly Dictionary<int, Queue<(DroppedItemValidationRequest Row, double At)>> _grants = [];

    public void OnCall(RemoteCall call)
    {
        switch (call.Method)
        {
            case DropCall.DroppedItem:
                OnDropped(call, call.Arg<DroppedItemData>(0));
                break;
            case DropCall.ValidationRequest:
                OnRequest(call.Sender, call.Arg<DroppedItemValidationRequest>(1));
                break;
            case DropCall.CrateOpenerRequest:
                OnCrateTouched(call.Sender, call.Arg<int>(0));
                break;
        }
    }

    /// <summary>Clients fill a crate by themselves, so it is announced only once it has changed.</summary>
    public void AddCrate(string pickupId, Vector3 ground) => _drops[pickupId] = CrateContents.Of(pickupId, ground);

    public void CatchUp(Recipients returner)
    {
        foreach (var drop in _drops.Values.Where(drop => drop is not { t: DroppedItemType.AirDrop, o: 0 }))
            Show(returner, drop);
    }

    private static bool Take(DroppedItemData drop, DroppedItemValidationRequest row) =>
        row.dropType switch
        {
            DropRowKind.Item => drop.pi.Remove(row.itemId),
            DropRowKind.Weapon => drop.RemoveWeapon(row.itemId),
            DropRowKind.Ammo => MatchCatalogues.AmmoCategories.TryGetValue(row.itemId, out var category)
                && drop.a.Remove((byte)category),
            _ => false,
        };

    private void OnDropped(RemoteCall call, DroppedItemData drop)
    {
        var dropper = ViewIds.CreatorOf((int)(DroppedItemData.PickupNumber(drop.i) / SerialsPerView));
        if (
            dropper != call.Sender
            || drop.t == DroppedItemType.AirDrop
            || _dropsByActor.GetValueOrDefault(dropper) >= MaxDropsPerClient
            || !_drops.TryAdd(drop.i, drop)
        )
            return;
        _dropsByActor[dropper] = _dropsByActor.GetValueOrDefault(dropper) + 1;
        match.Seat.Relay(call);
        match.Time.After(
            lifeSeconds,
            () =>
            {
                _drops.Remove(drop.i);
                _dropsByActor[dropper]--;
                Tell(Recipients.All, DropCall.Picked, drop.i);
            }
        );
    }

    private void OnRequest(int actor, DroppedItemValidationRequest row)
    {
        if (!_grants.TryGetValue(actor, out var grants))
            _grants[actor] = grants = new();
        if (grants.Any(grant => grant.Row == row && match.Time.Now - grant.At < RememberedSeconds))
        {
            Tell(Recipients.Only(actor), DropCall.ValidationResult, (int)row.disableItemId, true);
            return;
        }
        var drop = match.Roster.PersonOf(actor) is { IsAlive: false } ? null : _drops.GetValueOrDefault(row.pickupId);
        var isGranted = drop is not null && Take(drop, row);
        Tell(Recipients.Only(actor), DropCall.ValidationResult, (int)row.disableItemId, isGranted);
        if (!isGranted)
            return;
        grants.Enqueue((row, match.Time.Now));
        if (grants.Count > RememberedGrants)
            grants.Dequeue();
        holdings.OnDropRow(actor, row);
        if (drop is { t: DroppedItemType.AirDrop, o: 0 })
            drop.o = (byte)actor;
        Show(Recipients.All, drop!);
    }

    private void OnCrateTouched(int actor, int pickupId)
    {
        if (_drops.GetValueOrDefault($"{pickupId}") is not { t: DroppedItemType.AirDrop } crate)
            return;
        if (crate.o == 0)
            crate.o = (byte)actor;
        Tell(Recipients.All, DropCall.CrateOpener, pickupId, crate.o);
    }

    /// <summary>An emptied death box stays on the ground, so it needs its empty record before it is struck off.</summary>
    private void Show(Recipients to, DroppedItemData drop)
    {
        if (!drop.IsEmpty || drop.t == DroppedItemType.PlayerDeath)
            Tell(to, DropCall.DroppedItem, drop);
        if (drop.IsEmpty)
            Tell(to, DropCall.Picked, drop.i);
    }

    private void Tell(Recipients to, byte method, params ReadOnlySpan<object?> arguments) =>
        match.Tell(to, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, method, arguments);
}
