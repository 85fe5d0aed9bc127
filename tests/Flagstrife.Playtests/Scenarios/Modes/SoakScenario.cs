using Flagstrife.Game.Match.Strategies;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>
/// All four modes online, back to back in an order that the seed picks, and then the first once more. Nothing is staged:
/// the autopilot plays each to its results. No match may spoil the next, or leave memory behind.
/// </summary>
[OnRequest]
public class SoakScenario : ModeScenario
{
    /// <summary>Longer than any match, in seconds: one that outlasts it hangs.</summary>
    protected const float LongestMatch = 1200f;

    /// <summary>
    /// A map's own meshes go with its match, but the item icons, weapon models and sounds that a mode shows first are
    /// kept: 2 to 13 MB over all four. A finished match left in memory is 35 MB or more.
    /// </summary>
    private const double FirstUseMegabytes = 20;

    /// <summary>A mode played again makes nothing new: readings of the same match differ by well under 1 MB.</summary>
    private const double RepeatMegabytes = 8;

    protected override void PlayMatches()
    {
        GameMode[] modes =
        [
            GameMode.ClassicShortMode,
            GameMode.FlagstrifeTeam,
            GameMode.ClassicShortModeTeam,
            GameMode.BattleRoyaleTeam,
        ];
        new Random(Seed).Shuffle(modes);
        var held = new List<double>();
        foreach (var mode in modes.Append(modes[0]))
        {
            Choose(mode, TeamSizeFor(mode));
            Join(mode);
            Step("Play");
            PlayToResults(mode);
            ReadResultsOf(mode);
            ReturnToMenu();
            held.Add(MegabytesHeld());
            Step($"{held[^1]:0.0} MB are held after match {held.Count}");
        }
        Assert.Equal(held.Count, Record.GamesPlayed);
        Assert.InRange(held.Max(), 0, held[0] + FirstUseMegabytes);
        Assert.InRange(held[^1], 0, held[^2] + RepeatMegabytes);
    }

    protected virtual void PlayToResults(GameMode mode)
    {
        PlayUntil(() => MatchOutcome.IsResultsScreenShowing || IsWatchingTeam, LongestMatch);
        if (!IsWatchingTeam)
            return;
        Click("Watch your team");
        Until(() => MatchOutcome.IsResultsScreenShowing, LongestMatch);
    }

    protected bool IsWatchingTeam => Me.IsPlayerKnockedOut() && CanClick("Watch your team");

    /// <summary>After a full collection, less the run's own records of each frame.</summary>
    private double MegabytesHeld() => (GC.GetTotalMemory(forceFullCollection: true) - RecordBytes) / (double)(1 << 20);

    private string TeamSizeFor(GameMode mode) =>
        mode switch
        {
            GameMode.FlagstrifeTeam => "Squad",
            GameMode.ClassicShortModeTeam => Seed % 2 == 0 ? "Squad" : "Duo",
            _ => "Solo",
        };

    /// <summary>Players go on dying while the results open, so those left only bound the rank.</summary>
    private void ReadResultsOf(GameMode mode)
    {
        if (mode == GameMode.FlagstrifeTeam)
        {
            ReadArenaResults();
            return;
        }
        var result = Results.gameCompleteResult;
        var enemiesLeft = Enemies.Count(enemy => !enemy.IsPlayerKnockedOut());
        Expect(!result.victory || enemiesLeft == 0, "no enemy to outlast a victory");
        Assert.InRange(result.rank, result.victory ? 1 : 1 + enemiesLeft, result.victory ? 1 : Players.Count);
        ReadResults(result.victory, result.rank);
    }
}
