/*
 * Answers the catalogue's lookups with fixed blanks: no instance, no name, no targets and tab 0.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public partial class MissionDataHolder
{
    public static MissionDataHolder? Instance => null;

    public string? GetSubParamNameFromId(MissionSubParam kind, int id) => null;

    public List<float> GetTaskTargets(int missionId) => [];

    public int GetMissionTaskIndex(string rewardKey, RewardItem kind) => 0;
}
