// The tasks of the vehicle missions, which the vehicles feed through OnDriveVehicle, OnFinishByVehicle and the
// local player's vehicle-destroyed event.

namespace Flagstrife.Game.Ui.Missions;

/// <summary>
/// Progress grows by the count in the event, so 3 vehicles reported at once add 3, if the mode
/// fits.
/// </summary>
public sealed class DestroyVehicleTask : MissionTask
{
    public void DestroyVehicle(int selectedModeId, int destroyVehicleCount) => Add(selectedModeId, destroyVehicleCount);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.destroyVehicle, DestroyVehicle, add);
}

/// <summary>
/// Adds the event's distance as it comes, without changing its unit.
/// </summary>
public sealed class DriveVehicleTask : MissionTask
{
    public void DriveVehicle(int selectedModeId, int driveDistance) => Add(selectedModeId, driveDistance);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.driveVehicle, DriveVehicle, add);
}

/// <summary>
/// Counts finishes with whichever vehicle, as the event names only the mode and the count.
/// </summary>
public sealed class FinishByVehicleTask : MissionTask
{
    public void FinishByVehicle(int selectedModeId, int finishCount) => Add(selectedModeId, finishCount);

    protected override void Subscribe(MissionsManager engine, bool add) =>
        Toggle(ref engine.finishByVehicle, FinishByVehicle, add);
}
