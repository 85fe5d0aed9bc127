namespace Flagstrife.Desktop.Hosting;

/// <summary>What a run of the game takes from the outside world. The defaults are the real ones.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }

    /// <summary>A shared server, or null for one inside this process.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The embedded rooms keep the game's time, step for step, so that an online match can outrun the wall clock.</summary>
    public bool StepsServer { get; init; }

    public int Seed { get; init; } = Random.Shared.Next();
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
