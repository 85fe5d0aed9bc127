/*
 * Keeps the month's missions in one shared catalogue, made on first use with built-in titles and
 * names but no missions. Lookups go by mission id or by reward. BuildTitle joins a title template
 * with the display texts of a mission's qualifiers, most of which come from name lists where the
 * qualifier's id is the position. A mission stores its title as finished text, so TakeRemoteNames
 * has to run before the missions are built for its names to show in them.
 */
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>The month's missions, their title templates and the display names of their qualifiers.</summary>
public sealed class MissionDataHolder
{
    public const char TitleMark = '@';

    /// <summary>The tabs of the missions screen; a mission names one of them.</summary>
    public const int TabCount = 4;

    /// <summary>The built-in titles, used until the remote settings name others.</summary>
    public static readonly IReadOnlyList<string> DefaultTitles =
    [
        "Play @ matches",
        "Play @ minutes",
        "Deal damage in @",
        "Finish enemies with @",
        "Finish enemies with a head shot",
        "Finish enemies in one match of @",
        "Win matches",
        "Land at @",
        "Stay at @",
        "Survive @ minutes",
        "Recover health",
        "Earn @ badges",
        "Open air drops",
        "Finish @ enemies within @ seconds of landing",
        "Finish enemies with the @",
        "Finish enemies with @ at @",
        "Destroy vehicles",
        "Use emotes",
        "Drive vehicles",
        "Play on different days",
        "Win with @ finishes by @",
        "Win with @ finishes by the @",
        "Win with exactly @ finishes",
        "Win with @ finishes or more",
        "Add friends",
        "Invite friends",
        "Finish enemies from a vehicle",
        "Reach a team score of @",
    ];

    /// <summary>The places of the maps by place number: Andaman's from 0, Iceland's from 10.</summary>
    public static readonly IReadOnlyList<string> DefaultPlaceNames =
    [
        "Sun Temple",
        "Coral Resort",
        "Spice Market",
        "Old Battery",
        "Crash Site",
        "Copra Wharf",
        "Parrot Peak",
        "Stilt Village",
        "",
        "",
        "Saltvik Harbour",
        "Kirkby",
        "Airfield",
        "Goldacre Farm",
        "Chalk Quarry",
        "Power Station",
        "Frost Radar",
        "Lakeside",
        "Gull Point",
        "Fort Basalt",
        "Pinewood Mill",
        "Old Abbey",
        "Turfholm",
    ];

    private static MissionDataHolder? _instance;

    /// <summary>
    /// Replaced as a whole when a month is read, so a reference taken earlier keeps showing the old
    /// missions.
    /// </summary>
    public List<MissionTaskData> missionTaskDatas = [];
    public List<string> missionTitlesList = [.. DefaultTitles];
    public List<SubParamDataGetter> subParamDataGetters = DefaultNames();

    public static MissionDataHolder Instance => _instance ??= new();

    /// <summary>Takes the title templates and the name lists of the remote settings, where it has them.</summary>
    public void TakeRemoteNames()
    {
        // A missing or empty setting keeps the present titles. Otherwise the whole list is
        // replaced and title ids count along the new one: "A|B" makes B title 1.
        if (UpdateChecker.MissionTitles is { Length: > 0 } titles)
            missionTitlesList = [.. titles.Split('|')];
        foreach (var (kind, key) in UpdateChecker.MissionNameKeys)
        {
            // Each kind is judged by itself, so one without remote names keeps its list while
            // others change.
            if (UpdateChecker.MissionNames(key) is not { Length: > 0 } names)
                continue;
            // The old list has to go first, since lookups take the first getter of a kind and
            // would go on finding it.
            subParamDataGetters.RemoveAll(getter => getter.missionSubParam == kind);
            // Empty entries are kept, which holds later ids in place: "A,,C" leaves C at 2.
            subParamDataGetters.Add(new(kind, [.. names.Split(',')]));
        }
    }

    /// <summary>
    /// Gives -1 for a mission that is not in the month, which is why callers test for 0 or more
    /// before indexing.
    /// </summary>
    public int GetIndex(int missionId) => missionTaskDatas.FindIndex(mission => mission.missionId == missionId);

    public string? GetMissionTitle(int missionId, int step) =>
        GetIndex(missionId) is >= 0 and var index ? missionTaskDatas[index].missionTitle : null;

    /// <summary>
    /// An unknown mission gives the default value, but for a known one the step must lie within its
    /// list, or the indexer throws.
    /// </summary>
    public MissionSubTaskData GetMissionSubTaskData(int missionId, int step) =>
        GetIndex(missionId) is >= 0 and var index ? missionTaskDatas[index].missionSubTaskDatas[step] : default;

    /// <summary>The reward steps' targets of a mission, none when it is not in the month.</summary>
    public List<float> GetTaskTargets(int missionId) =>
        GetIndex(missionId) is >= 0 and var index
            ? [.. missionTaskDatas[index].missionSubTaskDatas.Select(step => step.missionTargetValue)]
            : [];

    /// <summary>The tab of the last mission that rewards this item, or 0.</summary>
    public int GetMissionTaskIndex(string payload, RewardItem rewardItem)
    {
        var tab = 0;
        // Runs to the end without stopping at a match, so a later mission wins: the same outfit on
        // tab 1 and then on tab 3 gives 3.
        foreach (var mission in missionTaskDatas)
            if (
                mission.missionSubTaskDatas.Exists(step =>
                    step.rewardItem == rewardItem && string.Equals(step.payload, payload, StringComparison.Ordinal)
                )
            )
                tab = mission.missionUiIndex;
        return tab;
    }

    /// <summary>
    /// The id is a position in the kind's list; a negative id, one past the end or a kind without a
    /// list gives null.
    /// </summary>
    public string? GetSubParamNameFromId(MissionSubParam kind, int id) =>
        GetSubParamNamesFromId(kind) is { } names && id >= 0 && id < names.Count ? names[id] : null;

    public List<string>? GetSubParamNamesFromId(MissionSubParam kind) =>
        subParamDataGetters.Find(getter => getter.missionSubParam == kind).missionSubParamName;

    /// <summary>Fills the template's marks with the qualifiers' display texts, in order.</summary>
    public string? BuildTitle(int titleId, List<MissionSubParamData> qualifiers)
    {
        // An unknown title id gives null, which callers can tell from the empty text that an empty
        // template gives.
        if (titleId < 0 || titleId >= missionTitlesList.Count)
            return null;
        var template = missionTitlesList[titleId];
        // Without qualifiers the template is returned untouched, with any marks still in it.
        if (qualifiers.Count == 0)
            return template;
        if (string.IsNullOrEmpty(template))
            return "";
        // Splitting gives one piece more than there are marks. "Finish enemies with @ at @"
        // becomes "Finish enemies with ", " at " and an empty end; weapon category 2 and place 11
        // then make "Finish enemies with SMGs at Kirkby".
        var pieces = template.Split(TitleMark);
        var title = new System.Text.StringBuilder();
        for (var k = 0; k < pieces.Length; k++)
        {
            title.Append(pieces[k]);
            // Qualifiers pair with marks by position. A mark beyond the last qualifier simply
            // disappears, and a null display text adds nothing.
            if (k < qualifiers.Count)
                title.Append(DisplayText(qualifiers[k]));
        }
        return title.ToString();
    }

    /// <summary>
    /// Counts and times show their own number, and weapons take their name from the upgrade data. A
    /// game mode of -1 is no list position, so it is caught before the general lookup, which would
    /// give null.
    /// </summary>
    private string? DisplayText(MissionSubParamData qualifier) =>
        qualifier.missionSubParam switch
        {
            MissionSubParam.Finish or MissionSubParam.Time => qualifier.subParamId.ToString(),
            MissionSubParam.GameMode when qualifier.subParamId == -1 => "Any Mode",
            MissionSubParam.Weapon => WeaponUpgradeDataHolder
                .Instance.GetWeaponUpgradeDataOf(qualifier.subParamId)
                ?.name,
            _ => GetSubParamNameFromId(qualifier.missionSubParam, qualifier.subParamId),
        };

    /// <summary>
    /// Order is meaning here, as each name's position is its id: the blank first weapon category
    /// keeps Pistols at 1, and the two blanks among the places keep Saltvik Harbour at 10. The
    /// shared place names are copied, so changing a getter's list leaves them as they are.
    /// </summary>
    private static List<SubParamDataGetter> DefaultNames() =>
        [
            new(MissionSubParam.GameMode, ["Classic", "Battle Royale", "Flagstrife"]),
            new(MissionSubParam.GameModeMatch, ["Classic", "Battle Royale", "Flagstrife"]),
            new(MissionSubParam.Map, ["Andaman", "Iceland"]),
            new(MissionSubParam.MapPlace, [.. DefaultPlaceNames]),
            new(
                MissionSubParam.WeaponCategory,
                [
                    "",
                    "Pistols",
                    "SMGs",
                    "Assault Rifles",
                    "Shotguns",
                    "Snipers",
                    "Grenade Launchers",
                    "Miniguns",
                    "Melee",
                    "Shurikens",
                    "Miniguns",
                    "Explosives",
                ]
            ),
            new(MissionSubParam.Badges, [.. InGameEvents.Names]),
        ];
}
