using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// One passenger seat of any kind of vehicle. Seats are numbered 0, 1, 2 ... in the order of the vehicle's list; the
/// driver's seat is not among them.
/// </summary>
public abstract class VehicleSeat
{
    public const int Free = -1;

    [Authored]
    public int seatId;

    /// <summary>The player on the seat, or <see cref="Free"/>.</summary>
    public int passengerId = Free;

    /// <summary>Where the passenger sits.</summary>
    [Authored]
    public Transform passengerPos = null!;

    /// <summary>Where a leaving passenger is tried first.</summary>
    [Authored]
    public Transform passengerExitRaycastPosition = null!;

    public bool IsFree => passengerId == Free;
}
