using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>One squad. The classic team mode lists its players in the same way.</summary>
public sealed class BattleRoyaleTeamModeOnlinePlayerList(OnlinePlayerListPanel panel) : WaitingListStrategy(panel)
{
    private const int SquadSize = 4;

    public override bool CanJoinTeam(int teamId) =>
        teamId == TeamIds.TeamOne && onlinePlayerListPanel.RowCount < SquadSize;

    protected override bool IsListed(int teamId) => teamId != TeamIds.None;
}
