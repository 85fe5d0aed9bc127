namespace Flagstrife.Game.Ui.Missions;

/// <summary>Counts the events of one mission into its saved progress.</summary>
public interface IMissionTask
{
    MissionTaskData MissionTaskData { get; set; }

    /// <summary>Binds the task to its mission and subscribes it to its event.</summary>
    void Initialize(MissionTaskData missionTaskData);

    /// <summary>Undoes what <see cref="Initialize"/> registered, and unsubscribes.</summary>
    void Dispose();

    void RegisterMethods();

    void DeregisterMethods();
}
