namespace Flagstrife.Protocol.WorldEvents;

/// <summary>The air drops' timetable and flight, offline and on the match server. Lengths are in metres.</summary>
public static class AirDropRules
{
    public const int IntervalMinutes = 5;
    public const int ReleaseHeight = 300;

    /// <summary>From the announcement to the start of the carrier's flight, in seconds.</summary>
    public const float LaunchDelay = 2f;

    public const float ApproachLength = 1000f;
    public const float ApproachSeconds = 50f;
    public const float OnwardLength = 3000f;

    /// <summary>Of the sphere that is cast down to find the crate's resting place.</summary>
    public const float CrateRadius = 1.273039f;

    /// <summary>The loadout in an online crate. It follows from the pickup id, so every machine finds the same one.</summary>
    public static int LoadoutOf(string pickupId, int loadoutCount) =>
        loadoutCount > 0 && uint.TryParse(pickupId, out var id) ? (int)(id % loadoutCount) : 0;
}
