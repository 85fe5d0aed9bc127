using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Social;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Content.Net;

/// <summary>The waiting list of a private room, at the right of the screen so that the yard stays in view.</summary>
internal sealed class WaitingListScreen : UiKit
{
    private const int Order = 400;
    private const float Width = 330f;
    private const float Height = 410f;

    public static void Add(Transform root)
    {
        var ui = Box().Named("WaitingList").Hidden().Attach<OnlinePlayerListPanel>();
        ui.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.OnlinePlayerList);
        ui.SceneObject.Add<CanvasGroup>();
        ui.With(
            ui.joinedPlayerPrefab = PlayerRow(),
            Panel(
                    Row(
                        (ui.modeDetailsText = Heading(Raw(""))).Caps().Grow(),
                        IconButton("close", ui.BackButtonPressed, 34f)
                    ),
                    Row(
                        (ui.roomIdText = Value().Bold().Colored(Theme.Accent)).Grow(),
                        Button("room.copy", ui.ShareButtonClicked)
                    ),
                    ScrollList(out var rows).Grow(),
                    Label("ROOM FULL").Colored(Theme.Danger).As(out ui.roomFullObject).Hidden(),
                    ui.gameStartingBgImage = ListRow(ui.gameStartingText = Value()),
                    KeyHint(GameAction.FreeCursor, $"action.{GameAction.FreeCursor}"),
                    ButtonRow(
                        Button("room.join", () => ui.OnTeamJoinButtonClicked(TeamIds.TeamOne)),
                        ui.startButton = Button("room.start", ui.OnPlayButtonClicked).Primary()
                    )
                )
                .Pad(16f)
                .Gap(10f)
                .Size(Width, Height)
                .At(Align.Right, Theme.Margin, 0f)
        );
        ui.playerList1Content = rows;
        ui.With(UiReferences.PrivateRoomFriendListUi = FriendsScreens.Room(Theme.Margin + Width + 12f));
        UiReferences.OnlinePlayerListPanel = ui;
        Canvas("WaitingRoom", Order).With(ui).Mount(root);
    }

    private static JoinedPlayer PlayerRow()
    {
        var row = ListRow().Named("JoinedPlayer").Hidden().Attach<JoinedPlayer>();
        row.colors = [Theme.Epic, Theme.Accent, Theme.Info, Theme.Good];
        return row.With(
            row.rankNumberBg = Circle(Theme.Accent, 28f)
                .With(row.rankNumberText = Value().Bold().Colored(Theme.OnAccent).At(Align.Centre, -2f, 0f).Fit()),
            row.playerName = Value().Plain().Grow(),
            row.addFriendButton = IconButton("plus", row.OnAddFriendClicked, 30f)
        );
    }
}
