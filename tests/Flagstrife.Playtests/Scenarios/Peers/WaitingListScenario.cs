/*
 * Creates a private room by filling the shared network and game state by hand, then acts as its
 * creator through the yard's own buttons. Play waits on each result before the next click: a row
 * in the list, the countdown text, the new scene, the aircraft. Midway,
 * ExpectFullListClearOfMinimap fills the same list with copied rows and resizes the window. It has
 * to put both back, because the Start click that follows uses that very panel.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>A private room's yard and its waiting list.</summary>
public sealed class WaitingListScenario : Scenario
{
    protected override void Play()
    {
        Until(() => StartGameUI.Instance.Exists() && StartGameUI.Instance.HasShownMenu);
        var network = NetworkManager.Instance!;
        GameModeManager.Instance.SetGameMode(GameMode.BattleRoyaleTeam);
        GameManagerForNetwork.Instance!.Mazename = MapCatalogue.Iceland;
        GameManagerForNetwork.Instance.roomtype = RoomType.Private;
        // Mode, map, room type and state are in place, and the lobby action is stored, before
        // Connect and JoinLobby, so joining the lobby finds the action that creates the room.
        GameManager.CurrentGameState = GameState.PrivateRoom;
        (network.IsCreatingServer, network.JoinedLobbyAction) = (true, network.CreatePrivateRoom);
        NetLauncher.Instance!.Connect();
        network.JoinLobby();

        Step("The creator stands in the yard and joins the list");
        UntilScene(MapCatalogue.PrivateRoom);
        Until(() => GameManager.localPlayerAvailable);
        Seconds(4f);
        // The key stays down until Start has been clicked, so the layout check in between also
        // runs with it held.
        Hold(Key.LeftControl);
        Click("Join");
        var list = UiReferences.OnlinePlayerListPanel;
        // Both must hold in the same poll: a single row, and team one stored in the player's own
        // properties.
        Until(() => list.RowCount == 1 && Online.LocalPlayer!.Properties.Holds(PlayerKeys.ChosenTeam, TeamIds.TeamOne));
        Click("Copy");
        Assert.EndsWith(network.privateRoomId, Input.Clipboard);
        Picture("list");
        ExpectFullListClearOfMinimap(list);

        Step("Start counts down to the room's map, where the player is made anew");
        Click("Start");
        Release(Key.LeftControl);
        Until(() => list.gameStartingText.Value == "GAME STARTS IN 3");
        UntilScene(MapCatalogue.Iceland, 60f);
        Until(() => GameManager.localPlayerAvailable);
        // The player object is a new one after the scene change, so this proves that the team
        // chosen in the yard was carried over.
        Assert.Equal(TeamIds.TeamOne, GameManager.instance.localPlayer.playerId.TeamId);
        Expect(!list.SceneObject.ActiveSelf);

        Step("The match server fills the room and starts the match");
        Until(() => GameManager.inAirPlane, 90f);
        Assert.Equal(GameMode.BattleRoyaleTeam.RoomSize(), GameManager.instance.playerListWithId.Count);
        Picture("aircraft");
    }

    /// <summary>A team deathmatch room's whole side, on the common sizes of screen: the list scrolls under the minimap.</summary>
    private void ExpectFullListClearOfMinimap(OnlinePlayerListPanel list)
    {
        Step("A full side's list keeps clear of the minimap on every common size of screen");
        // Range takes a start and a count: a size of 4 would give 2, 3 and 4, which with the
        // creator's own row makes 4 rows. ToList copies the rows once, now; a lazy query would
        // copy them again at each use.
        var others = Enumerable
            .Range(2, GameMode.FlagstrifeTeam.RoomSize() - 1)
            .Select(number =>
            {
                var row = list.joinedPlayerPrefab.SceneObject.Copy(list.playerList1Content).Require<JoinedPlayer>();
                row.playerName.Value = $"Friend{number:D4}";
                row.rankNumberText.Value = $"{number}";
                row.SceneObject.SetActive(true);
                return row;
            })
            .ToList();
        var minimap = bl_MiniMap.Instance!.minimapZoom.minimap;
        var panel = list.playerList1Content.GetInParent<ScrollView>()!.Transform.Parent!.Require<RectTransform>();
        foreach (var (width, height) in new[] { (1280, 720), (1366, 768), (1920, 1080), (1024, 768), (2560, 1080) })
        {
            ResizeWindow(width, height);
            // Lets the layout follow the new window size before the rectangles are read.
            Frames(3);
            Picture($"full-list-{width}x{height}");
            var (map, box, rows) = (
                minimap.ScreenRect,
                panel.ScreenRect,
                list.playerList1Content.GetInParent<ScrollView>()!.Transform.Require<RectTransform>().ScreenRect
            );
            Expect(!map.Overlaps(box), $"the list to keep clear of the minimap at {width}x{height}");
            // Compact rows: at least four names show at once, and the rest scroll.
            var name = others[0].Transform.Require<RectTransform>().ScreenRect;
            Expect(rows.Height >= 4 * name.Height, $"room for four names at {width}x{height}");
        }
        ResizeWindow(1280, 720);
        foreach (var row in others)
            row.SceneObject.Destroy();
        // Gives the destroyed rows a frame to go before Play clicks Start.
        Frames();
    }
}
