using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net;

/// <summary>
/// The network side of an object. Its class name must be in <see cref="RpcScript"/>. It can send as soon as its view
/// has an id, and receives from one frame after its start, when the logic beside it is ready; earlier calls wait.
/// </summary>
public abstract class NetworkTwin : NetworkScript, IRpcObservable
{
    private RpcScript? _myIndex;
    private int _viewId;

    /// <summary>This client is the room's master.</summary>
    protected static bool IsMaster => Online.IsMaster;

    protected bool HasLeftTransport { get; private set; }

    private RpcScript MyIndex => _myIndex ??= RpcObservableScriptDataHolder.Instance.IndexOf(this);

    public abstract void ExecuteRpc(RemoteCall call);

    protected RemoteCall CallOf(byte method, object?[] arguments) => new(View.ViewId, MyIndex, method, arguments);

    protected void Send(byte method, RpcTarget target, params object?[] arguments) =>
        NetCustomRpc.RPC(CallOf(method, arguments), target, View.Group);

    protected void SendIfMaster(byte method, RpcTarget target, params object?[] arguments)
    {
        if (IsMaster)
            Send(method, target, arguments);
    }

    protected void SendTo(int actor, byte method, params object?[] arguments) =>
        NetCustomRpc.RPC(CallOf(method, arguments), actor);

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    protected override void OnDestroy()
    {
        HasLeftTransport = true;
        NetCustomRpc.UnRegisterCallback(RpcType.Of(MyIndex), _viewId, this);
    }

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        do yield return Wait.Frame;
        while (!HasLeftTransport && View.ViewId == ViewIds.None);

        if (!HasLeftTransport)
            NetCustomRpc.RegisterCallback(RpcType.Of(MyIndex), _viewId = View.ViewId, this);
    }
}
