/*
 * Holds an emitter's live particles in the first ParticleCount slots of one array, and covers
 * their birth, movement, bounds and drawing. Each Advance may first call Emit for the particles
 * that are due and then calls Move, so newborns already move in the frame of their birth. Write
 * only reads what Move left behind. Style.FollowEmitter decides whether positions and velocities
 * are kept in the emitter's space or in the world's, and birth, gravity, collision, bounds and
 * drawing must agree on that choice.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering.Effects;

public sealed partial class ParticleEmitter
{
    private Particle[] _particles = [];
    private Bounds _bounds;

    /// <summary>The layers whose colliders end a particle; none by default. Particles that follow the emitter never collide.</summary>
    [Authored]
    public int CollisionMask { get; set; }

    /// <summary>A particle struck a collider. Only the first of each frame is reported.</summary>
    public event Action<RaycastHit>? Collided;

    public override Bounds Bounds => ParticleCount > 0 ? _bounds : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>
    /// Particles that don't follow were already placed in the world at birth, so they need no
    /// matrix here.
    /// </summary>
    private Matrix4x4 ParticlesToWorld => Style.FollowEmitter ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Sizes and speeds grow with the transform.</summary>
    private float Scale => MathF.Abs(Transform.WorldScale.X);

    /// <summary>Adds particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        // Births beyond MaxParticles are dropped, not queued.
        var total = Math.Min(ParticleCount + count, Style.MaxParticles);
        // Grows to twice the need, up to the cap: with a cap of 256, a total of 10 gives 20 slots
        // and 200 gives 256.
        if (total > _particles.Length)
            Array.Resize(ref _particles, Math.Min(total * 2, Style.MaxParticles));
        while (ParticleCount < total)
            _particles[ParticleCount++] = NewParticle(Runtime.Get<ParticleChance>());
    }

    public override void Write(EffectQuads quads, in CameraView view)
    {
        var toWorld = ParticlesToWorld;
        foreach (ref readonly var particle in _particles.AsSpan(0, ParticleCount))
        {
            // Stays below 1 because Move caps the age just short of the lifetime.
            var share = particle.Age / particle.Lifetime;
            // Growth is quick at first and then eases off: at half of life the blend is 1 - 0.5 *
            // 0.5 = 0.75, so a Growth of 3 gives 2.5 times the birth size.
            var radius = particle.Size * float.Lerp(1f, Style.Growth, 1f - (1f - share) * (1f - share)) / 2f;
            var center = Vector3.Transform(particle.Position, toWorld);
            Vector3 right,
                up;
            if (Style.Facing == ParticleFacing.Velocity)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                // Half the length is the radius plus half the stretch: radius 0.1, speed 10 and
                // Stretch 0.04 give 0.1 + 0.2 = 0.3.
                right = velocity.Normalized * radius + velocity * (Style.Stretch / 2f);
                // Being square to both the course and the line to the camera, this turns the
                // streak's broad side to the viewer.
                up = Vector3.Cross(velocity, view.Position - center).Normalized * radius;
            }
            else
            {
                var (x, y) = Style.Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age));
                (right, up) = ((x * cos + y * sin) * radius, (y * cos - x * sin) * radius);
            }
            quads.Add(center, right, up, Vector3.UnitY, Style.Colors.At(share) * Tint);
        }
    }

    private Particle NewParticle(ParticleChance chance)
    {
        var inBox = new Vector3(chance.Next(), chance.Next(), chance.Next()) - new Vector3(0.5f);
        // The cube root spreads births evenly through the ball, since half the radius encloses
        // only an eighth of the volume.
        var position = chance.Direction(180f) * (Style.Radius * MathF.Cbrt(chance.Next())) + inBox * Style.Box;
        var velocity = chance.Direction(Style.Spread) * Style.Speed.At(chance.Next());
        return new Particle
        {
            Position = Style.FollowEmitter ? position : Transform.TransformPoint(position),
            Velocity = Style.FollowEmitter ? velocity : Transform.TransformVector(velocity),
            Lifetime = Style.Lifetime.At(chance.Next()),
            Size = Style.Size.At(chance.Next()) * Scale,
            Angle = Style.Angle.At(chance.Next()),
            Spin = Style.Spin.At(chance.Next()),
        };
    }

    private void Move(float seconds)
    {
        // Gravity pulls down in the world, so for followers it is turned into the emitter's space,
        // where their velocities are kept.
        var fall = new Vector3(0f, -Style.Gravity * seconds, 0f);
        if (Style.FollowEmitter)
            fall = Transform.InverseTransformDirection(fall);
        // Exponential decay makes the loss independent of frame length: two half steps multiply to
        // the same factor as one whole step.
        var keptSpeed = MathF.Exp(-Style.Drag * seconds);
        // Starts inside out so that the first survivor sets both corners.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var collides = CollisionMask != 0 && !Style.FollowEmitter;
        RaycastHit? struck = null;
        var kept = 0;
        foreach (ref var particle in _particles.AsSpan(0, ParticleCount))
        {
            // A newborn always lives to be drawn once, however long the frame.
            if (particle.Age > 0f && particle.Age + seconds >= particle.Lifetime)
                continue;
            // The cap matters for a newborn in a long frame: with a lifetime of 0.1 and a step of
            // 0.5 it is drawn at age 0.0999, then dies in the next Move.
            particle.Age = MathF.Min(particle.Age + seconds, particle.Lifetime * 0.999f);
            particle.Velocity = (particle.Velocity + fall) * keptSpeed;
            var step = particle.Velocity * seconds;
            if (
                collides
                && Physics.Raycast(particle.Position, step, out var hit, step.Length(), CollisionMask, triggers: false)
            )
            {
                // First in array order, which need not be the earliest impact within the frame.
                struck ??= hit;
                continue;
            }
            particle.Position += step;
            (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            // Closes the gaps left by the dead, in order. The write index never passes the read
            // index, so no unread particle is overwritten.
            _particles[kept++] = particle;
        }
        ParticleCount = kept;

        // The corners enclose only centres, so the size added below makes room for the quads: 0.75
        // of the largest size on each side, where a turned square's corner reaches about 0.71.
        var box = Bounds.FromCorners(min, max).Transformed(ParticlesToWorld);
        _bounds = new Bounds(
            box.Center,
            box.Size + new Vector3(Style.Size.Max * MathF.Max(1f, Style.Growth) * Scale * 1.5f)
        );
        // Raised after the loop, when count and bounds are settled, so a handler may call Emit or
        // Clear without disturbing the pass over the array.
        if (struck is { } first)
            Collided?.Invoke(first);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }

    /// <summary>Particles draw on chance of their own, so that adding an effect never changes how a seeded game plays.</summary>
    private sealed class ParticleChance : EngineSystem
    {
        /// <summary>
        /// The fixed seed repeats the same sequence for the same order of draws.
        /// </summary>
        private readonly Random _random = new(1);

        public float Next() => _random.NextSingle();

        /// <summary>A direction within an angle of the z axis.</summary>
        public Vector3 Direction(float degrees)
        {
            // Equal steps in z cover equal areas of a sphere, so directions are spread evenly over
            // the cap; 180 degrees lets z run from 1 to -1.
            var z = float.Lerp(1f, MathF.Cos(float.DegreesToRadians(degrees)), Next());
            var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
            // Rounding could push z * z just past 1, and the root of a negative would be NaN.
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0f, 1f - z * z)), z);
        }
    }
}
