/*
 * Lists the players of either team, but lets a player join only team one, while the rows number
 * fewer than the mode's room size.
 */
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>Both teams of the arena, in one list.</summary>
public sealed class FlagstrifeTeamModeOnlinePlayerList(OnlinePlayerListPanel panel) : WaitingListStrategy(panel)
{
    public override bool CanJoinTeam(int teamId) =>
        teamId == TeamIds.TeamOne && onlinePlayerListPanel.RowCount < GameMode.FlagstrifeTeam.RoomSize();

    protected override bool IsListed(int teamId) => teamId is TeamIds.TeamOne or TeamIds.TeamTwo;
}
