/*
 * Carries a drone's events and flight between clients, keeping no drone state of its own. The Send
 * methods pack an event into a DroneCall, and ExecuteRpc unpacks it by position and passes it to
 * the matching Receive method of DroneController, so the argument order on both sides must agree.
 * Flight goes separately through WriteStream and ReadStream as a list of eight values in a fixed
 * order: position, rotation, two velocities, then four arrays of stick samples.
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
/// The network side of a drone: its state, pose, battery and bullets from the client that flies it, its hits to the
/// room's master and the master's health and blast, and while it is flown the stream of its pose and stick samples.
/// </summary>
public sealed class DroneControllerNet : NetworkTwin, IObservedStream
{
    /// <summary>
    /// Looked up on first use and kept, so later calls do not search again.
    /// </summary>
    private DroneController Drone => field ??= Require<DroneController>();

    private DroneMovement Movement => Drone.droneMovement;

    public bool IsMasterClient => IsMaster;

    /// <summary>The drone's view is this client's.</summary>
    public bool CanControl => View.IsMine;

    public void SetViewId(int viewId) => View.ViewId = viewId;

    public void RequestOwnership()
    {
        if (!View.IsMine)
            View.RequestOwnership();
    }

    /// <summary>
    /// Goes to the others only, so the caller must set its own state itself.
    /// </summary>
    public void SendDroneState(DroneLifeState state)
    {
        if (View.IsMine)
            Send(DroneCall.LifeState, RpcTarget.Others, (int)state);
    }

    public void SendDroneStateToPlayer(int actor, DroneLifeState state)
    {
        if (View.IsMine)
            SendTo(actor, DroneCall.LifeState, (int)state);
    }

    /// <summary>
    /// Sent to all, the pilot included, so ReceiveDroneInputs also runs on the client that sent it.
    /// </summary>
    public void SendDroneInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (Online.IsConnected && View.IsMine)
            Send(DroneCall.Inputs, RpcTarget.All, inputs, position, rotation, velocity);
    }

    public void SendDroneInputsToPlayer(
        int actor,
        float[] inputs,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity
    )
    {
        if (Online.IsConnected && View.IsMine)
            SendTo(actor, DroneCall.Inputs, inputs, position, rotation, velocity);
    }

    /// <summary>
    /// Unlike the state and the inputs, this is sent without checking whose view it is.
    /// </summary>
    public void SendBatteryPower(int seconds) => Send(DroneCall.Battery, RpcTarget.All, seconds);

    /// <summary>A hit's damage, or 0 to destroy the drone, for the master to judge.</summary>
    public void SendDroneHealth(float damage) => Send(DroneCall.Health, RpcTarget.MasterClient, damage);

    public void SendDroneBulletCount(int count) => Send(DroneCall.Bullets, RpcTarget.Others, count);

    public void SendDroneBlastThaiGayu() => SendIfMaster(DroneCall.Blast, RpcTarget.Others);

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            // The owner's own state wins: a life state arriving for a drone this client owns
            // matches no case and is dropped.
            case DroneCall.LifeState when !View.IsMine:
                Drone.ReceiveDroneState((DroneLifeState)call.Arg<int>(0));
                break;
            case DroneCall.Inputs:
                Drone.ReceiveDroneInputs(
                    call.Arg<float[]>(0),
                    call.Arg<Vector3>(1),
                    call.Arg<Quaternion>(2),
                    call.Arg<Vector3>(3)
                );
                break;
            case DroneCall.Battery:
                Drone.ReceiveBatteryPower(call.Arg<int>(0));
                break;
            case DroneCall.Health:
                Drone.ReceiveDroneHealth(call.Arg<float>(0));
                break;
            case DroneCall.Bullets:
                Drone.ReceiveDroneBulletCount(call.Arg<int>(0));
                break;
            case DroneCall.Blast:
                Drone.ReceivedDroneBlastThaiGayu();
                break;
        }
    }

    /// <summary>On the pilot's client: the pose, the velocities, and the stick samples taken since the last send.</summary>
    public void WriteStream(List<object?> values)
    {
        // Adding nothing leaves the reader short of its four required values, so it keeps what it
        // had.
        if (!Movement.canControl)
            return;
        // Read before the reset below, since padding needs to know how many slots are fresh.
        var count = Movement.collectionCount;
        Pad(Movement.moveHorizontal, count);
        Pad(Movement.moveVertical, count);
        Pad(Movement.rotationHorizontal, count);
        Pad(Movement.rotationVertical, count);
        var body = Movement.rBody;
        values.Add(Drone.Transform.Position);
        values.Add(Drone.Transform.Rotation);
        values.Add(body.Velocity);
        values.Add(body.AngularVelocity);
        values.Add(Movement.moveHorizontal);
        values.Add(Movement.moveVertical);
        values.Add(Movement.rotationHorizontal);
        values.Add(Movement.rotationVertical);
        Movement.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        // The pose and velocities are taken all together or not at all; a missing or mistyped one
        // leaves the drone's targets untouched.
        if (
            values.Count < 4
            || !values.TryGet(0, out Vector3 position)
            || !values.TryGet(1, out Quaternion rotation)
            || !values.TryGet(2, out Vector3 velocity)
            || !values.TryGet(3, out Vector3 angularVelocity)
        )
            return;
        (Drone.correctPlayerPos, Drone.correctPlayerRot) = (position, rotation);
        (Drone.currentVelocity, Drone.currentAngularVelocity) = (velocity, angularVelocity);
        // The sample arrays are optional: one that is absent leaves the old samples in place while
        // the new pose still counts.
        Copy(values, 4, Movement.moveHorizontal);
        Copy(values, 5, Movement.moveVertical);
        Copy(values, 6, Movement.rotationHorizontal);
        Copy(values, 7, Movement.rotationVertical);
        Movement.collectionCount = 0;
        // Stamps the arrival by the local clock, and only for an update that was accepted.
        Drone.updateTime = UpdateManager.currentTime;
    }

    /// <summary>Repeats the last sample taken into the slots not filled since the last send.</summary>
    public static void Pad(float[] samples, int count)
    {
        // With a count of 3, samples[2] is repeated from index 3 to the end. A count of 0 has no
        // last sample to repeat, so the array stays as it is.
        if (count is > 0 and < DroneMovement.SampleCount - 1)
            Array.Fill(samples, samples[count - 1], count, samples.Length - count);
    }

    private static void Copy(ValueList values, int index, float[] samples)
    {
        if (!values.TryGet(index, out float[] received))
            return;
        // Fills the whole local array whatever length came in, so a short or odd message cannot
        // push a stick out of range: 0.5, NaN, 3 into five slots gives 0.5, 0, 1, 0, 0.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i < received.Length && float.IsFinite(received[i]) ? Math.Clamp(received[i], -1f, 1f) : 0f;
    }
}
