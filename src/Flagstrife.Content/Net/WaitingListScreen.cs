/*
 * Builds the waiting-room panel, hidden at first, and hands its controls to an
 * OnlinePlayerListPanel, which answers the buttons. Add creates that component first, because the
 * buttons bind to its methods, and then fills in the tree, the row template from PlayerRow and the
 * friend list. It publishes the panel through UiReferences and mounts it last, on a canvas of its
 * own, when its references are set.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Hud;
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

/// <summary>
/// The waiting list of a private room, at the right of the screen so that the yard stays in view: under the minimap and
/// above the keys' hints at the bottom right, as tall as the screen leaves room for. Its rows are compact, and a list
/// longer than that scrolls.
/// </summary>
internal sealed class WaitingListScreen : UiKit
{
    private const int Order = 400;
    private const float Width = 330f;

    /// <summary>Clear of the minimap at the top right.</summary>
    private const float Top = HudScreen.Edge + MapScreen.MiniSide + 18f;

    /// <summary>Clear of the column of on-foot key hints at the bottom right.</summary>
    private const float Bottom = 136f;

    /// <summary>
    /// Shared by the player rows and the game-starting line, so that both have the same least
    /// height.
    /// </summary>
    private const float RowHeight = 30f;
    private const float SmallControl = 36f;

    public static void Add(Transform root)
    {
        var ui = Box().Named("WaitingList").Hidden().Attach<OnlinePlayerListPanel>();
        ui.SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.OnlinePlayerList);
        ui.SceneObject.Add<CanvasGroup>();
        // Assignments inside the argument list store each control in its field while the tree is
        // being built. Arguments run from left to right, so the row template is made first; it
        // joins the panel as a hidden child.
        ui.With(
            ui.joinedPlayerPrefab = PlayerRow(),
            Box(
                    Panel(
                            Row(
                                    (ui.modeDetailsText = Heading(Raw(""))).Caps().Grow(),
                                    IconButton("close", ui.BackButtonPressed, 30f)
                                )
                                .Gap(8f),
                            Row(
                                    (ui.roomIdText = Value().Bold().Colored(Theme.Accent)).Grow(),
                                    Button("room.copy", ui.ShareButtonClicked).Height(SmallControl)
                                )
                                .Gap(8f),
                            ScrollList(out var rows).Grow(),
                            Label("ROOM FULL").Colored(Theme.Danger).As(out ui.roomFullObject).Hidden(),
                            ui.gameStartingBgImage = ListRow(ui.gameStartingText = Value(size: 15f))
                                .Pad(12f, 4f)
                                .MinSize(0f, RowHeight),
                            KeyHint(GameAction.FreeCursor, $"action.{GameAction.FreeCursor}"),
                            ButtonRow(
                                    Button("room.join", () => ui.OnTeamJoinButtonClicked(TeamIds.TeamOne))
                                        .Height(SmallControl),
                                    ui.startButton = Button("room.start", ui.OnPlayButtonClicked)
                                        .Primary()
                                        .Height(SmallControl)
                                )
                                .Gap(8f)
                        )
                        .Pad(12f)
                        .Gap(6f)
                        .Dock(Align.Right, Width)
                )
                .Inset(0f, Top, HudScreen.Edge, Bottom)
        );
        // ScrollList gives out the inner list through its out argument, so this can be set only
        // after the tree above is built. Player rows belong in that list, not in the panel itself,
        // or they would not scroll.
        ui.playerList1Content = rows.Gap(4f);
        // The offset is the margin, this panel's width of 330 and a gap of 12, so Theme.Margin +
        // 342 in all, which clears the waiting list.
        ui.With(UiReferences.PrivateRoomFriendListUi = FriendsScreens.Room(Theme.Margin + Width + 12f));
        UiReferences.OnlinePlayerListPanel = ui;
        Canvas("WaitingRoom", Order).With(ui).Mount(root);
    }

    /// <summary>
    /// Builds the hidden row that serves as the template for a joined player. The JoinedPlayer
    /// component is attached before the children are made, because the add-friend button binds to a
    /// method of that component.
    /// </summary>
    private static JoinedPlayer PlayerRow()
    {
        var row = ListRow().Pad(8f, 2f).MinSize(0f, RowHeight).Named("JoinedPlayer").Hidden().Attach<JoinedPlayer>();
        row.colors = [Theme.Epic, Theme.Accent, Theme.Info, Theme.Good];
        return row.With(
            row.rankNumberBg = Circle(Theme.Accent, 22f)
                .With(row.rankNumberText = Value().Bold().Colored(Theme.OnAccent).At(Align.Centre, -2f, 0f).Fit()),
            row.playerName = Value(size: 15f).Plain().Grow(),
            row.addFriendButton = IconButton("plus", row.OnAddFriendClicked, 24f)
        );
    }
}
