using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>Gives each of the map's items to the first who asks. It knows them by index only.</summary>
/// <param name="returnSeconds">After this an item can be taken again. Null for never.</param>
internal sealed class MapItemLedger(MatchState match, float? returnSeconds)
{
    private readonly SortedSet<short> _taken = [];

    public void OnRequest(RemoteCall call)
    {
        var (rowKey, index) = (call.Arg<int>(0), call.Arg<short>(2));
        var isGranted =
            index >= 0
            && match.Roster.PersonOf(call.Sender) is { IsAlive: true } picker
            && !_taken.Contains(index)
            && picker.Pickups.TrySpend(1f, match.Time.Now)
            && _taken.Add(index);
        Tell(Recipients.Only(call.Sender), MapItemCall.ValidationResult, rowKey, isGranted);
        if (!isGranted)
            return;
        Tell(Recipients.All, MapItemCall.UsedItem, index);
        if (returnSeconds is { } seconds)
            match.Time.After(seconds, () => _taken.Remove(index));
    }

    public void CatchUp(Recipients returner) => Tell(returner, MapItemCall.UsedItems, string.Join(',', _taken));

    private void Tell(Recipients to, byte method, params object?[] arguments) =>
        match.Tell(to, ViewIds.ItemManager, RpcScript.ItemManagerNet, method, arguments);
}
