using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell.Modes;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>One squad. The classic team mode lists its players in the same way.</summary>
public sealed class BattleRoyaleTeamModeOnlinePlayerList(OnlinePlayerListPanel panel) : WaitingListStrategy(panel)
{
    private const int SquadSize = 4;

    /// <summary>A private room's friends play on one side, whatever each of them last chose in his menu.</summary>
    private const string PrivateRoomSide = "menu.squad";

    /// <summary>
    /// As the results name it: no squad for a battle royale played alone, else the team's size. In a private room, one
    /// squad, so that everyone in it reads the same.
    /// </summary>
    protected override string SidesTerm =>
        GameManagerForNetwork.Instance?.roomtype == RoomType.Private
            ? PrivateRoomSide
            : GameModeManager.Instance.gameMode switch
            {
                GameMode.BattleRoyaleTeam => MenuChoice.SidesTerm(Constants.BattleRoyalModeId),
                GameMode.ClassicShortModeTeam => MenuChoice.SidesTerm(Constants.ClassicModeId),
                _ => base.SidesTerm,
            };

    public override bool CanJoinTeam(int teamId) =>
        teamId == TeamIds.TeamOne && onlinePlayerListPanel.RowCount < SquadSize;

    protected override bool IsListed(int teamId) => teamId != TeamIds.None;
}
