using Flagstrife.Content.Items;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;

namespace Flagstrife.Game.Tests.Player.Camera;

public sealed class OrbitCameraTests : MatchTest
{
    private readonly SceneObject _body;
    private readonly ThirdPersonCameraControl _orbit;

    public OrbitCameraTests()
    {
        new SceneObject("Cameras").Add<CameraManager>().SetCameraMode(CameraMode.ThirdPerson);
        _body = new SceneObject("Body");
        _orbit = new SceneObject("Orbit").Add<ThirdPersonCameraControl>(orbit => orbit.lookAt = _body.Transform);
        StepSeconds(1f);
    }

    [Fact]
    public void StaysClearOfAWallAtEveryYaw()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -0.5f);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(20f, 20f, 0.1f));

        for (var turn = 0; turn < 72; turn++)
        {
            _orbit.AddYaw(5f);
            Step();
            Assert.InRange(_orbit.Transform.Position.Z, -0.25f, 3f);
        }
    }

    [Fact]
    public void StandsItsRadiusOffTheWallThatBlocksIt()
    {
        const float Face = -0.45f;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, Face - 0.05f);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(20f, 20f, 0.1f));
        Step();

        var radius = PlayerCommonDataHolder.Instance.playerCommonData.spherecastRadius;
        Assert.Equal(Face + radius, _orbit.Transform.Position.Z, 0.002f);
    }

    /// <summary>A tree's crown, which no collider stands for, keeps the camera out as a wall would.</summary>
    [Fact]
    public void StopsShortOfLeavesThatNothingCollidesWith()
    {
        const float Face = -0.45f;
        new SceneObject("Leaves").Add<LeavesAt>().face = Face;
        Step();

        Assert.InRange(_orbit.Transform.Position.Z, Face, 3f);
    }

    /// <summary>
    /// A team-mate watched beside a bush, which players walk through, from every side and heading: no leaves are drawn
    /// within a metre and a half over a fifth of the picture. The spectator's camera is level, at the
    /// height of a bush's top, and the bush beside the head used to stop nothing.
    /// </summary>
    [Fact]
    public void WatchingATeamMateBesideABushNoLeavesFillThePicture()
    {
        GameLayers.Define();
        var map = MapScenery.Build(MapCatalogue.Get(MapCatalogue.Andaman)).Map;
        var leaves = Assert.IsAssignableFrom<CameraScreen>(CameraScreen.Current);
        var lens = _orbit.SceneObject.Add<VirtualCamera>(it =>
            it.nearClipPlane = PlayerCommonDataHolder.Instance.playerCommonData.tpsCameraNearClipPlane
        );
        var mate = new SceneObject("Mate").Transform;
        _orbit.SetSpectatorTarget(mate);
        var blocked = new List<string>();
        foreach (var bush in map.Placements.Where(it => it.Blueprint.Name == "Bush").Take(6))
        {
            var middle = bush.Locate(bush.Blueprint.Solids[0].Centre);
            for (var side = 0; side < 8; side++)
            for (var heading = 0; heading < 8; heading++)
            {
                var around = Quaternion.Euler(0f, side * 45f, 0f) * Vector3.Forward * 1.2f;
                mate.Position = map.GroundBelow(middle + around + Vector3.Up * 20f);
                mate.Angles = new Vector3(0f, heading * 45f + 22.5f, 0f);
                // The camera glides out to where it can stand.
                StepSeconds(0.4f);
                if (LeavesBefore(leaves, _orbit.Transform, lens.nearClipPlane) > 0.2f)
                    blocked.Add($"{bush.Position} side {side} heading {heading}");
            }
        }
        Assert.Empty(blocked);
    }

    /// <summary>The share of the lens's picture over which leaves are drawn within a metre and a half.</summary>
    private static float LeavesBefore(CameraScreen leaves, Transform lens, float near)
    {
        var (hits, rays) = (0, 0);
        for (var x = -4; x <= 4; x++)
        for (var y = -2; y <= 2; y++)
        {
            var direction = Vector3.Normalize(lens.Rotation * new Vector3(x * 0.22f, y * 0.15f, 1f));
            rays++;
            if (
                leaves.Meets(lens.Position + direction * near, lens.Position + direction * MathF.Max(near, 1.5f), out _)
            )
                hits++;
        }
        return (float)hits / rays;
    }

    /// <summary>Leaves that fill all behind a plane across the z axis.</summary>
    private sealed class LeavesAt : CameraScreen
    {
        public float face;

        public override bool Meets(Vector3 from, Vector3 to, out float share)
        {
            share = to.Z < face && from.Z > face ? (from.Z - face) / (from.Z - to.Z) : 1f;
            return share < 1f;
        }
    }

    /// <summary>A crate's reach is a trigger and lets the camera by; a crate's own box, as an air drop's, stops it.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyASolidCrateStopsTheCamera(bool trigger, bool stopped)
    {
        const float Face = -0.4f;
        var crate = new SceneObject("Crate") { Layer = GameLayers.Crate };
        crate.Transform.Position = new Vector3(0f, 1f, Face - 1.1f);
        crate.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(2.2f), trigger));

        StepSeconds(0.5f);
        Assert.Equal(stopped, _orbit.Transform.Position.Z > Face);
    }

    /// <summary>
    /// Behind the player, as built for play: the drop that guns on the ground and death boxes are made of lets the
    /// camera by, and an air drop's crate keeps it out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OfWhatLiesAboutOnlyAnAirDropStopsTheCamera(bool airDrop)
    {
        const float Face = -0.4f;
        var thing = airDrop
            ? AirDropWiring
                .Drop()
                .Root.Get<AirDropObjectController>()!
                .balloon.Spawn()
                .Transform.Children[0]
                .SceneObject
            : DropContent.DropTemplate().Spawn();
        thing.SetActive(true);
        if (thing.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
        thing.Transform.Position = new Vector3(0f, 1f, Face - AirDropBoxController.RestHeight);

        StepSeconds(0.5f);
        Assert.Equal(airDrop, _orbit.Transform.Position.Z > Face);
    }

    [Fact]
    public void BackedAgainstAWallTheHeadIsClippedAway()
    {
        var lens = _orbit.SceneObject.Add<VirtualCamera>(it => it.nearClipPlane = 0.07f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -0.35f);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(20f, 20f, 0.1f));
        Step();
        Assert.InRange(lens.nearClipPlane, 0.3f, 1f);

        wall.Destroy();
        StepSeconds(0.5f);
        Assert.Equal(0.07f, lens.nearClipPlane);
    }

    /// <summary>
    /// Wedged in a room's corner, facing into it or with his back to it, and turning: the camera stays in the room,
    /// and no wall lies nearer than the near plane anywhere in the picture, where it would be cut away to show what
    /// lies behind it. Out of the corner the mode's near plane is back. The walls' faces stand the body's radius off
    /// his feet, across the z and the x axis.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, 20f)]
    [InlineData(0.5f, -0.5f, -20f)]
    [InlineData(-0.5f, -0.5f, 0f)]
    [InlineData(-0.5f, 0.5f, 0f)]
    [InlineData(-0.5f, 0.5f, 40f)]
    [InlineData(-0.5f, -0.5f, -60f)]
    public void WedgedInACornerNoWallIsCutAway(float across, float beside, float yaw)
    {
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;
        var lens = _orbit.SceneObject.Add<VirtualCamera>(it =>
            (it.nearClipPlane, it.fieldOfView) = (tuning.tpsCameraNearClipPlane, 50f)
        );
        var room = new List<SceneObject>();
        foreach (
            var (at, size) in new[]
            {
                (new Vector3(0f, 0f, across + MathF.Sign(across) * 0.1f), new Vector3(20f, 20f, 0.2f)),
                (new Vector3(beside + MathF.Sign(beside) * 0.1f, 0f, 0f), new Vector3(0.2f, 20f, 20f)),
            }
        )
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = at;
            wall.Add<BoxCollider>(box => box.Size = size);
            room.Add(wall);
        }
        _orbit.AddYaw(yaw);
        StepSeconds(0.5f);

        var camera = _orbit.Transform;
        Assert.True(
            camera.Position.Z * MathF.Sign(across) < MathF.Abs(across)
                && camera.Position.X * MathF.Sign(beside) < MathF.Abs(beside),
            $"the camera left the room: {camera.Position}"
        );
        var spread = MathF.Tan(lens.fieldOfView * MathF.PI / 360f);
        for (var right = -1f; right <= 1f; right += 0.25f)
        for (var up = -1f; up <= 1f; up += 0.25f)
        {
            var ray = camera.Forward + camera.Right * (right * spread * 16f / 9f) + camera.Up * (up * spread);
            if (Physics.Raycast(camera.Position, Vector3.Normalize(ray), out var hit, 5f, _orbit.mask, triggers: false))
                Assert.True(
                    hit.Distance / ray.Length() >= lens.nearClipPlane,
                    $"a wall {hit.Distance / ray.Length():0.00} m ahead is cut by the near plane at {lens.nearClipPlane:0.00} m"
                );
        }

        room.ForEach(wall => wall.Destroy());
        StepSeconds(0.5f);
        Assert.Equal(tuning.tpsCameraNearClipPlane, lens.nearClipPlane);
    }

    /// <summary>
    /// Backed into a corner and turning a degree a frame, both ways round: the camera glides with the walls. It leapt
    /// half a metre to the head once the look point beside the head went into a wall, and two metres out as its way
    /// behind came clear of the wall that it had run along.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TurningInACornerTheCameraGlides(float degrees)
    {
        foreach (
            var (at, size) in new[]
            {
                (new Vector3(0f, 0f, -0.55f), new Vector3(20f, 20f, 0.2f)),
                (new Vector3(0.55f, 0f, 0f), new Vector3(0.2f, 20f, 20f)),
            }
        )
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = at;
            wall.Add<BoxCollider>(box => box.Size = size);
        }
        _orbit.AddYaw(-90f * degrees);
        Step();

        var (last, leap) = (_orbit.Transform.Position, 0f);
        for (var turn = 0; turn < 270; turn++)
        {
            _orbit.AddYaw(degrees);
            Step();
            leap = MathF.Max(leap, Vector3.Distance(_orbit.Transform.Position, last));
            last = _orbit.Transform.Position;
        }
        Assert.InRange(leap, 0f, 0.15f);
    }

    /// <summary>A mode that sets its near plane while a wall pulls the camera in gets it back once the way is clear.</summary>
    [Fact]
    public void TheModesNearPlaneSetBesideAWallComesBack()
    {
        var lens = _orbit.SceneObject.Add<VirtualCamera>(it => it.nearClipPlane = 0.15f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -1.5f);
        wall.Add<BoxCollider>(box => box.Size = new Vector3(20f, 20f, 0.1f));
        Step();
        Assert.Equal(
            PlayerCommonDataHolder.Instance.playerCommonData.tpsCameraNearClipPlaneNearWall,
            lens.nearClipPlane
        );

        lens.nearClipPlane = 0.07f;
        Step();
        wall.Destroy();
        StepSeconds(0.5f);
        Assert.Equal(0.07f, lens.nearClipPlane);
    }

    [Fact]
    public void ARespawnEndsSpectating()
    {
        var mate = new SceneObject("Mate").Transform;
        mate.Angles = new Vector3(0f, 90f, 0f);
        _orbit.SetSpectatorTarget(mate);
        Step();
        Assert.Equal(80f, _orbit.yaw, 0.01f);

        NamedEvents.Raise(_body, "PlayerRespawn");
        _orbit.AddYaw(30f);
        Step();
        Assert.Equal(30f, _orbit.yaw, 0.01f);
    }

    /// <summary>
    /// A team-mate watched in the open is watched from as far behind him as the player's own camera stands, level,
    /// turned 10 degrees to his left.
    /// </summary>
    [Fact]
    public void AWatchedTeamMateIsSeenFromTheOwnCamerasDistance()
    {
        var mate = new SceneObject("Mate").Transform;
        mate.Position = new Vector3(4f, 0f, 7f);
        mate.Angles = new Vector3(0f, 60f, 0f);
        _orbit.SetSpectatorTarget(mate);
        StepSeconds(1f);

        var anchor = PlayerCommonDataHolder.Instance.playerCommonData.tpsCameraAnchorOffset;
        var wanted = mate.Position + Quaternion.Euler(0f, 50f, 0f) * anchor;
        Assert.Equal(0f, Vector3.Distance(wanted, _orbit.Transform.Position), 0.01f);
    }

    [Fact]
    public void FreeLookReturnsByTheShorterTurn()
    {
        _orbit.EyeModePointerDown();
        _orbit.AddYaw(200f);
        _orbit.EyeModePointerUp();
        StepSeconds(0.5f);

        Assert.Equal(360f, _orbit.yaw, 0.01f);
        Assert.False(_orbit.pointerDown);
    }
}
