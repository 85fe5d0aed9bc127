/*
 * Plays four matches one after another in a single session, returning to the menu after each.
 * Three share one path: drop on a road near the zone's centre, then fall again after each respawn
 * until knocked out. The arena match instead runs until its round completes, after one staged
 * kill.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>All four modes online in one run, each to its results, to show that no match spoils the next.</summary>
public sealed class AllModesScenario : ModeScenario
{
    protected override void PlayMatches()
    {
        Choose(GameMode.ClassicShortMode, "Solo");
        LoseOnAnIsland(GameMode.ClassicShortMode, teamMates: 0);

        Choose(GameMode.FlagstrifeTeam, "Squad");
        Join(GameMode.FlagstrifeTeam);
        Until(() => GameManager.gameState == GameState.Playing);
        ShootABot();
        Step("Wait until the time is up");
        FrameRate /= 2;
        Until(() => GameManager.gameState == GameState.RoundCompleted, limit: 305f);
        FrameRate *= 2;
        ReadArenaResults();
        ReturnToMenu();

        Choose(GameMode.ClassicShortModeTeam, "Duo");
        LoseOnAnIsland(GameMode.ClassicShortModeTeam, teamMates: 1);

        Choose(GameMode.BattleRoyaleTeam, "Solo");
        LoseOnAnIsland(GameMode.BattleRoyaleTeam, teamMates: 0);
        Assert.Equal(4, Record.GamesPlayed);
    }

    private void LoseOnAnIsland(GameMode mode, int teamMates)
    {
        Join(mode);
        Assert.Equal(teamMates, TeamMates.Count());
        DropOn(RoadNear(Map.Zone.Centre));
        Picture("landed");
        FallToDeath();
        // Skipped when the first death already knocks him out; otherwise each pass waits for a
        // respawn and uses it up.
        while (!Me.IsPlayerKnockedOut())
        {
            Until(() => Me.IsAlive() && Legs.landing, limit: 8f);
            Land();
            FallToDeath();
        }
        // Counted before any spectating, as more players may be knocked out while he watches. With
        // 3 players not knocked out, the rank is 4.
        var rank = 1 + Players.Count(player => !player.IsPlayerKnockedOut());
        if (TeamMates.Any(mate => !mate.IsPlayerKnockedOut()))
        {
            Click("Watch your team");
            Seconds(2f);
            Picture("spectate");
            Click("Leave match");
        }
        ReadResults(victory: false, rank);
        ReturnToMenu();
    }
}
