using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann and Bob play a match as a pair and talk in it, by typed line, quick message and mark; each is then among the
/// other's recent players. Back in the lobby Ann opens a private room and invites Bob from her recent players, and in
/// the room she asks him to be friends. Each then sees the other online from wherever he is, they talk in the world
/// chat, Ann invites Bob back from her friends, and she sees him go offline and come back.
/// </summary>
public sealed class FriendsScenario : PairScenario
{
    private string _othersId = "";

    private static FriendChatPanel? Panel =>
        UiReferences.PrivateRoomFriendListUi is { SceneObject.ActiveInHierarchy: true } room
            ? room
            : UiReferences.FriendListStatusPanel;

    private bool SeesOtherOnline => Panel?.OnlineFriends.Contains(_othersId) == true;

    /// <summary>Whether the room's friend list shows an INVITE for the other.</summary>
    private bool OffersInvite =>
        UiReferences.PrivateRoomFriendListUi?.Entries.Any(entry =>
            entry.friendId == _othersId && entry.inviteButton.SceneObject.ActiveSelf
        ) == true;

    protected override void Play()
    {
        SignUp();
        SettingsStore.SetInt(DataManager.FirstTimePlayingKey, 0);
        SettingsStore.SetInt(Constants.BattleRoyalMatchType, Constants.DuoMatchTypeId);
        _othersId = Swap(FriendChatPanel.ChatUserId);

        Step("They meet in a battle royale, in one pair");
        MeetByQuickPlay();
        Until(() => Me.playerId.TeamId > 0 && Other.playerId.TeamId > 0, 30f);
        Assert.Equal(Me.playerId.TeamId, Other.playerId.TeamId);
        Seconds(1f);

        Step("They talk in the match: each types a line, Ann picks a quick message and marks the ground");
        Meet();
        var quick = "";
        SayInMatch($"{MyName} ready");
        if (IsAnn)
        {
            quick = SendQuickMessage(0);
            MarkByWheel(1);
        }
        var annsQuick = Swap(quick);
        if (IsAnn)
            annsQuick = quick;
        Seconds(1f);
        var lines = Lines;
        Pictures("match-chat");
        Assert.Contains(Said($"{MyName} ready", mine: true), lines);
        Assert.Contains(Said($"{OtherName} ready", mine: false), lines);
        Assert.Contains(Said(annsQuick, mine: IsAnn), lines);
        Assert.StartsWith(Said("", mine: IsAnn), Assert.Single(Chat.LocationLines).msgText.Value);

        Step("The match has told each the other's id, and they leave it for the lobby");
        Until(() => DataManager.Instance.RecentFriendDataContains(_othersId), 60f);
        Meet();
        LeaveMatch();
        Until(() => UiReferences.FriendListStatusPanel is { chatDisconnected: false }, 60f);
        Expect(DataManager.Instance.RecentFriendDataContains(_othersId), "the other among the recent players");

        Step("Ann opens a private room and invites Bob from her recent players; he accepts and joins");
        Meet();
        if (IsAnn)
        {
            Click("Private room");
            Click("Create");
            Click("Start");
            EnterYard();
            Until(() => SeesOtherOnline, 30f);
            Click("FriendsButton");
            Seconds(0.5f);
        }
        Pictures("recent-players");
        InviteAndJoin();

        Step("Ann asks Bob to be friends, and he accepts");
        Meet();
        if (IsAnn)
            Click("JoinedPlayer/plus");
        if (IsBob)
            UntilShown("AcceptFriend");
        // The popup slides in.
        Seconds(0.5f);
        Pictures("request");
        if (IsBob)
            Click("AcceptFriend");
        Until(() => DataManager.Instance.MyFriendDataContains(_othersId), 20f);
        Expect(!DataManager.Instance.RecentFriendDataContains(_othersId), "a friend no longer a recent player");
        // Her only friend is in her room: her list says that no one is left to invite rather than stand empty.
        if (IsAnn)
            Until(
                () => UiReferences.PrivateRoomFriendListUi is { smallNoFriendPanel.ActiveSelf: true },
                20f,
                what: "the room's friend list to say that no one is left to invite"
            );

        Step("They chat in the room");
        Say($"In the room, {MyName} here");
        Until(() => HasHeard($"In the room, {OtherName} here"), 20f);
        Pictures("room-chat");
        Click("CloseChat");

        Step("Bob goes back to the lobby: Ann's squad loses him, and each sees the other online");
        if (IsBob)
            LeaveRoom();
        Until(() => IsBob || WaitingList.RowCount == 1 && People.Count() == 1, 20f);
        Until(() => SeesOtherOnline, 30f);
        Until(() => IsBob || OffersInvite, 20f, what: "Ann's list to offer Bob again once he has left her room");
        Seconds(1f);
        Pictures("online");

        Step("They chat in the world channel, Ann from her room and Bob from the lobby, line after line");
        Say($"Hello from {MyName}'s side");
        // Enter leaves the line ready for the next.
        for (var line = 2; line <= 4; line++)
        {
            TypeText($"{MyName}'s line {line}");
            Press(Key.Enter);
        }
        Until(() => HasHeard($"Hello from {OtherName}'s side") && HasHeard($"{OtherName}'s line 4"), 20f);
        Seconds(0.5f);
        Expect(NewestRowInView, "the newest line in view at the bottom of the chat");
        Pictures("world-chat");
        Click("CloseChat");

        Step("Ann invites Bob again, now from her friends, and he joins her room");
        Meet();
        if (IsAnn)
            Click("FriendsButton");
        InviteAndJoin("-again");

        Step("Bob's link drops in the room and he comes back to his seat: Ann's list never offers him meanwhile");
        var bobsActor = Swap(IsBob ? Online.LocalActor : 0);
        Link.IsCut = IsBob;
        Until(() => IsBob ? !Online.InRoom : Online.Room!.GetPlayer(bobsActor) is { IsInactive: true }, 40f);
        Seconds(1f);
        Pictures("room-cut-off");
        Expect(IsBob || !OffersInvite, "no INVITE for Bob while his seat waits for him");
        Link.IsCut = false;
        Until(() => IsBob ? Online.InRoom : Online.Room!.GetPlayer(bobsActor) is { IsInactive: false }, 40f);
        // The list hears of his return through the room and of his status through the chat, in either order.
        Seconds(3f);
        Pictures("room-rejoined");
        Expect(IsBob || !OffersInvite, "no INVITE for Bob once he is back in the room");
        Expect(
            IsBob || UiReferences.PrivateRoomFriendListUi is { smallNoFriendPanel.ActiveSelf: true },
            "no one left to invite"
        );

        Step("Bob leaves for a match alone: Ann sees him offline, and online again once he is back");
        if (IsBob)
            LeaveRoom();
        Until(() => IsBob || WaitingList.RowCount == 1, 20f);
        Until(() => IsBob || SeesOtherOnline, 30f);
        Meet();
        if (IsBob)
        {
            Click("Play offline");
            Click("Deploy");
            Until(() => Scene.ActiveName != Constants.MainMenuSceneName, 60f);
            Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
        }
        Until(() => IsBob || !SeesOtherOnline, 20f);
        // Bob's match fades in from black after its loading screen.
        Seconds(2f);
        Pictures("offline");
        if (IsBob)
        {
            Hold(Key.LeftControl);
            Click("menu");
            Click("Leave match");
            Click("Yes");
            UntilScene(Constants.MainMenuSceneName, 60f);
            Release(Key.LeftControl);
        }
        Until(() => IsBob || SeesOtherOnline, 30f);
        // Bob's menu fades in from his match.
        Seconds(1.5f);
        Pictures("online-again");

        Step("Bob quits the game: Ann sees him offline, and online again once he starts it anew");
        Remember("friend", _othersId);
        // Bob's side of the step is his menu as he quits; Ann's is her list once he is gone.
        if (IsBob)
            Picture("quit");
        QuitBob(
            ComeBack,
            () =>
            {
                Until(() => !SeesOtherOnline, 30f);
                Picture("quit");
            }
        );
        if (IsAnn)
            ComeBack();
    }

    /// <summary>Where Bob's new start goes on, and Ann with him.</summary>
    private void ComeBack()
    {
        _othersId = Recall<string>("friend");
        if (IsBob)
        {
            UntilScene(Constants.MainMenuSceneName, 90f);
            Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
            Until(() => UiReferences.FriendListStatusPanel is { chatDisconnected: false }, 60f);
        }
        Until(() => IsBob || SeesOtherOnline, 60f);
        Expect(IsAnn || DataManager.Instance.MyFriendDataContains(_othersId), "his friend kept on his device");
        // Bob's menu fades in from its loading screen.
        Seconds(1.5f);
        Pictures("back");
    }

    /// <summary>Ann, whose friend list is open in her room, invites Bob, who accepts in the lobby and joins her.</summary>
    private void InviteAndJoin(string name = "")
    {
        if (IsAnn)
            Click("Invite");
        if (IsBob)
            UntilShown("Accept", 20f);
        Seconds(0.5f);
        Pictures($"invitation{name}");
        if (IsBob)
            Click("Accept");
        // Bob's join holds on; Ann pictures her room meanwhile, so that the two sides keep one numbering.
        Seconds(2f);
        Picture($"holding{name}");
        if (IsBob)
        {
            UntilScene(MapCatalogue.PrivateRoom, 90f);
            EnterYard();
        }
        // Before either has chosen a side, Bob is in the room and no longer Ann's to invite, also once her invitation's
        // rest is over.
        Meet();
        Seconds(FriendInvitePrefab.InviteRestSeconds + 1f);
        Expect(IsBob || !OffersInvite, "no INVITE for Bob once he is in Ann's room");
        Click("Join");
        Until(() => WaitingList.RowCount == 2 && People.Count() == 2, 40f);
        Pictures($"joined{name}");
        if (IsAnn)
            Click("CloseFriends");
    }

    private void LeaveRoom()
    {
        Click("close");
        UntilScene(Constants.MainMenuSceneName, 40f);
        Release(Key.LeftControl);
        Until(() => UiReferences.FriendListStatusPanel is { chatDisconnected: false }, 30f);
    }

    private void Say(string line)
    {
        Click("WorldChat");
        Click("ChatInput");
        TypeText(line);
        Press(Key.Enter);
    }

    private static bool NewestRowInView =>
        Panel is { } panel
        && panel.globalChatStoreTransform.Children.LastOrDefault(row => row.SceneObject.ActiveSelf) is RectTransform row
        && panel.globalChatStoreTransform.SceneObject.GetInParent<ScrollView>() is { } list
        && list.Viewport.ContainsScreenPoint(row.ScreenCentre);

    private static bool HasHeard(string line) =>
        Panel?.ChatClient?.TryGetChannel("world", out var world) == true
        && world.Messages.Any(text => text.EndsWith(line));
}
