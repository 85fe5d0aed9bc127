using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;

namespace Flagstrife.Playtests.Scenarios.Matches;

// How the field thins out: when, where and at what range the bots fall, and how many are left at each circle.
public sealed partial class OnlineRoyaleScenario
{
    private static readonly int[] FieldSeconds = [60, 120, 240];
    private const float SpreadSeconds = 30f;
    private const float AliveCountLagSeconds = 2f;

    /// <summary>Counts of the spread between which the bots' way is measured.</summary>
    private const int DriftSpreads = 3;
    private static readonly float[] RingMetres = [200f, 400f, 600f];

    private readonly List<Fall> _falls = [];
    private readonly List<(int Phase, float Seconds, int Alive)> _phases = [];
    private readonly List<string> _spreads = [];
    private readonly Dictionary<PlayerManager, Vector3> _lastSeen = [];
    private readonly List<Dictionary<PlayerManager, Vector3>> _seen = [];
    private readonly List<string> _drifts = [];
    private float[] _placedFromCentre = [];
    private float? _landedAt;

    /// <summary>Since when the HUD's alive count has differed from the players alive, and its longest such spell.</summary>
    private float? _countWrongSince;
    private float _longestWrongCount;

    private float SinceLanding => Clock.Time - _landedAt ?? 0f;

    protected internal override void AfterFrame(float seconds)
    {
        if (_landedAt is null || RestrictedArea.Instance.OrNull() is not { } area)
            return;
        WatchAliveCount();
        if (SinceLanding >= _spreads.Count * SpreadSeconds)
            _spreads.Add(Spread());
        var phase = area.currentActiveIndex;
        if (_phases.Count == 0 || _phases[^1].Phase != phase)
            _phases.Add((phase, SinceLanding, LivingBots.Count()));
    }

    /// <param name="placed">How far from the island's centre each bot stood before the round began.</param>
    private void StartCountingTheField(float[] placed)
    {
        (_landedAt, _placedFromCentre) = (Clock.Time, placed);
        _falls.Clear();
        _phases.Clear();
        _spreads.Clear();
        ForgetTheField();
        _drifts.Clear();
        (_countWrongSince, _longestWrongCount) = (null, 0f);
    }

    /// <summary>Lets go of the bots that the field's counts saw, which would keep their match alive into the next.</summary>
    private void ForgetTheField()
    {
        _lastSeen.Clear();
        _seen.Clear();
    }

    /// <summary>A death reaches the HUD with the server's next count, within the same tick or the next review.</summary>
    private void WatchAliveCount()
    {
        if (!Me.IsAlive() || GameManager.gameState != GameState.Playing)
            return;
        if (Hud.currentAliveCount == LivingBots.Count() + 1)
            _countWrongSince = null;
        else
        {
            _countWrongSince ??= Clock.Time;
            _longestWrongCount = MathF.Max(_longestWrongCount, Clock.Time - _countWrongSince.Value);
        }
    }

    private void CountFall(string victim, string killer)
    {
        if (_landedAt is null || _bots.FirstOrDefault(bot => bot.playerId.PlayerName == victim) is not { } fallen)
            return;
        var shooter = GameManager.instance.playerList.Values.FirstOrDefault(player =>
            player.playerId.PlayerName == killer
        );
        var range = shooter is null
            ? float.NaN
            : Vector3.Distance(shooter.Transform.Position, fallen.Transform.Position);
        _falls.Add(new(SinceLanding, FromCentre(fallen.Transform.Position), range));
    }

    /// <summary>Prints the field's figures so far, then stops counting: what follows is the player's own doing.</summary>
    private void ReportField()
    {
        Expect(
            _longestWrongCount < AliveCountLagSeconds,
            $"the HUD's alive count to follow the deaths, not to lag {_longestWrongCount:F1} s behind"
        );
        var now = SinceLanding;
        string AliveAt(float seconds) => $"{BotCount - _falls.Count(fall => fall.Seconds <= seconds)}";
        var marks = FieldSeconds.Where(mark => mark <= now).Select(mark => $"{mark} s {AliveAt(mark)}");
        Console.WriteLine($"Field: bots alive {string.Join(", ", marks)}; at {now:F0} s {AliveAt(now)}");
        Console.WriteLine(
            $"Field by circle: {string.Join(", ", _phases.Select(phase => $"phase {phase.Phase} from {phase.Seconds:F0} s with {phase.Alive}"))}"
        );
        Console.WriteLine($"Field placed, from the centre: {Rings(_placedFromCentre)}");
        Console.WriteLine($"Field fallen, from the centre: {Rings([.. _falls.Select(fall => fall.FromCentre)])}");
        Console.WriteLine(
            $"Field every {SpreadSeconds:F0} s from landing (alive, fighting, moved 20 m, nearest other bot at the median): {string.Join("; ", _spreads)}"
        );
        Console.WriteLine(
            $"Field from {DriftSpreads * SpreadSeconds:F0} s before, how far the bots have gone (quartiles): {string.Join("; ", _drifts)}"
        );
        var ranges = _falls.Select(fall => fall.Range).Where(float.IsFinite).Order().ToList();
        if (ranges.Count > 0)
            Console.WriteLine($"Field kill range: median {ranges[ranges.Count / 2]:F0} m, longest {ranges[^1]:F0} m");
        _landedAt = null;
    }

    /// <summary>How many bots are left, how many fight or move, and how far apart they stand.</summary>
    private string Spread()
    {
        var living = LivingBots.ToList();
        var nearest = living
            .Select(bot =>
                living
                    .Where(other => other != bot)
                    .Select(other => Vector3.Distance(other.Transform.Position, bot.Transform.Position))
                    .DefaultIfEmpty(float.NaN)
                    .Min()
            )
            .Order()
            .ToList();
        var moved = living.Count(bot =>
            !_lastSeen.TryGetValue(bot, out var was) || Vector3.Distance(was, bot.Transform.Position) > 20f
        );
        foreach (var bot in living)
            _lastSeen[bot] = bot.Transform.Position;
        if (Drift(living) is { } drift)
            _drifts.Add(drift);
        var fighting = living.Count(bot => BrainOf(bot).engaging);
        return $"{living.Count} {fighting} {moved} {(nearest.Count > 0 ? nearest[nearest.Count / 2] : float.NaN):F0} m";
    }

    /// <summary>
    /// How far the living bots are from where they stood a few counts before. A bot that goes to and fro moves at
    /// every count, yet gets nowhere.
    /// </summary>
    private string? Drift(List<PlayerManager> living)
    {
        _seen.Add(living.ToDictionary(bot => bot, bot => bot.Transform.Position));
        if (_seen.Count <= DriftSpreads)
            return null;
        var before = _seen[^(DriftSpreads + 1)];
        var gone = living
            .Where(before.ContainsKey)
            .Select(bot => Vector3.Distance(before[bot], bot.Transform.Position))
            .Order()
            .ToList();
        return gone.Count > 0
            ? $"{gone[gone.Count / 4]:F0}/{gone[gone.Count / 2]:F0}/{gone[gone.Count * 3 / 4]:F0} m"
            : null;
    }

    private static float FromCentre(Vector3 point) => (point - Map.Zone.Centre).Flat.Length();

    private static string Rings(float[] distances)
    {
        var bounds = RingMetres.Prepend(0f).Append(float.PositiveInfinity).ToArray();
        return string.Join(
            ", ",
            bounds
                .Zip(bounds.Skip(1))
                .Select(ring =>
                    $"{ring.First:F0}-{(float.IsFinite(ring.Second) ? $"{ring.Second:F0}" : "")} m {distances.Count(d => d >= ring.First && d < ring.Second)}"
                )
        );
    }

    private readonly record struct Fall(float Seconds, float FromCentre, float Range);
}
