/*
 * Walks agents through whole scenes: a house with stairs, long hills, a field of obstacles, a lake
 * and a bare floor. A test builds its colliders first, then Agent places the navigation surface
 * and the agent on top of them. WalkTo sets a destination and steps frames until the agent
 * arrives, checking on the way that its body stays out of solids. The distance it returns lets the
 * tests judge how direct the route was.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tests.Collisions;

namespace Flagstrife.Engine.Tests.Navigation;

public class NavigationTests : PhysicsTest
{
    private static NavMeshAgent Agent(Vector3 at, float waterLevel = -100f)
    {
        Place<NavMeshSurface>(Vector3.Zero, surface => surface.WaterLevel = waterLevel);
        return Place<NavMeshAgent>(at, agent => (agent.Speed, agent.Acceleration) = (6, 24));
    }

    /// <summary>Walks until arrival, checking that the body is never in a solid, and returns the metres covered.</summary>
    private float WalkTo(NavMeshAgent agent, Vector3 destination, Action? check = null)
    {
        Assert.True(agent.SetDestination(destination));
        var walked = 0f;
        // The condition runs once a frame, so it also serves to check and measure the walk.
        StepUntil(
            () =>
            {
                var at = agent.Transform.Position;
                // The capsule's ends are rounded by 0.13, so it spans 0.57 to 1.63 m above the
                // feet. Floors and stairs underfoot stay out of it.
                Assert.False(
                    Physics.CheckCapsule(at + Vector3.Up * 0.7f, at + Vector3.Up * 1.5f, 0.13f),
                    $"In a solid at {at}."
                );
                // Only the level part of the velocity counts, so climbing adds nothing to the
                // distance.
                walked += agent.Velocity.Flat.Length() * FrameSeconds;
                check?.Invoke();
                // While a path is pending the remaining distance is infinite, so zero cannot be
                // mistaken for arrival before the path is there.
                return agent.RemainingDistance == 0f;
            },
            limitSeconds: 200
        );
        return walked;
    }

    /// <summary>10 m square, with a narrow door at the front and stairs along the left wall up to a floor at 3 m.</summary>
    private static Transform House(Vector3 at, float yaw)
    {
        var house = new SceneObject("House").Transform;
        // The front walls end at x = -0.65 and 0.65 and the lintel starts at 2.2 m, which leaves a
        // door 1.3 m wide. The upper floor leaves the left strip open up to z = 1.34. The ramp
        // fits that gap: rising 2.8 m at 40 degrees takes 3.34 m, from z = -2 to 1.34, where it
        // meets the floor at 3 m.
        BoxCollider[] parts =
        [
            Box(new(-2.825f, 3, -5), new(4.35f, 6, 0.2f)),
            Box(new(2.825f, 3, -5), new(4.35f, 6, 0.2f)),
            Box(new(0, 4.1f, -5), new(1.3f, 3.8f, 0.2f)),
            Box(new(0, 3, 5), new(10, 6, 0.2f)),
            Box(new(-5, 3, 0), new(0.2f, 6, 10)),
            Box(new(5, 3, 0), new(0.2f, 6, 10)),
            Box(new(0, 0.1f, 0), new(10, 0.2f, 10)),
            Box(new(0.75f, 2.9f, 0), new(8.5f, 0.2f, 10)),
            Box(new(-4.25f, 2.9f, 3.17f), new(1.5f, 0.2f, 3.66f)),
            Box(new(0, 6, 0), new(10, 0.2f, 10)),
            Ramp(new(-4.2f, 0.2f, -2), 40, rise: 2.8f, width: 1.4f),
        ];
        // The parts are attached while the house still stands unturned at the origin, so their
        // coordinates above hold as local ones and the pose set afterwards moves them as one.
        foreach (var part in parts)
            part.Transform.SetParent(house);

        house.SetPose(at, Quaternion.Euler(new(0, yaw, 0)));
        return house;
    }

    [Fact]
    public void WalksThroughTheDoorAndUpstairsHoweverTheHouseStands()
    {
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            Restart();
            Terrain((_, _) => 0);
            // The position shifts along with the yaw, so the walls also fall differently across
            // the navigation cells: at 90 degrees the house stands at (1.17, 0, 9).
            var house = House(new(yaw * 0.013f, 0, yaw * 0.1f), yaw);
            // The garden lies behind the house and the door is at the front, so the way leads
            // round the house, in, and up the stairs.
            var (garden, bedroom) = (house.TransformPoint(new(3, 0, 12)), house.TransformPoint(new(3, 3, -3)));
            var agent = Agent(garden);

            // The two points are only 15 m apart on the level; 35 m or more shows that the agent
            // took the long way and did not cut through.
            Assert.InRange(WalkTo(agent, bedroom), 35, 50);
            Assert.Equal(PathStatus.Complete, agent.PathStatus);
            AssertNear(bedroom, agent.Transform.Position);

            WalkTo(agent, garden);
            AssertNear(garden, agent.Transform.Position);
        }
    }

    [Fact]
    public void ALongPathComesOverSeveralFramesAndIsNearlyStraight()
    {
        var terrain = Terrain(Hills, corner: -300, cells: 300);
        Vector3 Ground(float x, float z) => new(x, terrain.HeightAt(new(x, 0, z)), z);
        var agent = Agent(Ground(-200, -150));

        agent.SetDestination(Ground(200, 150));
        Step(2);
        // Two frames are not enough for a path this long, and until it is there the remaining
        // distance must not look like arrival.
        Assert.True(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);

        var walked = WalkTo(
            agent,
            Ground(200, 150),
            () => Assert.Equal(terrain.HeightAt(agent.Transform.Position), agent.Transform.Position.Y, 0.01f)
        );
        // The straight line is 400 by 300 m, so 500 m on the level.
        Assert.InRange(walked, 499, 510);
    }

    [Fact]
    public void FindsItsWayAmongWallsTreesAndRocks()
    {
        // The fixed seed gives the same field and goals on every run.
        var random = new Random(2);
        // Gives a value between minus and plus half the size.
        float Any(float size) => (random.NextSingle() - 0.5f) * size;
        Terrain((_, _) => 0);
        for (var i = 0; i < 150; i++)
        {
            Box(new(Any(120), 1.5f, Any(120)), new(6 + Any(8), 3, 0.2f), new(0, Any(360), 0));
            Place<CapsuleCollider>(new(Any(120), 2, Any(120)), tree => (tree.Radius, tree.Height) = (0.3f, 6));
            Place<HullCollider>(
                new(Any(120), 0, Any(120)),
                rock => rock.Points = [new(-1, 0, -1), new(1, 0, -1), new(0, 0, 1), new(0, 3, 0)]
            );
        }

        // Obstacle centres stay within 60 m of the middle and walls reach at most 5 m further, so
        // the ends of the trips at 70 m are free.
        var agent = Agent(new(-70, 0, 0));
        for (var trip = 0; trip < 20; trip++)
        {
            var goal = new Vector3(trip % 2 == 0 ? 70 : -70, 0, Any(120));
            var direct = Vector3.Distance(agent.Transform.Position, goal);
            Assert.InRange(WalkTo(agent, goal), direct - 0.5f, direct * 1.15f);
            AssertNear(goal, agent.Transform.Position);
        }
    }

    [Fact]
    public void GoesRoundALakeAndStopsAtTheShoreFacingAnIsland()
    {
        // Height depends on the distance r from the middle: 1 m on the island, 0 at r = 10, down
        // to -3 in the ring, 0 again at r = 40 and 1 m beyond. With the water at 0 that leaves a
        // lake between the radii 10 and 40.
        Terrain((x, z) => Math.Clamp((MathF.Abs(new Vector2(x, z).Length() - 25) - 15) * 0.3f, -3, 1));
        var agent = Agent(new(-60, 1, 0), waterLevel: 0);

        // The shortest way touches the 40 m circle: two straight pieces of 44.7 m and an arc of
        // 58.4 m make about 148 m.
        Assert.InRange(WalkTo(agent, new(60, 1, 0), () => Assert.True(agent.Transform.Position.Y > -0.15f)), 145, 160);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);

        WalkTo(agent, new(0, 1, 0));
        // The island cannot be reached, so the path ends at the nearest shore, 40 m from the
        // middle.
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        Assert.Equal(40f, agent.Transform.Position.Length(), 1f);

        // The point lies in the water, 10 m from the outer shore and 20 m from the island: a reach
        // of 5 finds nothing and 15 finds the outer shore.
        Assert.False(NavMesh.SamplePosition(new(30, 0, 0), out _, 5));
        Assert.True(NavMesh.SamplePosition(new(30, 0, 0), out var shore, 15));
        Assert.Equal(40f, shore.Length(), 0.5f);
    }

    [Fact]
    public void ObeysStopsWarpsAndSwitches()
    {
        Floor();
        var agent = Agent(new(0, 30, 0));
        // The agent hangs 30 m over the floor, too far to be on the mesh, and so it refuses a
        // destination.
        Assert.False(agent.IsOnNavMesh || agent.SetDestination(Vector3.One));

        Assert.True(agent.Warp(new(0, 0.5f, 0)));
        agent.StoppingDistance = 2;
        WalkTo(agent, new(10, 0, 0));
        // Arrival counts from the stopping distance, so the remaining distance is already zero 2 m
        // short of the goal.
        AssertNear(new(8, 0, 0), agent.Transform.Position);
        AssertNear(Vector3.Right, agent.Transform.Forward);

        agent.SetDestination(new(50, 0, 0));
        StepSeconds(1);
        // At 24 m/s² the full 6 m/s is reached after a quarter of a second.
        AssertNear(new(6, 0, 0), agent.Velocity);
        agent.IsStopped = true;
        StepSeconds(1);
        // Stopping holds the agent still but keeps the path, so clearing the flag is enough to go
        // on.
        Assert.True(agent.HasPath && agent.Velocity == Vector3.Zero);

        agent.IsStopped = false;
        // Moved by hand, the agent has to find its way from the new spot to the old goal; the 8 m
        // there take less than the 3 seconds given.
        agent.Transform.Position = new(50, 0, 10);
        StepSeconds(3);
        AssertNear(new(50, 0, 2), agent.Transform.Position);

        agent.SetDestination(Vector3.Zero);
        agent.Enabled = false;
        StepSeconds(1);
        Assert.False(agent.IsOnNavMesh || agent.PathPending || agent.HasPath);
        agent.Enabled = true;
        // No frame is stepped in between, so enabling alone must put the agent back on the mesh.
        Assert.True(agent.IsOnNavMesh);
    }
}
