using Flagstrife.Game.Data;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// What every task shares: its mission's record, the mode filter and the change of the saved progress. The progress
/// lives only in the saved game, found again by the mission's id at every event.
/// </summary>
public abstract class MissionTask : IMissionTask
{
    public MissionTaskData MissionTaskData { get; set; }

    protected static MissionsManager Engine => MissionsManager.Instance!;

    public virtual void Initialize(MissionTaskData missionTaskData)
    {
        MissionTaskData = missionTaskData;
        RegisterMethods();
    }

    public virtual void Dispose() => DeregisterMethods();

    public void RegisterMethods()
    {
        if (MissionsManager.Instance is { } engine)
            Subscribe(engine, true);
    }

    public void DeregisterMethods()
    {
        if (MissionsManager.Instance is { } engine)
            Subscribe(engine, false);
    }

    /// <summary>Adds or removes the task's handler on its event.</summary>
    protected abstract void Subscribe(MissionsManager engine, bool add);

    /// <summary>Adds a handler to an event's list, or takes it off.</summary>
    protected static void Toggle<T>(ref T? handlers, T handler, bool add)
        where T : Delegate =>
        handlers = (T?)(add ? Delegate.Combine(handlers, handler) : Delegate.Remove(handlers, handler));

    protected int Value(MissionSubParam kind) => MissionTaskData.ValueOf(kind);

    /// <summary>Whether an event of a match in this mode concerns the mission.</summary>
    protected bool InMode(int modeId, MissionSubParam kind = MissionSubParam.GameMode) =>
        Value(kind) is var mode && (mode == MissionsManager.AnyModeId || mode == modeId);

    /// <summary>Adds to the progress, when the mission counts in the match's mode and the condition holds.</summary>
    protected void Add(int modeId, float amount, bool condition = true)
    {
        if (condition && InMode(modeId))
            Change(progress => progress + amount);
    }

    /// <summary>Changes the saved progress of the mission, when it has any.</summary>
    protected void Change(Func<float, float> change)
    {
        var record = DataManager.Instance.Gamedata;
        if (record.GetMissionData(MissionTaskData.missionId) is not { } progress)
            return;
        progress.missionValue = change(progress.missionValue);
        record.SetMissionData(progress);
    }

    /// <summary>Whole minutes, the seconds left over dropped.</summary>
    protected static int Minutes(int seconds) => seconds / 60;
}
