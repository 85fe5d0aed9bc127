using System.Text.Json;

namespace Flagstrife.Playtests.Harness;

/// <summary>What a scenario carries over a restart. It lies in the data folder, which is all that the two processes share.</summary>
internal sealed class RestartNotes
{
    private const string FileName = "playtest.json";

    public TimeSpan Elapsed { get; set; }
    public int Pictures { get; set; }
    public Dictionary<string, JsonElement> Values { get; init; } = [];

    public static RestartNotes Read(string folder) =>
        Path.Combine(folder, FileName) is var path && File.Exists(path)
            ? JsonSerializer.Deserialize<RestartNotes>(File.ReadAllText(path))!
            : new();

    public void Write(string folder) =>
        File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
}
