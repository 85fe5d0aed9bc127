using System.Text.Json;
using System.Text.Json.Serialization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// A development aid that turns missions written as JSON, by month, into the compact mission text of the remote
/// settings, and reads a mission text into the catalogue to look at it. Nothing in the game's flow uses it.
/// </summary>
public sealed class MissionDataConverter : Script
{
    private static readonly JsonSerializerOptions Json = new() { AllowTrailingCommas = true };

    /// <summary>JSON of month number to that month's missions.</summary>
    [Authored]
    public string allMissionData = "";

    [Authored]
    public string missionsData = "";

    [Authored]
    public int missionMonthNumber;

    public readonly Dictionary<int, string> allMissionDataStorages = [];

    private Dictionary<int, List<MissionDataStorage>> _months = [];

    /// <summary>The mission text of every month of <see cref="allMissionData"/>, also written to the log.</summary>
    public string GetJsonMissionData()
    {
        _months = JsonSerializer.Deserialize<Dictionary<int, List<MissionDataStorage>>>(allMissionData, Json) ?? [];
        var text = new System.Text.StringBuilder();
        var catalogue = MissionDataHolder.Instance;
        foreach (var (month, missions) in _months)
        {
            catalogue.missionTaskDatas = [.. missions.Select((mission, i) => mission.ToTask(i, catalogue))];
            text.Append(GetMissionStorageData(month));
        }
        Log.Info($"Mission text: {text}");
        return text.ToString();
    }

    public string GetMissionStorageData(int month) =>
        MissionText.WriteMonth(month, MissionDataHolder.Instance.missionTaskDatas);

    /// <summary>
    /// Reads one month of a mission text into the catalogue, with its rewards among those that the stores show as
    /// obtainable in missions, leaving the running missions alone.
    /// </summary>
    public void SetMissionStorageData(string text, int month)
    {
        allMissionDataStorages.Clear();
        foreach (var (number, missions) in MissionText.Months(text))
            allMissionDataStorages[number] = missions;
        if (allMissionDataStorages.GetValueOrDefault(month) is not { Length: > 0 } monthText)
            return;
        var catalogue = MissionDataHolder.Instance;
        catalogue.missionTaskDatas = MissionText.ReadMonth(monthText, catalogue);
        foreach (var step in catalogue.missionTaskDatas.SelectMany(mission => mission.missionSubTaskDatas))
            DataManager.Instance.AddMissionRewards((int)step.rewardItem, step.payload ?? "");
    }

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    protected override void OnEnable() => SetMissionStorageData(missionsData, missionMonthNumber);

    /// <summary>One mission as the JSON form writes it.</summary>
    public sealed record MissionDataStorage(
        [property: JsonPropertyName("ui")] int Ui,
        [property: JsonPropertyName("ti")] int Ti,
        [property: JsonPropertyName("mp")] int Mp,
        [property: JsonPropertyName("msp")] List<Msp>? Msp,
        [property: JsonPropertyName("t")] List<Mst>? T
    )
    {
        public MissionTaskData ToTask(int id, MissionDataHolder catalogue)
        {
            List<MissionSubParamData> qualifiers =
            [
                .. (Msp ?? []).Select(q => new MissionSubParamData((MissionSubParam)q.Kind, q.Id)),
            ];
            return new()
            {
                missionId = id,
                missionUiIndex = Ui,
                missionTitleId = Ti,
                missionParam = (MissionParam)Mp,
                missionSubParamDatas = qualifiers,
                missionTitle = catalogue.BuildTitle(Ti, qualifiers),
                missionSubTaskDatas =
                [
                    .. (T ?? []).Select(s => new MissionSubTaskData(s.Target, (RewardItem)s.Reward, s.Payload)),
                ],
            };
        }
    }

    public sealed record Msp([property: JsonPropertyName("mSP")] int Kind, [property: JsonPropertyName("spi")] int Id);

    public sealed record Mst(
        [property: JsonPropertyName("tv")] float Target,
        [property: JsonPropertyName("ri")] int Reward,
        [property: JsonPropertyName("pl")] string Payload
    );
}
