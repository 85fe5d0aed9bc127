namespace Flagstrife.Protocol.Calls;

/// <summary>Whom a call is for. "All" includes the sender; a buffered call also reaches those who join later.</summary>
public enum RpcTarget
{
    All,
    Others,
    MasterClient,
    AllBuffered,
    OthersBuffered,
    AllViaServer,
    AllBufferedViaServer,
}
