using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Spawns;

// Getting back into the room after a lost connection, for as long as the seat is kept.
public abstract partial class RoomSpawnManager
{
    private const float RetrySeconds = 1f;

    /// <summary>The attempts end this long before the seat is given away.</summary>
    private const int DeadlineMarginSeconds = 2;

    /// <summary>A lost room is to be rejoined. It is set from the start, so that the first loss finds it set.</summary>
    public bool tryingToRejoin = true;

    private bool _manualDisconnect;
    private int _deadlineWatch;

    public UnheardCalls Unheard { get; } = new();

    /// <summary>This client is leaving by its own wish.</summary>
    public void ManualDisconnect()
    {
        (tryingToRejoin, _manualDisconnect) = (false, true);
        Routine.Kill(_deadlineWatch);
    }

    void IRoomListener.OnLeftRoom()
    {
        if (_manualDisconnect)
            return;
        tryingToRejoin = true;
        Unheard.OnConnectionLost();
        Routine.Kill(_deadlineWatch);
        _deadlineWatch = Routine.RunWhileAlive(SceneObject, LeftRoomTimer());
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        if (tryingToRejoin)
            this.InvokeActionCancelOnDestroy(WaitBeforeRejoin, RetrySeconds);
    }

    protected virtual void OnRejoined() { }

    private void WaitBeforeRejoin()
    {
        if (tryingToRejoin)
            Online.Client.ReconnectAndRejoin();
    }

    private IEnumerator<Wait> LeftRoomTimer()
    {
        var seconds = CommonDataHolder.Instance.gameCommonData.disconnectTimeout - DeadlineMarginSeconds;
        var deadline = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(seconds);
        do
        {
            yield return Wait.Frames(5);
            if (Online.InRoom)
            {
                Unheard.Repeat();
                OnRejoined();
                yield break;
            }
        } while (InternetTimeFetcher.GetCurrentDateTime() < deadline);

        // An attempt may be under way, or the client may be connected but outside the room.
        tryingToRejoin = false;
        Online.Client.Disconnect();
        yield return Wait.While(() => Online.IsConnected);
        NetworkManager.Instance?.OnDisconnectedFromNet();
        UiReferences.ErrorPopup?.OpenErrorPopup("Server disconnected.", "INTERNET CONNECTION");
    }
}
