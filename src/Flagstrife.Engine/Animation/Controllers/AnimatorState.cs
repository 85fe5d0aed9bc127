using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>A motion with its ways out. Fades are in seconds, and a running fade can always be interrupted.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(AnimatorLayer layer, string name, Motion? motion, int index) =>
        (Layer, Name, Motion, Index, FullPathHash) = (
            layer,
            name,
            motion,
            index,
            Animator.Hash($"{layer.Name}.{name}")
        );

    public string Name { get; }
    public Motion? Motion { get; }

    /// <summary>The hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    internal AnimatorLayer Layer { get; }
    internal int Index { get; }
    internal int SpeedParameter { get; private set; } = -1;
    internal List<AnimatorTransition> Transitions { get; } = [];
    internal List<Func<StateBehaviour>> Behaviours { get; } = [];

    /// <summary>Leaves as soon as all the conditions hold.</summary>
    public AnimatorState To(AnimatorState target, float fade, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, fade, conditions) { Restarts = true });
        return this;
    }

    /// <summary>Leaves once the motion has played through and all the conditions hold.</summary>
    public AnimatorState Then(AnimatorState target, float fade, params When[] conditions) =>
        After(1f, target, fade, conditions);

    /// <summary>Leaves once this share of the motion has played and all the conditions hold.</summary>
    public AnimatorState After(float exitTime, AnimatorState target, float fade, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, fade, conditions) { ExitTime = exitTime, Restarts = true });
        return this;
    }

    /// <summary>Multiplies the playback speed by a float parameter.</summary>
    public AnimatorState SpeedFrom(ParameterName parameter)
    {
        SpeedParameter = Layer.Controller.Require(parameter);
        return this;
    }

    /// <summary>Gives the state a behaviour, made anew for each animator.</summary>
    public AnimatorState With(Func<StateBehaviour> create)
    {
        Behaviours.Add(create);
        return this;
    }
}
