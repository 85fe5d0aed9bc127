using System.Diagnostics.CodeAnalysis;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Knows what lies in every drop, death box and crate, and gives each row to the first who asks.</summary>
/// <remarks>
/// A full room drops several things a second, each kept for tens of seconds: made as they came, the records would
/// outlive a collection or two and be moved each time. So the ledger makes its records, and the tables that say who
/// asked for what, when the match and each client arrive, and reuses the record of each drop that expires.
/// </remarks>
internal sealed class DropLedger
{
    /// <summary>A pickup id is its dropper's view id followed by four digits.</summary>
    private const ulong SerialsPerView = 10_000;

    /// <summary>Bounds the memory that a flood of drops can take, without costing the other clients theirs.</summary>
    private const int MaxDropsPerClient = 250;

    /// <summary>The grants that a client may ask about again, because their answers were lost in a cut.</summary>
    private const int RememberedGrants = 32;

    /// <summary>How long a client keeps its seat when cut off, with a margin.</summary>
    private const float RememberedSeconds = 65f;

    /// <summary>Records made at the start for each place in the room: one drop that is about, and another.</summary>
    private const int DropsPerPlace = 2;

    private readonly MatchState match;
    private readonly float lifeSeconds;
    private readonly Holdings holdings;

    // An emptied drop stays here until it expires, so that a client who returns can be told that it is gone.
    private readonly Dictionary<string, DroppedItemData> _drops;
    private readonly Dictionary<int, int> _dropsByActor;
    private readonly Dictionary<int, Queue<(DroppedItemValidationRequest Row, double At)>> _grants;
    private readonly Refusals _refusals;

    /// <summary>Records of players' drops that are free: made at the start, or left by a drop that expired.</summary>
    private readonly Stack<PlayerDrop> _free;

    /// <param name="lifeSeconds">How long a player's drop lies.</param>
    /// <param name="places">How many players the room holds.</param>
    public DropLedger(MatchState match, float lifeSeconds, int places, Holdings holdings)
    {
        (this.match, this.lifeSeconds, this.holdings) = (match, lifeSeconds, holdings);
        _refusals = new(match, "a pickup from a drop");
        _drops = new(DropsPerPlace * places);
        (_dropsByActor, _grants) = (new(places), new(places));
        _free = new(DropsPerPlace * places);
        for (var i = 0; i < DropsPerPlace * places; i++)
            _free.Push(new PlayerDrop(this));
    }

    /// <summary>Makes the table of what a client is granted when it arrives.</summary>
    public void OnJoined(int actor)
    {
        if (!_grants.ContainsKey(actor))
            _grants[actor] = new(RememberedGrants + 1);
    }

    public void OnCall(RemoteCall call)
    {
        switch (call.Method)
        {
            case DropCall.DroppedItem:
                OnDropped(call);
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

    private void OnDropped(RemoteCall call)
    {
        // The drop is read straight into a record of the ledger's own, which goes back if the drop is refused.
        var kept = _free.TryPop(out var free) ? free : new PlayerDrop(this);
        try
        {
            if (!call.Args.TryReadInto(0, kept.Drop))
                kept.Drop.CopyFrom(call.Arg<DroppedItemData>(0));
        }
        catch
        {
            _free.Push(kept);
            throw;
        }
        var drop = kept.Drop;
        var dropper = ViewIds.CreatorOf((int)(DroppedItemData.PickupNumber(drop.i) / SerialsPerView));
        if (
            dropper != call.Sender
            || drop.t == DroppedItemType.AirDrop
            || _dropsByActor.GetValueOrDefault(dropper) >= MaxDropsPerClient
            || _drops.ContainsKey(drop.i)
        )
        {
            _free.Push(kept);
            return;
        }

        // A pickup id begins with the view id of the player whose drop it is.
        var owner = match.Roster.Find((int)(DroppedItemData.PickupNumber(drop.i) / SerialsPerView));
        holdings.Vet(owner, drop);
        // A player drops at his feet: a drop laid further off lies where he was last seen.
        if (owner is not null && !PickupReach.IsWithin(owner, drop.p, DropReach(drop)))
            drop.p = owner.Position;
        kept.Dropper = dropper;
        _drops.Add(drop.i, drop);
        _dropsByActor[dropper] = _dropsByActor.GetValueOrDefault(dropper) + 1;
        // The others see the drop as it is kept, not as it was sent.
        Show(Recipients.All, drop);
        match.Time.After(lifeSeconds, kept.Expire);
    }

    /// <summary>
    /// How much further than a hand's reach a drop may lie from its dropper's last place: a death box falls where a
    /// player died falling or riding, which his last streamed place may trail by some way.
    /// </summary>
    private static float DropReach(DroppedItemData drop) => drop.t == DroppedItemType.PlayerDeath ? DeathBoxReach : 0f;

    /// <inheritdoc cref="DropReach"/>
    private const float DeathBoxReach = 30f;

    private void OnExpired(PlayerDrop expired)
    {
        _drops.Remove(expired.Drop.i);
        _dropsByActor[expired.Dropper]--;
        Tell(Recipients.All, DropCall.Picked, expired.Drop.i);
        _free.Push(expired);
    }

    private void OnRequest(int actor, DroppedItemValidationRequest row, int rechecks = PickupReach.Rechecks)
    {
        if (!_grants.TryGetValue(actor, out var grants))
            _grants[actor] = grants = new(RememberedGrants + 1);
        if (WasGranted(grants, row))
        {
            Tell(Recipients.Only(actor), DropCall.ValidationResult, (int)row.disableItemId, true);
            return;
        }
        var drop = _drops.GetValueOrDefault(row.pickupId);
        var taker = match.Roster.PersonOf(actor);
        var isGranted = drop is not null && IsAlive(actor, taker, drop);
        if (isGranted && !IsNear(taker!, drop!))
        {
            if (rechecks > 0)
            {
                match.Time.After(PickupReach.RecheckSeconds, () => OnRequest(actor, row, rechecks - 1));
                return;
            }
            var away = Vector3.Distance(taker!.Position, drop!.p);
            isGranted = _refusals.Refuse(actor, $"drop {drop.i} lies {away:F0} m from player {taker.Id}");
        }
        var count = row.dropType == DropRowKind.Item ? drop?.pi.GetValueOrDefault(row.itemId) ?? 0 : 1;
        isGranted = isGranted && Take(drop!, row);
        Tell(Recipients.Only(actor), DropCall.ValidationResult, (int)row.disableItemId, isGranted);
        if (!isGranted)
            return;
        grants.Enqueue((row, match.Time.Now));
        if (grants.Count > RememberedGrants)
            grants.Dequeue();
        holdings.OnDropRow(taker!, row, count);
        if (drop is { t: DroppedItemType.AirDrop, o: 0 })
            drop.o = (byte)actor;
        Show(Recipients.All, drop!);
    }

    private bool WasGranted(
        Queue<(DroppedItemValidationRequest Row, double At)> grants,
        DroppedItemValidationRequest row
    )
    {
        foreach (var grant in grants)
        {
            if (grant.Row == row && match.Time.Now - grant.At < RememberedSeconds)
                return true;
        }
        return false;
    }

    /// <summary>Only a living player takes from a drop.</summary>
    private bool IsAlive(int actor, [NotNullWhen(true)] Combatant? taker, DroppedItemData drop) =>
        taker is { IsAlive: true }
        || _refusals.Refuse(actor, $"drop {drop.i} was asked for by a client with no living player");

    /// <summary>And only one who stands at it.</summary>
    private static bool IsNear(Combatant taker, DroppedItemData drop) =>
        PickupReach.IsWithin(taker, drop.p, drop.t == DroppedItemType.AirDrop ? AirDropRules.CrateRadius : 0f);

    private void OnCrateTouched(int actor, int pickupId, int rechecks = PickupReach.Rechecks)
    {
        if (_drops.GetValueOrDefault($"{pickupId}") is not { t: DroppedItemType.AirDrop } crate)
            return;
        var toucher = match.Roster.PersonOf(actor);
        if (!IsAlive(actor, toucher, crate))
            return;
        if (!IsNear(toucher, crate))
        {
            if (rechecks > 0)
                match.Time.After(PickupReach.RecheckSeconds, () => OnCrateTouched(actor, pickupId, rechecks - 1));
            else
                _refusals.Refuse(
                    actor,
                    $"crate {pickupId} lies {Vector3.Distance(toucher.Position, crate.p):F0} m from player {toucher.Id}"
                );
            return;
        }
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

    private void Tell<T1>(Recipients to, byte method, T1 first) =>
        match.Tell(to, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, method, first);

    private void Tell<T1, T2>(Recipients to, byte method, T1 first, T2 second) =>
        match.Tell(to, ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, method, first, second);

    /// <summary>A player's drop as the ledger keeps it until it expires, with the one delegate that its expiry needs.</summary>
    private sealed class PlayerDrop
    {
        /// <summary>Rows that each map of a new record has room for: a dropped weapon takes one in three of them.</summary>
        private const int Rows = 4;

        public PlayerDrop(DropLedger ledger)
        {
            Expire = () => ledger.OnExpired(this);
            Drop.pi.EnsureCapacity(Rows);
            Drop.w.EnsureCapacity(Rows);
            Drop.dwa.EnsureCapacity(Rows);
            Drop.c.EnsureCapacity(Rows);
            Drop.a.EnsureCapacity(Rows);
            Drop.pl.EnsureCapacity(Rows);
        }

        public DroppedItemData Drop { get; } = new();
        public int Dropper { get; set; }
        public Action Expire { get; }
    }
}
