using System.Globalization;

namespace Flagstrife.Server.Web;

/// <summary>
/// Each month's missions, drawn from the operator's pool of candidates so that the months bring other missions with no
/// edit. A candidate is one mission of the mission text ("tab,title,kind@qualifiers@steps"), and the pool is the
/// candidates parted by "|". Each tab shows a window of its candidates, in pool order, that moves on by its own width
/// every month: a tab with more candidates than it shows never shows the same missions two months running. The pool's
/// first candidate leads its tab every month and takes no place in the window, since the lobby tutorial claims it after
/// a new player's first match. The draw depends on the pool and the month alone, so the month before comes out as it
/// was served, and its unclaimed rewards are those that its players saw.
/// </summary>
internal sealed class MonthlyMissions
{
    /// <summary>The settings that hold the rule; they stay on the server.</summary>
    public const string PoolKey = "mission_pool";

    public const string PerTabKey = "missions_per_tab";

    private const int DefaultPerTab = 4;
    private const char Separator = '|';

    private readonly SortedDictionary<int, List<string>> _tabs = [];
    private readonly int _perTab;
    private readonly string? _lead;
    private readonly int _leadTab;

    private MonthlyMissions(string pool, int perTab)
    {
        _perTab = Math.Max(perTab, 1);
        foreach (var candidate in pool.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            // One whose tab is no number is left out here; the game leaves out any other fault of a mission.
            if (!int.TryParse(candidate.Split(',')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var tab))
                continue;
            if (!_tabs.TryGetValue(tab, out var candidates))
                _tabs[tab] = candidates = [];
            if (_lead is null)
                (_lead, _leadTab) = (candidate, tab);
            else
                candidates.Add(candidate);
        }
    }

    /// <summary>The rule of these settings; without a pool every month has no missions.</summary>
    public static MonthlyMissions From(IReadOnlyDictionary<string, string> settings) =>
        new(
            settings.GetValueOrDefault(PoolKey, ""),
            int.TryParse(
                settings.GetValueOrDefault(PerTabKey),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var perTab
            )
                ? perTab
                : DefaultPerTab
        );

    /// <summary>The missions of a month, as the mission text holds them after the month's number and "_".</summary>
    public string Of(int month)
    {
        var missions = new List<string>();
        foreach (var (tab, candidates) in _tabs)
        {
            var width = _perTab;
            if (_lead is not null && tab == _leadTab)
            {
                missions.Add(_lead);
                width--;
            }
            missions.AddRange(Window(candidates, width, month));
        }
        return string.Join(Separator, missions);
    }

    private static IEnumerable<string> Window(List<string> candidates, int width, int month)
    {
        if (width <= 0)
            return [];
        if (candidates.Count <= width)
            return candidates;
        var start = (int)(((long)month * width % candidates.Count + candidates.Count) % candidates.Count);
        return Enumerable.Range(0, width).Select(step => candidates[(start + step) % candidates.Count]);
    }
}
