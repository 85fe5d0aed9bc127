using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Modes;

/// <summary>The team rules of a mode: who may shoot whom, and who hears of players coming and going.</summary>
public interface ITeamMode
{
    bool IsFriendlyFireOn { get; set; }

    void PlayerJoined(PlayerManager player);

    void PlayerJoinedTeam(int teamId, PlayerManager player);

    void PlayerLeft(PlayerManager player);

    bool CanFire(int myTeamId, int otherTeamId);
}
