using System.Text.Json;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.Vehicles;

/// <summary>One row of a map's vehicle table: take <c>n</c> of the <c>t</c> placed vehicles of a kind.</summary>
public readonly record struct VehicleQuantity(VehicleType vT, int n, int t);

/// <summary>
/// Which placed vehicles come into play in a battle-royale match. The room's creator draws the choice and stores it as
/// the text of the room property "vList"; offline the client draws its own. Each kind's indices are in drawing order.
/// </summary>
public static class VehicleSpawnList
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>By map id, until the remote setting "dynamicVehicles" replaces it.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<VehicleQuantity>> BuiltIn { get; } =
        new Dictionary<int, IReadOnlyList<VehicleQuantity>>
        {
            [1] =
            [
                new(VehicleType.Car, 9, 30),
                new(VehicleType.Bike, 0, 0),
                new(VehicleType.Helicopter, 3, 10),
                new(VehicleType.Tank, 3, 10),
                new(VehicleType.Hovercraft, 10, 30),
                new(VehicleType.SnowMobile, 10, 35),
            ],
        };

    /// <summary>
    /// Draws distinct indices for each row. A row asks for at most every placed vehicle; a kind's later rows are
    /// skipped; a map with no rows, and a row with none to take, choose nothing.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<VehicleType, int[]>> Draw(
        IReadOnlyList<VehicleQuantity>? rows,
        SeededRandom random
    )
    {
        var choice = new List<KeyValuePair<VehicleType, int[]>>();
        var seen = new HashSet<VehicleType>();
        foreach (var (kind, wanted, placed) in rows ?? [])
        {
            if (!seen.Add(kind))
                continue;
            var count = Math.Min(wanted, placed);
            if (count <= 0)
                continue;
            var drawn = new List<int>(count);
            while (drawn.Count < count)
                if (random.Range(0, placed) is var index && !drawn.Contains(index))
                    drawn.Add(index);
            choice.Add(new(kind, [.. drawn]));
        }
        return choice;
    }

    /// <summary>The room property's text: a kind's name to its indices, or the empty text for an empty choice.</summary>
    public static string ToText(IReadOnlyList<KeyValuePair<VehicleType, int[]>> choice)
    {
        if (choice.Count == 0)
            return "";
        var entries = new Dictionary<string, int[]>();
        foreach (var (kind, indices) in choice)
            entries.TryAdd(kind.ToString(), indices);
        return JsonSerializer.Serialize(entries, Compact);
    }

    /// <summary>
    /// Reads the room property. Text that is not such an object gives an empty choice; a kind that is not known, or
    /// repeated, and an index that is not a whole number are skipped.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<VehicleType, int[]>> Parse(string? text)
    {
        var choice = new List<KeyValuePair<VehicleType, int[]>>();
        if (string.IsNullOrWhiteSpace(text))
            return choice;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return choice;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (
                    KindOf(entry.Name) is not { } kind
                    || entry.Value.ValueKind != JsonValueKind.Array
                    || choice.Exists(other => other.Key == kind)
                )
                    continue;
                var indices = entry
                    .Value.EnumerateArray()
                    .Where(value => IsWhole(value, out _))
                    .Select(value => value.GetInt32());
                choice.Add(new(kind, [.. indices]));
            }
        }
        catch (JsonException)
        {
            choice.Clear();
        }
        return choice;
    }

    /// <summary>
    /// Reads a replacement table: map ids to rows of <c>vT</c> (a kind's number or name), <c>n</c> and <c>t</c>.
    /// Null when the text is not such a table, so that the caller keeps the one it has; a row that is not whole is skipped.
    /// </summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<VehicleQuantity>>? ParseTable(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var table = new Dictionary<int, IReadOnlyList<VehicleQuantity>>();
            foreach (var map in document.RootElement.EnumerateObject())
                if (int.TryParse(map.Name, out var mapId) && map.Value.ValueKind == JsonValueKind.Array)
                    table[mapId] = [.. map.Value.EnumerateArray().Select(RowOf).OfType<VehicleQuantity>()];
            return table;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static VehicleQuantity? RowOf(JsonElement row)
    {
        if (
            row.ValueKind != JsonValueKind.Object
            || !row.TryGetProperty("vT", out var kindValue)
            || !row.TryGetProperty("n", out var wanted)
            || !row.TryGetProperty("t", out var placed)
            || !IsWhole(wanted, out var n)
            || !IsWhole(placed, out var t)
        )
            return null;
        var kind = kindValue.ValueKind switch
        {
            JsonValueKind.Number when IsWhole(kindValue, out var number) => KindOf(number),
            JsonValueKind.String => KindOf(kindValue.GetString()),
            _ => null,
        };
        return kind is { } known ? new(known, n, t) : null;
    }

    private static bool IsWhole(JsonElement value, out int number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }

    private static VehicleType? KindOf(string? name) =>
        int.TryParse(name, out var number) ? KindOf(number)
        : Enum.TryParse<VehicleType>(name, ignoreCase: true, out var kind) && Enum.IsDefined(kind) ? kind
        : null;

    private static VehicleType? KindOf(int number) => Enum.IsDefined((VehicleType)number) ? (VehicleType)number : null;
}
