using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>One qualifier of a mission.</summary>
public readonly record struct MissionSubParamData(MissionSubParam missionSubParam, int subParamId);

/// <summary>One reward step of a mission: claimable once the progress reaches its target.</summary>
public readonly record struct MissionSubTaskData(float missionTargetValue, RewardItem rewardItem, string? payload);

/// <summary>One mission of the month. Two are the same mission when their ids are; copies share the lists.</summary>
public struct MissionTaskData : IEquatable<MissionTaskData>
{
    /// <summary>Its place in the month's list, from 0, and the key of its saved progress.</summary>
    public int missionId;

    /// <summary>The tab of the missions screen that shows it.</summary>
    public int missionUiIndex;

    /// <summary>Null when the title template does not exist.</summary>
    public string? missionTitle;
    public int missionTitleId;
    public MissionParam missionParam;
    public List<MissionSubParamData> missionSubParamDatas;
    public List<MissionSubTaskData> missionSubTaskDatas;

    /// <summary>The id of the last qualifier of a kind, or -1 when the mission has none.</summary>
    public readonly int ValueOf(MissionSubParam kind)
    {
        var value = -1;
        foreach (var qualifier in missionSubParamDatas ?? [])
            if (qualifier.missionSubParam == kind)
                value = qualifier.subParamId;
        return value;
    }

    public readonly bool Equals(MissionTaskData other) => missionId == other.missionId;

    public override readonly bool Equals(object? obj) => obj is MissionTaskData other && Equals(other);

    public override readonly int GetHashCode() => missionId;

    public static bool operator ==(MissionTaskData left, MissionTaskData right) => left.Equals(right);

    public static bool operator !=(MissionTaskData left, MissionTaskData right) => !left.Equals(right);
}

/// <summary>The display names of one kind of qualifier, by qualifier id.</summary>
public readonly record struct SubParamDataGetter(MissionSubParam missionSubParam, List<string> missionSubParamName)
{
    public bool Equals(SubParamDataGetter other) => missionSubParam == other.missionSubParam;

    public override int GetHashCode() => (int)missionSubParam;
}
