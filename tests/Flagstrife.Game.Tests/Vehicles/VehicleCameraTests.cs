using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The camera behind a car or a bike, and the two chase rigs that no ride uses.</summary>
public sealed class VehicleCameraTests : EngineTest
{
    private static readonly Vector3 CarOffset = new(0f, 1.8f, -7.61f);

    private static (SceneObject Car, VehicleCameraController Camera) Ride(
        Vector3 target,
        Vector3 offset,
        float carYaw = 0f
    )
    {
        var car = new SceneObject("Car");
        car.Transform.Rotation = Quaternion.Euler(0f, carYaw, 0f);
        var point = new SceneObject("CameraTarget", car.Transform);
        point.Transform.LocalPosition = target;
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        rig.SetActive(false);
        var camera = rig.Add<VehicleCameraController>();
        camera.Switch(true, point.Transform, offset);
        return (car, camera);
    }

    /// <summary>One frame of drag on the pad, then none.</summary>
    private void Drag(float horizontal, float vertical)
    {
        DragPad.Pan(new Vector2(horizontal, vertical));
        Step();
        DragPad.Pan(Vector2.Zero);
    }

    private static float Pitch(VehicleCameraController camera) => AngularMath.RealAngle(camera.XAxis.currentAngle);

    private static float Yaw(VehicleCameraController camera) => AngularMath.RealAngle(camera.YAxis.currentAngle);

    [Fact]
    public void ASwungViewHoldsWhileTheCarStandsThenStaysSixSecondsAndSwingsBackWithinOneAndAHalf()
    {
        var (car, camera) = Ride(Vector3.Zero, CarOffset);
        Step();
        Drag(60f, 0f);
        StepSeconds(20f);
        Assert.Equal(1f, camera.Data.Weight);
        Assert.Equal(60f, Yaw(camera), 0.5f);

        // It drives off at 3 m/s: the view stays six seconds more, then swings back behind.
        void Drive(float seconds)
        {
            for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
            {
                car.Transform.Position += new Vector3(0f, 0f, 3f * FrameSeconds);
                Step();
            }
        }
        Drive(5.9f);
        Assert.Equal(1f, camera.Data.Weight);
        Assert.Equal(60f, Yaw(camera), 0.5f);
        Drive(1.65f);
        Assert.Equal(0f, camera.Data.Weight);
        Assert.False(camera.Data.waitForClamp);
        Drive(1f);
        Assert.Equal(0f, Yaw(camera), 1f);
        AssertNear(new Vector3(0f, 1.8f, car.Transform.Position.Z - 7.61f), camera.Transform.Position, 0.2f);
    }

    /// <summary>Driving at 6 m/s after a swing of 40 degrees, the player drags 10 more.</summary>
    [Theory]
    [InlineData(3f, 1f, 50f)]
    [InlineData(6.5f, 0.67f, 10f)]
    public void ADragDuringTheStayAddsToTheSwingAndOneDuringTheSwingBackStartsAfresh(
        float seconds,
        float weight,
        float swing
    )
    {
        var (car, camera) = Ride(Vector3.Zero, CarOffset);
        Step();
        Drag(40f, 0f);
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            car.Transform.Position += new Vector3(0f, 0f, 0.1f);
            Step();
        }
        Assert.Equal(weight, camera.Data.Weight, 0.05f);
        Drag(10f, 0f);
        Assert.Equal((1f, swing), (camera.Data.Weight, camera.Data.yOffset));
    }

    /// <summary>
    /// The yaw lags a sudden turn by no more than its limit, and eases at five shares of the way a second, about 63% of
    /// a small turn in 0.2 s; the pitch follows a dipping nose at once, and lags a rising one by no more than twice
    /// its limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1, 55f, 0f)]
    [InlineData(0f, 20f, 0f, 12, 13f, 0f)]
    [InlineData(0f, 0f, 30f, 1, 0f, 30f)]
    [InlineData(80f, 0f, 0f, 1, 0f, 70f)]
    public void TheViewEasesAfterTheCarWithinItsLimits(
        float fromPitch,
        float toYaw,
        float toPitch,
        int frames,
        float cameraYaw,
        float cameraPitch
    )
    {
        var (car, camera) = Ride(Vector3.Zero, CarOffset);
        car.Transform.Rotation = Quaternion.Euler(fromPitch, 0f, 0f);
        StepSeconds(5f);
        car.Transform.Rotation = Quaternion.Euler(toPitch, toYaw, 0f);
        Step(frames);
        Assert.Equal(cameraYaw, Yaw(camera), 1f);
        Assert.Equal(cameraPitch, Pitch(camera), 1f);
    }

    [Theory]
    [InlineData(0f, 10f, 20, -35f, 0f)]
    [InlineData(0f, -10f, 20, 35f, 0f)]
    [InlineData(0f, -20f, 1, 20f, 0f)]
    [InlineData(30f, 0f, 8, 0f, -120f)]
    [InlineData(-100f, 0f, 2, 0f, 160f)]
    public void ThePitchSwingStaysWithinItsLimitAndTheYawSwingWraps(
        float horizontal,
        float vertical,
        int frames,
        float pitch,
        float yaw
    )
    {
        var (_, camera) = Ride(Vector3.Zero, CarOffset);
        Step();
        for (var frame = 0; frame < frames; frame++)
        {
            Drag(horizontal, vertical);
            Assert.InRange(Pitch(camera), -camera.XAxis.MaxAngle - 0.01f, camera.XAxis.MaxAngle + 0.01f);
        }
        StepSeconds(10f);
        Assert.Equal((pitch, yaw), (camera.Data.xOffset, camera.Data.yOffset));
        Assert.Equal(pitch, Pitch(camera), 0.5f);
        Assert.Equal(yaw, Yaw(camera), 0.5f);
    }

    /// <summary>
    /// A positive pitch tips the nose down: the view tilts with it, rising over the car, and not with a raised nose.
    /// The tilt lifts the offset before the car's heading turns it.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 20f, 0f, 4.294f, -6.535f)]
    [InlineData(0f, -20f, 0f, 0f, 1.8f, -7.61f)]
    [InlineData(0f, -60f, 0f, 0f, 1.8f, -7.61f)]
    [InlineData(90f, 20f, 20f, -6.535f, 4.294f, 0f)]
    public void OnlyANoseDownTiltsTheView(float carYaw, float carPitch, float cameraPitch, float x, float y, float z)
    {
        var (car, camera) = Ride(Vector3.Zero, CarOffset);
        Step();
        car.Transform.Rotation = Quaternion.Euler(carPitch, carYaw, 0f);
        StepSeconds(5f);
        Assert.Equal(cameraPitch, Pitch(camera), 0.5f);
        Assert.Equal(cameraPitch, AngularMath.RealAngle(camera.Transform.Angles.X), 0.5f);
        AssertNear(new Vector3(x, y, z), camera.Transform.Position, 0.05f);
    }

    /// <summary>
    /// The car's camera stands behind and above its target; the bike's below and ahead of a target high behind the
    /// bike, so a wall between the camera and the bike pulls it in too.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, 1.8f, -7.61f, -5f, 1f, -4.5f, -4.3f)]
    [InlineData(4.3f, -6.4f, -2.5f, 2.25f, -2f, 0.5f, -1.75f, -1.6f)]
    public void AWallBetweenTheVehicleAndTheCameraPullsItIn(
        float targetY,
        float targetZ,
        float offsetY,
        float offsetZ,
        float wallZ,
        float wallDepth,
        float nearest,
        float farthest
    )
    {
        var (_, camera) = Ride(new Vector3(0f, targetY, targetZ), new Vector3(0f, offsetY, offsetZ));
        Step(2);
        var free = new Vector3(0f, targetY + offsetY, targetZ + offsetZ);
        AssertNear(free, camera.Transform.Position, 0.01f);

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(0f, 0f, wallZ);
        wall.Add<BoxCollider>(box => box.Size = new(40f, 40f, wallDepth));
        Step();
        Assert.InRange(camera.Transform.Position.Z, nearest, farthest);
        // On the line from the point it was pulled along, not dropped below it.
        Assert.True(camera.Transform.Position.Y > 1f);
    }

    /// <summary>
    /// Along a hedge the line to the camera crosses a bush for a fifth of a second: the camera draws in and goes back
    /// out without a leap, where it leapt five metres in and out.
    /// </summary>
    [Fact]
    public void ABushCrossingTheLineBrieflyDrawsTheCameraInAndOutWithoutALeap()
    {
        var (car, camera) = Ride(new Vector3(0f, 1.2f, 0f), CarOffset);
        Step(2);
        var free = Vector3.Distance(camera.Transform.Position, camera.Target!.Position);
        var bush = new SceneObject("Bush").Add<LeavesAcross>();
        var (least, leap, last) = (free, 0f, free);
        for (var frame = 0; frame < 90; frame++)
        {
            bush.Enabled = frame < 12;
            Step();
            var distance = Vector3.Distance(camera.Transform.Position, camera.Target.Position);
            (least, leap, last) = (MathF.Min(least, distance), MathF.Max(leap, MathF.Abs(distance - last)), distance);
        }

        Assert.InRange(least, 1f, free - 1f);
        Assert.InRange(leap, 0f, 0.25f);
        Assert.Equal(free, last, 0.01f);
        Assert.NotNull(car);
    }

    /// <summary>Leaves on the first fifth of any line, while enabled.</summary>
    private sealed class LeavesAcross : CameraScreen
    {
        public override bool Meets(Vector3 from, Vector3 to, out float share)
        {
            share = 0.2f;
            return true;
        }
    }

    /// <summary>
    /// A car that has rolled onto its back, or its side, on a slope that rises behind it holds its target under the
    /// ground: the camera stays over the ground behind the car, clear of the hull, rather than beneath it.
    /// </summary>
    [Theory]
    [InlineData(180f)]
    [InlineData(90f)]
    public void ACarOnItsBackOrSideKeepsTheCameraOverTheGround(float roll)
    {
        const float Slope = 20f;
        var (car, camera) = Ride(new Vector3(0f, 1.2f, 0f), CarOffset);
        var ground = new SceneObject("Slope");
        var up = Quaternion.Euler(Slope, 0f, 0f) * Vector3.Up;
        ground.Transform.SetPose(-up, Quaternion.Euler(Slope, 0f, 0f));
        ground.Add<BoxCollider>(box => box.Size = new(60f, 2f, 60f));
        car.Transform.SetPose(new(0f, 0.4f, 0f), Quaternion.Euler(0f, 0f, roll));
        StepSeconds(2f);

        var lens = camera.Transform.Position;
        var groundBelow = -lens.Z * MathF.Tan(Slope * Maths.DegreesToRadians);
        Assert.True(
            lens.Y > groundBelow + 0.5f,
            $"the camera at {lens} to stand over the ground at {groundBelow:0.00}"
        );
        Assert.True(lens.Z < -4f, $"the camera at {lens} to stand back from the car");
    }

    [Fact]
    public void TheHubsSwitchTakesTheScreenBehindTheCarAndGivesItBackAndDropsTheDrag()
    {
        var (_, camera) = Ride(Vector3.Zero, CarOffset, carYaw: 120f);
        Step();
        var lens = camera.Get<VirtualCamera>()!;
        Assert.Equal(lens, VirtualCamera.ActiveCamera);
        // Straight behind the car at once, whichever way it faces.
        Assert.Equal(120f, Yaw(camera), 0.5f);
        AssertNear(new Vector3(-6.59f, 1.8f, 3.805f), camera.Transform.Position, 0.05f);

        // Switched on again while on, it takes the screen back from another view.
        new SceneObject("Other")
            .Add<VirtualCamera>()
            .ForceChangeToThisCamera();
        camera.Switch(true, camera.Target!, CarOffset);
        Assert.Equal(lens, VirtualCamera.ActiveCamera);

        // A drag under way when the rider changes is dropped, not taken as a swing.
        DragPad.Pan(new Vector2(5f, 5f));
        camera.Switch(false, camera.Target!, CarOffset);
        Assert.Equal((0f, 0f), (DragPad.Horizontal, DragPad.Vertical));
        Assert.False(camera.SceneObject.ActiveSelf);
        Assert.False(lens.Enabled);
    }

    [Fact]
    public void TheChaseRigSticksToTheCarTurnsToItsCourseAndComesInFrontOfAWall()
    {
        var car = new SceneObject("Car");
        var body = car.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var rig = new SceneObject("ChaseRig");
        var rest = new SceneObject("Rest", rig.Transform);
        rest.Transform.LocalPosition = new(0f, 2f, -6f);
        var lens = new SceneObject("Lens", rig.Transform);
        var chase = rig.Add<CarCamera>(camera =>
            (camera.cameraTransform, camera.cameraPositionTransform) = (lens.Transform, rest.Transform)
        );
        Assert.Equal(new Vector3(0f, 2f, -6f), lens.Transform.LocalPosition);

        car.Transform.SetPose(new(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        chase.SetPlayerCar(car);
        Step(30);
        AssertNear(new Vector3(4f, 2f, 0f), lens.Transform.Position, 0.05f);

        // Moving north, it turns to the course rather than the heading.
        body.Velocity = new(0f, 0f, 5f);
        Step(120);
        Assert.Equal(0f, AngularMath.RealAngle(rig.Transform.Angles.Y), 1f);

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(rig.Transform.Position.X, 0f, rig.Transform.Position.Z - 3f);
        wall.Add<BoxCollider>(box => box.Size = new(40f, 40f, 1f));
        Step(2);
        Assert.True(lens.Transform.Position.Z > wall.Transform.Position.Z + 0.5f);
    }

    [Theory]
    [InlineData(true, -3f)]
    [InlineData(false, 3f)]
    public void TheFollowCameraClosesOnItsPlaceAndLooksAtTheTarget(bool behind, float z)
    {
        var target = new SceneObject("Target");
        target.Transform.SetPose(new(5f, 0f, 5f), Quaternion.Euler(0f, 90f, 0f));
        var follow = new SceneObject("Follow").Add<CarCam>(camera =>
            (camera.target, camera.followBehind) = (target.Transform, behind)
        );
        StepSeconds(5f);
        AssertNear(new Vector3(5f + z, 3f, 5f), follow.Transform.Position, 0.05f);
        var look = Vector3.Normalize(target.Transform.Position - follow.Transform.Position);
        Assert.True(Vector3.Dot(follow.Transform.Forward, look) > 0.999f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, got {actual}.");
}
