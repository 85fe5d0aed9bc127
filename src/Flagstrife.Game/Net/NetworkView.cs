using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net;

/// <summary>
/// Gives a scene object its identity in the room, and an owner. It streams the <see cref="IObservedStream"/> on the
/// same object, and runs the named procedures that have been handed to it.
/// </summary>
public sealed class NetworkView : Script, IRpcObservable
{
    private Dictionary<Procedure, Action<RemoteCall>>? _procedures;
    private bool _isCreated;

    /// <summary>One of <see cref="ViewIds"/>, or an allocated id.</summary>
    [Authored]
    public int ViewId
    {
        get;
        set
        {
            Withdraw();
            field = value;
            Enlist();
        }
    }

    /// <summary>The interest group of the object's calls.</summary>
    [Authored]
    public byte Group { get; set; }

    /// <summary>Still answers while the connection is lost. 0 before the first room.</summary>
    public int OwnerActor => Online.Client.LastRoom?.OwnerOf(ViewId) ?? 0;

    public RoomPlayer? Owner => Online.Room?.GetPlayer(OwnerActor);
    public bool IsMine => ViewId != ViewIds.None && OwnerActor is var owner and not 0 && owner == Online.LocalActor;

    internal IObservedStream? Observed { get; private set; }

    public void RequestOwnership() => Online.Client.RequestOwnership(ViewId);

    public void TransferOwnership(int actor) => Online.Client.TransferOwnership(ViewId, actor);

    /// <summary>Lets peers run a procedure on this copy.</summary>
    public void Handle(Procedure procedure, Action<RemoteCall> handler)
    {
        (_procedures ??= [])[procedure] = handler;
        Enlist();
    }

    public void Call(Procedure procedure, RpcTarget target, params object?[] arguments) =>
        NetCustomRpc.RPC(new RemoteCall(ViewId, RpcScript.NetworkView, (byte)procedure, arguments), target, Group);

    void IRpcObservable.ExecuteRpc(RemoteCall call) =>
        _procedures?.GetValueOrDefault((Procedure)call.Method)?.Invoke(call);

    protected override void OnCreate()
    {
        _isCreated = true;
        Enlist();
    }

    protected override void OnStart() => Observed = Get<IObservedStream>();

    protected override void OnDestroy()
    {
        Withdraw();
        _isCreated = false;
    }

    private void Enlist()
    {
        if (!_isCreated || ViewId == ViewIds.None)
            return;
        Online.Add(this);
        if (_procedures is not null)
            NetCustomRpc.RegisterCallback(RpcType.NamedProcedure, ViewId, this);
    }

    private void Withdraw()
    {
        if (!_isCreated)
            return;
        Online.Remove(this);
        NetCustomRpc.UnRegisterCallback(RpcType.NamedProcedure, ViewId, this);
    }
}
