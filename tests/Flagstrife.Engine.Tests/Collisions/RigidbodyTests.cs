/*
 * Tests how rigid bodies fall, collide, rest, sleep and answer to forces. Ball and Crate add a
 * collider first and then the body, and return the body to be pushed or watched. The tests let the
 * engine run for a while and compare the resulting pose or velocity with simple mechanics, mostly
 * with wide tolerances for contacts. Where contacts themselves matter, a Witness on the ground or
 * on the body supplies the order of events.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Tests.Collisions;

public class RigidbodyTests : PhysicsTest
{
    private static Rigidbody Ball(Vector3 at) =>
        Place<SphereCollider>(at, c => c.Radius = 0.1f).SceneObject.Add<Rigidbody>();

    private static Rigidbody Crate(Vector3 at) => Box(at, Vector3.One).SceneObject.Add<Rigidbody>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CratesStackRestAndFallWhenTheGroundGoes(bool onTerrain)
    {
        Collider ground = onTerrain ? Terrain((_, _) => 0) : Floor();
        var (lower, upper) = (Crate(new(0, 2, 0)), Crate(new(0.1f, 4, 0)));
        var witness = ground.SceneObject.Add<Witness>();
        StepSeconds(5);

        AssertNear(new(0, 0.5f, 0), lower.Position, 0.1f);
        AssertNear(new(0.1f, 1.5f, 0), upper.Position, 0.15f);
        // The upper crate touches only the lower one, so the ground hears a single hit. A stack
        // that trembled would add "part" and further hits.
        Assert.Equal(["hit"], witness.Heard);
        Assert.Same(lower, witness.LastCollision.Body);
        // The ground hears of the contact with the normal pointing down, from the crate into
        // itself.
        AssertNear(-Vector3.Up, witness.LastCollision.Normal);

        // The crates have long been at rest and must notice that their support is gone. A free
        // fall of one second is 4.9 m, which takes the upper one from 1.5 to about -3.4.
        ground.Destroy();
        StepSeconds(1);
        Assert.True(upper.Position.Y < -2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFastBallBouncesOffThinThings(bool onTerrain)
    {
        // At 150 m/s the ball crosses a thickness of 0.05 m in a third of a millisecond, so
        // looking only at its place after each step would miss the contact.
        _ = onTerrain ? Terrain((_, _) => 0) : (Collider)Box(Vector3.Zero, new(50, 0.05f, 50));
        var ball = Ball(new(0.3f, 10, 0.7f));
        ball.Require<Collider>().Bounciness = 0.5f;
        var witness = ball.SceneObject.Add<Witness>();
        ball.Velocity = new(0, -150, 0);
        StepSeconds(0.2f);

        // Half of 150 m/s comes back as 75; the range leaves room for gravity and the solver.
        Assert.InRange(ball.Velocity.Y, 65, 80);
        Assert.Equal(["hit", "part"], witness.Heard);
        Assert.Equal(0f, witness.LastCollision.Point.Y, 0.05f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 1f)]
    [InlineData(ForceMode.Acceleration, 2f)]
    [InlineData(ForceMode.Impulse, 50f)]
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void PushesFollowTheirModeAndFrozenAxes(ForceMode mode, float speed)
    {
        // The frozen y axis keeps gravity out of the result.
        var ball = Ball(Vector3.Zero);
        (ball.Mass, ball.Frozen) = (2, FrozenAxes.PositionY);
        ball.Transform.Angles = new(0, 90, 0);
        // The push is given once. With a mass of 2, an impulse of 100 gives 50 m/s and a velocity
        // change gives 100. The other two act for one physics step, and their expected values of 1
        // and 2 m/s correspond to a step of 0.02 s.
        ball.AddRelativeForce(Vector3.Forward * 100, mode);
        Step(5);
        AssertNear(new(speed, 0, 0), ball.Velocity);
    }

    [Fact]
    public void AThrownBodyFallsFromItsFirstStep()
    {
        var ball = Ball(new(0, 100, 0));
        ball.Velocity = new(0, 0, 10);
        StepSeconds(1);

        // Every step that carried it forward also pulled it down.
        var steps = ball.Position.Z / (10f * Clock.PhysicsDelta);
        // The distance covered at 10 m/s serves as the count of steps, so the test needs no
        // assumption about how many physics steps fit into the second.
        Assert.Equal(Physics.Gravity.Y * steps * Clock.PhysicsDelta, ball.Velocity.Y, 0.01f);
    }

    [Fact]
    public void ThingsThrownAtFarHillsStayAboveThemAndSettle()
    {
        var terrain = Terrain(Hills, corner: 1700, cells: 200);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            var at = new Vector3(1870 + i * 2, 12, 1900);
            // Even bodies are balls, odd ones flat boxes that grow from 0.13 to 0.97 m in width,
            // so both small and wide shapes meet the slopes.
            var body = i % 2 == 0 ? Ball(at) : Box(at, new(0.1f + i * 0.03f, 0.08f, 0.3f)).SceneObject.Add<Rigidbody>();
            (body.Velocity, body.AngularVelocity) = (
                new(MathF.Sin(i) * 20, -i * 2, MathF.Cos(i) * 20),
                new(3, i % 5, 2)
            );
            (body.Drag, body.AngularDrag) = (0.3f, 3);
            bodies.Add(body);
        }

        StepSeconds(20);
        Assert.All(bodies, body => Assert.InRange(body.Position.Y - terrain.HeightAt(body.Position), 0f, 0.6f));
        // Balls may still be rolling through a valley after 20 s and are allowed 2 m/s, while
        // boxes must have come to rest.
        Assert.All(
            bodies,
            body => Assert.InRange(body.Velocity.Length(), 0f, body.Get<BoxCollider>() is null ? 2f : 0.05f)
        );
    }

    [Fact]
    public void ASleepingBodyObeysTheGame()
    {
        Floor();
        var crate = Crate(new(0, 0.5f, 0));
        StepSeconds(3);
        // Writing the position has to wake the resting crate. One second of falling then takes it
        // from 20 to 20 - 4.9 = 15.1.
        crate.Position = new(5, 20, 0);
        StepSeconds(1);
        AssertNear(new(5, 15.1f, 0), crate.Position, 0.4f);

        crate.IsKinematic = true;
        var held = crate.Position;
        StepSeconds(1);
        // The comparison is exact: a kinematic body may not drift at all, although it was falling
        // when it was switched.
        Assert.Equal(held, crate.Position);

        crate.IsKinematic = false;
        StepSeconds(5);
        crate.AddForce(new(5, 0, 0), ForceMode.VelocityChange);
        StepSeconds(3);
        // The push of 5 m/s carries the crate 2.1 m, which is the braking distance at a friction
        // of about 0.6: 25 / (2 × 9.81 × 0.6).
        AssertNear(new(7.1f, 0.5f, 0), crate.Position, 0.5f);
    }

    [Fact]
    public void ADisabledScriptHearsItsBodyLandAndLiftOff()
    {
        Floor();
        var body = Crate(new(0, 2, 0));
        // The script is disabled from the start, and the physics hooks must reach it all the same.
        var witness = body.SceneObject.Add<Witness>(witness => witness.Enabled = false);
        StepSeconds(2);
        body.AddForce(Vector3.Up * 10, ForceMode.VelocityChange);
        // Thrown up at 10 m/s, the crate is in the air for about two seconds. Half a second is
        // enough to leave the floor and too short for a second landing.
        StepSeconds(0.5f);
        Assert.Equal(["hit", "part"], witness.Heard);
    }
}
