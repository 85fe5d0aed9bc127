/*
 * Connects a toy car to the network, with a mediator between its messages and the game. The send
 * methods put calls on the wire, and ExecuteRpc reads incoming ones and passes them through the
 * receive methods to Mediator, which drops them while none is set. The stream goes round the
 * mediator: WriteStream reads Hub and Movement directly, and ReadStream writes to them. Those two
 * share a flat layout of four pose values, then steering samples, then torque samples, so a change
 * to one needs the same change in the other.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// The network side of a toy car: its calls, and its driver's stream of pose and samples. Its view is its maker's
/// from the start, so only his client writes the stream; the master alone tells its health and its blast.
/// </summary>
public sealed class ToyCarControllerNet : NetworkTwin, IToyCarNetwork, IObservedStream
{
    /// <summary>
    /// Must be set before calls arrive, since a call that finds it null is lost without an error.
    /// </summary>
    public ToyCarControllerMediator? Mediator { get; set; }

    public bool IsMasterClient => IsMaster;

    public bool CanControl => View.IsMine;

    private ToyCarController Hub => field ??= Require<ToyCarController>();

    private ToyCarMovement Movement => Hub.toyCarMovement;

    public void SetViewId(int viewId) => View.ViewId = viewId;

    public void RequestOwnership()
    {
        // Skips the request when the view is already this client's.
        if (!View.IsMine)
            View.RequestOwnership();
    }

    public void SendToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        // Inputs are dropped while offline, not queued for later.
        if (Online.IsConnected)
            Send(ToyCarCall.Inputs, RpcTarget.All, inputs, position, rotation, velocity);
    }

    public void SendToyCarInputsToPlayer(
        int actor,
        float[] inputs,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity
    )
    {
        if (Online.IsConnected)
            SendTo(actor, ToyCarCall.Inputs, inputs, position, rotation, velocity);
    }

    public void SendToyCarDubiGai() => Send(ToyCarCall.Sunk, RpcTarget.All);

    public void SendBatteryPower(int seconds) => Send(ToyCarCall.Battery, RpcTarget.All, seconds);

    /// <summary>
    /// Reported to the master alone, so no other client's mediator hears of it through this call.
    /// </summary>
    public void SendToyCarHealth(float health) => Send(ToyCarCall.Health, RpcTarget.MasterClient, health);

    /// <summary>
    /// Does nothing on a client that isn't the master; the master itself gets no echo.
    /// </summary>
    public void SendToyCarBlastThaiGai() => SendIfMaster(ToyCarCall.Exploded, RpcTarget.Others);

    public void SendToyCarOut(bool isOut) => Send(ToyCarCall.Out, RpcTarget.Others, isOut);

    public void ReceiveToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        Mediator?.ReceiveToyCarInputs(inputs, position, rotation, velocity);

    public void ReceivedToyCarDubiGai() => Mediator?.ReceivedToyCarDubiGai();

    public void ReceiveBatteryPower(int seconds) => Mediator?.ReceiveBatteryPower(seconds);

    public void ReceiveToyCarHealth(float health) => Mediator?.ReceiveToyCarHealth(health);

    public void ReceivedToyCarBlastThaiGai() => Mediator?.ReceivedToyCarBlastThaiGai();

    public void ReceiveToyCarOut(bool isOut) => Mediator?.ReceiveToyCarOut(isOut);

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            case ToyCarCall.Inputs:
                // An input array that can't be read becomes an empty one, so the mediator gets an
                // array in either case.
                ReceiveToyCarInputs(
                    call.Args.TryGet(0, out float[] inputs) ? inputs : [],
                    call.Arg<Vector3>(1),
                    call.Arg<Quaternion>(2),
                    call.Arg<Vector3>(3)
                );
                break;
            case ToyCarCall.Sunk:
                ReceivedToyCarDubiGai();
                break;
            case ToyCarCall.Battery:
                ReceiveBatteryPower(call.Arg<int>(0));
                break;
            case ToyCarCall.Exploded:
                ReceivedToyCarBlastThaiGai();
                break;
            case ToyCarCall.Health:
                ReceiveToyCarHealth(call.Arg<float>(0));
                break;
            case ToyCarCall.Out:
                ReceiveToyCarOut(call.Arg<bool>(0));
                break;
        }
    }

    /// <summary>
    /// On the driver's client: position, rotation, velocity, spin, then the seven steering and the seven torque
    /// samples, those not taken since the last send padded with the last that was.
    /// </summary>
    public void WriteStream(List<object?> values)
    {
        // Adds no values unless the movement is under control here, and the reader then finds
        // fewer than four and stops.
        if (!Movement.canControl)
            return;
        var (steering, torques, count) = (Movement.steeringData, Movement.accelerationData, Movement.collectionCount);
        // Padding comes before the arrays are listed, because every slot is sent whatever the
        // count.
        Pad(steering, count);
        Pad(torques, count);
        var body = Movement.rBody;
        values.Add(Hub.Transform.Position);
        values.Add(Hub.Transform.Rotation);
        values.Add(body.Velocity);
        values.Add(body.AngularVelocity);
        // Samples go in one value each, not as an array, so their position in the list is all that
        // identifies them.
        foreach (var sample in steering)
            values.Add(sample);
        foreach (var sample in torques)
            values.Add(sample);
        Movement.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        // All four pose values must be readable before anything is changed, so a partial state
        // can't mix new position with old velocity.
        if (
            values.Count < 4
            || !values.TryGet(0, out Vector3 position)
            || !values.TryGet(1, out Quaternion rotation)
            || !values.TryGet(2, out Vector3 velocity)
            || !values.TryGet(3, out Vector3 spin)
        )
            return;
        (Hub.correctPlayerPos, Hub.correctPlayerRot, Hub.currentVelocity, Hub.currentAngularVelocity) = (
            position,
            rotation,
            velocity,
            spin
        );
        // With seven samples, steering sits at indexes 4 to 10 and torque at 11 to 17. A sample
        // that can't be read leaves its slot's former value in place.
        for (var i = 0; i < ToyCarMovement.Samples; i++)
        {
            if (values.TryGet(4 + i, out float steer))
                Movement.steeringData[i] = steer;
            if (values.TryGet(4 + ToyCarMovement.Samples + i, out float torque))
                Movement.accelerationData[i] = torque;
        }
        Movement.collectionCount = 0;
        // Stamped only for an accepted state, so it marks when the pose now held came in.
        Hub.updateTime = UpdateManager.currentTime;
    }

    /// <summary>The last sample taken goes into every slot not yet filled since the last send.</summary>
    private static void Pad(float[] samples, int count)
    {
        // With seven slots and a count of 3, samples[2] fills slots 3 to 6. At 0 there is no last
        // sample to repeat, and at 7 no slot is left.
        if (count is > 0 and < ToyCarMovement.Samples)
            Array.Fill(samples, samples[count - 1], count, samples.Length - count);
    }
}
