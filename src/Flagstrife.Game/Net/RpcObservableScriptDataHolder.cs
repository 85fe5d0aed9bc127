using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net;

/// <summary>The receiver classes in the order of their script indexes, which the match server shares.</summary>
public sealed class RpcObservableScriptDataHolder : DataHolder<RpcObservableScriptDataHolder>
{
    public List<string> rpcObservableScriptList =
    [
        .. Enum.GetNames<RpcScript>().Where(name => name != nameof(RpcScript.None)),
    ];

    /// <summary>A derived class has its own index. One that is not listed has <see cref="RpcScript.None"/>.</summary>
    public RpcScript IndexOf(IRpcObservable receiver) =>
        (RpcScript)(byte)rpcObservableScriptList.IndexOf(receiver.GetType().Name);
}
