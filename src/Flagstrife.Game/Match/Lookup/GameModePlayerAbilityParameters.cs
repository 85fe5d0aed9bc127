using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Lookup;

/// <summary>Players hurt each other unless they are team-mates, or one of them has no team yet.</summary>
public sealed class GameModePlayerAbilityParameters : IPlayerAbilityParameters
{
    public static bool AreEnemies(int myTeamId, int otherTeamId) =>
        myTeamId == TeamIds.AllAgainstAll
        || otherTeamId == TeamIds.AllAgainstAll
        || (myTeamId != TeamIds.None && otherTeamId != TeamIds.None && myTeamId != otherTeamId);

    /// <summary>True for an object that is no registered player.</summary>
    public bool CanFire(PlayerManager myPlayer, SceneObject other) =>
        !UpdateManager.playerObjectProvider.GetPlayer(other.Name, out var otherPlayer)
        || CanFire(myPlayer, otherPlayer);

    /// <summary>In the solo classic mode everyone shares one team id, and still fights everyone else.</summary>
    public bool CanFire(PlayerManager myPlayer, PlayerManager other) =>
        GameModeManager.Instance.gameMode == GameMode.ClassicShortMode
            ? myPlayer != other
            : AreEnemies(myPlayer.playerId.TeamId, other.playerId.TeamId);
}
