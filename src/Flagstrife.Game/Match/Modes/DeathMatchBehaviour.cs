/*
 * Supplies default tuning for a match without sides and passes player arrivals and departures on
 * to the TeamManager. Derived modes run this constructor first and then overwrite single values,
 * so whatever they leave alone keeps its default here.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Modes;

/// <summary>All against all.</summary>
public class DeathMatchBehaviour : GameModeCommonBehaviour, ITeamMode
{
    public DeathMatchBehaviour()
    {
        RoundTime = DefaultRoundMinutes;
        IsFriendlyFireOn = true;
        AiStoppingDistance = DefaultAiStoppingDistance;
        AiPlayerDetectDistance = DefaultAiDetectDistance;
        SpawnRadius = DefaultSpawnRadius;
        NoOfLifes = DefaultLives;
    }

    /// <summary>Sets the round time and leaves everything else at zero.</summary>
    public DeathMatchBehaviour(int roundTime) => RoundTime = roundTime;

    public virtual bool IsFriendlyFireOn { get; set; }

    /// <summary>
    /// Looked up at each use; while there is no TeamManager, joins and leaves are dropped silently.
    /// </summary>
    private static TeamManager? Teams => TeamManager.Instance.OrNull();

    public virtual void PlayerJoined(PlayerManager player) => Teams?.PlayerJoined(player);

    public virtual void PlayerJoinedTeam(int teamId, PlayerManager player) => Teams?.PlayerJoinedTeam(teamId, player);

    public virtual void PlayerLeft(PlayerManager player) => Teams?.PlayerLeft(player);

    /// <summary>
    /// Team ids play no part here, so with friendly fire on even two members of one team may shoot
    /// each other.
    /// </summary>
    public virtual bool CanFire(int myTeamId, int otherTeamId) => IsFriendlyFireOn;
}
