using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions.Dynamics;

/// <summary>A wheel's ground contact within one step: where it is, its directions and what has been pushed so far.</summary>
internal struct WheelContact
{
    public Vector3 Point;
    public Vector3 Arm;
    public Vector3 Up;
    public Vector3 Along;
    public Vector3 Across;
    public Vector3 GroundVelocity;
    public float Compression;
    public float UpMass;
    public float AlongMass;
    public float AcrossMass;
    public float Softness;
    public float Bias;
    public float Load;
    public float Traction;
    public float Grip;
    public float Brake;
}

/// <summary>
/// Carries a body on its wheels before the solver steps it. Springs, tyres and brakes are impulses solved together
/// over a few rounds, each bounded: a spring pushes and never pulls, a tyre holds no more than its grip allows, and a
/// brake stops the wheel's spin and never turns it back, so that any brake torque is steady. The step's gravity is
/// counted in, so that a braked vehicle on a slope stands still rather than creeping: the solver is then handed the
/// velocities with the step's gravity already in them, and a vehicle at rest hands it nothing that would wake it.
/// </summary>
internal static class WheelSolver
{
    private const int Rounds = 8;

    /// <summary>Returns whether the step's gravity is in the body's velocity now.</summary>
    public static bool Solve(Rigidbody body, float delta)
    {
        var wheels = body.Wheels;
        if (wheels.Count == 0 || delta <= 0f)
            return false;

        var solverBody = body.Solver!;
        if (!solverBody.IsActive)
        {
            if (!IsDriven(wheels))
            {
                foreach (var wheel in wheels)
                    wheel.Spin = 0f;
                return false;
            }

            body.WakeUp();
        }

        var queries = Runtime.Get<PhysicsSystem>().Queries;
        var fall = body.UseGravity ? Physics.Gravity * delta : Vector3.Zero;
        var motion = new Motion(body, body.Velocity + fall, body.AngularVelocity);
        var centre = body.WorldCenterOfMass;
        var grounded = 0;
        foreach (var wheel in wheels)
            grounded += Prepare(wheel, body, centre, queries, delta) ? 1 : 0;

        if (grounded == 0)
            return false;

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var wheel in wheels)
            {
                if (wheel.IsGrounded)
                    Press(wheel, ref motion, delta);
            }
        }

        (body.Velocity, body.AngularVelocity) = (motion.Linear, motion.Angular);
        foreach (var wheel in wheels)
        {
            if (wheel.IsGrounded && wheel.Ground.Body is { IsKinematic: false } other && other != body)
                PushBack(wheel, other);
        }

        return true;
    }

    public static bool IsDriven(List<WheelCollider> wheels)
    {
        foreach (var wheel in wheels)
        {
            if (wheel.MotorTorque != 0f)
                return true;
        }

        return false;
    }

    /// <summary>Finds the ground and works out what stays the same through the rounds.</summary>
    private static bool Prepare(
        WheelCollider wheel,
        Rigidbody body,
        Vector3 centre,
        CollisionQueries queries,
        float delta
    )
    {
        var transform = wheel.Transform;
        var up = transform.Up;
        var top = transform.TransformPoint(wheel.Center);
        var reach = wheel.SuspensionDistance + wheel.Radius;
        var mask = Physics.CollisionMaskOf(wheel.SceneObject.Layer);
        wheel.Ground = queries.Cast(top + up * wheel.Radius, -up, 0f, reach + wheel.Radius, mask, false, null, body);

        var inertia = Inertia(wheel);
        wheel.Spin += wheel.MotorTorque * delta / inertia;
        wheel.Spin /= 1f + wheel.DampingRate * delta / inertia;
        if (!wheel.IsGrounded)
        {
            var stop = wheel.BrakeTorque * delta / inertia;
            wheel.Spin = MathF.Sign(wheel.Spin) * MathF.Max(0f, MathF.Abs(wheel.Spin) - stop);
            return false;
        }

        var hit = wheel.Ground;
        var heading = Quaternion.AngleAxis(wheel.SteerAngle, up) * transform.Forward;
        var along = Vector3.ProjectOnPlane(heading, hit.Normal).Normalized;
        var across = Vector3.Cross(hit.Normal, along).Normalized;
        var arm = hit.Point - centre;
        var stiffness = wheel.Damper + delta * wheel.Spring;
        var softness = stiffness > 0f ? 1f / (delta * stiffness) : float.PositiveInfinity;
        var compression = reach - (hit.Distance - wheel.Radius);
        wheel.Contact = new WheelContact
        {
            Point = hit.Point,
            Arm = arm,
            Up = up,
            Along = along,
            Across = across,
            GroundVelocity = hit.Body is { } ground && ground != body ? ground.VelocityAt(hit.Point) : Vector3.Zero,
            Compression = compression,
            UpMass = 1f / (Resistance(body, arm, up) + softness),
            AlongMass = 1f / Resistance(body, arm, along),
            AcrossMass = 1f / Resistance(body, arm, across),
            Softness = softness,
            Bias = stiffness > 0f ? -wheel.Spring / stiffness * compression : 0f,
        };
        return true;
    }

    /// <summary>One round of the spring, the brake and the tyre of one wheel.</summary>
    private static void Press(WheelCollider wheel, ref Motion motion, float delta)
    {
        ref var contact = ref wheel.Contact;
        var velocity = motion.At(contact.Arm) - contact.GroundVelocity;

        // The spring.
        var load = MathF.Max(
            0f,
            contact.Load
                - contact.UpMass * (Vector3.Dot(velocity, contact.Up) + contact.Bias + contact.Softness * contact.Load)
        );
        motion.Push(contact.Arm, contact.Up * (load - contact.Load));
        contact.Load = load;
        velocity = motion.At(contact.Arm) - contact.GroundVelocity;

        // The tyre along the ground and the brake, which may lock the wheel.
        var (radius, inertia) = (wheel.Radius, Inertia(wheel));
        var limit = contact.Load * wheel.ForwardFriction;
        var maxBrake = wheel.BrakeTorque * delta;
        var speed = Vector3.Dot(velocity, contact.Along);
        var traction = Math.Clamp(contact.Traction - speed * contact.AlongMass, -limit, limit);
        var brake = contact.Brake + (traction - contact.Traction) * radius - wheel.Spin * inertia;
        if (MathF.Abs(brake) > maxBrake)
        {
            brake = Math.Clamp(brake, -maxBrake, maxBrake);
            var spin = wheel.Spin + (brake - contact.Brake) / inertia;
            var slip = speed - spin * radius;
            traction = Math.Clamp(
                contact.Traction - slip / (1f / contact.AlongMass + radius * radius / inertia),
                -limit,
                limit
            );
        }

        wheel.Spin += (brake - contact.Brake - (traction - contact.Traction) * radius) / inertia;
        motion.Push(contact.Arm, contact.Along * (traction - contact.Traction));
        (contact.Traction, contact.Brake) = (traction, brake);

        // The tyre across the ground.
        velocity = motion.At(contact.Arm) - contact.GroundVelocity;
        var sideways = contact.Load * wheel.SidewaysFriction;
        var grip = Math.Clamp(
            contact.Grip - Vector3.Dot(velocity, contact.Across) * contact.AcrossMass,
            -sideways,
            sideways
        );
        motion.Push(contact.Arm, contact.Across * (grip - contact.Grip));
        contact.Grip = grip;
    }

    /// <summary>What the wheel did to a body beneath it reaches that body in the next step.</summary>
    private static void PushBack(WheelCollider wheel, Rigidbody other)
    {
        var contact = wheel.Contact;
        var impulse = contact.Up * contact.Load + contact.Along * contact.Traction + contact.Across * contact.Grip;
        other.AddForceAtPosition(-impulse, contact.Point, ForceMode.Impulse);
    }

    private static float Inertia(WheelCollider wheel) => 0.5f * wheel.Mass * wheel.Radius * wheel.Radius;

    /// <summary>The inverse of the mass that a push along a direction at an arm from the centre of mass meets.</summary>
    private static float Resistance(Rigidbody body, Vector3 arm, Vector3 direction)
    {
        var turn = Vector3.Cross(arm, direction);
        return Vector3.Dot(direction, body.VelocityChange(direction)) + Vector3.Dot(turn, body.SpinChange(turn));
    }

    /// <summary>The body's velocities as the rounds change them.</summary>
    private struct Motion(Rigidbody body, Vector3 linear, Vector3 angular)
    {
        public Vector3 Linear = linear;
        public Vector3 Angular = angular;

        public readonly Vector3 At(Vector3 arm) => Linear + Vector3.Cross(Angular, arm);

        public void Push(Vector3 arm, Vector3 impulse)
        {
            Linear += body.VelocityChange(impulse);
            Angular += body.SpinChange(Vector3.Cross(arm, impulse));
        }
    }
}
