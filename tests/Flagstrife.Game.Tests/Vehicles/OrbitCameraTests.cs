using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;
using static Flagstrife.Content.Kits.Ui.UiKit;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The tank's and the helicopter's cameras, which orbit while the look pad is held.</summary>
public sealed class OrbitCameraTests : EngineTest
{
    /// <summary>A near plane that the wall's differs from.</summary>
    private const float UsualNearClip = 0.3f;

    private static TankCameraController TankCamera(SceneObject tank, TouchpadWithJoystickControls? pad = null)
    {
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        var camera = rig.Add<TankCameraController>(follow => (follow.target, follow.touchpad) = (tank.Transform, pad));
        camera.SetCameraForTank();
        return camera;
    }

    private static TouchpadWithJoystickControls LookPad()
    {
        var zone = HitArea();
        var pad = zone.Attach<TouchpadWithJoystickControls>();
        zone.With(pad.JoystickBase = Circle(Color.White, 52f), pad.Stick = Circle(Color.White, 28f));
        pad.TouchZone = (RectTransform)zone.Transform;
        return pad;
    }

    /// <summary>The shorter turn back to where the press found the view, over 0.35 s.</summary>
    [Theory]
    [InlineData(170f, -30f, 0f)]
    [InlineData(190f, 0f, 360f)]
    [InlineData(-200f, -60f, -360f)]
    public void ReleasingThePadEasesTheViewBackTheShortWay(float yaw, float pitch, float backTo)
    {
        var tank = new SceneObject("Tank");
        var camera = TankCamera(tank);
        Step();
        camera.OnPointerDown();
        (camera.yaw, camera.pitch) = (yaw, pitch);
        Step();
        camera.OnPointerUp();
        var previous = yaw;
        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            // Every frame on the way, never past its end.
            Assert.InRange(camera.yaw, MathF.Min(yaw, backTo) - 0.01f, MathF.Max(yaw, backTo) + 0.01f);
            Assert.True(MathF.Abs(camera.yaw - backTo) <= MathF.Abs(previous - backTo) + 0.01f);
            previous = camera.yaw;
        }
        StepSeconds(0.35f - 20 * FrameSeconds + 0.001f);
        Assert.Equal(backTo, camera.yaw, 0.01f);
        Assert.Equal(0f, camera.pitch, 0.01f);
        Step(3);
        Assert.False(camera.pointerDown);
        // Following again: it swings round behind and above.
        StepSeconds(2f);
        Assert.Equal((0f, 0f), (camera.yaw, camera.pitch));
        Assert.True(Vector3.Distance(new(0, 1, -12), camera.Transform.Position) < 0.05f);
    }

    [Fact]
    public void PressingAgainWhileTheViewEasesBackHoldsItWhereItIs()
    {
        var tank = new SceneObject("Tank");
        var camera = TankCamera(tank);
        Step();
        camera.OnPointerDown();
        camera.yaw = 120f;
        Step();
        camera.OnPointerUp();
        StepSeconds(0.15f);
        var caught = camera.yaw;
        Assert.InRange(caught, 10f, 110f);

        camera.OnPointerDown();
        StepSeconds(1f);
        Assert.True(camera.pointerDown);
        Assert.Equal((caught, caught), (camera.yaw, camera.lastYaw));
        // Orbiting: out at the caught angle around the tank.
        var offset = Quaternion.Euler(0f, caught, 0f) * new Vector3(0f, 1f, -12f);
        Assert.True(Vector3.Distance(offset, camera.Transform.Position) < 0.05f);
    }

    /// <summary>
    /// Held, the look axes turn the orbit at the game's look speed (0.5), its pitch between straight under the tank
    /// and level; the camera stands out on the orbit in the tank's own frame, or behind the tank while there is none.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f, -90f, -1f, 8f, 0f)]
    [InlineData(0f, -100f, 0f, 0f, -12f, 21f, 0f)]
    [InlineData(10f, 20f, 20f, -40f, -9.242f, 13.053f, 3.364f)]
    public void TheLookAxesTurnTheOrbitWithinItsPitchLimits(
        float horizontal,
        float vertical,
        float yaw,
        float pitch,
        float x,
        float y,
        float z
    )
    {
        var tank = new SceneObject("Tank");
        tank.Transform.SetPose(new(0f, 20f, 0f), Quaternion.Euler(0f, 90f, 0f));
        var camera = TankCamera(tank);
        StepSeconds(3f);
        var axes = (
            Horizontal: new VirtualAxis(Constants.CnEyeHorizontalInputString) { Value = horizontal },
            Vertical: new VirtualAxis(Constants.CnEyeVerticalInputString) { Value = vertical }
        );
        CnInputManager.RegisterVirtualAxis(axes.Horizontal);
        CnInputManager.RegisterVirtualAxis(axes.Vertical);
        camera.OnPointerDown();
        Step(4);
        CnInputManager.UnregisterVirtualAxis(axes.Horizontal);
        CnInputManager.UnregisterVirtualAxis(axes.Vertical);
        Assert.Equal(yaw, camera.yaw, 0.01f);
        Assert.Equal(pitch, camera.pitch, 0.01f);
        AssertNear(new(x, y, z), camera.Transform.Position);
    }

    [Fact]
    public void TheLookPadOrbitsTheCameraOnlyWhileItIsOn()
    {
        var pad = LookPad();
        var camera = TankCamera(new SceneObject("Tank"), pad);
        Step();
        pad.HoldByKey();
        Assert.True(camera.pointerDown);
        pad.ResetTouchpad();
        StepSeconds(0.5f);
        Assert.False(camera.pointerDown);

        camera.SceneObject.SetActive(false);
        pad.HoldByKey();
        pad.ResetTouchpad();
        Assert.False(camera.pointerDown);
        camera.SceneObject.SetActive(true);
        pad.HoldByKey();
        Assert.True(camera.pointerDown);
        pad.ResetTouchpad();
        StepSeconds(0.5f);
        Assert.False(camera.pointerDown);
    }

    [Fact]
    public void TheTanksRigFindsItsLensAmongItsChildrenAndLeavesPlayersAndVehiclesOutOfItsMask()
    {
        var rig = new SceneObject("Rig");
        var holder = new SceneObject("Lens", rig.Transform);
        var lens = holder.Add<VirtualCamera>();
        holder.SetActive(false);
        var camera = rig.Add<TankCameraController>();
        Assert.Same(lens, camera.myCamera);
        Assert.True(holder.ActiveSelf);
        foreach (var layer in (int[])[GameLayers.Player, GameLayers.Body, GameLayers.Vehicle, GameLayers.Water])
            Assert.Equal(0, camera.mask & 1 << layer);
        Assert.Equal(GameLayers.SceneryMask, camera.mask & GameLayers.SceneryMask);
        // Vehicles are seen to 400 m, the far scenery to half the far clip, the rest to 200 m.
        var far = PlayerCommonDataHolder.Instance.playerCommonData.doornivastuLayerFarClipDistance;
        Assert.Equal(
            (32, 400f, far / 2f, 200f, 200f),
            (
                lens.layerCullDistances.Length,
                lens.layerCullDistances[GameLayers.VehicleMesh],
                lens.layerCullDistances[GameLayers.FarScenery],
                lens.layerCullDistances[GameLayers.Default],
                lens.layerCullDistances[GameLayers.Vehicle]
            )
        );
    }

    [Fact]
    public void TheCameraFollowsBehindAndAboveAndComesInFrontOfAWall()
    {
        var helicopter = new SceneObject("Helicopter");
        helicopter.Transform.SetPose(new(0, 30, 0), Quaternion.Euler(0, 90, 0));
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>(lens => lens.nearClipPlane = UsualNearClip);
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

        // Let go, it goes back out at a pace, as the car's does, rather than in one leap.
        wall.Destroy();
        Step(2);
        Assert.InRange(rig.Transform.Position.X, 45f, 46.5f);
        StepSeconds(1f);
        AssertNear(new(40, 32, 0), rig.Transform.Position);
        Assert.Equal(UsualNearClip, camera.myCamera.nearClipPlane);
    }

    /// <summary>
    /// A wall with a window on the line from the tank to its camera: a ray would pass through the opening and leave
    /// the camera in the room behind it, but the camera stands on the tank's side of the wall.
    /// </summary>
    [Fact]
    public void AWindowOnTheLineDoesNotLetTheCameraIntoTheRoomBehindIt()
    {
        var tank = new SceneObject("Tank");
        tank.Transform.SetPose(new(0, 3, 0), Quaternion.Identity);
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>(lens => lens.nearClipPlane = UsualNearClip);
        var camera = rig.Add<TankCameraController>(follow => follow.target = tank.Transform);
        camera.SetCameraForTank();
        Step(120);
        AssertNear(new(0, 4, -12), rig.Transform.Position);

        // A wall 0.3 m thick at 6 m behind the tank, with an opening 1.4 m wide and 1.3 m high round the line.
        var line = Vector3.Lerp(new(0, 3, 0), new(0, 4, -12), 0.5f);
        foreach (var (centre, size) in WallWithWindow(line, width: 1.4f, height: 1.3f))
            Solid("Wall", centre, size);
        Step();
        // The wall's near face is at -5.85.
        Assert.True(
            rig.Transform.Position.Z > -5.85f,
            $"Expected the camera before the wall, got {rig.Transform.Position}."
        );
        Assert.Equal(camera.nearClipPlaneNearWall, camera.myCamera.nearClipPlane);
    }

    /// <summary>
    /// A toy car's camera looks at a point lower over the ground than the ball is wide: the check falls back to a ray,
    /// and the camera still stands behind the toy car, not in it.
    /// </summary>
    [Fact]
    public void ATargetLowOverTheGroundStillHasItsCameraBehind()
    {
        Solid("Ground", new(0, -0.5f, 0), new(100, 1, 100));
        var toyCar = new SceneObject("ToyCar");
        toyCar.Transform.SetPose(new(0, 0.3f, 0), Quaternion.Identity);
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>(lens => lens.nearClipPlane = UsualNearClip);
        var camera = rig.Add<TankCameraController>(follow => follow.target = toyCar.Transform);
        camera.SetCameraParameters(bike: false);
        Step(120);
        AssertNear(new(0, 3.3f, -12), rig.Transform.Position);
        Assert.Equal(UsualNearClip, camera.myCamera.nearClipPlane);
    }

    private static void Solid(string name, Vector3 centre, Vector3 size)
    {
        var solid = new SceneObject(name);
        solid.Transform.Position = centre;
        solid.Add<BoxCollider>().Size = size;
    }

    /// <summary>The four boxes of a wall across z at the given point, round an opening of this size.</summary>
    private static IEnumerable<(Vector3 Centre, Vector3 Size)> WallWithWindow(Vector3 at, float width, float height)
    {
        const float Thickness = 0.3f;
        const float Reach = 20f;
        var (side, tall) = (Reach / 2f + width / 2f, Reach / 2f + height / 2f);
        yield return (at + new Vector3(-side, 0, 0), new(Reach, Reach * 2, Thickness));
        yield return (at + new Vector3(side, 0, 0), new(Reach, Reach * 2, Thickness));
        yield return (at + new Vector3(0, -tall, 0), new(width, Reach, Thickness));
        yield return (at + new Vector3(0, tall, 0), new(width, Reach, Thickness));
    }

    [Fact]
    public void TheTankCameraGlidesShortOfLeavesBetweenItAndTheTankAndOutOfACanopyOverTheTank()
    {
        var tank = new SceneObject("Tank");
        tank.Transform.SetPose(new(0, 3, 0), Quaternion.Identity);
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>(lens => lens.nearClipPlane = UsualNearClip);
        var camera = rig.Add<TankCameraController>(follow => follow.target = tank.Transform);
        camera.SetCameraForTank();
        Step(120);
        AssertNear(new(0, 4, -12), rig.Transform.Position);

        // A canopy from 4 to 8 m behind the tank: the camera comes in, at 12 m a second, to 0.4 m short of it.
        var leaves = new SceneObject("Leaves").Add<Leaves>(screen => screen.From = -8f);
        leaves.To = -4f;
        Step();
        Assert.InRange(rig.Transform.Position.Z, -12f, -11f);
        Assert.Equal(camera.nearClipPlaneNearWall, camera.myCamera.nearClipPlane);
        StepSeconds(1f);
        Assert.InRange(rig.Transform.Position.Z, -3.7f, -3.5f);

        // Leaves that the tank stands in, short of the camera, keep it nowhere; it goes back out at a pace.
        leaves.To = 2f;
        StepSeconds(2f);
        AssertNear(new(0, 4, -12), rig.Transform.Position);
        Assert.Equal(UsualNearClip, camera.myCamera.nearClipPlane);

        // A canopy round both tank and camera: the camera backs out of it, to stand beyond its edge.
        leaves.From = -14f;
        StepSeconds(2f);
        Assert.InRange(rig.Transform.Position.Z, -15f, -14f);
        Assert.False(leaves.Contains(rig.Transform.Position));
    }

    /// <summary>
    /// Branches that hang close behind the tank would bring its camera in to see nothing but the tank: it ducks under
    /// them instead, at its whole distance. Shut in leaves against a trunk behind the tank, it ducks no lower than the
    /// tank's own deck, which its walls leave out, and rises over the leaves.
    /// </summary>
    [Fact]
    public void TheTankCameraDucksUnderBranchesCloseBehindItButNeverIntoTheTank()
    {
        var tank = new SceneObject("Tank");
        var body = tank.AddChild("Hull", new Vector3(0, 1, 0));
        body.Layer = GameLayers.Vehicle;
        body.Add<BoxCollider>(box => box.Size = new(3, 2, 6));
        var aim = tank.AddChild("CameraTarget", new Vector3(0, 3, 0));
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>(lens => lens.nearClipPlane = UsualNearClip);
        var camera = rig.Add<TankCameraController>(follow => follow.target = aim.Transform);
        camera.SetCameraForTank();
        Step(120);
        AssertNear(new(0, 4, -12), rig.Transform.Position);

        // Leaves from 3.2 m up, 1 to 3 m behind the target: the line meets them 2.4 m out.
        var branches = new SceneObject("Branches").Add<Canopy>(leaves => leaves.Span = (-3f, -1f, 3.2f, 50f));
        StepSeconds(1f);
        Assert.InRange(rig.Transform.Position.Z, -12.1f, -11.9f);
        Assert.False(branches.Meets(aim.Transform.Position, rig.Transform.Position, out _), "the tank seen past them");

        // A canopy round tank and camera from 2.5 to 6 m up, and a trunk 2.8 m behind the target.
        branches.Span = (-100f, 100f, 2.5f, 6f);
        var trunk = new SceneObject("Trunk");
        trunk.Transform.Position = new(0, 3, -3.3f);
        trunk.Add<BoxCollider>(box => box.Size = new(4, 6, 1));
        StepSeconds(2f);
        var lens = rig.Transform.Position;
        Assert.True(lens.Y > 6f && lens.Z > -3f, $"the camera over the leaves in front of the trunk, not at {lens}");
    }

    /// <summary>Leaves in a box: between two depths and two heights, across every width.</summary>
    private sealed class Canopy : CameraScreen
    {
        public (float Back, float Front, float Bottom, float Top) Span;

        public override bool Meets(Vector3 from, Vector3 to, out float share)
        {
            share = 0f;
            if (Contains(from))
                return false;
            for (var step = 1; step <= 400; step++)
                if (Contains(Vector3.Lerp(from, to, share = step / 400f)))
                    return true;
            return false;
        }

        public override bool Contains(Vector3 point) =>
            point.Z >= Span.Back && point.Z <= Span.Front && point.Y >= Span.Bottom && point.Y <= Span.Top;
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

        public override bool Contains(Vector3 point) => point.Z >= From && point.Z <= To;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
