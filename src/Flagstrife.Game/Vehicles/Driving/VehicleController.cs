using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// What the physics of every driven kind share: whether this client drives, and the ground covered on each of his
/// drives, which the missions count.
/// </summary>
public abstract class VehicleController : Script
{
    /// <summary>This client drives the vehicle.</summary>
    public bool canControl = true;

    /// <summary>Metres covered over the ground in the last drive that this client made.</summary>
    public float totalDistance;

    private int _distance = -1;

    /// <summary>Starts counting the ground covered anew, once a second while this client drives.</summary>
    public void StartRecordDriveDistance()
    {
        Routine.Kill(_distance);
        _distance = Routine.RunWhileAlive(SceneObject, RecordDriveDistance());
    }

    /// <summary>Stops counting, and gives the drive's whole metres to the missions, once for each drive.</summary>
    public void StopRecordDriveDistance()
    {
        Routine.Kill(_distance);
        MissionsManager.Instance?.OnDriveVehicle((int)totalDistance);
    }

    private IEnumerator<Wait> RecordDriveDistance()
    {
        totalDistance = 0f;
        return DriveDistance.Record(Transform, () => canControl, metres => totalDistance += metres);
    }
}
