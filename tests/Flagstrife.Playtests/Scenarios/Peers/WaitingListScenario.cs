using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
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
        GameManager.CurrentGameState = GameState.PrivateRoom;
        (network.IsCreatingServer, network.JoinedLobbyAction) = (true, network.CreatePrivateRoom);
        NetLauncher.Instance!.Connect();
        network.JoinLobby();

        Step("The creator stands in the yard and joins the list");
        UntilScene(MapCatalogue.PrivateRoom);
        Until(() => GameManager.localPlayerAvailable);
        Seconds(4f);
        Hold(Key.LeftControl);
        Click("Join");
        var list = UiReferences.OnlinePlayerListPanel;
        Until(() => list.RowCount == 1 && Online.LocalPlayer!.Properties.Holds(PlayerKeys.ChosenTeam, TeamIds.TeamOne));
        Click("Copy");
        Assert.EndsWith(network.privateRoomId, Input.Clipboard);
        Picture("list");

        Step("Start counts down to the room's map, where the player is made anew");
        Click("Start");
        Release(Key.LeftControl);
        Until(() => list.gameStartingText.Value == "GAME STARTS IN 3");
        UntilScene(MapCatalogue.Iceland, 60f);
        Until(() => GameManager.localPlayerAvailable);
        Assert.Equal(TeamIds.TeamOne, GameManager.instance.localPlayer.playerId.TeamId);
        Expect(!list.SceneObject.ActiveSelf);

        Step("The match server fills the room and starts the match");
        Until(() => GameManager.inAirPlane, 90f);
        Assert.Equal(GameMode.BattleRoyaleTeam.RoomSize(), GameManager.instance.playerListWithId.Count);
        Picture("aircraft");
    }
}
