using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>What a mode decides about the waiting list.</summary>
public interface IGameModeOnlinePlayerList
{
    OnlinePlayerListPanel onlinePlayerListPanel { get; }

    /// <summary>Writes the mode's caption.</summary>
    void OnEnable();

    /// <summary>The routine that keeps listing the room's players.</summary>
    IEnumerator<Wait> CheckPlayerInRoom();

    bool CanJoinTeam(int teamId);
}
