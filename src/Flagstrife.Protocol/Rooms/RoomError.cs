/*
 * Numbers the reasons for refusing a room and turns each into text through one extension method.
 */
namespace Flagstrife.Protocol.Rooms;

/// <summary>Why the service would not create or join a room.</summary>
public enum RoomError
{
    InvalidRequest = 32700,
    TooManyRooms = 32701,
    AlreadyJoined = 32746,
    NoSuchInactivePlayer = 32748,
    StillInactiveMember = 32749,
    NoSuchRoom = 32758,
    NoRandomMatch = 32760,
    RoomClosed = 32764,
    RoomFull = 32765,
    NameTaken = 32766,
}

public static class RoomErrors
{
    public const string GameFull = "Game full";

    /// <summary>
    /// Renaming a member changes its text, as with "NoSuchRoom"; a value with no member gives its
    /// digits.
    /// </summary>
    public static string Message(this RoomError error) => error == RoomError.RoomFull ? GameFull : error.ToString();
}
