/*
 * Drops the player into an offline classic match on Andaman and spends the lives one at a time by
 * falls until the results screen shows. The squad scenario inherits the whole run and changes only
 * the mode, so both modes must give three lives and an alive count of one.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>The solo classic mode with no server: three lives, each but the first begun by parachute.</summary>
public class OfflineClassicScenario : MatchScenario
{
    protected virtual GameMode Mode => GameMode.ClassicShortMode;

    protected override void Play()
    {
        StartOffline(Mode, MapCatalogue.Andaman);
        DropOn(Map.Covers[0].Position);
        Seconds(1f);
        // Offline nobody else comes, and the count says so.
        Expect(UiReferences.InGamePlayUi.currentAliveCount == 1, "the alive count to be the player's own");
        Picture("on-foot");
        for (var lives = 3; lives > 0; lives--)
        {
            Step($"Lose one of {lives} lives");
            Assert.Equal(lives, Me.noOfLifes);
            Seconds(5f);
            // The drop of 60 m is what kills; nobody else is there to do it.
            Me.Transform.Position += Vector3.Up * 60f;
            Until(() => !Me.IsAlive(), limit: 10f);
            Seconds(2f);
            Picture($"dead-{lives}");
            // The last death brings no respawn, so the loop ends before waiting for one.
            if (lives == 1)
                break;
            Until(
                () => ScreenFader.Instance.busySign.ActiveSelf,
                limit: 20f,
                what: "the loading sign over the respawn's black"
            );
            Picture($"respawning-{lives}");
            // Land waits for this flag to clear, so the descent must be seen under way first, or
            // Land could return too early.
            Until(() => Me.IsAlive() && Legs.landing, limit: 20f);
            Seconds(2f);
            Expect(Me.Animation.IsFlying());
            Picture($"falling-{lives}");
            Land();
        }
        Until(() => MatchOutcome.IsResultsScreenShowing, limit: 20f);
        Seconds(3f);
        Picture("results");
    }
}

/// <summary>The same in the mode of squads.</summary>
public sealed class OfflineClassicTeamScenario : OfflineClassicScenario
{
    protected override GameMode Mode => GameMode.ClassicShortModeTeam;
}
