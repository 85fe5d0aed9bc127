/*
 * Checks the round trip of a pilot's rotation, movement and height samples between two helicopters
 * in one process. RccHelicopterNet on the first writes a HelicopterDataToSend, which is serialized
 * and read back through a DataCompresor, and the second helicopter's RccHelicopterNet loads it
 * into its own controller's arrays. Make builds both, and only the first is given control, so the
 * second can also show that a copy writes nothing.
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

/// <summary>A pilot's three axes travel in the helicopter's record and are replayed as he gave them.</summary>
public sealed class HelicopterTwinTests : EngineTest
{
    [Fact]
    public void The_pilots_samples_cross_the_wire_padded_and_a_mere_tremor_arrives_as_none()
    {
        var (pilot, other) = (Make(), Make());
        var flown = pilot.helicopterController;
        flown.canControl = true;
        // Two samples taken since the last send: the rest of each array repeats the second.
        (flown.rotationData[0], flown.rotationData[1]) = (0.5f, -1f);
        (flown.movementData[0], flown.movementData[1]) = (1f, 0.004f);
        (flown.heightData[0], flown.heightData[1]) = (-0.5f, 1f);
        flown.collectionCount = 2;

        var written = new List<object?>();
        pilot.Get<RccHelicopterNet>()!.WriteStream(written);
        Assert.Equal(0, flown.collectionCount);
        var box = new DataCompresor(new Vector3(-1000f), new Vector3(1000f));
        var sent = Assert.IsType<HelicopterDataToSend>(Assert.Single(written));
        // Both counters start away from zero, so the zeros asserted after ReadStream prove a reset
        // rather than an untouched default.
        var replayed = other.helicopterController;
        (other.frameCount, replayed.collectionCount) = (9, 3);
        other
            .Get<RccHelicopterNet>()!
            .ReadStream(new ValueList([HelicopterDataToSend.Deserialize(sent.Serialize(box), box)]));

        Assert.Equal((0, 0), (other.frameCount, replayed.collectionCount));
        AssertSamples([0.5f, -1f, -1f, -1f, -1f, -1f], replayed.rotationData);
        AssertSamples([1f, 0f, 0f, 0f, 0f, 0f], replayed.movementData);
        AssertSamples([-0.5f, 1f, 1f, 1f, 1f, 1f], replayed.heightData);
        // AssertSamples accepts a gap of 0.01, which 0.004 would pass unchanged; this exact
        // comparison proves the tremor became zero, padded slots included.
        Assert.All(replayed.movementData[1..], sample => Assert.Equal(0f, sample));

        // A copy that this client does not fly tells nothing.
        written.Clear();
        other.Get<RccHelicopterNet>()!.WriteStream(written);
        Assert.Empty(written);
    }

    private static void AssertSamples(float[] expected, float[] actual) =>
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.01f));

    private static RccHelicopter Make()
    {
        var root = new SceneObject("Helicopter");
        // Stays inactive until the hub, body and controller refer to one another, so activation
        // meets a finished helicopter. The hub is added before the controller because the
        // controller's setup captures it.
        root.SetActive(false);
        var body = root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        root.Add<NetworkView>();
        root.Add<RccHelicopterNet>();
        var hub = root.Add<RccHelicopter>(heli => heli.vehicalDetectorCollider = root.AddChild("Zone"));
        hub.helicopterController = root.Add<HelicopterController>(heli =>
            (heli.rBody, heli.rccHelicopter) = (body, hub)
        );
        root.SetActive(true);
        return hub;
    }
}
