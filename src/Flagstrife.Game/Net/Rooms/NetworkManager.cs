using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>
/// Takes the player from the menu through the lobby into a room, and back to the menu when the connection ends. The
/// menu states its wish in one of three intent flags; without one, a connection just idles.
/// </summary>
public sealed partial class NetworkManager : NetworkScript, IRoomListener
{
    /// <summary>The setting that holds the name of the room this device was last in.</summary>
    public const string JoinedRoomKey = "joinedroom";

    /// <summary>The setting that holds when that room was left, as <see cref="DateTime.ToBinary"/>.</summary>
    public const string LeftRoomAtKey = "last_dateTime";

    private const float LobbySettleSeconds = 0.1f;

    /// <summary>Intent: a public room.</summary>
    public bool IsQuickJoin;

    /// <summary>Intent: join a private room by its code.</summary>
    public bool IsJoining;

    /// <summary>Intent: create a private room.</summary>
    public bool IsCreatingServer;

    /// <summary>Runs once, just after the lobby has been joined.</summary>
    public Action? JoinedLobbyAction;

    /// <summary>The team chosen in the waiting list.</summary>
    public int mySelectedTeamId;

    /// <summary>The waiting list has begun to load this room's match.</summary>
    public bool gameIsGoingToStartAlreadyCalled;

    /// <summary>False after this version has refused the room it joined.</summary>
    public bool allowProcedingInRoom = true;

    /// <summary>The number of the private room being created or joined, without the region's digit.</summary>
    public string privateRoomId = "";

    public bool isInvited;

    private Action? _roomLeftCallback;

    /// <summary>Raised with the start data of a room that has been joined.</summary>
    public event Action<string>? gameStartDataReceived;

    public static NetworkManager? Instance { get; private set; }

    public static bool IsConnected => Online.IsConnected;
    public static bool InRoom => Online.InRoom;
    public static bool IsServer => Online.IsMaster;

    private static bool IsInMenu => Scene.ActiveName == Constants.MainMenuSceneName;
    private static OnlinePlayerListPanel? WaitingList => UiReferences.OnlinePlayerListPanel.OrNull();
    private static NetPlayerInstantiation? MatchSpawner => NetPlayerInstantiation.Instance.OrNull();
    private static NetPlayerInstantiationPrivate? PrivateSpawner => NetPlayerInstantiationPrivate.Instance.OrNull();
    private static bool IsRejoining => MatchSpawner?.tryingToRejoin == true || PrivateSpawner?.tryingToRejoin == true;

    private bool HasIntent => IsQuickJoin || IsJoining || IsCreatingServer;

    public static IReadOnlyList<RoomPlayer> GetPlayerList() => Online.Room?.Players ?? [];

    public static int GetNumberofPlayerInRoom() => GetPlayerList().Count;

    public static void SetPlayerName(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            Online.Client.NickName = name;
    }

    /// <summary>Forgets the three flags, and with them what was to be done in the lobby.</summary>
    public void ClearIntent()
    {
        IsQuickJoin = IsJoining = IsCreatingServer = false;
        JoinedLobbyAction = null;
    }

    public void JoinLobby()
    {
        if (HasIntent)
            Online.Client.JoinLobby();
    }

    /// <summary>
    /// Leaves as an inactive member, who may come back while the seat is kept; with <paramref name="keepSeat"/> false,
    /// for good, so that the others' lists drop him at once, and he may come back by the room's id without waiting for
    /// a kept seat to go.
    /// </summary>
    public void LeaveRoom(Action? callback, bool keepSeat = true)
    {
        _roomLeftCallback = callback;
        if (Online.Client.LeaveRoom(becomeInactive: keepSeat) && !keepSeat)
            SettingsStore.Delete(JoinedRoomKey);
    }

    public void OnRoomLeft() => _roomLeftCallback?.Invoke();

    public void OnGameStartDataReceived(string text) => gameStartDataReceived?.Invoke(text);

    void IRoomListener.OnConnectedToMaster()
    {
        JoinLobby();

        // A connection that completes late must not turn a running offline match into an online one.
        if (IsInMenu)
            GameModeManager.Instance.UsingNetwork(true);
    }

    void IRoomListener.OnJoinedLobby()
    {
        if (IsRejoining)
            return;

        if (!allowProcedingInRoom)
        {
            Online.Client.LeaveLobby();
            UiReferences.Trahimam();
            return;
        }

        GameModeManager.Instance.UsingNetwork(true);
        if (HasIntent && IsInMenu)
            this.InvokeActionCancelOnDestroy(OnJoinedLobbyAction, LobbySettleSeconds);
    }

    void IRoomListener.OnLeftRoom()
    {
        OnRoomLeft();
        SettingsStore.SetString(
            LeftRoomAtKey,
            InternetTimeFetcher.GetCurrentDateTime().ToBinary().ToString(CultureInfo.InvariantCulture)
        );
        _roomLeftCallback = null;
    }

    void IRoomListener.OnPlayerEnteredRoom(RoomPlayer player) => MatchSpawner?.OnPlayerEnterRoomCallback(player);

    void IRoomListener.OnPlayerLeftRoom(RoomPlayer player)
    {
        MatchSpawner?.OnPlayerLeftRoomCallback(player);
        PrivateSpawner?.OnPlayerLeftRoomCallback(player);
        if (!player.IsInactive)
            Online.RemoveObjectsOf(player);
    }

    void IRoomListener.OnMasterClientSwitched(RoomPlayer master)
    {
        if (IsServer && WaitingList is { SceneObject.ActiveInHierarchy: true } list)
            list.BecameNewMasterClient();
    }

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void OnJoinedLobbyAction()
    {
        if (!HasIntent || !IsInMenu || !IsConnected)
            return;

        SetPlayerName(DataManager.Instance.Gamedata.playerName);
        UiReferences.Mainmenu.OrNull()?.DisableInUi();
        UiReferences.MainCamera.OrNull()?.SetActive(false);

        var action = JoinedLobbyAction;
        JoinedLobbyAction = null;
        action?.Invoke();

        if (IsQuickJoin && InternetConnectionChecker.IsDeviceConnectedToNetwork() && Online.Client.InLobby)
        {
            Choices.roomtype = RoomType.Public;
            QuickPlay();
        }
    }
}
