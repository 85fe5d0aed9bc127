/*
 * Answers that there is a network without testing for one.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class InternetConnectionChecker
{
    public static bool IsDeviceConnectedToNetwork() => true;
}
