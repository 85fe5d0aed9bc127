/*
 * Carries out changes to the room and sends them to the connected members. Each change goes into
 * State first and is then written as one message, which Broadcast or Deliver hands to the peers.
 * Rights and sizes are not checked here, so callers must have done so. All messages are written in
 * the one _scratch.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

// Changes that have been allowed, and how the members learn of them.
internal sealed partial class HostedRoom
{
    /// <summary>
    /// Begin clears this, so a written message must be sent or copied before the next one is begun,
    /// and a call handed to Deliver must not lie in it.
    /// </summary>
    private readonly WireWriter _scratch = new();
    private readonly PropertyTable _merged = [];
    /// <summary>
    /// Holds copies, as the scratch is overwritten by the next message.
    /// </summary>
    private readonly List<byte[]> _cache = [];

    public StreamRelay Streams { get; } = new();

    /// <summary>Stamps a written call with its sender and takes it to the clients among its recipients.</summary>
    public void Deliver(int sender, ReadOnlySpan<byte> call, Recipients to, int skippedActor = 0)
    {
        var message = Begin(to.IsCached ? RoomMessage.CachedCall : RoomMessage.Call).Count(sender).Raw(call).Written;
        if (to.IsCached)
            _cache.Add(message.ToArray());
        foreach (var (actor, peer) in _peers)
        {
            if (
                actor != skippedActor
                && to.Includes(actor, sender, State.MasterActor)
                && (to.InterestGroup == 0 || peer.InterestGroups.Contains(to.InterestGroup))
            )
                peer.Link.Send(message);
        }
    }

    public void SetProperties(PropertyTable changes)
    {
        Change();
        State.Properties.Apply(changes);
        Broadcast(Begin(RoomMessage.RoomProperties).Properties(changes));
    }

    public void SetProperties(RoomPlayer player, PropertyTable changes, RoomPlayer writer)
    {
        // A player who has left the room is passed over, and so is an empty change.
        if (changes.Count == 0 || State.GetPlayer(player.ActorNumber) is null)
            return;
        player.Properties.Apply(changes);
        // If player 3 writes a key of his own and deletes a match key, the others get both and he
        // gets back only the match key. If another writes them, he gets both.
        Broadcast(Announce(changes), skippedActor: writer == player ? player.ActorNumber : 0);

        // A client has applied its own keys already, and an echo could undo a newer change.
        if (
            writer == player
            && changes.Keys.Any(PlayerKeys.IsMatchKey)
            && _peers.TryGetValue(player.ActorNumber, out var peer)
        )
            peer.Link.Send(
                Announce(PropertyTable.Of(changes.Where(change => PlayerKeys.IsMatchKey(change.Key)))).Written
            );

        WireWriter Announce(PropertyTable table) =>
            Begin(RoomMessage.PlayerProperties).Count(player.ActorNumber).Properties(table);
    }

    public void SetAccess(bool isOpen, bool isListed)
    {
        if ((State.IsOpen, State.IsListed) == (isOpen, isListed))
            return;
        (State.IsOpen, State.IsListed) = (isOpen, isListed);
        Change();
        Broadcast(State.WriteSettings(Begin(RoomMessage.Settings)));
    }

    public void Transfer(int viewId, int actor)
    {
        // From here on the room takes the view's updates from the new owner only.
        State.Transfer(viewId, actor);
        Broadcast(Begin(RoomMessage.TransferOwnership).Count(viewId).Count(actor));
    }

    private WireWriter Begin(RoomMessage kind) => _scratch.Clear().Byte((byte)kind);

    private void Broadcast(WireWriter message, int skippedActor = 0)
    {
        foreach (var (actor, peer) in _peers)
        {
            if (actor != skippedActor)
                peer.Link.Send(message.Written);
        }
    }
}
