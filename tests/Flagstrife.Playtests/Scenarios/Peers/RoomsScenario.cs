/*
 * Drives the game's real connection through one chain of states: connected, moved to another
 * region, dropped, refused, and at last in a room that the match server runs. Each step starts
 * from the connection that the one before it left, so their order matters. DropConnection gives
 * the steps that need it a closed client, and what the game should do next is set through the
 * flags and JoinedLobbyAction on NetworkManager.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>The game's own connection: a change of region, a refused join, and a room that the match server takes over.</summary>
public sealed class RoomsScenario : Scenario
{
    private static NetworkManager Network => NetworkManager.Instance!;

    protected override void Play()
    {
        Until(() => StartGameUI.Instance.Exists() && StartGameUI.Instance.HasShownMenu);
        NetLauncher.Instance!.Connect();
        Until(() => Online.IsConnected);

        Step("A change of region reconnects, and is not taken for a lost connection");
        // The setting takes the name "USA", while the launcher has to end up with
        // DataManager.AmericaRegion.
        DataManager.Instance.SetCloudRegion("USA");
        NetLauncher.Instance.RegionCodeChanged();
        Until(() => Online.IsConnected);
        Expect(NetLauncher.CloudRegion == DataManager.AmericaRegion && !Network.manualDisconnect);

        Step("A change of region while disconnected just connects");
        DropConnection();
        // Written straight into the settings, so that only RegionCodeChanged acts on it, with no
        // connection to close first.
        DataManager.Instance.Gamedata.gameSettings.regionCodeString = "eu";
        NetLauncher.Instance.RegionCodeChanged();
        Until(() => Online.IsConnected);
        Expect(NetLauncher.CloudRegion == "eu" && !NetLauncher.Instance.changingRegion);

        Step("A private room whose service is out of reach leads back to the menu");
        DropConnection();
        UiReferences.Mainmenu!.DisableInUi();
        // These are the marks of a private room being made. The failed connection reported below
        // must clear both IsCreatingServer and JoinedLobbyAction, or the next lobby would go on to
        // make the room.
        UiReferences.shouldCallTrahimam = Network.IsCreatingServer = true;
        Network.JoinedLobbyAction = Network.CreatePrivateRoom;
        ((IRoomListener)Network).OnDisconnected(DisconnectCause.ConnectFailed);
        Expect(Network is { IsCreatingServer: false, JoinedLobbyAction: null });
        Until(() => UiReferences.Mainmenu.SceneObject.ActiveSelf && Online.IsConnected);
        Seconds(2f);

        Step("An unknown room code ends in a popup");
        Network.IsJoining = true;
        Network.JoinedLobbyAction = () => Network.JoinInvitedRoom("12345");
        Network.JoinLobby();
        Until(() => UiReferences.ErrorPopup!.SceneObject.ActiveInHierarchy);
        Seconds(2f);
        Assert.Equal("INVALID ROOM ID", UiReferences.ErrorPopup!.titleText.Value);
        Picture("invalid-room");
        UiReferences.ErrorPopup.OkButtonClicked();

        Step("Quick play creates a room, and the match server takes it over");
        // Drops what the refused join left behind before quick play sets its own intent.
        Network.ClearIntent();
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        Network.IsQuickJoin = true;
        NetLauncher.Instance.Connect();
        Network.JoinLobby();
        // Being in the room without being its master shows that the match server has taken that
        // part.
        Until(() => Online.InRoom && !Online.IsMaster);
        Assert.Equal(
            (40, true, "IcelandMap"),
            (Online.Room!.Capacity, Online.Room.IsListed, Online.Room.Properties[RoomKeys.LobbyMap])
        );

        // A room's chat line is one of the few calls that the room passes on straight from a client, back to its
        // sender too; the match referees the rest.
        Step("A call that comes before its receiver waits for it");
        // The id is allocated before any object carries it, so the call sent next has no receiver
        // yet.
        var (viewId, heard) = (Online.Client.AllocateViewId(), "");
        NetCustomRpc.RPC(
            new RemoteCall(viewId, RpcScript.NetChatPeer, ChatCall.Broadcast, Online.LocalActor, "Late"),
            RpcTarget.All
        );
        // Gives the line time to come back while nobody can take it. The handler is added before
        // the view and its chat peer, so the line cannot slip past unheard when they appear.
        Seconds(0.5f);
        Action<RoomPlayer, string> hear = (_, line) => heard = line;
        NetChatPeer.broadcastMessageReceived += hear;
        var view = new SceneObject("Late").Add<NetworkView>(late => late.ViewId = viewId);
        view.SceneObject.Add<NetChatPeer>();
        try
        {
            Until(() => heard == "Late");
        }
        finally
        {
            // The event is static and would keep the handler after a failed wait, hence the
            // finally.
            NetChatPeer.broadcastMessageReceived -= hear;
        }
        Expect(view.IsMine);
    }

    /// <summary>
    /// Leaves the client disconnected but not marked as a manual disconnect, which both callers
    /// count on. The half second lets the disconnect go through before it is checked.
    /// </summary>
    private void DropConnection()
    {
        GameModeManager.Instance.UsingNetwork(false);
        Network.DisconnectNet();
        Seconds(0.5f);
        Expect(Online.Client.IsDisconnected && !Network.manualDisconnect);
    }
}
