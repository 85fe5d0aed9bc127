/*
 * Offers callers an inert NetworkManager: Instance is null, the connection states are false, and
 * the methods return without doing anything.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class NetworkManager : Script
{
    public static NetworkManager? Instance => null;

    public bool openDisconnectPopup;
    public bool onJoinnedRoomFailed;
    public bool IsCreatingServer;
    public bool IsQuickJoin;
    public bool IsJoining;
    public int mySelectedTeamId;
    public static bool IsConnected => false;

    public void CreatePrivateRoom() { }

    /// <summary>
    /// Returns without invoking the callback.
    /// </summary>
    public void LeaveRoom(Action? then) { }

    public static bool IsServer => false;
    public static bool InRoom => false;
}
