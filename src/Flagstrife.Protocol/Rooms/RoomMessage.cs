namespace Flagstrife.Protocol.Rooms;

/// <summary>The first byte of each reliable message. Stream updates travel apart, and need none.</summary>
internal enum RoomMessage : byte
{
    // To the service.
    CreateRoom,
    JoinRoom,
    JoinRandomRoom,
    RejoinRoom,
    LeaveRoom,
    SetAccess,
    SetInterestGroups,
    RequestOwnership,

    // Both ways.
    Call,
    RoomProperties,
    PlayerProperties,
    TransferOwnership,

    // To a client.
    CachedCall,
    Joined,
    Refused,
    Left,
    PlayerEntered,
    PlayerLeft,
    Settings,

    // To the service, numbered after the rest.
    ChangeVoiceGroups,

    // To a client, numbered after the rest: the room that it asked for is on another shard, with this ticket, or on
    // another server process, with its address too.
    Moved,
}
