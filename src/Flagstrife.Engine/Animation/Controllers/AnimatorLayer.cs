namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>One state machine of a controller. It starts in the first state added.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];

    internal AnimatorLayer(AnimatorController controller, string name, IReadOnlySet<string>? mask) =>
        (Controller, Name, Mask) = (controller, name, mask);

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public float StartWeight { get; set; } = 1f;

    /// <summary>Seconds that the pose takes to follow a change of weight from 0 to 1.</summary>
    public float WeightFade { get; set; }

    /// <summary>
    /// A bone that keeps the facing that this layer's clips give it in the model's space, whatever lower layers do
    /// with its parents: a spine that holds a gun steady over swinging hips.
    /// </summary>
    public string? SteadyBone { get; set; }

    /// <summary>How much of its parents' movement <see cref="SteadyBone"/> cancels, from 0 to 1.</summary>
    public float Steadiness { get; set; } = 1f;

    internal AnimatorController Controller { get; }
    internal IReadOnlySet<string>? Mask { get; }
    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state. One with no motion lets the lower layers show through.</summary>
    public AnimatorState Add(string name, Motion? motion = null)
    {
        var state = new AnimatorState(this, name, motion, _states.Count);
        _states.Add(state);
        return state;
    }

    /// <summary>Goes to a state from any other. These transitions are tried first, in the order added.</summary>
    public AnimatorLayer AnyTo(AnimatorState target, float fade, params When[] conditions)
    {
        AnyStateTransitions.Add(new AnimatorTransition(target, fade, conditions));
        return this;
    }

    /// <summary>Like <see cref="AnyTo"/>, but also starts the state again when it is already playing.</summary>
    public AnimatorLayer Restart(AnimatorState target, float fade, params When[] conditions)
    {
        AnyStateTransitions.Add(new AnimatorTransition(target, fade, conditions) { Restarts = true });
        return this;
    }
}
