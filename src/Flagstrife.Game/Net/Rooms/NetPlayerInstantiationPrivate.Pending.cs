/*
 * Gives null as its Instance, so callers need a null check. Disconnecting and the callback for
 * leaving players do nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class NetPlayerInstantiationPrivate : Script
{
    public static NetPlayerInstantiationPrivate? Instance => null;

    public bool tryingToRejoin;

    public void ManualDisconnect() { }

    public void OnPlayerLeftRoomCallback(RoomPlayer player) { }
}
