/*
 * Carries a tank's messages and driving state between its hub, its controller and the network.
 * ExecuteRpc lets the shared vehicle handling try each message before it takes inputs and shells
 * itself. WriteStream packs pose, barrel angles and two sample arrays into one TankDataToSend, and
 * ReadStream unpacks the same record on the receiving side.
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
/// The network side of a tank: the driver's inputs and pose, his shells, and his stream of samples with the barrel's
/// turn, written only by the client that drives.
/// </summary>
public sealed class RccTankNet : VehicleTwin, IObservedStream
{
    private RccTank Tank => field ??= Require<RccTank>();

    private TankController Controller => Tank.tankController;

    /// <summary>
    /// Goes to the others only, so the firing client gets no echo and must handle its own shot
    /// locally.
    /// </summary>
    public void SendTankFire(int shellsLeft, Vector3 position, Quaternion rotation) =>
        Send(TankCall.ShellFired, RpcTarget.Others, shellsLeft, position, rotation);

    protected override VehicleHub Hub => Tank;

    protected override byte SinkStateCall => TankCall.SinkState;

    public override void ExecuteRpc(RemoteCall call)
    {
        if (ExecuteHubRpc(call))
            return;
        // Only ids that the hub declined get here, and one matching neither case is ignored.
        switch (call.Method)
        {
            case TankCall.Inputs:
                Tank.ReceiveTankInputs(
                    call.Arg<float[]>(0),
                    call.Arg<Vector3>(1),
                    call.Arg<Quaternion>(2),
                    call.Arg<Vector3>(3)
                );
                break;
            case TankCall.ShellFired:
                Tank.ReceiveTankFire(call.Arg<int>(0), call.Arg<Vector3>(1), call.Arg<Quaternion>(2));
                break;
        }
    }

    /// <summary>On the driver's client: the pose, the barrel, and the samples taken since the last send.</summary>
    public void WriteStream(List<object?> values)
    {
        // Leaves the list empty when this client isn't in control, which ReadStream treats as no
        // state.
        if (!Controller.canControl)
            return;
        var count = Controller.collectionCount;
        PadSamples(Controller.steeringData, count);
        PadSamples(Controller.accelerationData, count);
        var body = Controller.rBody;
        values.Add(
            new TankDataToSend(
                Tank.Transform.Position,
                Tank.Transform.Angles,
                body.Velocity,
                body.AngularVelocity,
                Controller.tankFireTunnel.Angles,
                Controller.steeringData,
                Controller.accelerationData
            )
        );
        // Starts a new batch; without it the next send would count these samples again.
        Controller.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        Tank.frameCount = 0;
        if (!values.TryGet(0, out TankDataToSend state))
            return;
        Tank.ReadPose(state.pos, state.rot, state.vel, state.aVel);
        // The barrel's turn is handed to the hub as a value to correct towards, not set on the
        // barrel here.
        Tank.correctTankTunnelRot = state.tunnelRot;
        CopySamples(state.steeringData, Controller.steeringData);
        CopySamples(state.accelerationData, Controller.accelerationData);
        Controller.collectionCount = 0;
    }
}
