using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net;

/// <summary>
/// Carries numbered calls between the copies of a networked object. A call that arrives before its receiver, while the
/// scene loads or the player spawns, is held for it.
/// </summary>
public sealed class NetCustomRpc : EngineSystem, IRoomListener
{
    /// <summary>Longer than loading a map and spawning a full room. Calls from the room's cache wait without limit.</summary>
    private const float HoldSeconds = 45f;
    private const int MaxHeldCalls = 8192;

    private readonly Dictionary<(byte Registry, int ViewId, RpcScript Script), IRpcObservable> _receivers = [];
    private readonly Queue<(RemoteCall Call, float Arrived)> _held = new();

    private RoomState? _heldFor;
    private bool _hasNewReceivers;

    public NetCustomRpc() => Online.Client.AddListener(this);

    public static NetCustomRpc Instance => Runtime.Get<NetCustomRpc>();

    /// <summary>Replaces any receiver of the same class on that view, and returns the class's script index.</summary>
    public static RpcScript RegisterCallback(byte rpcType, int viewId, IRpcObservable rpcObservable)
    {
        var script = RpcObservableScriptDataHolder.Instance.IndexOf(rpcObservable);
        if (script == RpcScript.None || RegistryOf(rpcType) is not { } registry)
            return RpcScript.None;

        Instance._receivers[(registry, viewId, script)] = rpcObservable;
        Instance._hasNewReceivers = true;
        return script;
    }

    /// <summary>Leaves a receiver that has replaced this one in place.</summary>
    public static void UnRegisterCallback(byte rpcType, int viewId, IRpcObservable rpcObservable)
    {
        if (RegistryOf(rpcType) is not { } registry)
            return;
        var key = (registry, viewId, RpcObservableScriptDataHolder.Instance.IndexOf(rpcObservable));
        if (Instance._receivers.GetValueOrDefault(key) == rpcObservable)
            Instance._receivers.Remove(key);
    }

    /// <summary>Outside a room the call is dropped.</summary>
    public static void RPC(RemoteCall call, RpcTarget target, byte interestGroup = 0) =>
        Send(call, Recipients.Of(target, interestGroup));

    /// <inheritdoc cref="RPC(RemoteCall, RpcTarget, byte)"/>
    public static void RPC(RemoteCall call, params int[] targetActorNumbers) =>
        Send(call, Recipients.Only(targetActorNumbers));

    public void OnEvent(RemoteCall call)
    {
        ReleaseHeld();
        if (!TryDispatch(call) && !CallRules.IsMomentary(call))
            Hold(call);
    }

    void IRoomListener.OnJoinedRoom()
    {
        if (_heldFor != Online.Room)
            _held.Clear();
        _heldFor = Online.Room;
    }

    protected override void OnInput() => ReleaseHeld();

    private static void Send(RemoteCall call, Recipients to)
    {
        if (call.ViewId != ViewIds.None && call.Script != RpcScript.None)
            Online.Client.Send(call, to);
    }

    /// <summary>Kindred groups share their receivers.</summary>
    private static byte? RegistryOf(byte rpcType) =>
        rpcType switch
        {
            >= RpcType.CarRpc and <= RpcType.TankRpc => RpcType.CarRpc,
            >= RpcType.DroneRpc and <= RpcType.AirDropRpc => RpcType.DroneRpc,
            RpcType.BZoneRpc or RpcType.RAreaRpc => RpcType.BZoneRpc,
            <= RpcType.ChatRpc or RpcType.NamedProcedure => rpcType,
            _ => null,
        };

    private bool TryDispatch(RemoteCall call)
    {
        if (
            RegistryOf(call.Group) is not { } registry
            || !_receivers.TryGetValue((registry, call.ViewId, call.Script), out var receiver)
        )
            return false;
        try
        {
            receiver.ExecuteRpc(call);
        }
        catch (WireFormatException bad)
        {
            Log.Warning($"Dropped the call {call}: {bad.Message}");
        }
        catch (Exception failure)
        {
            Log.Exception(failure, receiver as Component);
        }

        return true;
    }

    private void Hold(RemoteCall call)
    {
        _held.Enqueue((call, Clock.RealTime));
        if (_held.Count > MaxHeldCalls && _held.Dequeue() is { Call.IsCached: true } oldest)
            _held.Enqueue(oldest);
    }

    private void ReleaseHeld()
    {
        if (!_hasNewReceivers)
            return;
        _hasNewReceivers = false;

        // What was held for a room that has been left must not reach the next scene.
        if (!Online.InRoom)
        {
            _hasNewReceivers = _held.Count > 0;
            return;
        }

        for (var left = _held.Count; left > 0 && _held.TryDequeue(out var held); left--)
        {
            if ((held.Call.IsCached || Clock.RealTime - held.Arrived <= HoldSeconds) && !TryDispatch(held.Call))
                _held.Enqueue(held);
        }
    }
}
