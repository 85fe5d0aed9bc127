/*
 * Carries a rider's steering and throttle samples from one bike to another as the network would.
 * The rider's RccBikeNet writes a CarDataToSend record, the test packs and unpacks it, and the
 * other bike's RccBikeNet reads it into its own controller. Make builds both bikes alike, so the
 * sample arrays are where they can differ.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A rider's steering and throttle travel in the car's record and arrive as he gave them.</summary>
public sealed class BikeTwinTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0.6f)]
    [InlineData(0.5f, -1f)]
    public void The_riders_axes_cross_the_wire_whole(float steer, float throttle)
    {
        // Two separate bikes, so that the samples found on the second must have come through the
        // record.
        var (rider, other) = (Make(), Make());
        var controller = rider.bikeController;
        controller.canControl = true;
        Array.Fill(controller.steeringData, steer);
        Array.Fill(controller.accelerationData, throttle);
        controller.collectionCount = BikeController.Samples - 1;

        var written = new List<object?>();
        rider.Get<RccBikeNet>()!.WriteStream(written);
        // Packing and unpacking are given the same bounds, and the bike at the origin lies well
        // inside them.
        var box = new DataCompresor(new Vector3(-1000f), new Vector3(1000f));
        var sent = Assert.IsType<CarDataToSend>(Assert.Single(written));
        // Going through the packed form puts its rounding under test; handing over the record
        // itself would skip it.
        var received = CarDataToSend.Deserialize(sent.Serialize(box), box);
        other.Get<RccBikeNet>()!.ReadStream(new ValueList([received]));

        var replayed = other.bikeController;
        // The tolerances allow for that rounding, and the throttle is allowed twice the error of
        // the steering.
        Assert.All(replayed.steeringData, sample => Assert.Equal(steer, sample, 0.02f));
        Assert.All(replayed.accelerationData, sample => Assert.Equal(throttle, sample, 0.04f));
        // The rider's own samples are left as he took them.
        Assert.Equal(steer, controller.steeringData[0]);
    }

    private static RccBike Make()
    {
        var root = new SceneObject("Bike");
        root.SetActive(false);
        var body = root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var controller = root.Add<BikeController>();
        controller.rBody = body;
        controller.com = root.AddChild("Centre", Vector3.Zero).Transform;
        controller.frontWheelCollider = root.AddChild("Front").Add<WheelCollider>();
        controller.rearWheelCollider = root.AddChild("Rear").Add<WheelCollider>();
        root.Add<NetworkView>();
        root.Add<RccBikeNet>();
        var bike = root.Add<RccBike>();
        // Hub and controller refer to each other, and both links must stand before the root is
        // activated.
        controller.bike = bike;
        bike.bikeController = controller;
        bike.bikeUbhuRakhavanuCollider = root.AddChild("Stand");
        bike.vehicalDetectorCollider = root.AddChild("Zone");
        root.SetActive(true);
        return bike;
    }
}
