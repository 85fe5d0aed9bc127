using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Content.Social;

/// <summary>The friends lists, the world chat and the invitations, in the lobby and beside a private room's list.</summary>
public sealed class FriendsScreens : UiKit
{
    private const float ListWidth = 330f;
    private const float ListHeight = 280f;
    private const float ChatWidth = 400f;
    private const float ChatHeight = 330f;
    private const float PictureSize = 34f;

    /// <summary>The room for a friend's name beside his picture in the strip.</summary>
    private const float StatusNameWidth = 96f;
    private const int HistoryLength = 20;
    private const float PopupWidth = InvitationPopup.HiddenX - 10f;

    /// <summary>A world line goes out behind its sender's name and a comma, and the server takes no longer one.</summary>
    private const int LongestLine = ChatStatus.MaxTextLength - NamedCredentials.MaxNameLength - 1;

    private static readonly Color Smoke = Theme.Panel with { A = 0.86f };

    /// <summary>The lobby's panel: the friends at the top right, the world chat at the bottom left.</summary>
    public static FriendListStatusPanel Lobby()
    {
        var ui = Box().Named("Friends").Fill().Attach<FriendListStatusPanel>();
        ui.friendJoinPrefab = JoinEntry();
        ui.listTitle = Shared(
            ui,
            ui.editButton = IconButton("edit", ui.OnEditFriendListClicked, 34f).Named("EditFriends"),
            Theme.Margin,
            // Opened, the chat stands beside the hub's column of destinations rather than over it.
            (Align.BottomLeft, Theme.Margin, 110f, 248f)
        );
        (ui.noFriendsText, ui.noFriendsShortText) = (
            ui.bigNoFriendPanel.Require<Text>(),
            ui.smallNoFriendPanel.Require<Text>()
        );
        return ui;
    }

    /// <summary>The private room's list, at the left of its waiting list, with its own world chat.</summary>
    public static PrivateRoomFriendListUi Room(float rightOffset)
    {
        var ui = Box().Named("RoomFriends").Fill().Attach<PrivateRoomFriendListUi>();
        ui.friendInvitePrefab = InviteEntry();
        ui.recentSmallListPanel = StripList().Hidden();
        // Clear of the match's buttons at the bottom left, and folded until asked for, so that the yard shows.
        Shared(
            ui,
            ui.recentSmallListPanel,
            rightOffset,
            (Align.TopLeft, Theme.Margin + 50f, Theme.Margin, 0f),
            // Friends already in the room are not offered, so the list may be empty with friends.
            "friends.noneToInvite"
        );
        ui.OnPlayerListCloseButtonClicked();
        return ui;
    }

    public static EditFriendListPanel Edit()
    {
        var ui = Box().Named("EditFriends").Fill().Hidden().Attach<EditFriendListPanel>();
        ui.friendEditPrefab = EditEntry();
        return ui.With(
            Shape(Theme.Scrim).Fill(),
            Panel(
                    Row(Heading("friends.edit").Grow(), IconButton("close", ui.OnCloseButtonClicked, 34f)),
                    (ui.friendListScrollRect = ScrollList(out _)).Grow()
                )
                .Size(460f, 420f)
                .At(Align.Centre)
        );
    }

    /// <summary>Slides in from the side, at the top in the middle: an invitation above, a friend request below.</summary>
    public static InvitationPopup Invitations()
    {
        var ui = Box().Named("Invitations").Fill().Attach<InvitationPopup>();
        var invitation = Slide(
            "Invitation",
            Column(Caption("friends.invitation").Bold().Caps(), (ui.playerNameText = Value("", 20)).Bold().Plain())
                .Grow(),
            ui.timerText = Value("6s").Bold().Colored(Theme.Accent),
            ui.rejectButton = IconButton("close", ui.OnRejectClicked, 40f).Named("Reject").Danger(),
            ui.acceptButton = IconButton("check", ui.OnAcceptClicked, 40f).Named("Accept").Primary()
        );
        var request = Slide(
            "FriendRequest",
            Column(Caption("friends.request").Bold().Caps(), (ui.requestPlayerNameText = Value("", 20)).Bold().Plain())
                .Grow(),
            ui.requestTimerText = Value("6s").Bold().Colored(Theme.Accent),
            IconButton("close", ui.OnRejectFriendRequestClicked, 40f).Named("RejectFriend").Danger(),
            IconButton("check", ui.OnAcceptFriendRequestClicked, 40f).Named("AcceptFriend").Primary()
        );
        ui.invitationPanel = invitation.SceneObject;
        ui.requestPanel = request.SceneObject;
        return ui.With(
            Box(OutOfView(invitation)).Size(PopupWidth, 70f).At(Align.Top, 0f, 150f).Clipped(Theme.PanelRadius),
            Box(OutOfView(request)).Size(PopupWidth, 70f).At(Align.Top, 0f, 230f).Clipped(Theme.PanelRadius)
        );
    }

    private static Image OutOfView(Image panel) =>
        panel.Fill().Set(made => made.RectTransform.AnchoredPosition = new(InvitationPopup.HiddenX, 0f));

    private static Image Slide(string name, params Component[] children) =>
        Shape(Smoke, Theme.PanelRadius)
            .Named(name)
            .AsRow()
            .Pad(14f, 8f)
            .Gap(8f)
            .With(Frame(Theme.Accent with { A = 0.6f }, 1.5f, Theme.PanelRadius))
            .With(children)
            .Hidden();

    /// <summary>Builds what both panels have, and gives the list's heading.</summary>
    private static Text Shared(
        FriendChatPanel ui,
        Component extra,
        float rightOffset,
        (Align Corner, float X, float Y, float Shift) chatAt,
        string noneTerm = "friends.none"
    )
    {
        (ui.channelsToJoinOnConnect, ui.historyLengthToFetch) = ([.. ChatStatus.PublicChannels], HistoryLength);
        (ui.selectedTabColor, ui.tabColor) = (Theme.Accent with { A = 0.35f }, Theme.Control);
        ui.friendStatusPrefab = StatusEntry();
        ui.chatMessagePrefab = ChatRow();
        ui.friendSmallListPanel = StripList();

        var title = Label("friends.title", 16f).Bold().Caps();
        var body = Panel(
                Row(
                        Icon("team", 22f),
                        title,
                        Spacer(),
                        extra is Button ? extra : Space(0f),
                        IconButton("chevron-up", ui.OnPlayerListCloseButtonClicked, 34f).Named("CloseFriends")
                    )
                    .Gap(6f),
                // The tabs have a row of their own: beside the title and the buttons they left it one letter.
                Row(
                        ui.allFriendButton = Button("friends.all", ui.AllFriendClicked).Height(34f).Grow(),
                        ui.recentButton = Button("friends.recent", ui.RecentFriendClicked).Height(34f).Grow()
                    )
                    .Gap(6f),
                Label("friends.connecting").Colored(Theme.Muted).As(out ui.bigConnectingPanel),
                Paragraph(noneTerm).As(out ui.bigNoFriendPanel),
                (ui.friendListPanel = ScrollList(out _)).Grow(),
                (ui.recentFriendListPanel = ScrollList(out _)).Grow().Hidden()
            )
            .Pad(12f)
            .Gap(8f)
            .Size(ListWidth, ListHeight)
            .As(out ui.fbPlayerListPanel)
            // Opened in a room, the list reaches the middle of the screen and holds the match's keys back, Esc too:
            // there Esc folds it as its arrow does.
            .OnBack(ui.OnPlayerListCloseButtonClicked)
            .Hidden();
        var strip = Shape(Smoke, Theme.PanelRadius)
            .AsRow()
            .Pad(10f, 6f)
            .Gap(8f)
            .With(
                Icon("team", 22f),
                Label("friends.title", 16f).Bold().Caps(),
                ui.friendSmallListPanel,
                extra is Button ? Space(0f) : extra,
                Label("friends.connecting", 13f).Colored(Theme.Muted).As(out ui.smallConnectingPanel),
                Label($"{noneTerm}.short", 13f).Colored(Theme.Muted).As(out ui.smallNoFriendPanel)
            )
            .Width(ListWidth)
            .Height(PictureSize + 18f)
            .Named("FriendsButton")
            .Clickable(ui.OnPlayerListOpenButtonClicked);
        ui.fbPlayerListButton = strip.SceneObject;

        var preview = Shape(Smoke, Theme.PanelRadius)
            .AsRow()
            .Pad(12f, 6f)
            .Gap(8f)
            .With(Icon("chat", 20f), (ui.hideChatText = Label("friends.world", 15f)).Plain().Grow())
            .Width(ChatWidth)
            .Height(40f)
            .Named("WorldChat")
            .Clickable(ui.OnGlobalChatPanelOpen);
        ui.hideChatPanelTransform = preview.SceneObject;
        var input = InputField("friends.say", limit: LongestLine).Named("ChatInput").Grow();
        input.KeepsFocusOnSubmit = true;
        input.Submitted = _ => ui.OnClickSend();
        ui.chatInputField = input;
        var chat = Panel(
                Row(
                    Heading("friends.world").Grow(),
                    IconButton("close", ui.OnGlobalChatPanelClose, 34f).Named("CloseChat")
                ),
                ScrollList(out var rows).Grow(),
                Label("friends.waiting", 13f).Wrapped().Colored(Theme.Muted).As(out ui.chatWaitingNotice).Hidden(),
                Row(input, Button("friends.send", ui.OnClickSend).Named("Send").Primary()).Gap(6f)
            )
            .Pad(12f)
            .Gap(8f)
            .Size(ChatWidth, ChatHeight)
            // Where the open chat is the screen in front, Esc closes it as its cross does.
            .OnBack(ui.OnGlobalChatPanelClose)
            .Hidden();
        ui.globalChatPanelTransform = chat.SceneObject;
        ui.globalChatStoreTransform = rows;

        ui.With(
            Column(strip, body).Gap(6f).At(Align.TopRight, rightOffset, 80f),
            preview.At(chatAt.Corner, chatAt.X, chatAt.Y),
            chat.At(chatAt.Corner, chatAt.X + chatAt.Shift, chatAt.Y)
        );
        return title;
    }

    /// <summary>
    /// A strip's row of friends takes what its icon, title and notes leave, so that the title stays whole; the room's
    /// strip holds two, of which one shows at a time.
    /// </summary>
    private static ScrollView StripList() => ScrollRow(out _).Height(PictureSize + 6f).Grow();

    private static RawImage Portrait(float size = PictureSize) => TextureView().Size(size);

    private static Template JoinEntry() =>
        new(
            "FriendJoin",
            () =>
            {
                var row = ListRow().Pad(8f, 4f).Gap(8f).Attach<FriendJoinPrefab>();
                return row.With(
                        row.profilePicture = Portrait(),
                        row.onlineIcon = Circle(Theme.Muted, 10f),
                        (row.playerName = Value()).Plain().Grow(),
                        row.joinButton = Button("friends.join", row.JoinFriend)
                            .Named("JoinFriend")
                            .Primary()
                            .Height(32f)
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    private static Template InviteEntry() =>
        new(
            "FriendInvite",
            () =>
            {
                var row = ListRow().Pad(8f, 4f).Gap(8f).Attach<FriendInvitePrefab>();
                return row.With(
                        row.profilePicture = Portrait(),
                        row.onlineIcon = Circle(Theme.Muted, 10f),
                        (row.playerName = Value()).Plain().Grow(),
                        row.inviteButton = Button("friends.invite", row.InviteFriendsClicked)
                            .Named("Invite")
                            .Primary()
                            .Height(32f)
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    private static Template StatusEntry() =>
        new(
            "FriendStatus",
            () =>
            {
                // Players have no pictures of their own, so the name beside the picture tells friends apart.
                var entry = Box().Size(PictureSize + StatusNameWidth, PictureSize).Attach<FriendStatusPrefab>();
                return entry
                    .With(
                        Box(
                                entry.profilePicture = Portrait().Fill(),
                                entry.onlineIcon = Circle(Theme.Muted, 11f).At(Align.BottomRight)
                            )
                            .Size(PictureSize)
                            .At(Align.Left),
                        (entry.playerName = Value("", 14f))
                            .Plain()
                            .Aligned(Align.Left)
                            .Size(StatusNameWidth - 6f, 18f)
                            .At(Align.Right)
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    private static Template EditEntry() =>
        new(
            "FriendEdit",
            () =>
            {
                var row = ListRow().Pad(8f, 4f).Gap(8f).Attach<FriendEditPrefab>();
                return row.With(
                        row.profilePicture = Portrait(),
                        (row.playerName = Value()).Plain().Grow(),
                        row.blockFriend = Button("friends.block", row.BlockFriend).Height(32f),
                        row.unBlockFriend = Button("friends.unblock", row.UnBlockFriend).Height(32f),
                        row.removeFriend = IconButton("close", row.RemoveFriend, 32f).Danger()
                    )
                    .Mount()
                    .SceneObject;
            }
        );

    private static Template ChatRow() =>
        new(
            "ChatMessage",
            () =>
            {
                var background = ListRow().Pad(8f, 4f).Gap(8f);
                var row = background.Attach<ChatMessage>();
                row.msgBgImage = background;
                return background
                    .With(
                        row.profilePicture = Portrait(26f),
                        Column(
                                (row.senderNameText = Value("", 13f)).Bold().Plain().Colored(Theme.Accent),
                                (row.msgText = Value("", 15f)).Plain().Wrapped()
                            )
                            .Gap(0f)
                            .Grow()
                    )
                    .Mount()
                    .SceneObject;
            }
        );
}
