/*
 * Finds who belongs in a room's waiting list and passes them to the panel. CheckPlayerInRoom
 * clears a guest's old team choice, has the panel announce and watch, then polls the room, with
 * subclasses supplying the team rules. The polling has no exit of its own, so whoever runs it must
 * stop it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>What the modes' waiting lists share.</summary>
public abstract class WaitingListStrategy(OnlinePlayerListPanel panel) : IGameModeOnlinePlayerList
{
    private const float OpeningSeconds = 1f;
    private const float TeamSettleSeconds = 5f;
    private const float PassSeconds = 2f;

    public OnlinePlayerListPanel onlinePlayerListPanel => panel;

    protected virtual bool HasTeams => true;

    private static bool IsQuickPlay => NetworkManager.Instance!.IsQuickJoin;

    /// <summary>The caption: whether the player is in a team.</summary>
    protected virtual string SidesTerm => HasTeams ? "TEAM" : "All vs All";

    public void OnEnable() => panel.modeDetailsText.Value = Translations.Get(SidesTerm);

    public abstract bool CanJoinTeam(int teamId);

    public IEnumerator<Wait> CheckPlayerInRoom()
    {
        yield return Wait.Seconds(OpeningSeconds);
        if (HasTeams)
        {
            yield return Wait.Until(() => Online.IsConnected);
            if (!IsQuickPlay && !Online.IsMaster)
                Online.Client.SetLocalProperties(new() { [PlayerKeys.ChosenTeam] = null });
        }
        panel.AnnounceFriendId();
        panel.StartReadyWatch();
        // Gives team choices time to settle before the first pass reads them, which so comes at
        // least 6 seconds in (1 + 5), against 1 without teams.
        if (HasTeams)
            yield return Wait.Seconds(TeamSettleSeconds);
        while (true)
        {
            foreach (var player in NetworkManager.GetPlayerList())
            {
                // A player without the property counts as TeamIds.None. Repeated passes add no
                // second row, as the panel keys its rows by player.
                if (IsQuickPlay || IsListed(player.Properties.Get(PlayerKeys.ChosenTeam, TeamIds.None)))
                    panel.SetPlayerInList(player);
            }
            yield return Wait.Seconds(PassSeconds);
        }
    }

    /// <summary>Whether a player who has chosen that team gets a row.</summary>
    protected abstract bool IsListed(int teamId);
}
