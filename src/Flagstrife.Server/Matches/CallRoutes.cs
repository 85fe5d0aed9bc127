using Flagstrife.Protocol.Calls;

namespace Flagstrife.Server.Matches;

/// <summary>
/// Which concern of the match hears which call. Each concern routes its own calls when it is made; a route for one
/// method goes before its script's route. Two routes for one method fail at once.
/// </summary>
internal sealed class CallRoutes
{
    private readonly Dictionary<(RpcScript, byte), Action<RemoteCall>> _methods = [];
    private readonly Dictionary<RpcScript, Action<RemoteCall>> _scripts = [];

    public void On(RpcScript script, byte method, Action<RemoteCall> handler) =>
        _methods.Add((script, method), handler);

    public void On(Procedure procedure, Action<RemoteCall> handler) =>
        On(RpcScript.NetworkView, (byte)procedure, handler);

    /// <summary>Every method of the script that has no route of its own.</summary>
    public void OnAny(RpcScript script, Action<RemoteCall> handler) => _scripts.Add(script, handler);

    /// <summary>Whether a concern hears the method of the script by a route of its own.</summary>
    public bool Hears(RpcScript script, byte method) => _methods.ContainsKey((script, method));

    /// <summary>False for a call that no concern hears.</summary>
    public bool Dispatch(RemoteCall call)
    {
        if (
            !_methods.TryGetValue((call.Script, call.Method), out var handler)
            && !_scripts.TryGetValue(call.Script, out handler)
        )
            return false;
        handler(call);
        return true;
    }
}
