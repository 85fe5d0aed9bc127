using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Sound;

public sealed partial class AudioSource
{
    /// <summary>The outer share of the range in which a logarithmic roll-off, which never reaches 0, is faded out.</summary>
    private const float EdgeFadeShare = 0.2f;

    /// <summary>Metres within which a sound moves to the middle, so that it does not flip from ear to ear.</summary>
    private const float HeadRadius = 1f;

    /// <summary>From -1 (left) to 1 (right), for the share of the sound that is not placed in the world.</summary>
    [Authored]
    public float Pan { get; set; }

    /// <summary>0 is heard the same everywhere; 1 is heard from the object's place.</summary>
    [Authored]
    public float SpatialBlend { get; set; }

    /// <summary>Degrees: at 0 the sound comes from a point, at 180 from all around.</summary>
    [Authored]
    public float Spread { get; set; }

    /// <summary>Metres within which the sound is at its loudest.</summary>
    [Authored]
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres at which the roll-off ends.</summary>
    [Authored]
    public float MaxDistance { get; set; } = 500f;

    [Authored]
    public Rolloff Rolloff { get; set; }

    /// <summary>Loudness by distance as a share of <see cref="MaxDistance"/>. Unset, the roll-off is linear.</summary>
    [Authored]
    public Curve? CustomRolloff { get; set; }

    /// <summary>The share of its volume that the source has at a distance in metres.</summary>
    public float LoudnessAt(float distance)
    {
        var share = MaxDistance > 0f ? MathF.Min(distance / MaxDistance, 1f) : 1f;
        if (Rolloff == Rolloff.Custom && CustomRolloff is not null)
            return Math.Clamp(CustomRolloff.Evaluate(share), 0f, 1f);
        if (distance <= MinDistance)
            return 1f;
        if (distance >= MaxDistance)
            return 0f;
        return Rolloff == Rolloff.Logarithmic
            ? MinDistance / distance * MathF.Min((1f - share) / EdgeFadeShare, 1f)
            : (MaxDistance - distance) / (MaxDistance - MinDistance);
    }

    /// <summary>The gains of the left and right speaker.</summary>
    internal Vector2 GainsFor(AudioListener? listener)
    {
        if (Mute)
            return Vector2.Zero;
        var flat = Balance(Pan);
        if (SpatialBlend <= 0f || listener is null)
            return flat * Volume;

        var offset = Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        var side = Vector3.Dot(offset, listener.Transform.Right) / MathF.Max(distance, HeadRadius);
        var placed = Balance(side * (1f - Math.Clamp(Spread / 180f, 0f, 1f))) * LoudnessAt(distance);
        return Vector2.Lerp(flat, placed, MathF.Min(SpatialBlend, 1f)) * Volume;
    }

    /// <summary>Pans at constant power, scaled so that the middle leaves both speakers at 1.</summary>
    private static Vector2 Balance(float pan)
    {
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f);
        return new Vector2(left, right) * MathF.Sqrt(2f);
    }
}
