using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

public sealed class HelicopterCameraTests : EngineTest
{
    [Fact]
    public void TheCameraFollowsBehindAndAboveAndComesInFrontOfAWall()
    {
        var helicopter = new SceneObject("Helicopter");
        helicopter.Transform.SetPose(new(0, 30, 0), Quaternion.Euler(0, 90, 0));
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        var camera = rig.Add<HelicopterSmoothFollow>(follow => follow.target = helicopter.Transform);
        Step(3);
        AssertNear(new(-10, 32, 0), rig.Transform.Position);
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(new(10, -2, 0))) > 0.99f);

        helicopter.Transform.Position = new(50, 30, 0);
        Step(3);
        AssertNear(new(40, 32, 0), rig.Transform.Position);

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(45, 30, 0);
        wall.Add<BoxCollider>(box => box.Size = new(1, 40, 40));
        Step();
        // The face of the wall is at 45.5; the camera stands half a metre in front of it, on the helicopter's side.
        Assert.InRange(rig.Transform.Position.X, 45.6f, 46.2f);
        Assert.Equal(camera.nearClipPlaneNearWall, camera.myCamera.nearClipPlane);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
