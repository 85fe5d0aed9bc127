using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>How far a vehicle goes over the ground while its own client drives it, for the missions.</summary>
public static class DriveDistance
{
    /// <summary>
    /// Adds the ground covered, heights left out, once a second from half a second after the start, for as long as
    /// the driving goes on.
    /// </summary>
    public static IEnumerator<Wait> Record(Transform vehicle, Func<bool> driving, Action<float> covered)
    {
        var previous = vehicle.Position.WithY(0f);
        yield return Wait.Seconds(0.5f);
        while (driving())
        {
            var here = vehicle.Position.WithY(0f);
            covered(Vector3.Distance(here, previous));
            previous = here;
            yield return Wait.Seconds(1f);
        }
    }
}
