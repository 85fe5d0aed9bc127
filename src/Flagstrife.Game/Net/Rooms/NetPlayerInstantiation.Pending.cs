/*
 * Gives null as its Instance, so callers need a null check. Disconnecting and the callbacks for
 * players who enter or leave do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class NetPlayerInstantiation : Script
{
    public static NetPlayerInstantiation? Instance => null;

    public bool tryingToRejoin;

    public void ManualDisconnect() { }

    public void OnPlayerLeftRoomCallback(RoomPlayer player) { }

    public void OnPlayerEnterRoomCallback(RoomPlayer player) { }
}
