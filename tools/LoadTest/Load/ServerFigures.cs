using System.Text.Json;

namespace Flagstrife.LoadTest.Load;

/// <summary>What the server's process measured of its room threads while the clients played.</summary>
/// <param name="WorkMs">The wall time of each shard's tick's work, for all its rooms, sorted.</param>
/// <param name="ProcessorMs">A room thread's processor time from one of its ticks to the next, sorted.</param>
/// <param name="WorkPerRoomMs">Each of <paramref name="WorkMs"/> divided by its shard's rooms, sorted.</param>
/// <param name="ProcessorPerRoomMs">Each of <paramref name="ProcessorMs"/> divided by its shard's rooms, sorted.</param>
/// <param name="AllocatedBytesPerTick">On all room threads together.</param>
/// <param name="Collections">Of each generation, in the server's process.</param>
/// <param name="PauseMs">All pauses of the server's process for collections.</param>
/// <param name="Errors">Logged by the server since it started.</param>
internal sealed record ServerFigures(
    double[] WorkMs,
    double[] ProcessorMs,
    double[] WorkPerRoomMs,
    double[] ProcessorPerRoomMs,
    long AllocatedBytesPerTick,
    int LateTicks,
    int[] Collections,
    double PauseMs,
    int Errors
)
{
    public string ToJson() => JsonSerializer.Serialize(this, IReport.Json);

    public static ServerFigures FromJson(string text) =>
        JsonSerializer.Deserialize<ServerFigures>(text, IReport.Json)
        ?? throw new InvalidDataException("The server sent no figures.");
}
