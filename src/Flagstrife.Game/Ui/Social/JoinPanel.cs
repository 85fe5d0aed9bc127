using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social;

/// <summary>The way into a private room by its code: a region's digit, then the room's id.</summary>
public sealed class JoinPanel : MenuPanel
{
    private const float ButtonRestSeconds = 3f;

    /// <summary>How long after its time-to-live an old seat is surely gone.</summary>
    private const int HoldMarginSeconds = 5;

    /// <summary>How long a join waits for the connection that it asked for.</summary>
    private const float ConnectionWaitSeconds = 30f;

    [Authored]
    public SceneObject oldRoomJoinTimeLeftPanel;

    [Authored]
    public InputField roomIdInputField;

    [Authored]
    public Text oldRoomJoinTimeLeft;

    [Authored]
    public Button joinButton;

    private string _roomNo = "";

    public override void EnableInUi()
    {
        base.EnableInUi();
        joinButton.SceneObject.SetActive(true);
    }

    /// <summary>Enter does the same, but not while the button rests or a join is held back.</summary>
    public void OnJoinButtonClicked()
    {
        if (joinButton.SceneObject.ActiveSelf && !oldRoomJoinTimeLeftPanel.ActiveSelf)
            JoinRoomProcess(roomIdInputField.Value.Trim());
    }

    public void JoinRoomProcess(string? roomId)
    {
        if (string.IsNullOrEmpty(roomId))
            return;
        _roomNo = roomId[1..];
        if (!NetworkManager.IsConnected)
        {
            // An accepted invitation is gone from the popup, so the join must not wait for another press.
            NetLauncher.Instance!.Connect();
            RestJoinButton();
            Routine.RunWhileAlive(SceneObject, JoinOnceConnected(roomId));
        }
        else if (_roomNo + NetworkManager.PrivateRoomSuffix == SettingsStore.GetString(NetworkManager.JoinedRoomKey))
        {
            Routine.RunWhileAlive(SceneObject, JoinWhenSeatIsFree(roomId));
        }
        else
        {
            StartJoin(roomId);
        }
    }

    /// <summary>Joins from an invitation, on this panel, so that a wait for the player's old seat shows.</summary>
    public void JoinInView(string? roomId)
    {
        if (string.IsNullOrEmpty(roomId))
            return;
        if (!SceneObject.ActiveSelf)
            UiReferences.Mainmenu?.OnJoinServerClicked();
        roomIdInputField.Value = roomId;
        JoinRoomProcess(roomId);
    }

    public void JoinedLobbyAction() => NetworkManager.Instance!.JoinInvitedRoom(_roomNo);

    public void BackButtonPressed() => UiReferences.BackButtonPressed();

    protected override void OnEnable()
    {
        roomIdInputField.Value = "";
        oldRoomJoinTimeLeftPanel.SetActive(false);
        joinButton.SceneObject.SetActive(true);
        UiReferences.SetBackButtonPressEvent(ReturnToHub, clearAll: true);
    }

    private void ReturnToHub()
    {
        UiReferences.PlayerBodyPartManager?.EnablePlayerObject(false);
        UiReferences.Mainmenu?.EnableInUi();
        DisableInUi();
    }

    private void StartJoin(string code)
    {
        if (!char.IsAsciiDigit(code[0]))
            return;
        var (region, network) = (code[0] - '0', NetworkManager.Instance!);
        UiReferences.OnlinePlayerListPanel.OrNull()?.regionCode = region;
        GameManager.CurrentGameState = GameState.PrivateRoom;
        (network.privateRoomId, network.IsJoining) = (code[1..], true);
        network.JoinedLobbyAction += JoinedLobbyAction;
        UiReferences.Mainmenu?.OnMultiplayerButtonPressAction(DataManager.Instance.GetRegionCodeStringFromCode(region));
        RestJoinButton();
    }

    private void RestJoinButton()
    {
        joinButton.SceneObject.SetActive(false);
        this.InvokeActionCancelOnDestroy(() => joinButton.SceneObject.SetActive(true), ButtonRestSeconds);
    }

    private IEnumerator<Wait> JoinOnceConnected(string code)
    {
        var until = Clock.RealTime + ConnectionWaitSeconds;
        while (!NetworkManager.IsConnected && Clock.RealTime < until)
            yield return Wait.Frame;
        if (NetworkManager.IsConnected)
            JoinRoomProcess(code);
    }

    /// <summary>The room keeps a leaver's seat for a while, and refuses that player until it is gone.</summary>
    private IEnumerator<Wait> JoinWhenSeatIsFree(string code)
    {
        var holdSeconds = CommonDataHolder.Instance.gameCommonData.disconnectTimeout + HoldMarginSeconds;
        var leftAt = long.TryParse(SettingsStore.GetString(NetworkManager.LeftRoomAtKey), out var stored)
            ? DateTime.FromBinary(stored)
            : InternetTimeFetcher.GetCurrentDateTime();
        oldRoomJoinTimeLeftPanel.SetActive(true);
        for (var second = 0; second < holdSeconds; second++)
        {
            var left = (leftAt.AddSeconds(holdSeconds) - InternetTimeFetcher.GetCurrentDateTime()).TotalSeconds;
            oldRoomJoinTimeLeft.Value = $"{Translations.Get("Joining in")} : {Math.Max(0, (int)left)}";
            yield return Wait.Seconds(1f);
            if (left <= 0)
                break;
        }
        oldRoomJoinTimeLeftPanel.SetActive(false);
        StartJoin(code);
    }
}
