using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>
/// The waiting list of a room: who is there, who may start, and the countdown to the map. In quick play it stays
/// hidden, and the first player that it would list starts the loading.
/// </summary>
public sealed partial class OnlinePlayerListPanel : NetworkTwin, IRoomListener
{
    private const float RoomFullSeconds = 2f;
    private const float TeamCheckSeconds = 2f;
    private const float RenumberDelaySeconds = 0.5f;
    private const float InviteFadeSeconds = 0.5f;

    [Authored]
    public JoinedPlayer joinedPlayerPrefab;

    [Authored]
    public SceneObject roomFullObject;

    [Authored]
    public Transform playerList1Content;

    [Authored]
    public Button startButton;

    [Authored]
    public Image gameStartingBgImage;

    [Authored]
    public Text gameStartingText;

    [Authored]
    public Text roomIdText;

    [Authored]
    public Text modeDetailsText;

    /// <summary>The invite button hides the panel, instead of fading it.</summary>
    [Authored]
    public bool isInvitePanelEnable;

    /// <summary>The region's digit, which stands before the room's number.</summary>
    public int regionCode;

    private readonly Dictionary<RoomPlayer, JoinedPlayer> _rows = [];
    private IGameModeOnlinePlayerList? _gameModeOnlinePlayerList;
    private int _teamSetter;

    public int RowCount => _rows.Count;

    private static NetworkManager Network => NetworkManager.Instance!;

    /// <summary>Called for each room, since the panel outlives them.</summary>
    public void AssignGameModeOnlinePlayerList() =>
        _gameModeOnlinePlayerList = GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam or GameMode.ClassicShortModeTeam => new BattleRoyaleTeamModeOnlinePlayerList(
                this
            ),
            GameMode.ClassicShortMode => new ClassicShortSingleModeOnlinePlayerList(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeOnlinePlayerList(this),
            _ => null,
        };

    public void OnEnableInUI()
    {
        UiReferences.SetBackButtonPressEvent(BackButtonRegisteredEvent, clearAll: !Network.IsQuickJoin);
        SceneObject.SetActive(true);
    }

    /// <summary>Also ends the checks of a quick play, in which the panel was never shown.</summary>
    public void DisableInUi()
    {
        StopPlayerListCoroutines();
        StopReadyWatch();
        SceneObject.SetActive(false);
    }

    /// <summary>Empties the list.</summary>
    public void ForGameEndProcess()
    {
        foreach (var row in _rows.Values)
            row.SceneObject.Destroy();
        _rows.Clear();
        _friendIds.Clear();
        _askedForFriendship.Clear();
    }

    public void SetPlayerInList(RoomPlayer player)
    {
        if (player.IsInactive || (player.ActorNumber == Online.Room?.MasterActor && player != Online.LocalPlayer))
            return;
        if (Network.IsQuickJoin)
        {
            OnGameIsGoingToStart();
            return;
        }
        if (!_rows.ContainsKey(player))
        {
            var row = _rows[player] = joinedPlayerPrefab.SceneObject.Copy(playerList1Content).Require<JoinedPlayer>();
            row.SceneObject.SetActive(true);
            row.SetData(this, player);
        }
        SendFriendId();
        ResetPlayerNumber();
    }

    /// <summary>The list is in the order of the players' last choices.</summary>
    public void SetPlayerTeam(RoomPlayer player, int teamId)
    {
        if (!_rows.TryGetValue(player, out var row))
        {
            SetPlayerInList(player);
            return;
        }
        if (teamId != TeamIds.None)
            row.Transform.SiblingIndex = playerList1Content.Children.Count - 1;
        ResetPlayerNumber();
    }

    public void ResetPlayerNumber()
    {
        foreach (var row in _rows.Values)
            row.SetRankNumber();
    }

    public void OnTeamJoinButtonClicked(int teamId)
    {
        if (_gameModeOnlinePlayerList?.CanJoinTeam(teamId) == true)
        {
            Send(WaitingListCall.PlayerTeam, RpcTarget.All, Online.LocalActor, teamId);
        }
        else if (!roomFullObject.ActiveSelf)
        {
            roomFullObject.SetActive(true);
            this.InvokeActionCancelOnDisable(() => roomFullObject.SetActive(false), RoomFullSeconds);
        }
    }

    public void InviteFrinedButtonClick() =>
        ScreenFader.Instance.StartFadeInOut(
            0.1f,
            InviteFadeSeconds,
            null,
            () =>
            {
                if (isInvitePanelEnable)
                    DisableInUi();
                else
                    Tweens.Alpha(Require<CanvasGroup>(), 0f, InviteFadeSeconds);
            },
            null
        );

    /// <summary>Copies the code by which others join.</summary>
    public void ShareButtonClicked() =>
        Input.Clipboard = $"{DataManager.Instance.GetRegionCodeFromString()}{Network.privateRoomId}";

    public void BackButtonPressed() => UiReferences.BackButtonPressed();

    public void ExitButtonAfterMatch() => UiReferences.RespawningUiPanel.OnDisconnectButton();

    public void OnDisconnectFromNet()
    {
        if (!Online.IsConnected)
            return;
        Online.Client.LeaveRoom();
        Utility.LoadScene(Constants.MainMenuSceneName, useMemoryrovider: true);
    }

    // The room service has checked that the actor named in calls 1, 2 and 4 is the sender, and that 3 is the master's.
    public override void ExecuteRpc(RemoteCall call)
    {
        if (Online.Room?.GetPlayer(call.Sender) is not { } player)
            return;
        switch (call.Method)
        {
            case WaitingListCall.PlayerTeam:
                ReceivePlayerTeam(player, call.Arg<int>(1));
                break;
            case WaitingListCall.FriendId:
                ReceiveFriendId(player, call.Arg<int>(1), call.Arg<string>(2));
                break;
            case WaitingListCall.EnableStartButton:
                ReceiveEnableStartButton(call.Arg<int>(0));
                break;
            case WaitingListCall.FriendRequest:
                ReceiveFriendRequest(player, call.Arg<int>(1), call.Arg<string>(2), call.Arg<string>(3));
                break;
            case WaitingListCall.FriendRequestApproved:
                ReceiveApprovedFriendRequest(player, call.Arg<int>(0), call.Arg<string>(1), call.Arg<string>(2));
                break;
        }
    }

    void IRoomListener.OnPlayerEnteredRoom(RoomPlayer player) => SendFriendId();

    /// <summary>Back in the room after a lost connection: the others hear this player's friend id again.</summary>
    void IRoomListener.OnJoinedRoom()
    {
        if (SceneObject.ActiveInHierarchy)
            AnnounceFriendId();
    }

    void IRoomListener.OnPlayerLeftRoom(RoomPlayer player)
    {
        if (player.IsInactive)
            return;
        if (_rows.Remove(player, out var row))
            row.SceneObject.Destroy();
        _friendIds.Remove(player);
        UiReferences.PrivateRoomFriendListUi?.RefreshPlayerList();
        this.InvokeActionCancelOnDestroy(ResetPlayerNumber, RenumberDelaySeconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        View.Enabled = Online.InRoom;
        Require<CanvasGroup>().Alpha = 1f;
        startButton.SceneObject.SetActive(!Network.IsJoining);
        ShowStatus(Translations.Get("Waiting for other players"));
        if (GameManagerForNetwork.Instance?.roomtype == RoomType.Private)
            roomIdText.Value = $"{Translations.Get("ROOM ID")} : {regionCode}{Network.privateRoomId}";
        UiReferences.FriendListStatusPanel?.OnPlayerListCloseButtonClicked();
        ForGameStartProcess();
        UiReferences.JoinPanel?.DisableInUi();
        _gameModeOnlinePlayerList?.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ForGameEndProcess();
        StopReadyWatch();
        StopPlayerListCoroutines();
        _isGameStartCountDownRunning = false;
        UiReferences.PrivateRoomFriendListUi?.OnPlayerListCloseButtonClicked();
        roomFullObject.SetActive(false);
    }

    /// <summary>
    /// Backing out of a room whose match has not begun gives up the seat, also for a player who came by the room's id:
    /// a kept seat would stay in the others' lists, and count in the squad, until the room forgot it.
    /// </summary>
    private static void BackButtonRegisteredEvent()
    {
        if (Network is { IsQuickJoin: false } && Online.IsConnected)
        {
            if (!Network.IsJoining && Online.IsMaster)
                Online.Client.SetRoomProperties(new() { [RoomKeys.IsMasterReady] = false });
            Network.LeaveRoom(null, keepSeat: false);
        }
        Network.DisconnectNet();
    }

    /// <summary>Keeps the choice in the room, also after the player's properties have been cleared.</summary>
    private static IEnumerator<Wait> TeamSetter(RoomPlayer local, int teamId)
    {
        while (true)
        {
            if (!local.Properties.Holds(PlayerKeys.ChosenTeam, teamId))
                Online.Client.SetLocalProperties(new() { [PlayerKeys.ChosenTeam] = teamId });
            yield return Wait.Seconds(TeamCheckSeconds);
        }
    }

    private void ReceivePlayerTeam(RoomPlayer player, int teamId)
    {
        if (!IsLive)
            return;
        if (player == Online.LocalPlayer)
        {
            Network.mySelectedTeamId = teamId;
            Routine.Kill(_teamSetter);
            _teamSetter = Routine.RunWhileActive(SceneObject, TeamSetter(player, teamId));
            VoiceChatManager.Instance.OrNull()?.SetTeamToken(teamId);
        }
        SetPlayerTeam(player, teamId);
    }
}
