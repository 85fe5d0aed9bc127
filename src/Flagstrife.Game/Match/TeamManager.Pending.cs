/*
 * Declares a TeamManager script whose join, leave, kill and death calls have empty bodies, so
 * calling them here changes no team and no count.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class TeamManager : Script
{
    public static TeamManager Instance { get; set; }

    public void PlayerJoined(PlayerManager player) { }

    public void PlayerJoinedTeam(int teamId, PlayerManager player) { }

    public void PlayerLeft(PlayerManager player) { }

    public void TeamPlayerKilled(PlayerManager killer) { }

    public void TeamPlayerDied(PlayerManager player) { }
}
