using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagstrife.Playtests.Harness;

/// <summary>How a scenario went, and what it cost.</summary>
public sealed record PlaytestReport
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public required string Scenario { get; init; }
    public bool Ok => Errors.Count == 0;

    /// <summary>The first line of each distinct error. The whole of each is printed before the report.</summary>
    public required IReadOnlyList<string> Errors { get; init; }

    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }
    public double SimMsP50 { get; init; }
    public double SimMsP99 { get; init; }

    /// <summary>The same over the frames of a round in play only, without the menus and loads.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? PlayMsP50 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? PlayMsP99 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? DrawMsP50 { get; init; }

    /// <summary>The median over all frames, on the main thread, so that loading does not count.</summary>
    public long AllocBytesPerFrame { get; init; }

    public long PeakMemoryMb { get; init; }

    /// <summary>Pictures were asked for on a machine with no OpenGL 3.3.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool CannotDraw { get; init; }

    public static PlaytestReport? TryParse(string line) =>
        line.StartsWith("{\"scenario\":") ? JsonSerializer.Deserialize<PlaytestReport>(line, Format) : null;

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>Joins the reports from before and after a restart. The frame figures are those of the longer run.</summary>
    public PlaytestReport Then(PlaytestReport next) =>
        (next.GameSeconds > GameSeconds ? next : this) with
        {
            Errors = [.. Errors, .. next.Errors],
            GameSeconds = Math.Round(GameSeconds + next.GameSeconds, 2),
            WallSeconds = Math.Round(WallSeconds + next.WallSeconds, 2),
            PeakMemoryMb = Math.Max(PeakMemoryMb, next.PeakMemoryMb),
        };
}
