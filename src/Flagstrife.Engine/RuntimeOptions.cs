namespace Flagstrife.Engine;

/// <summary>Everything that a run takes from the outside world, so that tests can fix it.</summary>
public sealed record RuntimeOptions
{
    public int Seed { get; init; }

    /// <summary>Where settings, saves and caches are kept.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider DeviceTime { get; init; } = TimeProvider.System;
}
