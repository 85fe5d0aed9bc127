using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// The network side of a bike: the car's calls in the bike's group, and the rider's stream of pose and samples. The
/// stream's record is the car's, whose samples are steering angles and torques, so the rider's axes go in scaled to a
/// car's full lock and torque and come out divided again.
/// </summary>
public sealed class RccBikeNet : VehicleTwin, IObservedStream
{
    /// <summary>A full steering axis travels as this many degrees.</summary>
    public const float SteeringScale = 90f;

    /// <summary>A full throttle axis travels as this much torque.</summary>
    public const float ThrottleScale = 250f;

    private readonly float[] _steering = new float[BikeController.Samples];
    private readonly float[] _throttle = new float[BikeController.Samples];

    private RccBike Bike => field ??= Require<RccBike>();

    private BikeController Controller => Bike.bikeController;

    protected override VehicleHub Hub => Bike;

    public override void ExecuteRpc(RemoteCall call)
    {
        if (!ExecuteHubRpc(call) && call.Method == CarCall.Inputs)
            Bike.ReceiveBikeInputs(
                call.Arg<float[]>(0),
                call.Arg<Vector3>(1),
                call.Arg<Quaternion>(2),
                call.Arg<Vector3>(3)
            );
    }

    /// <summary>On the rider's client: the pose, and the samples taken since the last send.</summary>
    public void WriteStream(List<object?> values)
    {
        if (!Controller.canControl)
            return;
        var count = Controller.collectionCount;
        PadSamples(Controller.steeringData, count);
        PadSamples(Controller.accelerationData, count);
        Scale(Controller.steeringData, _steering, SteeringScale);
        Scale(Controller.accelerationData, _throttle, ThrottleScale);
        var body = Controller.rBody;
        values.Add(
            new CarDataToSend(
                Bike.Transform.Position,
                Bike.Transform.Angles,
                body.Velocity,
                body.AngularVelocity,
                _steering,
                _throttle
            )
        );
        Controller.collectionCount = 0;
    }

    public void ReadStream(ValueList values)
    {
        Bike.frameCount = 0;
        if (!values.TryGet(0, out CarDataToSend state))
            return;
        Bike.ReadPose(state.pos, state.rot, state.vel, state.aVel);
        CopySamples(state.steeringData, Controller.steeringData);
        CopySamples(state.accelerationData, Controller.accelerationData);
        Scale(Controller.steeringData, Controller.steeringData, 1f / SteeringScale);
        Scale(Controller.accelerationData, Controller.accelerationData, 1f / ThrottleScale);
        Controller.collectionCount = 0;
    }

    private static void Scale(float[] from, float[] to, float factor)
    {
        for (var i = 0; i < from.Length && i < to.Length; i++)
            to[i] = from[i] * factor;
    }
}
