using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Gives each of the map's items to the first who asks, while the match is played and within his reach.</summary>
/// <param name="returnSeconds">After this an item can be taken again. Null for never.</param>
internal sealed class MapItemLedger(MatchState match, float? returnSeconds, Holdings holdings)
{
    /// <summary>Each item's place and the kind of its point, by its index on the wire: each point, then its rounds.</summary>
    private readonly (Vector3 Place, ItemPointKind Kind, bool IsRounds)[] _items =
    [
        .. match.Map.Items.SelectMany(point =>
            point.Ammunition.Select(rounds => (rounds, point.Kind, true)).Prepend((point.Position, point.Kind, false))
        ),
    ];

    /// <summary>
    /// The taker of each index, in a table made at the start for all of the map's items: a full room takes several a
    /// second, and a tree would keep a node of its own for each of them until the match ends.
    /// </summary>
    private readonly Dictionary<short, int> _taken = new(match.Map.Items.Count);

    private readonly Refusals _refusals = new(match, "a map item");

    public void OnRequest(RemoteCall call) =>
        Judge(call.Sender, call.Arg<int>(0), call.Arg<short>(2), PickupReach.Rechecks);

    private void Judge(int sender, int rowKey, short index, int rechecks)
    {
        // A client whose answer was lost in a cut asks again, and is told again.
        if (_taken.GetValueOrDefault(index, -1) == sender)
        {
            Tell(Recipients.Only(sender), MapItemCall.ValidationResult, rowKey, true);
            return;
        }
        var picker = match.Roster.PersonOf(sender);
        var isGranted = picker is { IsAlive: true } && MayAsk(sender, picker, index) && !_taken.ContainsKey(index);
        if (isGranted && !PickupReach.IsWithin(picker!, _items[index].Place))
        {
            if (rechecks > 0)
            {
                match.Time.After(PickupReach.RecheckSeconds, () => Judge(sender, rowKey, index, rechecks - 1));
                return;
            }
            var away = Vector3.Distance(picker!.Position, _items[index].Place);
            isGranted = _refusals.Refuse(sender, $"item {index} lies {away:F0} m from player {picker.Id}");
        }
        isGranted = isGranted && picker!.Pickups.TrySpend(1f, match.Time.Now) && _taken.TryAdd(index, sender);
        Tell(Recipients.Only(sender), MapItemCall.ValidationResult, rowKey, isGranted);
        if (!isGranted)
            return;
        var item = _items[index];
        holdings.OnMapItem(picker!, item.IsRounds ? null : item.Kind);
        Tell(Recipients.All, MapItemCall.UsedItem, index);
        if (returnSeconds is { } seconds)
            ReturnLater(index, seconds);
    }

    /// <summary>Clients ask only once their player is down on the island, and never in the waiting area.</summary>
    private bool MayAsk(int sender, Combatant picker, short index)
    {
        if (index < 0 || index >= _items.Length)
            return _refusals.Refuse(sender, $"index {index} names no item of the map");
        return match.Stage == MatchStage.Playing && !picker.IsAirborne
            || _refusals.Refuse(sender, $"item {index} was asked for before its player was on the ground");
    }

    /// <summary>Apart, so that only a granted request makes the closure.</summary>
    private void ReturnLater(short index, float seconds) => match.Time.After(seconds, () => _taken.Remove(index));

    public void CatchUp(Recipients returner) =>
        Tell(returner, MapItemCall.UsedItems, string.Join(',', _taken.Keys.Order()));

    private void Tell(Recipients to, byte method, params ReadOnlySpan<object?> arguments) =>
        match.Tell(to, ViewIds.ItemManager, RpcScript.ItemManagerNet, method, arguments);

    private void Tell<T1>(Recipients to, byte method, T1 first) =>
        match.Tell(to, ViewIds.ItemManager, RpcScript.ItemManagerNet, method, first);

    private void Tell<T1, T2>(Recipients to, byte method, T1 first, T2 second) =>
        match.Tell(to, ViewIds.ItemManager, RpcScript.ItemManagerNet, method, first, second);
}
