using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Missions;

[Pending]
public partial class MissionDataHolder
{
    public static MissionDataHolder? Instance => null;

    public string? GetSubParamNameFromId(MissionSubParam kind, int id) => null;

    public List<float> GetTaskTargets(int missionId) => [];
}
