using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Web;

/// <summary>
/// The operator's remote settings, read afresh for each request so that an edit needs no restart. A value may name the
/// mission month of the request's time, so that the missions move on each month with no edit: "{mission_month}" and
/// "{previous_mission_month}" are months counted from January 2020 as 1, "{mission_month_end}" is the last second of
/// the month, UTC, and "{missions}" and "{previous_missions}" are the missions that <see cref="MonthlyMissions"/> draws
/// for those months, kept from their first request by <see cref="ServedMissions"/>.
/// </summary>
internal sealed class RemoteSettingsFile(string dataFolder)
{
    public const string FileName = "remote-settings.yaml";

    private readonly string _operatorFile = Path.Combine(dataFolder, FileName);
    private readonly Dictionary<string, string> _shipped = Parse(Path.Combine(AppContext.BaseDirectory, FileName));
    private readonly ServedMissions _served = new(dataFolder);
    private Dictionary<string, string>? _lastGood;

    public const string MonthToken = "{mission_month}";
    public const string PreviousMonthToken = "{previous_mission_month}";
    public const string MonthEndToken = "{mission_month_end}";
    public const string MissionsToken = "{missions}";
    public const string PreviousMissionsToken = "{previous_missions}";

    private const int FirstYear = 2020;
    private const string DateFormat = "dd/MM/yyyy hh:mm:ss tt";

    /// <summary>The settings for a request at this time, less the server's own rule for the missions.</summary>
    public Dictionary<string, string> Read(DateTime now)
    {
        var settings = Read();
        var missions = MonthlyMissions.From(settings);
        return settings
            .Where(pair => pair.Key is not (MonthlyMissions.PoolKey or MonthlyMissions.PerTabKey))
            .ToDictionary(pair => pair.Key, pair => Live(pair.Value, now, missions));
    }

    public static int MissionMonth(DateTime now) => (now.Year - FirstYear) * 12 + now.Month;

    private string Live(string value, DateTime now, MonthlyMissions missions)
    {
        if (!value.Contains('{'))
            return value;
        var month = MissionMonth(now);
        var end = new DateTime(now.Year, now.Month, 1).AddMonths(1).AddSeconds(-1);
        if (value.Contains(MissionsToken))
            value = value.Replace(MissionsToken, _served.Of(month, missions.Of));
        if (value.Contains(PreviousMissionsToken))
            value = value.Replace(PreviousMissionsToken, _served.Of(month - 1, missions.Of));
        return value
            .Replace(MonthToken, month.ToString(CultureInfo.InvariantCulture))
            .Replace(PreviousMonthToken, (month - 1).ToString(CultureInfo.InvariantCulture))
            .Replace(MonthEndToken, end.ToString(DateFormat, CultureInfo.InvariantCulture));
    }

    public Dictionary<string, string> Read()
    {
        try
        {
            _lastGood = File.Exists(_operatorFile) ? Parse(_operatorFile) : null;
        }
        catch (Exception problem) when (problem is CatalogueException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote settings stay as they were: {problem.Message}");
        }

        return _lastGood ?? _shipped;
    }

    private static Dictionary<string, string> Parse(string file) =>
        Catalogue.Parse<Dictionary<string, string>>(File.ReadAllText(file), file);
}
