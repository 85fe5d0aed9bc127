/*
 * Gives the follow-camera switch an empty default body, so calling it on a type without its own
 * does nothing.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles;

[Pending]
public partial interface IVehicle
{
    void SetFollowCamera(bool follow) { }
}
