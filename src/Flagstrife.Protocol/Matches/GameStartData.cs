using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagstrife.Protocol.Matches;

/// <summary>The match that a room was created for. Its fields travel as JSON in the room property "GSD".</summary>
public sealed class GameStartData
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>The scene name of the map.</summary>
    public string mazeName = "WarehouseMaze";
    public int buyTime = 10;
    public int freezeTime = 5;
    public int roundLimit = 1;
    public int noOfPlayers = 5;
    public int noOfBots;

    /// <summary>In minutes.</summary>
    public int roundTime = 10;

    public event Action<int>? roundTimeChangedAction;

    /// <summary>Identifies this object in memory only.</summary>
    [JsonIgnore]
    public Guid InstanceID { get; } = Guid.NewGuid();

    [JsonIgnore]
    public int NoOfPlayers
    {
        get => noOfPlayers;
        set => noOfPlayers = value;
    }

    [JsonIgnore]
    public int RoundTime
    {
        get => roundTime;
        set => roundTime = value;
    }

    [JsonIgnore]
    public string MazeName
    {
        get => mazeName;
        set => mazeName = value;
    }

    public static string SerializeGameStartData(GameStartData data) => JsonSerializer.Serialize(data, Json);

    /// <exception cref="JsonException">The text holds no start data.</exception>
    public static GameStartData DeserializeGameStartData(string text) =>
        JsonSerializer.Deserialize<GameStartData>(text, Json) ?? throw new JsonException("The start data is null.");

    public string SerializeGameStartData() => SerializeGameStartData(this);

    public void OnRoundTimeChanged(int minutes) => roundTimeChangedAction?.Invoke(minutes);
}
