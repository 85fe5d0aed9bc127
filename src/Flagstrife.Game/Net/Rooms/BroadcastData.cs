/*
 * Carries a room's name, capacity, mode, map and player counts in two text forms. The static
 * serializer writes JSON, while DeserializeBroadcastData reads the comma-separated form of the
 * instance method. That form needs exactly six parts, so no text in it may hold a comma:
 * "A,10,M,X,8,2" means capacity 10, 8 available and 2 joined.
 */
using Flagstrife.Protocol.Matches;
using Newtonsoft.Json;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>A summary of a room.</summary>
public sealed class BroadcastData
{
    public string gameName = "";
    public int maxPlayers = 2;
    /// <summary>
    /// Assigning the field raises no event; use JoinedPlayerCount where listeners must hear of it.
    /// </summary>
    public int joinedPlayerCount;
    public int availablePlayerCount;
    public string gameMode = nameof(GameMode.ClassicShortMode);
    public string mazeName = "";

    public event Action<int>? JoinedPlayerCountChanged;
    public event Action<int>? AvailablePlayerCountChanged;

    /// <summary>
    /// The public field already puts this count into the JSON, which would otherwise hold it twice.
    /// </summary>
    [JsonIgnore]
    public int JoinedPlayerCount
    {
        get => joinedPlayerCount;
        set
        {
            // Stored first, so a listener that reads the summary sees the new count.
            joinedPlayerCount = value;
            JoinedPlayerCountChanged?.Invoke(value);
        }
    }

    [JsonIgnore]
    public int AvailablePlayerCount
    {
        get => availablePlayerCount;
        set
        {
            availablePlayerCount = value;
            AvailablePlayerCountChanged?.Invoke(value);
        }
    }

    /// <summary>The fields as JSON.</summary>
    public static string SerializeBroadcastData(BroadcastData data) => JsonConvert.SerializeObject(data);

    /// <summary>Reads the comma-separated form.</summary>
    public static BroadcastData DeserializeBroadcastData(string text) =>
        text.Split(',') is [var name, var capacity, var mode, var map, var available, var joined]
            ? new()
            {
                gameName = name,
                maxPlayers = int.Parse(capacity),
                gameMode = mode,
                mazeName = map,
                AvailablePlayerCount = int.Parse(available),
                JoinedPlayerCount = int.Parse(joined),
            }
            : throw new FormatException("A room summary has six fields.");

    /// <summary>The comma-separated form.</summary>
    public string SerializeBroadcastData() =>
        $"{gameName},{maxPlayers},{gameMode},{mazeName},{availablePlayerCount},{joinedPlayerCount}";
}
