using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net.Rooms;

namespace Flagstrife.Game.Match.Zones;

/// <summary>Waits measured on the trusted clock, for routines to step through.</summary>
public static class TrustedCountdown
{
    public const int FramesBetweenChecks = 3;

    /// <summary>The seconds left each time it is asked, for as long as there are any.</summary>
    public static IEnumerable<double> SecondsLeft(TimeSpan length)
    {
        var end = InternetTimeFetcher.GetCurrentDateTime() + length;
        while ((end - InternetTimeFetcher.GetCurrentDateTime()).TotalSeconds is > 0 and var left)
            yield return left;
    }

    /// <summary>Waits that last until the time is up, looking about once a second.</summary>
    public static IEnumerable<Wait> Waits(TimeSpan length)
    {
        foreach (var _ in SecondsLeft(length))
        {
            yield return Wait.Seconds(1f);
            yield return Wait.Frames(FramesBetweenChecks);
        }
    }
}
