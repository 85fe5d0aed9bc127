using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// Hears a <see cref="RoomClient"/>. Implement what you need. Every callback comes from <see cref="RoomClient.Receive"/>,
/// never from inside the request that caused it.
/// </summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <summary>The client is idle: after connecting, unless it is rejoining, and after leaving a room.</summary>
    void OnConnectedToMaster() { }

    void OnJoinedLobby() { }

    void OnJoinedRoom() { }

    void OnJoinRandomFailed(RoomError code, string message) { }

    void OnCreateRoomFailed(RoomError code, string message) { }

    void OnJoinRoomFailed(RoomError code, string message) { }

    /// <summary>Also comes just before <see cref="OnDisconnected"/> when the connection ends inside a room.</summary>
    void OnLeftRoom() { }

    /// <summary>A new member, or an inactive one who is back.</summary>
    void OnPlayerEnteredRoom(RoomPlayer player) { }

    /// <summary>The player is gone for good unless <see cref="RoomPlayer.IsInactive"/>.</summary>
    void OnPlayerLeftRoom(RoomPlayer player) { }

    void OnMasterClientSwitched(RoomPlayer master) { }

    void OnRoomPropertiesChanged(PropertyTable changes) { }

    void OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes) { }

    void OnOwnershipRequested(int viewId, RoomPlayer asker) { }

    void OnOwnershipTransferred(int viewId, int newOwner) { }

    void OnEvent(RemoteCall call) { }

    void OnStream(int viewId, ValueList values) { }

    void OnDisconnected(DisconnectCause cause) { }
}
