using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

/// <summary>How a new room is set up. Calls in its cache outlast their senders.</summary>
public sealed record RoomOptions
{
    /// <summary>With one seat for the match server.</summary>
    public required int Capacity { get; init; }
    public bool IsOpen { get; init; } = true;
    public bool IsListed { get; init; }

    /// <summary>How long the seat of a member who left is kept.</summary>
    public int PlayerTtlSeconds { get; init; } = 60;

    /// <summary>How long the room outlives its last active client.</summary>
    public int EmptyRoomTtlSeconds { get; init; } = 62;

    public PropertyTable Properties { get; init; } = [];

    internal static RoomOptions Read(ref WireReader reader) =>
        new()
        {
            Capacity = reader.Count(),
            IsOpen = reader.Bool(),
            IsListed = reader.Bool(),
            PlayerTtlSeconds = reader.Count(),
            EmptyRoomTtlSeconds = reader.Count(),
            Properties = reader.Properties(),
        };

    internal WireWriter Write(WireWriter writer) =>
        writer
            .Count(Capacity)
            .Bool(IsOpen)
            .Bool(IsListed)
            .Count(PlayerTtlSeconds)
            .Count(EmptyRoomTtlSeconds)
            .Properties(Properties);
}
