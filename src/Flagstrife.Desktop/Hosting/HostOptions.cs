using System.Net;

namespace Flagstrife.Desktop.Hosting;

/// <summary>What a run of the game takes from the outside world. The defaults are the real ones.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }

    /// <summary>A shared server, or null for one inside this process.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// The rooms keep the game's time, step for step, so that an online match can outrun the wall clock. The game steps
    /// embedded rooms itself; shared ones are left to their owner.
    /// </summary>
    public bool StepsServer { get; init; }

    /// <summary>Gives the address to dial for the room service's own, so that a relay can stand in between.</summary>
    public Func<IPEndPoint, IPEndPoint> RouteRooms { get; init; } = service => service;

    /// <summary>Leaves a new player in the menu instead of leading him into the tutorial.</summary>
    public bool SkipsTutorial { get; init; }

    /// <summary>Never asks the player to rate the game.</summary>
    public bool SkipsReviewPrompt { get; init; }

    public int Seed { get; init; } = Random.Shared.Next();
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The clock of the player's device, where it is not <see cref="Time"/>: the server keeps that one.</summary>
    public TimeProvider? DeviceTime { get; init; }
}
