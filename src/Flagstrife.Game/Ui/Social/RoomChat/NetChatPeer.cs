using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.RoomChat;

/// <summary>
/// Short texts between the players of a room: to everyone in the chat view's group, the sender too, or to one player.
/// The room service stamps each with its true sender, so a text from someone who has left is dropped.
/// </summary>
public sealed class NetChatPeer : NetworkTwin
{
    // A plain static would keep the whole match in memory after it ends.
    private static readonly SceneSlot<NetChatPeer> InstanceSlot = new();

    public static event Action<RoomPlayer, string>? messageReceived;
    public static event Action<RoomPlayer, string>? broadcastMessageReceived;

    /// <summary>The peer of the room, or the first found while none has registered.</summary>
    public static NetChatPeer? Instance => InstanceSlot.Value ??= Scene.Find<NetChatPeer>();

    public void BroadcastMessageInRoom(string message)
    {
        if (this.Exists())
            Send(ChatCall.Broadcast, RpcTarget.All, Online.LocalActor, message);
    }

    public void SendMessage(RoomPlayer? player, string message)
    {
        if (player is not null && this.Exists())
            SendTo(player.ActorNumber, ChatCall.Private, Online.LocalActor, message);
    }

    public void SendMessage(IEnumerable<RoomPlayer>? players, string message)
    {
        foreach (var player in players ?? [])
            SendMessage(player, message);
    }

    public static void EnableChatPeer(bool isOn) => InstanceSlot.Value?.SceneObject.SetActive(isOn);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method is not (ChatCall.Broadcast or ChatCall.Private))
            return;
        if (Online.Room?.GetPlayer(call.Sender) is not { } sender)
            return;
        var text = call.Arg<string>(1);
        if (call.Method == ChatCall.Private)
            messageReceived?.Invoke(sender, text);
        else
            broadcastMessageReceived?.Invoke(sender, text);
    }

    protected override void OnCreate()
    {
        InstanceSlot.Value ??= this;
    }
}
