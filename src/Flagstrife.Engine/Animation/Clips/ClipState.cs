namespace Flagstrife.Engine.Animation.Clips;

/// <summary>A clip's speed and position on one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    /// <summary>Seconds at normal speed.</summary>
    public float Length => clip.Length;

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    internal float Runs => Time / Length;
    internal bool HasEnded => !clip.Loops && (Speed < 0f ? Time <= 0f : Time > Length);
}
