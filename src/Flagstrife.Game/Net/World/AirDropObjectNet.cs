/*
 * Moves an air drop's state by calls and its carrier's pose by the view's stream. The view's owner
 * sends the state, to everyone else or to one actor, and ExecuteRpc hands it to the
 * AirDropObjectController on clients that do not own the view. ReadStream writes the received pose
 * straight to the balloon object.
 */
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Net.World;

/// <summary>Carries one air drop's state and its carrier's pose.</summary>
public sealed class AirDropObjectNet : NetworkTwin, IAirDropObject, IObservedStream
{
    private AirDropObjectController Logic => field ??= Require<AirDropObjectController>();

    public void SetViewId(int viewId) => View.ViewId = viewId;

    public void SendAirDropObjectState(AirDropObjectState state)
    {
        if (View.IsMine)
            Send(AirDropCall.State, RpcTarget.Others, state);
    }

    public void SendAirDropObjectStateToPlayer(int actorNumber, AirDropObjectState state)
    {
        if (View.IsMine)
            SendTo(actorNumber, AirDropCall.State, state);
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method == AirDropCall.State && !View.IsMine)
            Logic.ReceiveAirDropObjectState(call.Arg<AirDropObjectState>(0));
    }

    /// <summary>Only the match server flies a carrier.</summary>
    public void WriteStream(List<object?> values) { }

    public void ReadStream(ValueList values)
    {
        // The pose is used only while the drop is in one of these two states and the balloon
        // object has a transform. Otherwise the update is dropped, since there is no carrier to
        // move.
        if (
            Logic
            is not {
                currentState: AirDropObjectState.BalloonSpawned or AirDropObjectState.BoxSpawned,
                BalloonObject.Transform: { } carrier
            }
        )
            return;
        (carrier.Position, carrier.Angles) = values.Get<AirDropDataToSend>(0);
    }
}
