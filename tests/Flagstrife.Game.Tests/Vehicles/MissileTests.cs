/*
 * Flies a helicopter's missiles and judges them mostly by what the bullet and explosion pools hold
 * afterwards. The constructor builds a kinematic helicopter, three mounts and a wall; each test
 * then launches in one of three ways: MissileFired for the pilot's trigger, MissileFire with a
 * given pose, or ReceiveMissileFire for a launch reported by another client. Flight, bursting and
 * the return to the pool show up only after Step or StepSeconds has moved time on.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

public sealed class MissileTests : EngineTest
{
    /// <summary>
    /// Spawned lists what is out of a pool at the moment: a missile that has ended its flight is
    /// gone from the bullets, and a burst adds a blast to the explosions.
    /// </summary>
    private readonly Pool _bullets;
    private readonly Pool _explosions;
    private readonly RccHelicopter _heli;

    /// <summary>A helicopter in the air with three missiles mounted inside its shell, and a wall 30 ahead of it.</summary>
    public MissileTests()
    {
        (_bullets, _explosions) = (Pools.Define(Constants.BulletPoolName), Pools.Define(Constants.ExplosionPoolName));
        UpdateManager.insideGameplay = true;
        var root = new SceneObject("Helicopter") { Layer = GameLayers.Vehicle };
        root.SetActive(false);
        root.Transform.Position = new(0, 20, 0);
        // Reaches 3 ahead and 1 down from the centre, while the mounts sit 1 ahead and 0.5 down: a
        // missile starts inside this collider and must get out without bursting.
        root.AddChild("Shell").Add<BoxCollider>(box => box.Size = new(3, 2, 6));
        var body = root.Add<Rigidbody>(body => (body.IsKinematic, body.Mass) = (true, 1000));
        _heli = root.Add<RccHelicopter>(hub => hub.vehicalDetectorCollider = root.AddChild("Zone"));
        _heli.helicopterController = root.Add<HelicopterController>(heli =>
            (heli.rBody, heli.rccHelicopter) = (body, _heli)
        );
        root.SetActive(true);
        for (var i = 0; i < 3; i++)
            _heli.missileDatas.Add(
                new MissileData(i + 1, root.AddChild($"Missile{i}", new(i - 1f, -0.5f, 1)).Transform)
            );
        _heli.missileProjectile = new Template(
            "Projectile",
            shot =>
            {
                shot.Layer = GameLayers.Projectiles;
                shot.Add<SphereCollider>(sphere => sphere.Radius = 0.2f);
                shot.Add<Rigidbody>(body => (body.Mass, body.UseGravity) = (10, false));
                shot.Add<Missile>(missile =>
                    missile.explosion = new Template("Blast", blast => blast.Add<explosionForce>())
                );
            }
        );

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new(0, 20, 30);
        // One thick and centred on 30, so the face towards the helicopter is at z 29.5.
        wall.Add<BoxCollider>(box => box.Size = new(40, 40, 1));
    }

    public override void Dispose()
    {
        // The flag is static and would otherwise stay set after this test.
        UpdateManager.insideGameplay = false;
        base.Dispose();
    }

    [Fact]
    public void HoldingFireLaunchesOneMissileEveryFourSecondsInOrder()
    {
        var fired = new List<int>();
        var counts = new List<int>();
        var missiles = new List<Missile>();
        _heli.missileCountChanged += counts.Add;
        // Tries to fire each frame. Launches four seconds apart fall near 0, 4 and 8 s, so 13 s
        // also covers the moment near 12 s when a fourth would come if a mount were left.
        for (var t = 0f; t < 13f; t += FrameSeconds)
        {
            if (_heli.MissileFired() is var index and >= 0)
            {
                fired.Add(index);
                missiles.Add(_bullets.Spawned[^1].Require<Missile>());
            }
            Step();
        }
        Assert.Equal([0, 1, 2], fired);
        Assert.Equal([2, 1, 0], counts);
        Assert.False(_heli.CanHaveMissile);
        Assert.All(_heli.missileDatas, missile => Assert.False(missile.missileTransform.SceneObject.ActiveSelf));
        Assert.All(missiles, missile => Assert.True(missile.Exploded));
        Assert.Empty(_bullets.Spawned);
    }

    [Fact]
    public void AMissileBurstsOnceOnTheWallAndNeverOnItsOwnHelicopter()
    {
        var missile = _heli.MissileFire(_heli.missileDatas[1].missileTransform.Position, Quaternion.Identity)!;
        Assert.Same(_heli.SceneObject, missile.owner);
        Step();
        Assert.Empty(_explosions.Spawned);
        StepSeconds(1);
        var blast = Assert.Single(_explosions.Spawned);
        Assert.InRange(blast.Transform.Position.Z, 28f, 30f);
        Assert.Empty(_bullets.Spawned);
        Assert.Equal(2000f, blast.Require<explosionForce>().damage);
    }

    /// <summary>
    /// The camera looks down past the helicopter at the wall; the same direction from the pylons, lower down, would
    /// meet the floor 20 ahead, where the blast reached the pilot. The missile goes where the camera looks.
    /// </summary>
    [Fact]
    public void AMissileFliesToWhereTheCameraLooksNotAlongItFromThePylon()
    {
        // Its top is at y 17. The look falls 5 in 40, so from the pylon at y 19.5 it would lose
        // 2.5 and strike the floor after 20; from the camera at y 30 it meets the wall's face,
        // 39.5 ahead, near y 25.
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new(0, 16, 20);
        floor.Add<BoxCollider>(box => box.Size = new(40, 2, 40));
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        rig.Transform.SetPose(new(0, 30, -10), Quaternion.Look(Vector3.Normalize(new Vector3(0, -5, 40))));
        _heli.helicopterSmoothFollow = rig.Add<HelicopterSmoothFollow>();
        Step();

        Assert.Equal(0, _heli.MissileFired());
        StepSeconds(1.5f);
        var blast = Assert.Single(_explosions.Spawned);
        Assert.InRange(blast.Transform.Position.Z, 28f, 30f);
        Assert.InRange(blast.Transform.Position.Y, 23f, 27f);
    }

    /// <summary>Aimed at the open sky, the missile flies exactly along the camera's look, not towards its far point.</summary>
    [Fact]
    public void AMissileAimedAtNothingFliesAlongTheCamerasLook()
    {
        var look = Vector3.Normalize(new Vector3(1, 1, -1));
        var rig = new SceneObject("Rig");
        rig.Add<VirtualCamera>();
        rig.Transform.SetPose(new(0, 30, -10), Quaternion.Look(look));
        _heli.helicopterSmoothFollow = rig.Add<HelicopterSmoothFollow>();
        Step();

        Assert.Equal(0, _heli.MissileFired());
        var launched = _heli.missileDatas[0].missileTransform.Forward;
        // The pylon lies about 8 off the camera's line, so aiming at a point 1000 away would tilt
        // the missile by about 0.008, far over this tolerance.
        Assert.True(Vector3.Distance(look, launched) < 1e-4f, $"Launched along {launched}, not {look}.");
    }

    [Fact]
    public void AMissileThatMeetsNothingGoesBackUnburstAfterItsLife()
    {
        // Turned half round, it flies away from the wall. It is still out after 4.5 s and gone
        // after 5.5 s, so its life ends between the two.
        var missile = _heli.MissileFire(new(0, 20, 2), Quaternion.Euler(0, 180, 0))!;
        StepSeconds(4.5f);
        Assert.Single(_bullets.Spawned);
        StepSeconds(1f);
        Assert.Empty(_bullets.Spawned);
        Assert.Empty(_explosions.Spawned);
        Assert.False(missile.Exploded);
    }

    [Fact]
    public void AMissileOfAnotherClientIsFlownHereByItsIndex()
    {
        // The first call empties mount 2, taking the count from 3 to 2; the repeat still flies a
        // missile but lowers nothing further. Indexes 3 and -1 lie outside the list and launch
        // nothing.
        _heli.ReceiveMissileFire(2, new(0, 20, 2), Quaternion.Identity);
        _heli.ReceiveMissileFire(2, new(0, 20, 2), Quaternion.Identity);
        _heli.ReceiveMissileFire(3, new(0, 20, 2), Quaternion.Identity);
        _heli.ReceiveMissileFire(-1, new(0, 20, 2), Quaternion.Identity);
        Assert.Equal(2, _bullets.Spawned.Count);
        Assert.Equal(2, _heli.MissileCount);
        Assert.False(_heli.missileDatas[2].missileTransform.SceneObject.ActiveSelf);
    }
}
