namespace Flagstrife.Game.Data.Records;

/// <summary>The player's progress in one mission.</summary>
public sealed class MissionData
{
    public int missionId;
    public int rewardClaimedIndex;
    public float missionValue;
}
