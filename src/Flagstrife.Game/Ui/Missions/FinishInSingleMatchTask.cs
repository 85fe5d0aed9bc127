/*
 * Weighs a match's finish count against the target of the mission's current reward step, ignoring
 * matches outside the mission's mode. Subscribe ties the handler to the engine's event.
 */
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>Keeps the best single match that reaches the current reward step; a match short of it shows 0.</summary>
public sealed class FinishInSingleMatchTask : MissionTask
{
    public void FinishInSingleMatch(int selectedModeId, int finishCount)
    {
        if (!InMode(selectedModeId, MissionSubParam.GameModeMatch))
            return;
        var progress = DataManager.Instance.Gamedata.GetMissionData(MissionTaskData.missionId);
        // With the last step claimed, the index equals the count and there is no target to read.
        if (progress is null || progress.rewardClaimedIndex >= MissionTaskData.missionSubTaskDatas.Count)
            return;
        var target = MissionTaskData.missionSubTaskDatas[progress.rewardClaimedIndex].missionTargetValue;
        float count = finishCount;
        // With a target of 10, 12 finishes keep the larger of 12 and the saved value; 7 finishes
        // leave a saved 12 alone but turn a saved 5 into 0.
        Change(value =>
            target <= count ? Math.Max(value, count)
            : value == 0f || value < target ? 0f
            : value
        );
    }

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishInSingleMatch, FinishInSingleMatch, add);
}
