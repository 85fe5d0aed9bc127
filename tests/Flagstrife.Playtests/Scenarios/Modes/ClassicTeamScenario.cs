/*
 * Plays a squad match in two parts: staged fights that cost the first life, then free play under
 * the autopilot. If neither side is out by then, the player throws away his remaining lives and
 * watches. The life counts of both sides settle the expected victory and rank, which are then
 * compared with the results.
 */
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Playtests.Scenarios.Matches.Piloting;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>A fresh install's first match: classic in squads, online, played until the squad's fate is decided.</summary>
public sealed class ClassicTeamScenario : ModeScenario
{
    private const int SquadSize = 4;
    private const float FreePlaySeconds = 45f;

    /// <summary>
    /// The player counts in his own squad, so it is not out while he or a team-mate has a life
    /// left.
    /// </summary>
    private bool IsDecided => IsOut(TeamMates.Append(Me)) || IsOut(Enemies);

    protected override void PlayMatches()
    {
        Join(GameMode.ClassicShortModeTeam);
        Assert.All(Players.GroupBy(player => player.playerId.TeamId), squad => Assert.Equal(SquadSize, squad.Count()));
        Descend();
        ShootABot();
        ShootAtATeamMate();
        BeShotDead();
        PictureDeath();
        Descend();
        Expect(Me.noOfLifes == MatchNumbers.ClassicLives - 1 && Autopilot.HasLoadedGun);

        Step("Play on");
        Expect(Hud.currentAliveCount > Players.Count / 2, "most players to be in after the opening");
        Within(FreePlaySeconds, () => IsDecided, Pilot.Steer);
        Pilot.LetGo();
        Picture("play");
        // Uses up the remaining lives one respawn at a time, and stops early if either side runs
        // out.
        while (Me.noOfLifes > 0 && !IsDecided)
        {
            Until(() => Me.IsAlive() && !Legs.landing, limit: 60f);
            FallToDeath();
        }

        Step("Watch the squad until its fate is decided");
        FrameRate = 15;
        Within(12f, () => IsDecided);
        Picture("watching");
        // The results screen also ends the wait, so a match that closes too early fails the next
        // check at once instead of running to the limit.
        Until(() => IsDecided || MatchOutcome.IsResultsScreenShowing, limit: 600f);
        Expect(IsDecided, "the match to go on while a team-mate has lives");
        var (victory, rank) = (IsOut(Enemies), 1 + Enemies.Count(enemy => enemy.noOfLifes > 0));
        ReadResults(victory, rank);
        Expect(Deaths.Count(death => death.Killer is { IsAI: true }) >= Players.Count / 2, "bots to fight");
        Expect(Enemies.Any(bot => DeathsOf(bot) == MatchNumbers.ClassicLives), "bots to respawn");
        ReturnToMenu();
    }

    private static bool IsOut(IEnumerable<PlayerManager> side) => side.All(player => player.noOfLifes == 0);
}
