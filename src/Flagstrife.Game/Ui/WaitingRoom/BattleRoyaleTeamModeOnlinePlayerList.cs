using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>One squad. The classic team mode lists its players in the same way.</summary>
public sealed class BattleRoyaleTeamModeOnlinePlayerList(OnlinePlayerListPanel panel) : WaitingListStrategy(panel)
{
    private const int SquadSize = 4;

    /// <summary>A battle royale played alone has no squad to name.</summary>
    protected override string SidesTerm =>
        GameModeManager.Instance.gameMode == GameMode.BattleRoyaleTeam && MenuChoice.PlaysRoyaleAlone
            ? "All vs All"
            : base.SidesTerm;

    public override bool CanJoinTeam(int teamId) =>
        teamId == TeamIds.TeamOne && onlinePlayerListPanel.RowCount < SquadSize;

    protected override bool IsListed(int teamId) => teamId != TeamIds.None;
}
