using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// The network side of a car: its calls to the room and from it, and the driver's stream of pose and input samples.
/// The stream is written only by the client that drives, which owns the car's view while it does.
/// </summary>
public class RccCarNet : VehicleTwin, IObservedStream
{
    private RccCar Car => field ??= Require<RccCar>();

    private CarController Controller => Car.carController;

    protected override VehicleHub Hub => Car;

    public override void ExecuteRpc(RemoteCall call)
    {
        if (ExecuteHubRpc(call))
            return;
        switch (call.Method)
        {
            case CarCall.Inputs:
                Car.ReceiveCarInputs(
                    call.Arg<float[]>(0),
                    call.Arg<Vector3>(1),
                    call.Arg<Quaternion>(2),
                    call.Arg<Vector3>(3)
                );
                break;
        }
    }

    /// <summary>On the driver's client: the pose, and the samples taken since the last send.</summary>
    public void WriteStream(List<object?> values)
    {
        if (!Controller.canControl)
            return;
        var (steering, torques, count) = (
            Controller.steeringData,
            Controller.accelerationData,
            Controller.collectionCount
        );
        PadSamples(steering, count);
        PadSamples(torques, count);
        var body = Controller.rBody;
        values.Add(
            new CarDataToSend(
                Car.Transform.Position,
                Car.Transform.Angles,
                body.Velocity,
                body.AngularVelocity,
                steering,
                torques
            )
        );
        Controller.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        Car.frameCount = 0;
        if (!values.TryGet(0, out CarDataToSend state))
            return;
        Car.ReadPose(state.pos, state.rot, state.vel, state.aVel);
        CopySamples(state.steeringData, Controller.steeringData);
        CopySamples(state.accelerationData, Controller.accelerationData);
        Controller.collectionCount = 0;
    }
}

public sealed class RccHoverCraftNet : RccCarNet;

public sealed class RccSnowMobileNet : RccCarNet;
