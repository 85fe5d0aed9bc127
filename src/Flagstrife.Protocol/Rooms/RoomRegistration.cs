using System.Text.Json.Serialization;

namespace Flagstrife.Protocol.Rooms;

public enum RoomType
{
    Public,
    Private,
}

/// <summary>The announcement of a new room, which makes the match server join it.</summary>
public sealed record RoomRegistration(
    string Region,
    RoomType Type,
    string RoomName,
    bool IsQuickJoin,
    string ServerVersion
)
{
    public static RoomRegistration? Parse(string text) =>
        text.Split(';')
            is [
                var region,
                var type
                and (nameof(RoomType.Public) or nameof(RoomType.Private)),
                var name,
                var quick
                and ("0" or "1"),
                var version,
            ]
            ? new(region, Enum.Parse<RoomType>(type), name, quick == "1", version)
            : null;

    public override string ToString() => $"{Region};{Type};{RoomName};{(IsQuickJoin ? 1 : 0)};{ServerVersion}";
}

/// <summary>The body that a region's endpoint takes: the encrypted <see cref="RoomRegistration"/>.</summary>
public sealed record RegionalRegistration([property: JsonPropertyName("bookid")] string BookId);

/// <summary>The same for the cloud endpoint.</summary>
public sealed record CloudRegistration(string Data);
