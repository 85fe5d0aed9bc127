using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.RoomChat;

/// <summary>
/// Short texts between the players of a room: to everyone in the chat view's group, the sender too, or to one player.
/// The room service stamps each with its true sender, so a text from someone who has left is dropped. A team's lines
/// go by way of the match, which alone passes them on.
/// </summary>
public sealed class NetChatPeer : NetworkTwin
{
    // A plain static would keep the whole match in memory after it ends.
    private static readonly SceneSlot<NetChatPeer> InstanceSlot = new();

    public static event Action<RoomPlayer, string>? messageReceived;
    public static event Action<RoomPlayer, string>? broadcastMessageReceived;

    /// <summary>The peer of the room, or the first found while none has registered.</summary>
    public static NetChatPeer? Instance => InstanceSlot.Value ??= Scene.Find<NetChatPeer>();

    /// <summary>
    /// A line for the team, a quick message's text or a mark's, goes to the match alone, which passes it on to the team
    /// in the sender's name; any other goes to everyone.
    /// </summary>
    public void BroadcastMessageInRoom(string message)
    {
        if (!this.Exists())
            return;
        if (IsForTeam(message))
            Send(ChatCall.Private, RpcTarget.MasterClient, Online.LocalActor, message);
        else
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

    private static bool IsForTeam(string message) => VoiceChatStore.Read(message) is { Team: not null };

    public static void EnableChatPeer(bool isOn) => InstanceSlot.Value?.SceneObject.SetActive(isOn);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method is not (ChatCall.Broadcast or ChatCall.Private))
            return;
        if (Online.Room is not { } room)
            return;
        // The match passes a team's lines on in their sender's name; a line for a team from anyone else is forged.
        var text = call.Arg<string>(1);
        var isRelayed = call.Sender == room.MasterActor && call.Method == ChatCall.Broadcast;
        if (!isRelayed && IsForTeam(text))
            return;
        if (room.GetPlayer(isRelayed ? call.Arg<int>(0) : call.Sender) is not { } sender)
            return;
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
