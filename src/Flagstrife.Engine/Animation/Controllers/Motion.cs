using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>What an animator state plays: one clip, or a tree that mixes several.</summary>
public abstract class Motion
{
    /// <summary>Every clip that this motion can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that play right now, sharing <paramref name="weight"/> among them.</summary>
    internal abstract void Gather(ClipMix mix, float weight);
}
