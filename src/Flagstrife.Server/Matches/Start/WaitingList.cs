/*
 * Names to everyone the actor who may start the room, then answers that actor's press by closing
 * the room and setting IsMasterReady, which ends the waiting.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Matches.Start;

/// <summary>The start button of a room that waits for its host's word. The host is whoever has been there longest.</summary>
internal sealed class WaitingList(MatchState match)
{
    /// <summary>
    /// A null registration fails the pattern too, so such a room also waits.
    /// </summary>
    private bool IsWaiting =>
        match.Seat.Registration is not { Type: RoomType.Public, IsQuickJoin: true }
        && !match.Seat.Room.Properties.Get(RoomKeys.IsMasterReady, false);

    private int? Host => match.ActiveClients.FirstOrDefault()?.ActorNumber;

    public void NameHost()
    {
        if (IsWaiting && Host is { } host)
            match.Tell(
                Recipients.All,
                ViewIds.OnlinePlayerList,
                RpcScript.OnlinePlayerListPanel,
                WaitingListCall.EnableStartButton,
                host
            );
    }

    public void OnPlayButton(int sender)
    {
        // With no active client Host is null, which equals no sender, so the press is dropped.
        if (!IsWaiting || sender != Host)
            return;
        match.Seat.SetAccess(isOpen: false, isListed: false);
        match.Seat.SetRoomProperties(new() { [RoomKeys.IsMasterReady] = true });
    }
}
