using System.Net;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest;

/// <summary>What light clients need of the server: in this process, or in another.</summary>
internal interface IRoomServer
{
    IPEndPoint RoomAddress { get; }

    /// <summary>What the web side hands a signed-in player.</summary>
    RoomTicket Admit(PlayerIdentity player);

    /// <summary>Seats the match server in a room that the user created.</summary>
    bool Register(string userId, RoomRegistration registration);
}
