/*
 * Checks the things on a map that change during a match: shattering objects, turrets, healing
 * areas, gates and pit holes. Each test builds a small scene by hand, fills in the component's
 * references, calls it directly and steps time forward to see what follows. Expected times are
 * tested from both sides or with a margin, so changing a duration in a component can break a test
 * here.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Vehicles;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Match;

public sealed class MapEventTests : EngineTest
{
    [Fact]
    public void AnObjectShattersOnceIntoAShardPerTriangleThatFadeAndGo()
    {
        var box = MeshBuilder.Make("Box", mesh => mesh.Flat().Box((0, 0.5, 0), (1, 1, 1)));
        var thing = new SceneObject("Crate");
        thing.AddChild("Model").Add<MeshRenderer>(renderer => renderer.Mesh = box);
        thing.Add<BoxCollider>();
        var shard = new Template(
            "Shard",
            root =>
            {
                root.Add<MeshRenderer>(renderer => renderer.Material = new Material { Blending = Blending.Alpha });
                root.Add<MeshCollider>();
            }
        );
        var crate = thing.Add<DestructibleObject>(crate => crate.shardTemplate = shard);

        // The object is hit and then exploded as well, yet must end with one set of shards: a box
        // has 6 faces of 2 triangles, so 12 pieces and not 24.
        crate.TakeDamage(new VehicleDamage { damage = 10 });
        crate.Explode();
        var pieces = crate.GetPieces()!;
        Assert.Equal(12, pieces.Length);
        // Each shard is a thin solid: 3 corners on two sides make 6 vertices, and 2 end triangles
        // plus 3 sides of 2 make 8 triangles, or 24 indices.
        Assert.All(
            pieces,
            piece =>
                Assert.Equal(
                    (6, 24),
                    (piece.Get<MeshRenderer>()!.Mesh!.VertexCount, piece.Get<MeshCollider>()!.Indices.Length)
                )
        );
        // The collider is looked for after a step, which gives its removal time to take effect.
        Step();
        Assert.Null(thing.Get<BoxCollider>());

        // Shards last about ten and a half seconds: at 10.25 they are half faded, and 0.3 seconds
        // later the whole object is gone.
        StepSeconds(10.25f);
        Assert.InRange(pieces[0].Get<MeshRenderer>()!.Tint.A, 0.4f, 0.6f);
        StepSeconds(0.3f);
        Assert.False(thing.Exists());
    }

    [Fact]
    public void ANewTurretStandsTenThousandAndOneSetBackToWorkFiveThousand()
    {
        var root = new SceneObject("Turret");
        var head = root.AddChild("Head");
        var cradle = head.AddChild("Cradle");
        var muzzle = cradle.AddChild("Muzzle");
        var body = root.AddChild("Body").Add<BoxCollider>();
        // The turret needs its two moving parts, its muzzle and its body collider; the collider is
        // what the wreck switches off.
        var turret = root.Add<Turret>(gun =>
        {
            (gun.aaduFarvavalu, gun.ubhuFarvavalu, gun.boxCollider) = (head.Transform, cradle.Transform, body);
            gun.VFX.muzzle = muzzle.Transform;
        });
        Assert.Equal(10000f, turret.Health);

        turret.TakeDamage(new VehicleDamage { damage = 9000, shooterId = 7 });
        Assert.Equal((1000f, 7, false), (turret.Health, turret.lastShooter, turret.IsWrecked));

        // Resetting sets the health to 5000 whatever was left, here up from 1000. A hit of 4999
        // then leaves 1, and the next hit of 2 stops at 0 rather than going to -1.
        turret.ResetHealth();
        Assert.Equal(5000f, turret.Health);
        turret.TakeDamage(new VehicleDamage { damage = 4999, shooterId = 7 });
        Assert.False(turret.IsWrecked);
        turret.TakeDamage(new VehicleDamage { damage = 2, shooterId = 7 });
        Assert.Equal((0f, true, false), (turret.Health, turret.IsWrecked, body.Enabled));
    }

    [Fact]
    public void AHealingAreaMeasuresOnTheGroundAndItsEdgeIsOutside()
    {
        var area = new SceneObject("Healing");
        var edge = area.AddChild("Edge");
        // The marker's offset of (3, 4, 0) has length 5, which is the radius.
        edge.Transform.LocalPosition = new Vector3(3f, 4f, 0f);
        var healing = area.Add<HealingArea>(healing => healing.radiusTransform = edge.Transform);

        // At 4.9 across, the point is inside even at a height of 100, so height does not count for
        // the visitor. At exactly 5 it is outside.
        Assert.True(healing.AmIInSide(new Vector3(4.9f, 100f, 0f)));
        Assert.False(healing.AmIInSide(new Vector3(0f, 0f, 5f)));
        // Once switched off, the area turns away even a point at its very centre.
        healing.isHealingFeatureEnable = false;
        Assert.False(healing.AmIInSide(Vector3.Zero));
    }

    [Theory]
    [InlineData(GateController.GateType.Simple)]
    [InlineData(GateController.GateType.SingleSlide)]
    [InlineData(GateController.GateType.DoubleSlide)]
    [InlineData(GateController.GateType.DoublePushDoor)]
    public void AGateOpensOnceAndARestartShutsIt(GateController.GateType type)
    {
        var gate = new SceneObject("Gate");
        var (left, right) = (Leaf(gate, "Left", -1f), Leaf(gate, "Right", 1f));
        var (leftStart, rightStart) = (
            (left.LocalPosition, left.LocalRotation),
            (right.LocalPosition, right.LocalRotation)
        );
        // The left leaf serves both as the single door and as the left one of a pair, so it moves
        // whatever the gate type.
        var controller = gate.Add<GateController>(controller =>
        {
            (controller.gateType, controller.timeToOpen) = (type, 1f);
            (controller.gateDoors, controller.leftDoor, controller.rightDoor) = (left, left, right);
        });

        controller.OpenGate();
        StepSeconds(0.5f);
        // A second call halfway must not begin the one-second opening again; if it did, only 0.7
        // seconds of it would have run by the check.
        controller.OpenGate();
        StepSeconds(0.7f);
        Assert.True(controller.isGateOpened);
        Assert.NotEqual(leftStart, (left.LocalPosition, left.LocalRotation));

        // Opening an open gate must not disturb the restart that follows, which puts both leaves
        // back at once, with no step between.
        controller.OpenGate();
        controller.ResetGate();
        Assert.False(controller.isGateOpened);
        Assert.Equal(leftStart, (left.LocalPosition, left.LocalRotation));
        Assert.Equal(rightStart, (right.LocalPosition, right.LocalRotation));
        Assert.True(left.GetInChildren<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void APushDoorResetWhileOpeningClosesWhenTheSwingEnds()
    {
        var gate = new SceneObject("Gate");
        var (left, right) = (Leaf(gate, "Left", -1f), Leaf(gate, "Right", 1f));
        var closed = left.LocalRotation;
        var controller = gate.Add<GateController>(controller =>
        {
            (controller.gateType, controller.timeToOpen) = (GateController.GateType.DoublePushDoor, 1f);
            (controller.leftDoor, controller.rightDoor, controller.gateDoors) = (left, right, left);
        });

        controller.OpenGate();
        // The reset comes 0.4 seconds into a one-second swing. The door stays ajar at first and is
        // shut only after the swing's time is over, at 1.2 seconds.
        StepSeconds(0.4f);
        controller.ResetGate();
        Assert.NotEqual(closed, left.LocalRotation);
        StepSeconds(0.8f);
        Assert.Equal(closed, left.LocalRotation);
    }

    [Fact]
    public void APitHoleRunLiftsItsCapByTimeOnceAndIgnoresAnUnknownPit()
    {
        var holder = new SceneObject("PitHoleEvent");
        var helicopter = holder.AddChild("Helicopter").Transform;
        var ground = new SceneObject("Ground").Transform;
        var caps = Enumerable
            .Range(0, 2)
            .Select(i =>
            {
                var cap = ground.SceneObject.AddChild($"Cap{i}").Transform;
                cap.Position = new Vector3(100f * i, 0f, 0f);
                return cap;
            })
            .ToList();
        var pitHole = holder.Add<PitHoleEvent>(pitHole =>
            (pitHole.pitHoleCapsPos, pitHole.pitHoleCaps, pitHole.helicopter) = (caps, caps, helicopter)
        );

        // Only indices 0 and 1 have a cap, so 2 and -1 both lie outside the list and must leave
        // the target at -1.
        pitHole.ReceiveStartPitHoleEvent(2);
        pitHole.ReceiveStartPitHoleEvent(-1);
        Assert.Equal(-1, pitHole.TargetIndex);

        // A run started early takes the place of the armed one, which would start it over.
        pitHole.ArmNextRun();
        // Stops half a run's length before the armed run is due, then starts one by hand.
        StepSeconds(PitHoleTimeline.ArmedWait - PitHoleTimeline.RunSeconds / 2f);
        pitHole.StartPitHoleEvent();
        Assert.Equal(0, pitHole.TargetIndex);
        // Waits through the start message and the flight, then 27 seconds more, by which time the
        // cap must be over 10 units up.
        StepSeconds(PitHoleTimeline.BeforeStartMessage + PitHoleTimeline.FlightSeconds + 2f + 25f);
        Assert.True(pitHole.IsCapLifted && caps[0].Position.Y > 10f);
        StepSeconds(PitHoleTimeline.RunSeconds);
        Assert.False(pitHole.IsCapLifted);
        // The parent is checked along with the position, because a cap back in place must also
        // belong to the ground again.
        Assert.Equal((Vector3.Zero, ground), (caps[0].Position, caps[0].Parent));
        Assert.Equal(PitHoleEventState.EventCompleted, pitHole.pitHoleEventState);
    }

    /// <summary>
    /// The collider sits on a child panel, not on the leaf itself, so it has to be searched for
    /// among the children. The offset from zero makes a reset to the origin differ from a reset to
    /// the start.
    /// </summary>
    private static Transform Leaf(SceneObject gate, string name, float x)
    {
        var leaf = gate.AddChild(name).Transform;
        leaf.LocalPosition = new Vector3(x, 0f, 0f);
        leaf.SceneObject.AddChild("Panel").Add<BoxCollider>();
        return leaf;
    }
}
