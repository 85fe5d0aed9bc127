namespace Flagstrife.Protocol.Rooms;

public enum DisconnectCause
{
    ClientRequest,

    /// <summary>The service could not be reached, or would not admit this client.</summary>
    ConnectFailed,
    Timeout,
    ClosedByServer,
}
