using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>Everyone is on one side, which has room for all.</summary>
public sealed class ClassicShortSingleModeOnlinePlayerList(OnlinePlayerListPanel panel) : WaitingListStrategy(panel)
{
    protected override bool HasTeams => false;

    public override bool CanJoinTeam(int teamId) => true;

    protected override bool IsListed(int teamId) => teamId == TeamIds.TeamOne;
}
