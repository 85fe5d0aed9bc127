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

    [Fact]
    public void TheTankCameraStandsShortOfLeavesBetweenItAndTheTankButNotOfLeavesOverTheTank()
    {
        var tank = new SceneObject("Tank");
        tank.Transform.SetPose(new(0, 3, 0), Quaternion.Identity);
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        var camera = rig.Add<TankCameraController>(follow => follow.target = tank.Transform);
        camera.SetCameraForTank();
        Step(120);
        AssertNear(new(0, 4, -12), rig.Transform.Position);

        // A canopy from 4 to 8 m behind the tank: the camera comes in to 0.4 m short of it.
        var leaves = new SceneObject("Leaves").Add<Leaves>(screen => screen.From = -8f);
        leaves.To = -4f;
        Step();
        Assert.InRange(rig.Transform.Position.Z, -3.7f, -3.5f);
        Assert.Equal(camera.nearClipPlaneNearWall, camera.myCamera.nearClipPlane);

        // Leaves that the tank stands in keep the camera nowhere.
        leaves.To = 2f;
        Step(120);
        AssertNear(new(0, 4, -12), rig.Transform.Position);
    }

    [Fact]
    public void ACarsCameraComesInFrontOfAWallBehindTheCar()
    {
        var car = new SceneObject("Car");
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        var camera = rig.Add<VehicleCameraController>();
        camera.SetTarget(car.Transform);
        camera.Follow(true);
        Step(3);
        AssertNear(new(0, 1.8f, -7.61f), rig.Transform.Position);

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(0, 0, -5);
        wall.Add<BoxCollider>(box => box.Size = new(40, 40, 1));
        Step();
        // The wall's face is at -4.5: the camera stands just this side of it, on the line from the car.
        Assert.InRange(rig.Transform.Position.Z, -4.5f, -4.3f);
        Assert.InRange(rig.Transform.Position.Y, 1.0f, 1.1f);
    }

    /// <summary>Leaves that fill the span between two depths, everywhere else.</summary>
    private sealed class Leaves : CameraScreen
    {
        public float From;
        public float To;

        public override bool Meets(Vector3 from, Vector3 to, out float share)
        {
            share = 0f;
            if (from.Z >= From && from.Z <= To || to.Z > To || from.Z < To)
                return false;
            share = (To - from.Z) / (to.Z - from.Z);
            return share <= 1f;
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
