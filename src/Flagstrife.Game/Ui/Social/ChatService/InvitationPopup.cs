/*
 * Runs two independent queues, one of room invitations and one of friend requests, each with its
 * own panel, active flag and countdown. An arrival is stored first and shown at once if its panel
 * is free; otherwise it waits. A click or the end of the countdown slides the panel out, and the
 * slide's completion removes the stored entry and leads on to the next one. Invitations that were
 * not accepted move to the missed dictionaries, which the friend list's join buttons read.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>
/// Invitations to a friend's private room and requests to become friends, one of each on screen at a time, each
/// leaving by itself after a countdown. An invitation that is not taken stays as a missed one, which the friend list
/// offers to join later.
/// </summary>
public sealed class InvitationPopup : ComponentBase
{
    public const float HiddenX = 335f;
    public const float SlideSeconds = 0.3f;
    public const int CountdownSeconds = 6;
    /// <summary>
    /// The rest between two invitations, counted from the end of the slide: the next one comes
    /// about 0.3 + 0.5 = 0.8 s after a click.
    /// </summary>
    public const float InvitationPauseSeconds = 0.5f;

    [Authored]
    public SceneObject invitationPanel;

    [Authored]
    public Text playerNameText,
        timerText;

    [Authored]
    public Button acceptButton,
        rejectButton;

    [Authored]
    public SceneObject requestPanel;

    [Authored]
    public Text requestPlayerNameText,
        requestTimerText;

    /// <summary>Pending invitations, by inviter id, in the order they came.</summary>
    public readonly OrderedDictionary<string, string> playerNameDictionary = [];
    /// <summary>
    /// Room codes under the same keys as playerNameDictionary; the two are filled and emptied
    /// together, and SetInvitation needs the id in both.
    /// </summary>
    public readonly OrderedDictionary<string, string> roomNameDictionary = [];

    /// <summary>Missed invitations, by inviter id.</summary>
    public readonly Dictionary<string, string> rejectedPlayerNameDictionary = [];
    /// <summary>
    /// Its keys decide whether a friend's join button shows; change it together with
    /// rejectedPlayerNameDictionary.
    /// </summary>
    public readonly Dictionary<string, string> rejectedRoomNameDictionary = [];

    /// <summary>Pending requests: friend type, friend id and friend name.</summary>
    public readonly OrderedDictionary<RoomPlayer, string[]> requestedPlayers = [];

    private string _roomName = "";
    /// <summary>
    /// Read when the slide-out completes, to tell a taken invitation from a missed one.
    /// </summary>
    private bool _isAccepted;
    /// <summary>
    /// Stays true through the slide-out and the pause after it, so an invitation that arrives then
    /// waits its turn.
    /// </summary>
    private bool _invitationActive;
    private int _invitationCoroutineHandle;
    private string _currentUserId = "";
    /// <summary>
    /// Not cleared when a request ends, so accepting also checks that the player is still in
    /// requestedPlayers.
    /// </summary>
    private RoomPlayer? _currentPlayer;
    private bool _requestActive;
    private int _requestCoroutineHandle;

    private static DataManager Data => DataManager.Instance;

    public bool IsShowingInvitation => _invitationActive;

    public static bool IsBlocked(string id) =>
        (Data.MyFriendDataContains(id) && Data.IsMyFriendBlocked(id))
        || (Data.RecentFriendDataContains(id) && Data.IsRecentFriendBlocked(id));

    public void GetInvitation(int friendType, string friendId, string friendName, string roomName)
    {
        if (IsBlocked(friendId))
            return;
        // A new invitation replaces a missed one from the same friend.
        rejectedPlayerNameDictionary.Remove(friendId);
        rejectedRoomNameDictionary.Remove(friendId);
        // One entry per inviter: while his invitation is pending, a repeat changes neither the
        // stored room code nor his place in the queue.
        if (!playerNameDictionary.ContainsKey(friendId))
        {
            playerNameDictionary[friendId] = friendName;
            roomNameDictionary[friendId] = roomName;
        }
        // Outside the main menu the invitation shows without buttons, so it runs out its countdown
        // and becomes a missed one.
        var inMenu = Scene.ActiveName == Constants.MainMenuSceneName;
        acceptButton.SceneObject.SetActive(inMenu);
        rejectButton.SceneObject.SetActive(inMenu);
        SetInvitation(friendId);
    }

    public void GetAddFriendRequest(RoomPlayer player, int friendType, string friendId, string friendName)
    {
        if (IsBlocked(friendId))
            return;
        requestedPlayers.TryAdd(player, [$"{friendType}", friendId, friendName]);
        SetFriendRequest(player);
    }

    public void OnAcceptClicked()
    {
        if (!_invitationActive)
            return;
        UiReferences.JoinPanel?.JoinInView(_roomName);
        _isAccepted = true;
        // Stops the countdown, which would otherwise call DisableInvitation a second time.
        Routine.Kill(_invitationCoroutineHandle);
        DisableInvitation(_currentUserId);
    }

    public void OnRejectClicked()
    {
        if (!_invitationActive)
            return;
        // _isAccepted is still false here, so a rejected invitation is kept as missed, just like
        // one that timed out.
        Routine.Kill(_invitationCoroutineHandle);
        DisableInvitation(_currentUserId);
    }

    /// <summary>Adds the requester as a friend, unless his id is not a plain one, and tells him so either way.</summary>
    public void OnAcceptFriendRequestClicked()
    {
        if (_currentPlayer is not { } player || !requestedPlayers.TryGetValue(player, out var texts))
            return;
        var (type, id, name) = (int.TryParse(texts[0], out var read) ? read : 0, texts[1], texts[2]);
        if (ChatStatus.IsPlainId(id))
        {
            // Someone who is already a friend is not added again and does not count again for the
            // missions.
            if (!Data.MyFriendDataContains(id))
            {
                Data.MyFriendDataAdd(new FriendData(id, name, type, isBlocked: false));
                MissionsManager.Instance.OrNull()?.OnAddFriend();
                Data.SaveMyFriendData();
            }
            if (Data.RecentFriendDataContains(id))
                Data.RecentFriendDataRemove(id);
            Data.SaveRecentFriendData();
            UiReferences.PrivateRoomFriendListUi?.AddNewFriend(type, id);
        }
        UiReferences.OnlinePlayerListPanel.OrNull()?.SendApprovedFriendRequest(player);
        UiReferences.OnlinePlayerListPanel.OrNull()?.RefreshPlayerList();
        EndRequest();
    }

    public void OnRejectFriendRequestClicked()
    {
        if (_requestActive)
            EndRequest();
    }

    /// <summary>
    /// Parks both panels out of view and stops both countdowns. Pending entries stay stored, and
    /// the next arrival of their kind sets its queue moving again.
    /// </summary>
    public void ResetInvitations()
    {
        Slide(invitationPanel, HiddenX, 0.01f);
        invitationPanel.SetActive(false);
        _invitationActive = false;
        Routine.Kill(_invitationCoroutineHandle);
        requestPanel.SetActive(false);
        _requestActive = false;
        Routine.Kill(_requestCoroutineHandle);
        Slide(requestPanel, HiddenX, 0.01f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetInvitations();
    }

    private void SetInvitation(string inviterId)
    {
        if (_invitationActive)
            return;
        _invitationActive = true;
        _roomName = roomNameDictionary[inviterId];
        playerNameText.Value = playerNameDictionary[inviterId];
        (_currentUserId, _isAccepted) = (inviterId, false);
        Routine.Kill(_invitationCoroutineHandle);
        _invitationCoroutineHandle = Routine.RunWhileAlive(
            SceneObject,
            Countdown(invitationPanel, timerText, () => DisableInvitation(inviterId))
        );
    }

    private void DisableInvitation(string inviterId) =>
        Slide(invitationPanel, HiddenX, SlideSeconds)
            .OnComplete(() =>
            {
                invitationPanel.SetActive(false);
                // The name and code are copied before the pending entry is removed below, or they
                // would be saved as empty strings. The join buttons are refreshed last because
                // they look up the missed dictionary.
                if (!_isAccepted && !rejectedRoomNameDictionary.ContainsKey(inviterId))
                {
                    rejectedPlayerNameDictionary[inviterId] = playerNameDictionary.GetValueOrDefault(inviterId, "");
                    rejectedRoomNameDictionary[inviterId] = roomNameDictionary.GetValueOrDefault(inviterId, "");
                    UiReferences.FriendListStatusPanel?.PlayersJoinButtonRefresh();
                }
                playerNameDictionary.Remove(inviterId);
                roomNameDictionary.Remove(inviterId);
                this.InvokeActionCancelOnDestroy(ActionAfterDisableInvitation, InvitationPauseSeconds);
            });

    private void ActionAfterDisableInvitation()
    {
        // Cleared first, since SetInvitation returns at once while it is true. With A and B
        // pending, A is already removed by now, so index 0 is B.
        _invitationActive = false;
        if (playerNameDictionary.Count > 0)
            SetInvitation(playerNameDictionary.GetAt(0).Key);
    }

    private void SetFriendRequest(RoomPlayer player)
    {
        if (_requestActive)
            return;
        (_currentPlayer, _requestActive) = (player, true);
        requestPlayerNameText.Value = player.NickName;
        Routine.Kill(_requestCoroutineHandle);
        _requestCoroutineHandle = Routine.RunWhileAlive(
            SceneObject,
            Countdown(requestPanel, requestTimerText, EndRequest)
        );
    }

    private void EndRequest()
    {
        Routine.Kill(_requestCoroutineHandle);
        // Held in a local so that the completion removes the request that ended, whatever
        // _currentPlayer refers to by then.
        var player = _currentPlayer;
        Slide(requestPanel, HiddenX, SlideSeconds)
            .OnComplete(() =>
            {
                requestPanel.SetActive(false);
                // Must be false before SetFriendRequest is called below, or the next request would
                // not show. Unlike invitations, requests follow each other without a pause.
                _requestActive = false;
                if (player is not null)
                    requestedPlayers.Remove(player);
                if (requestedPlayers.Count > 0)
                    SetFriendRequest(requestedPlayers.GetAt(0).Key);
            });
    }

    /// <summary>Moves a panel sideways from where its layout puts it: 0 is in view, <see cref="HiddenX"/> out of it.</summary>
    private static Tween Slide(SceneObject panel, float x, float seconds)
    {
        var rect = (RectTransform)panel.Transform;
        return Tweens.MoveAnchored(rect, rect.AnchoredPosition with { X = x }, seconds);
    }

    /// <summary>Slides the panel in, counts from 6 s to 0 s, a second each, then hands over.</summary>
    private static IEnumerator<Wait> Countdown(SceneObject panel, Text timer, Action then)
    {
        timer.Value = $"{CountdownSeconds}s";
        panel.SetActive(true);
        // Not waited for: the 0.3 s slide runs within the first second of the count.
        Slide(panel, 0f, SlideSeconds);
        // Both ends count: 6, 5, 4, 3, 2, 1, 0 makes seven waits, so the panel stays about 7 s,
        // not 6.
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            timer.Value = $"{left}s";
            yield return Wait.Seconds(1f);
        }
        // Reached when the count runs out; a routine killed by a click or a reset does not get
        // here.
        then();
    }
}
