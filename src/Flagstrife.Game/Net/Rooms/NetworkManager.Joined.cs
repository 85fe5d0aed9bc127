/*
 * Handles the moment the client enters a room. OnJoinedRoom stores the room's name, then either
 * ends a running rejoin or, for a player in the menu with an intent, announces the room, takes
 * over its settings and moves on to the waiting list. SaveRoomProperty and RefuseRoom report
 * through allowProcedingInRoom, which is read before GoToWaitingList and again when a lobby is
 * joined. The settings must therefore be taken over before the waiting list is chosen.
 */
using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Net.Rooms;

// A room has been joined: announcing it, taking over its settings and moving on to the waiting list.
public sealed partial class NetworkManager
{
    private const float PrivateRoomLoadDelaySeconds = 1f;

    public static void LoadPrivateRoomScene() => Utility.LoadScene(Constants.PrivateRoomSceneName, asyncLoad: true);

    /// <summary>Announces a room to its region's endpoint, so that the match server joins it.</summary>
    public static void ServerRequest(string roomText) =>
        Backend.Call(
            client =>
                client.Send(
                    HttpMethod.Post,
                    DataManager.Instance.GetSelectedRegionUrl(NetLauncher.CloudRegion),
                    new RegionalRegistration(Encrypt(roomText))
                ),
            onFailed: failure => Log.Error($"{failure.Message}:")
        );

    /// <summary>Announces a room to the cloud endpoint that all regions share.</summary>
    public static void ServerRequestAWS(string roomText)
    {
        var settings = DeploymentSettings.Instance;
        Backend.Call(
            client =>
                client.Send(
                    HttpMethod.Post,
                    settings.cloudApiUrl,
                    new CloudRegistration(Encrypt(roomText)),
                    settings.cloudApiKey
                ),
            onFailed: _ => { }
        );
    }

    /// <summary>
    /// Shows the waiting list at once and loads the private room scene a second later; the load is
    /// dropped if this object is destroyed in between.
    /// </summary>
    public void JoinedRoomActionAfterCreatedRoom()
    {
        UiReferences.EnableInGameUiObjects(true);
        this.InvokeActionCancelOnDestroy(LoadPrivateRoomScene, PrivateRoomLoadDelaySeconds);
        WaitingList?.OnEnableInUI();
    }

    /// <summary>Takes over the room's map and mode, and leaves a room that this version cannot play.</summary>
    public void SaveRoomProperty()
    {
        // Without a room or its properties nothing changes, not even allowProcedingInRoom.
        if (Online.Room?.Properties is not { } properties)
            return;

        // Lifts the refusal of an earlier room; it must come before the checks below, which may
        // set it to false again.
        allowProcedingInRoom = true;
        if (properties.GetValueOrDefault(RoomKeys.Map) is string map)
            Choices.Mazename = map;
        // Read after the map property, because unreadable start data blanks the map name and that
        // must have the last word.
        if (properties.GetValueOrDefault(RoomKeys.GameStartData) is string startData)
            TakeStartData(startData);
        if (properties.GetValueOrDefault(RoomKeys.Country) is string country)
            DataManager.selectedCountryName = country;
        // Judges the name left by the two steps above. A refusal does not end the method, so the
        // mode is still examined.
        if (!GameModeManager.IsMapAvailable(Choices.Mazename))
            RefuseRoom(UpdateChecker.MapNotAvailable);

        // A room without a mode leaves the current one in place.
        if (properties.GetValueOrDefault(RoomKeys.Mode) is not string mode)
            return;
        if (GameModeManager.IsGameModeAvailable(mode))
            Modes.SetGameMode(mode);
        else
            RefuseRoom(UpdateChecker.GameModeNotAvailable);
    }

    void IRoomListener.OnJoinedRoom()
    {
        // A successful join ends the run of refused creations, so the next run starts from zero.
        _refusedCreations = 0;
        if (Online.Room is not { } room)
            return;

        // Stored before the rejoin check, so that new joins and rejoins both record the room.
        // LeaveRoom deletes the entry when the seat is given up.
        SettingsStore.SetString(JoinedRoomKey, room.Name);
        if (IsRejoining)
        {
            // A rejoin only hides the popup and clears both flags, which makes IsRejoining false
            // again. Until then, disconnects and lobby joins are ignored.
            UiReferences.ConnectionLossPopup.OrNull()?.DisableInUi();
            MatchSpawner?.tryingToRejoin = false;
            PrivateSpawner?.tryingToRejoin = false;
            return;
        }

        // The intent may have been cleared, or the menu left, while the join was under way; the
        // room then gets no waiting list.
        if (!HasIntent || !IsInMenu)
            return;

        // Only the room's master announces it, so players who join later do not repeat the
        // request.
        if (IsServer && !DataManager.Instance.isServerDebugMode)
            Announce(room);
        SaveRoomProperty();
        WaitingList?.AssignGameModeOnlinePlayerList();
        WaitingList?.ForGameEndProcess();
        gameIsGoingToStartAlreadyCalled = false;
        mySelectedTeamId = 0;
        UiReferences.InGamePlayUi.OrNull()?.SceneObject.SetActive(false);
        // False if SaveRoomProperty has refused the room and already asked to leave it.
        if (allowProcedingInRoom)
            GoToWaitingList();
    }

    private static string Encrypt(string text) => AesOperation.Encrypt(DeploymentSettings.Instance.chavi, text);

    private void Announce(RoomState room)
    {
        var text = new RoomRegistration(
            NetLauncher.CloudRegion,
            Choices.roomtype,
            room.Name,
            IsQuickJoin,
            CommonDataHolder.Instance.regionUrls.serverVersion
        ).ToString();
        if (DataManager.Instance.isAws)
            ServerRequestAWS(text);
        else
            ServerRequest(text);
    }

    /// <summary>The text is another player's. If it is unreadable, the room's map is unknown.</summary>
    private void TakeStartData(string text)
    {
        // The event runs its handlers synchronously, so a JsonException thrown while they parse
        // the text arrives here. Other exceptions pass through.
        try
        {
            OnGameStartDataReceived(text);
        }
        catch (JsonException)
        {
            Choices.Mazename = "";
        }
    }

    private void RefuseRoom(string reason)
    {
        // Besides stopping the move to the waiting list, the flag makes OnJoinedLobby leave the
        // next lobby it enters instead of acting on the intent again.
        allowProcedingInRoom = false;
        Online.Client.LeaveRoom();
        UiReferences.ErrorPopup.OrNull()?.OpenErrorPopup(reason, useTranslation: false, "Version Incompatible");
    }

    private void GoToWaitingList()
    {
        // The order matters: after the quick join and the join by code, the remaining branches
        // serve a client that creates a private room, since the caller has checked for an intent.
        if (IsQuickJoin)
        {
            WaitingList?.ForGameStartProcess();
        }
        else if (IsJoining)
        {
            WaitingList?.OnEnableInUI();
            UiReferences.EnableInGameUiObjects(true);
            LoadPrivateRoomScene();
        }
        else if (GetNumberofPlayerInRoom() >= WaitingList?.minPlayerTostartGame || Choices.roomtype != RoomType.Private)
        {
            // Reached with enough players or in a room that is not private. Without a waiting list
            // the comparison with null is false, so a private room takes a branch below.
            WaitingList?.OnEnableInUI();
        }
        else if (IsServer)
        {
            ScreenFader.Instance.StartFadeInOut(0.1f, 0.5f, null, JoinedRoomActionAfterCreatedRoom, null);
        }
        else
        {
            JoinedRoomActionAfterCreatedRoom();
        }
    }
}
