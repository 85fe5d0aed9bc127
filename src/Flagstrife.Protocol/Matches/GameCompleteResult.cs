using System.Text.Json;

namespace Flagstrife.Protocol.Matches;

/// <summary>What the room's master tells a player whose match is over, also kept in the player property "myGameCompleted".</summary>
public record struct GameCompleteResult
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public bool victory;

    /// <summary>The survival rank; 1 is first.</summary>
    public int rank;

    /// <summary>The player may go on watching the match.</summary>
    public bool canSpectate;

    /// <exception cref="JsonException">The text holds no result.</exception>
    public static GameCompleteResult FromJson(string text) =>
        JsonSerializer.Deserialize<GameCompleteResult>(text, Json);

    public readonly string ToJson() => JsonSerializer.Serialize(this, Json);
}
