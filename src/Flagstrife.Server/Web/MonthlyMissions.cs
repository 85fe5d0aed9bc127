using System.Globalization;
using Flagstrife.Engine;

namespace Flagstrife.Server.Web;

/// <summary>
/// Each month's missions, drawn from the operator's pool of candidates so that the months bring other missions with no
/// edit. A candidate is one mission of the mission text ("tab,title,kind@qualifiers@steps"), and the pool is the
/// candidates parted by "|". Each tab's first candidate leads it every month: the first tab's is the mission that the
/// lobby tutorial claims after a new player's first match, and another may give the outfit that the hub promotes. The
/// tab's other candidates take turns after it, in a window that moves on by its own width every month, so that a tab
/// with more candidates than it shows never shows the same missions two months running. The draw depends on the pool
/// and the month alone; what was served is kept besides (<see cref="ServedMissions"/>), so that the month before comes
/// out as it was served, even after an edit of the pool, and its unclaimed rewards are those that its players saw.
/// </summary>
internal sealed class MonthlyMissions
{
    /// <summary>The settings that hold the rule; they stay on the server.</summary>
    public const string PoolKey = "mission_pool";

    public const string PerTabKey = "missions_per_tab";

    private const int DefaultPerTab = 4;
    private const char Separator = '|';

    /// <summary>Each tab's candidates in pool order, by tab.</summary>
    private readonly SortedDictionary<int, List<string>> _tabs = [];
    private readonly int _perTab;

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
    public string Of(int month) =>
        string.Join(
            Separator,
            _tabs.Values.SelectMany(candidates =>
                candidates.Take(1).Concat(Window(candidates[1..], _perTab - 1, month))
            )
        );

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

/// <summary>
/// The missions of each month as they were first served, kept in the data folder, so that an edit of the pool changes
/// only the months still to come: a player's progress is kept by each mission's place in its month, and the month before
/// is served again for its payout. A month whose file is deleted is drawn afresh at its next request.
/// </summary>
internal sealed class ServedMissions(string dataFolder)
{
    public const string FolderName = "missions";

    private readonly string _folder = Path.Combine(dataFolder, FolderName);
    private readonly Lock _lock = new();

    public string Of(int month, Func<int, string> draw)
    {
        var file = Path.Combine(_folder, month.ToString(CultureInfo.InvariantCulture) + ".txt");
        lock (_lock)
        {
            try
            {
                if (File.Exists(file))
                    return File.ReadAllText(file);
                var drawn = draw(month);
                // A month with nothing drawn waits for a pool.
                if (drawn.Length == 0)
                    return drawn;
                Directory.CreateDirectory(_folder);
                var written = file + ".new";
                File.WriteAllText(written, drawn);
                File.Move(written, file, overwrite: true);
                return drawn;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The missions of month {month} are drawn without being kept: {problem.Message}");
                return draw(month);
            }
        }
    }
}
