/*
 * Gives the device's own UTC time without asking a server.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class InternetTimeFetcher
{
    public static DateTime GetCurrentDateTime() => Clock.DeviceUtcNow;
}
