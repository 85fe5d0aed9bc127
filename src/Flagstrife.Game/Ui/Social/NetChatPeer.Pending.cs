/*
 * Offers room chat that carries nothing: Instance is null, broadcasting does nothing, and the
 * event discards handlers, so none is ever called.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class NetChatPeer : Script
{
    public static event Action<RoomPlayer, string>? broadcastMessageReceived
    {
        add { }
        remove { }
    }

    public static NetChatPeer? Instance => null;

    public void BroadcastMessageInRoom(string message) { }
}
