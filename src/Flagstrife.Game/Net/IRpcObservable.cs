using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net;

/// <summary>A receiver of remote calls.</summary>
public interface IRpcObservable
{
    /// <summary>Ignores method ids that it does not know. A mistyped argument drops this call alone.</summary>
    void ExecuteRpc(RemoteCall call);
}
