/*
 * Turns the one-line mission text into mission data and back. Months cuts the text into raw month
 * texts without looking inside them; ReadMonth then parses one month, passing each entry to
 * TryReadMission and logging each failure, so that one bad entry does not cost its neighbours.
 * WriteMonth goes the other way with the same separators and the invariant culture, so the two
 * directions must change together. No separator is escaped, so fields must be free of them.
 */
using System.Globalization;
using System.Text;
using Flagstrife.Engine;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// The compact text of the missions of every month: "/" ends a month, "_" follows its number, "|" stands between two
/// missions, "@" between a mission's head, qualifiers and reward steps, ";" between two qualifiers or steps and ","
/// between their fields. The text comes from the remote settings: a malformed month or mission is logged and skipped.
/// </summary>
public static class MissionText
{
    /// <summary>
    /// Upper limit of the kinds that TryReadMission accepts. A kind numbered above AchieveTeamScore
    /// is refused until this constant moves with it.
    /// </summary>
    private const int HighestKind = (int)MissionParam.AchieveTeamScore;

    /// <summary>The months of the text, in order; a month that repeats keeps its first text.</summary>
    public static List<(int Month, string Missions)> Months(string? text)
    {
        var months = new List<(int, string)>();
        foreach (var piece in (text ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // "12_A|B" gives month 12 with "A|B"; "12_" gives month 12 with an empty text, while
            // "12" alone is skipped.
            var parts = piece.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var month))
            {
                Log.Warning($"A month of the mission text is skipped: it has no month number ({Clip(piece)}).");
                continue;
            }
            if (months.Exists(known => known.Item1 == month))
            {
                Log.Warning($"Month {month} of the mission text is given twice; the first stands.");
                continue;
            }
            months.Add((month, parts[1]));
        }
        return months;
    }

    /// <summary>The missions of one month's text. A mission keeps its place as its id, even when one before it is skipped.</summary>
    public static List<MissionTaskData> ReadMonth(string monthText, MissionDataHolder catalogue)
    {
        var missions = new List<MissionTaskData>();
        // Empty entries are kept so that places still count: "A||B" tries ids 0, 1 and 2, and id 1
        // fails and is logged.
        var texts = monthText.Split('|');
        for (var i = 0; i < texts.Length; i++)
        {
            if (TryReadMission(texts[i], i, out var mission, out var problem))
            {
                // The title is built last because it needs the qualifiers that TryReadMission has
                // just filled in.
                mission.missionTitle = catalogue.BuildTitle(mission.missionTitleId, mission.missionSubParamDatas);
                missions.Add(mission);
            }
            else
                Log.Warning($"Mission {i} of the mission text is skipped: {problem} ({Clip(texts[i])}).");
        }
        return missions;
    }

    /// <summary>
    /// Stops at the first part that does not fit and gives its reason in problem. On false, mission
    /// may be half filled and must not be used.
    /// </summary>
    public static bool TryReadMission(string text, int id, out MissionTaskData mission, out string problem)
    {
        mission = new()
        {
            missionId = id,
            missionSubParamDatas = [],
            missionSubTaskDatas = [],
        };
        var parts = text.Split('@');
        if (parts.Length < 3)
            return Fail("it needs a head, qualifiers and steps, parted by \"@\"", out problem);

        // Integers gives null when a field is no number, and null or a wrong count of fields fails
        // the list pattern. The title has only a lower bound here.
        if (
            Integers(parts[0]) is not [var tab, var title, var kind]
            || tab < 0
            || tab >= MissionDataHolder.TabCount
            || title < 0
            || kind is < 1 or > HighestKind
        )
            return Fail("its head is not a tab, a title and a kind", out problem);
        (mission.missionUiIndex, mission.missionTitleId, mission.missionParam) = (tab, title, (MissionParam)kind);

        foreach (var piece in Pieces(parts[1]))
        {
            if (Integers(piece) is not [var qualifier, var value] || !Enum.IsDefined((MissionSubParam)qualifier))
                return Fail("a qualifier is not a kind and an id", out problem);
            mission.missionSubParamDatas.Add(new((MissionSubParam)qualifier, value));
        }

        // Lies below every finite target, so the first step passes whatever its sign.
        var lastTarget = float.NegativeInfinity;
        foreach (var piece in Pieces(parts[2]))
        {
            var fields = piece.Split(',');
            // Targets may repeat but not fall: 5, 5, 10 passes and 5, 4 fails. The finite check
            // also keeps out NaN, which the comparison with lastTarget would let through.
            if (
                fields.Length != 3
                || !float.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var target)
                || !float.IsFinite(target)
                || target < lastTarget
                || !int.TryParse(fields[1], CultureInfo.InvariantCulture, out var reward)
                || reward is <= (int)RewardItem.None or > (int)RewardItem.InGameEvents
                || fields[2].Length == 0
            )
                return Fail("a reward step is not a rising target, a reward and its payload", out problem);
            lastTarget = target;
            mission.missionSubTaskDatas.Add(new(target, (RewardItem)reward, fields[2]));
        }
        if (mission.missionSubTaskDatas.Count == 0)
            return Fail("it has no reward step", out problem);

        problem = "";
        return true;
    }

    /// <summary>One month of text, "/" included, that reads back as the same missions.</summary>
    public static string WriteMonth(int month, IEnumerable<MissionTaskData> missions)
    {
        var text = new StringBuilder().Append(month.ToString(CultureInfo.InvariantCulture)).Append('_');
        var written = missions.Select(mission =>
            FormattableString.Invariant(
                $"{mission.missionUiIndex},{mission.missionTitleId},{(int)mission.missionParam}@"
            )
            + string.Join(
                ';',
                mission.missionSubParamDatas.Select(q =>
                    FormattableString.Invariant($"{(int)q.missionSubParam},{q.subParamId}")
                )
            )
            + "@"
            + string.Join(
                ';',
                mission.missionSubTaskDatas.Select(step =>
                    FormattableString.Invariant(
                        $"{step.missionTargetValue.ToString("G", CultureInfo.InvariantCulture)},{(int)step.rewardItem},{step.payload}"
                    )
                )
            )
        );
        return text.Append(string.Join('|', written)).Append('/').ToString();
    }

    /// <summary>
    /// Drops empty pieces, so "" or ";" yields nothing: fine for qualifiers, but refused for steps
    /// by the count check.
    /// </summary>
    private static IEnumerable<string> Pieces(string part) => part.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// One bad field makes the whole result null. An empty piece does too, as it splits into one
    /// empty field.
    /// </summary>
    private static int[]? Integers(string piece)
    {
        var fields = piece.Split(',');
        var values = new int[fields.Length];
        for (var i = 0; i < fields.Length; i++)
            if (!int.TryParse(fields[i], CultureInfo.InvariantCulture, out values[i]))
                return null;
        return values;
    }

    /// <summary>
    /// Returns false in every case, so that a caller can set the reason and leave in one statement.
    /// </summary>
    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    private static string Clip(string text) => text.Length <= 60 ? text : text[..60] + "…";
}
