/*
 * Overrides how the inherited soak loop plays one match, so that loop's checks on results, asset
 * holds and memory still follow each one. The team arena runs until its results show; any other
 * mode ends by dropping the player repeatedly until he is knocked out.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>The soak with every match cut short: on an island, the player soon falls to death and leaves.</summary>
public sealed class ShortSoakScenario : SoakScenario
{
    private const float FreePlaySeconds = 15f;
    private const float FallSeconds = 4f;
    private const int MostFalls = 60;

    private bool IsOver => MatchOutcome.IsResultsScreenShowing;

    protected override void PlayToResults(GameMode mode)
    {
        if (mode == GameMode.FlagstrifeTeam)
            WaitOutTheArena();
        else
            LoseOnAnIsland();
    }

    private void WaitOutTheArena()
    {
        Until(() => GameManager.gameState == GameState.Playing);
        ShootABot();
        Step("Wait until the time is up");
        FrameRate /= 2;
        Until(() => IsOver, LongestMatch);
        FrameRate *= 2;
    }

    private void LoseOnAnIsland()
    {
        DropOn(RoadNear(Map.Zone.Centre));
        TryWhatTheMapBrings();
        // The condition never holds, so this plays for the whole of FreePlaySeconds.
        Within(FreePlaySeconds, () => false, PlayInPeace);
        Pilot.LetGo();
        Picture("landed");
        Step("Fall until no life is left");
        for (var falls = 0; !Within(FallSeconds, Me.IsPlayerKnockedOut, DazzleBots); falls++)
        {
            // Passes count waits, not deaths: the 61st wait without a knock-out fails here, about
            // 244 seconds in.
            Expect(falls < MostFalls);
            // While he is dead or still landing, the pass only waits.
            if (Me.IsAlive() && !Legs.landing)
                Me.Transform.Position = RoadNear(Here) + Vector3.Up * 60f;
        }
        // Counted before any spectating, as others may fall meanwhile: with 7 still in, the rank
        // is 8.
        var rank = 1 + Players.Count(player => !player.IsPlayerKnockedOut());
        if (TeamMates.Any(mate => !mate.IsPlayerKnockedOut()))
        {
            Click("Watch your team");
            Seconds(2f);
            Picture("spectate");
            Click("Leave match");
        }
        ReadResults(victory: false, rank);
    }
}
