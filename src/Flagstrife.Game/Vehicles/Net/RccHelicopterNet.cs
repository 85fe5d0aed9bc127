/*
 * Links a helicopter's hub and controller to the network by two routes. Single messages arrive in
 * ExecuteRpc, which offers each to the shared vehicle handling first and then takes inputs,
 * crashes and missiles itself. Continuous state passes through WriteStream and ReadStream, which
 * exchange one HelicopterDataToSend record of pose and three sample arrays. Both ends set the
 * controller's collectionCount back to zero once a record is written or read.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// The network side of a helicopter: the pilot's axes and pose, his missiles, and his stream of samples, written
/// only by the client that pilots.
/// </summary>
public sealed class RccHelicopterNet : VehicleTwin, IObservedStream
{
    /// <summary>
    /// Looked up on first use and then kept in the backing field.
    /// </summary>
    private RccHelicopter Helicopter => field ??= Require<RccHelicopter>();

    private HelicopterController Controller => Helicopter.helicopterController;

    public void SendMissileFire(int missileId, Vector3 position, Quaternion rotation) =>
        Send(HelicopterCall.MissileFired, RpcTarget.Others, missileId, position, rotation);

    /// <summary>From the pilot's client: its copy hit something this fast; every client hurts the riders it runs.</summary>
    public void SendCrash(float speed) => Send(HelicopterCall.Crashed, RpcTarget.All, speed);

    protected override VehicleHub Hub => Helicopter;

    /// <summary>
    /// Used both to send the sink state and to recognise it in ExecuteHubRpc, so the two directions
    /// can't drift apart.
    /// </summary>
    protected override byte SinkStateCall => HelicopterCall.SinkState;

    public override void ExecuteRpc(RemoteCall call)
    {
        // A true result means the hub has dealt with the message, so it must not run again below.
        if (ExecuteHubRpc(call))
            return;
        switch (call.Method)
        {
            case HelicopterCall.Inputs:
                Helicopter.ReceiveHelicopterInputs(
                    call.Arg<float[]>(0),
                    call.Arg<Vector3>(1),
                    call.Arg<Quaternion>(2),
                    call.Arg<Vector3>(3)
                );
                break;
            case HelicopterCall.Crashed:
                Helicopter.ReceiveCrash(call.Arg<float>(0));
                break;
            case HelicopterCall.MissileFired:
                Helicopter.ReceiveMissileFire(call.Arg<int>(0), call.Arg<Vector3>(1), call.Arg<Quaternion>(2));
                break;
        }
    }

    /// <summary>On the pilot's client: the pose, and the samples taken since the last send.</summary>
    public void WriteStream(List<object?> values)
    {
        if (!Controller.canControl)
            return;
        var count = Controller.collectionCount;
        // With a count of 0 the arrays stay as they are, and the previous samples go out again.
        PadSamples(Controller.rotationData, count);
        PadSamples(Controller.movementData, count);
        PadSamples(Controller.heightData, count);
        var body = Controller.rBody;
        values.Add(
            new HelicopterDataToSend(
                Helicopter.Transform.Position,
                Helicopter.Transform.Angles,
                body.Velocity,
                body.AngularVelocity,
                Controller.rotationData,
                Controller.movementData,
                Controller.heightData
            )
        );
        Controller.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        // Reset even when no record can be read; pose and samples then keep their old values.
        Helicopter.frameCount = 0;
        if (!values.TryGet(0, out HelicopterDataToSend state))
            return;
        Helicopter.ReadPose(state.pos, state.rot, state.vel, state.aVel);
        // Copying turns samples under 0.01 in size into 0, so 0.005 arrives as 0.
        CopySamples(state.rotationData, Controller.rotationData);
        CopySamples(state.movementData, Controller.movementData);
        CopySamples(state.heightData, Controller.heightData);
        Controller.collectionCount = 0;
    }
}
