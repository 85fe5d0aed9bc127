using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Social;

[Pending]
public partial class NetChatPeer : Script
{
    public static NetChatPeer? Instance => null;

    public void BroadcastMessageInRoom(string message) { }
}
