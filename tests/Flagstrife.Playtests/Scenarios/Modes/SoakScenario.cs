using System.Runtime.CompilerServices;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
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
    /// A match's assets go at the menu, and the pictures that any mode shows are painted while the first map loads, so
    /// every match leaves what the first left. What remains is made once for the run when a mode first needs it (the
    /// guns' holster models, the parachute, the loot box, the bombing, lists that grew), up to 3 MB over all four, and
    /// readings of one state differ by up to 1 MB. A finished match left in memory is 35 MB or more; a leak of less than
    /// 1 MB a match, such as one body, passes this, and is left to the counts of holds, kept assets and live players.
    /// </summary>
    private const double NoiseMegabytes = 4;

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
        var holds = new List<int>();
        var kept = new List<int>();
        var players = new List<WeakReference>();
        foreach (var mode in modes.Append(modes[0]))
        {
            Choose(mode, TeamSizeFor(mode));
            Join(mode);
            Step("Play");
            PlayToResults(mode);
            ReadResultsOf(mode);
            players.AddRange(WatchPlayers());
            ReturnToMenu();
            held.Add(MegabytesHeld());
            holds.Add(AssetCatalogue.All.Sum(location => location.HoldCount));
            NoteHoldsOf(held.Count);
            kept.Add(AssetCatalogue.CountKeptAfterUnload());
            // Any part of a player keeps the whole of it, its body and its clothes with it.
            Assert.Equal(0, players.Count(player => player.IsAlive));
            Step(
                $"{held[^1]:0.0} MB, {holds[^1]} asset holds and {kept[^1]} assets kept after their unload are held after match {held.Count}"
            );
        }
        Assert.Equal(held.Count, Record.GamesPlayed);
        // A load that is never released leaks a few bytes, and keeps its asset for ever.
        Assert.True(
            holds.All(count => count == holds[0]),
            $"Holds after each match: {string.Join(", ", holds)}; {_heldMore}"
        );
        // Something of a match that outlives it without a hold, however small, keeps that match's assets too.
        Assert.All(kept, count => Assert.Equal(kept[0], count));
        Assert.All(held, megabytes => Assert.InRange(megabytes, 0, held[0] + NoiseMegabytes));
    }

    private readonly Dictionary<string, int> _firstHolds = [];
    private string _heldMore = "";

    /// <summary>Names the assets that a match holds more or less often than the first did.</summary>
    private void NoteHoldsOf(int match)
    {
        var now = AssetCatalogue
            .All.GroupBy(location => location.ToString())
            .ToDictionary(group => group.Key, group => group.Sum(location => location.HoldCount));
        if (match == 1)
        {
            foreach (var (label, count) in now)
                _firstHolds[label] = count;
            return;
        }
        var changed = now
            .Keys.Union(_firstHolds.Keys)
            .Where(label => now.GetValueOrDefault(label) != _firstHolds.GetValueOrDefault(label))
            .Select(label => $"{label} {_firstHolds.GetValueOrDefault(label)} -> {now.GetValueOrDefault(label)}");
        if (changed.Any() && _heldMore == "")
            _heldMore = $"after match {match}: {string.Join(", ", changed)}";
    }

    protected virtual void PlayToResults(GameMode mode)
    {
        if (mode != GameMode.FlagstrifeTeam)
        {
            PlayUntil(() => HasLanded || MatchOutcome.IsResultsScreenShowing, LongestMatch);
            if (HasLanded)
                TryWhatTheMapBrings();
        }
        PlayUntil(() => MatchOutcome.IsResultsScreenShowing || IsWatchingTeam, LongestMatch);
        if (!IsWatchingTeam)
            return;
        Click("Watch your team");
        Until(() => MatchOutcome.IsResultsScreenShowing, LongestMatch);
    }

    private static bool HasLanded =>
        Me.IsAlive()
        && Me.parachuteController.localPlayerLanded
        && !Legs.landing
        && GameManager.gameState == GameState.Playing;

    protected bool IsWatchingTeam => Me.IsPlayerKnockedOut() && CanClick("Watch your team");

    /// <summary>
    /// Every player of the scene, pooled bodies too that never joined. Taken in a frame of its own, because code built
    /// without optimisation keeps its temporaries alive to the end of the method, and so would keep the players.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> WatchPlayers() =>
        Scene.FindAll<PlayerManager>(includeInactive: true).Select(player => new WeakReference(player)).ToList();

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
