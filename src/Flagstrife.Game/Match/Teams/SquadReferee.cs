using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Teams;

/// <summary>Decides an offline match of squads, as the master would online. Its first verdict stands.</summary>
public sealed class SquadReferee(TeamManager registry)
{
    public bool IsDecided { get; private set; }

    /// <summary>Takes one player off the count of those left.</summary>
    public void CountOut() => registry.totalLifes = Math.Max(0, registry.totalLifes - 1);

    /// <summary>Ends the match if everyone left belongs to one squad.</summary>
    public void CheckForWinner()
    {
        var standing = registry.teams.Concat([registry.teamOne, registry.teamTwo]).Where(team => team.AlivePlayers > 0);
        if (IsDecided || standing.ToList() is not [var last] || last.AlivePlayers < registry.totalLifes)
            return;
        var local = GameManager.instance.localPlayer;
        if (last.aalocalPlayerNiTeamChe)
            local.survivalRank = 1;
        Decide(last.aalocalPlayerNiTeamChe, local.survivalRank);
    }

    /// <summary>Ends the match if this death wiped the local squad out, even when no other squad is left to win.</summary>
    public void CheckForDefeat(Team team, PlayerManager fallen)
    {
        if (!IsDecided && team is { aalocalPlayerNiTeamChe: true, AlivePlayers: 0 })
            Decide(victory: false, fallen.survivalRank);
    }

    /// <summary>Lets the match be decided anew after a restart.</summary>
    public void Reset() => IsDecided = false;

    private void Decide(bool victory, int rank)
    {
        IsDecided = true;
        MatchOutcome.Store(new GameCompleteResult { victory = victory, rank = rank });
        MatchOutcome.EndRoundAfter(MatchOutcome.VerdictDelay);
    }
}
