using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>A number picked anew each time between two limits. Write it as <c>2f</c> or <c>(1f, 3f)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its velocity: sparks, rain.</summary>
    Velocity,

    /// <summary>Lying level: ripples, shock waves.</summary>
    Up,
}

/// <summary>How an emitter's particles are born, move and fade. Times are seconds, lengths metres, angles degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>How long one round of emission lasts.</summary>
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public float Delay { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }
    public int MaxParticles { get; init; } = 256;

    /// <summary>The greatest angle between a particle's course and the emitter's forward axis; 180 for all directions.</summary>
    public float Spread { get; init; } = 25f;

    /// <summary>Particles start inside a ball of this radius, moved by up to half of <see cref="Box"/> each way.</summary>
    public float Radius { get; init; }
    public Vector3 Box { get; init; }
    public FloatRange Lifetime { get; init; } = 1f;
    public FloatRange Speed { get; init; } = 1f;
    public FloatRange Size { get; init; } = 0.2f;

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1f;
    public FloatRange Angle { get; init; } = (0f, 360f);

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Downward acceleration; negative for things that rise.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Over a particle's life.</summary>
    public ColorRamp Colors { get; init; } = ColorRamp.Fading(Color.White);
    public ParticleFacing Facing { get; init; }

    /// <summary>For <see cref="ParticleFacing.Velocity"/>: the seconds of travel that a particle is drawn across.</summary>
    public float Stretch { get; init; } = 0.04f;

    /// <summary>Whether particles move with the emitter after their birth.</summary>
    public bool FollowEmitter { get; init; }
}
