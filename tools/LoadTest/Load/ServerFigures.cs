using System.Text.Json;

namespace Flagstrife.LoadTest.Load;

/// <summary>What the server's process measured of its room thread while the clients played, for all rooms together.</summary>
/// <param name="WorkMs">The wall time of each tick's work, sorted.</param>
/// <param name="ProcessorMs">The room thread's processor time from one tick to the next, sorted.</param>
/// <param name="AllocatedBytesPerTick">On the room thread.</param>
/// <param name="Collections">Of each generation, in the server's process.</param>
/// <param name="PauseMs">All pauses of the server's process for collections.</param>
/// <param name="Errors">Logged by the server since it started.</param>
internal sealed record ServerFigures(
    double[] WorkMs,
    double[] ProcessorMs,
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
