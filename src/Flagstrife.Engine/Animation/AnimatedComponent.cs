using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation;

/// <summary>A component that poses transforms in the frame's animation stage, while it is live.</summary>
public abstract class AnimatedComponent : Component
{
    /// <summary>Its place in the animation system's list, or -1.</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>Whether it builds on the pose that the others have written.</summary>
    internal virtual bool RunsLast => false;

    /// <summary>Plays on by some seconds and writes the pose. The engine calls this once a frame.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() => Runtime.Get<AnimationSystem>().Add(this);

    protected override void OnDisable() => Runtime.Get<AnimationSystem>().Remove(this);

    /// <summary>Sends the events and empties the list.</summary>
    private protected void Raise(List<ClipEvent> passed)
    {
        while (passed.Count > 0)
        {
            var next = passed[0];
            passed.RemoveAt(0);
            SceneObject.Send(next.Function, next.Argument);
        }
    }
}
