using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Views;

/// <summary>
/// Decides who may hold a view of the room's. A view with a claimant, such as a vehicle's recorded driver or the
/// creator of a gadget that the room made, goes to the client that runs him when that client asks, and comes back to
/// the room when the claim ends, he dies, or his client leaves or drops. Any other view stays the room's. The vehicle
/// table and the gadgets record the claims; views that a client makes are its own from the start and need none.
/// </summary>
internal sealed class ViewKeeper
{
    private readonly MatchState _match;
    private readonly Dictionary<int, int> _claimants = [];

    public ViewKeeper(MatchState match)
    {
        _match = match;
        match.Died += player => ReleaseAllOf(claimant => claimant == player.Id);
    }

    /// <summary>The player id who may hold the view, or null.</summary>
    public int? ClaimantOf(int viewId) => _claimants.TryGetValue(viewId, out var player) ? player : null;

    /// <summary>Records the player who may hold a view of the room's. One who held it before loses it.</summary>
    public void Claim(int viewId, int player)
    {
        if (ViewIds.CreatorOf(viewId) != 0)
            throw new ArgumentOutOfRangeException(nameof(viewId), viewId, "Only the room's views are claimed.");
        if (ClaimantOf(viewId) == player)
            return;
        _claimants[viewId] = player;
        if (Holder(viewId) != HostOf(player))
            ReturnToRoom(viewId);
    }

    /// <summary>The claim ends, and the view is the room's again.</summary>
    public void Release(int viewId)
    {
        if (_claimants.Remove(viewId))
            ReturnToRoom(viewId);
    }

    /// <summary>Every claim of the players that the client runs, the people and the bots.</summary>
    public void ReleaseAllOf(RoomPlayer client) => ReleaseAllOf(claimant => HostOf(claimant) == client.ActorNumber);

    public void OnRequested(int viewId, RoomPlayer asker)
    {
        if (
            ClaimantOf(viewId) is { } claimant
            && _match.Roster.Find(claimant) is { IsAlive: true } player
            && player.Host == asker
            && !asker.IsInactive
        )
            _match.Seat.TransferOwnership(viewId, asker.ActorNumber);
    }

    /// <summary>A bot may have moved to another client since it was made.</summary>
    private int HostOf(int player) => _match.Roster.Find(player)?.Host.ActorNumber ?? ViewIds.CreatorOf(player);

    private int Holder(int viewId) => _match.Seat.Room.OwnerOf(viewId);

    private void ReleaseAllOf(Func<int, bool> isReleased)
    {
        foreach (var (viewId, claimant) in _claimants)
            if (isReleased(claimant))
                Release(viewId);
    }

    private void ReturnToRoom(int viewId)
    {
        if (Holder(viewId) != _match.Seat.Self.ActorNumber)
            _match.Seat.TransferOwnership(viewId, _match.Seat.Self.ActorNumber);
    }
}
