/*
 * Decides what follows when the service turns a request down. A failed search creates a public
 * room, and a refused creation is repeated up to a limit. Failed joins and exhausted retries go
 * through CleanUpFailedJoin, which disconnects and starts the return to the menu, with a popup
 * giving the reason.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

// The service would not find, create or join a room.
public sealed partial class NetworkManager
{
    private const int MaxCreationAttempts = 5;
    private const float InvalidRoomDelaySeconds = 5f;
    private const string TryAgainTitle = "TRY AGAIN";

    /// <summary>
    /// Counts refusals in a row; a successful join or the clean-up resets it.
    /// </summary>
    private int _refusedCreations;

    public void JoinRoomFailedGameClosedAction() => FailJoin("INVALID ROOM ID");

    void IRoomListener.OnJoinRandomFailed(RoomError code, string message)
    {
        if (IsQuickJoin || IsJoining)
            SetRandomMazeWhileQuickJoin();
        CreatePublicRoom();
    }

    void IRoomListener.OnCreateRoomFailed(RoomError code, string message)
    {
        Roomname = null;
        // The first four refusals try again under a new name, and the fifth gives up.
        if (++_refusedCreations >= MaxCreationAttempts)
            FailJoin(TryAgainTitle);
        else if (Choices.roomtype == RoomType.Public)
            CreatePublicRoom();
        else
            CreatePrivateRoom();
    }

    void IRoomListener.OnJoinRoomFailed(RoomError code, string message)
    {
        // Tested first and by message, so a full room is recognised whatever its code.
        if (message == RoomErrors.GameFull)
        {
            if (!IsInMenu)
                return;
            CleanUpFailedJoin();
            UiReferences
                .ErrorPopup.OrNull()
                ?.OpenErrorPopup(
                    "room is full Please create or join into another room",
                    $"{WaitingList?.regionCode}{privateRoomId}",
                    "ROOM FULL"
                );
        }
        else if (code is not (RoomError.NoSuchRoom or RoomError.RoomClosed))
        {
            FailJoin(code == RoomError.StillInactiveMember ? "TRY AFTER SOMETIME" : TryAgainTitle);
        }
        else if (IsInMenu)
        {
            // In the menu the error is held back for five seconds; elsewhere it shows at once.
            this.InvokeActionCancelOnDestroy(JoinRoomFailedGameClosedAction, InvalidRoomDelaySeconds);
        }
        else
        {
            FailJoin("ROOM IS CLOSED");
        }
    }

    private void FailJoin(string title)
    {
        CleanUpFailedJoin();
        UiReferences.ErrorPopup.OrNull()?.OpenErrorPopup("Please try again", title);
    }

    /// <summary>Returns to the menu as after a lost connection, but without the popup that says so.</summary>
    private void CleanUpFailedJoin()
    {
        _refusedCreations = 0;
        onJoinnedRoomFailed = true;
        DisconnectNet();
        // DisconnectNet has just set this flag. It is cleared so that ReturnToMenu loads the menu
        // when another scene is active.
        manualDisconnect = false;
        RestartDisconnectRoutine();
    }
}
