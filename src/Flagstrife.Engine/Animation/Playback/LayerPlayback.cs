/*
 * Keeps a list of overlapping states, the newest at the end, and moves between them as transitions
 * come due or Enter is called. Step settles the shown weight, starts at most one due transition,
 * advances the states, drops those hidden under a fully faded-in one, and then runs the update
 * hooks. The playbacks come from a fixed pool: Push takes one and DropOldest gives it back.
 * Exceptions from behaviour hooks are logged, so that the remaining behaviours still run.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>Runs one layer's state machine for one animator.</summary>
internal sealed class LayerPlayback
{
    /// <summary>A burst of transitions drops the oldest, by then faintest, state beyond this many.</summary>
    private const int MostOverlapping = 4;

    private readonly Animator _animator;
    private readonly int _index;
    private readonly StateBehaviour[][] _behaviours;
    private readonly Stack<StatePlayback> _spare = new(MostOverlapping);
    private bool _started;

    public LayerPlayback(Animator animator, AnimatorController controller, AnimatorParameters parameters, int index)
    {
        (_animator, _index, Layer) = (animator, index, controller.Layers[index]);
        Weight = ShownWeight = Layer.StartWeight;
        _behaviours = [.. Layer.States.Select(state => state.Behaviours.Select(create => create()).ToArray())];
        for (var i = 0; i < MostOverlapping; i++)
            _spare.Push(new StatePlayback(new ClipMix(controller, parameters)));
        // No Enter hook runs here, because the animator does not hold this layer yet; the first
        // Step raises it.
        if (Layer.States.Count > 0)
            Push(Layer.States[0], 0f, 0f);
    }

    private enum Hook
    {
        Enter,
        Update,
        Exit,
    }

    public AnimatorLayer Layer { get; }
    public float Weight { get; set; }

    /// <summary>The weight that the pose uses: it trails <see cref="Weight"/> by the layer's fade.</summary>
    public float ShownWeight { get; private set; }

    /// <summary>Oldest first; each fades in over those before it.</summary>
    public List<StatePlayback> Playing { get; } = new(MostOverlapping);

    public void Step(float delta, float[] values, List<ClipEvent> passed)
    {
        if (Playing.Count == 0)
            return;

        ShownWeight = Layer.WeightFade > 0f ? Maths.MoveTowards(ShownWeight, Weight, delta / Layer.WeightFade) : Weight;
        if (!_started)
        {
            _started = true;
            // Taken at the first step, so that parameters set since construction count as the
            // values at entry.
            Playing[^1].Mix.RecordEntry();
            Notify(Playing[^1], Hook.Enter);
        }

        // Transitions from any state go first, and both kinds are tested against the newest state.
        // The target is entered before the advance below, so it already moves in this step.
        if ((FirstDue(Layer.AnyStateTransitions, values) ?? FirstDue(Playing[^1].State.Transitions, values)) is { } due)
            Enter(due.Target, due.Fade, 0f);

        foreach (var playback in Playing)
            playback.Advance(delta, values, passed);
        DropCovered();
        // An index loop, because an update hook may call Animator.Play, which changes Playing and
        // would break a foreach.
        for (var i = 0; i < Playing.Count; i++)
            Notify(Playing[i], Hook.Update);
    }

    public void Enter(AnimatorState state, float fade, float runs)
    {
        // Play can come before the first Step, which must then not raise Enter again for this
        // state.
        _started = true;
        // The pool holds only MostOverlapping playbacks, so one has to return before Push pops the
        // next.
        if (Playing.Count == MostOverlapping)
            DropOldest();
        Notify(Push(state, fade, runs), Hook.Enter);
        DropCovered();
    }

    public void NotifyDisabled()
    {
        foreach (var behaviours in _behaviours)
        {
            foreach (var behaviour in behaviours)
            {
                try
                {
                    behaviour.OnDisable();
                }
                catch (Exception e)
                {
                    Log.Exception(e, _animator);
                }
            }
        }
    }

    private AnimatorTransition? FirstDue(List<AnimatorTransition> transitions, float[] values)
    {
        foreach (var transition in transitions)
        {
            if (transition.IsDue(Playing[^1], values))
                return transition;
        }
        return null;
    }

    private StatePlayback Push(AnimatorState state, float fade, float runs)
    {
        var playback = _spare.Pop();
        playback.Begin(state, fade, runs);
        Playing.Add(playback);
        return playback;
    }

    private void DropCovered()
    {
        // The newest fully present state hides all before it. With presences 1, 0.4, 1 and 0.2,
        // covered stops at index 2 and the two oldest are dropped; index 0 needs no test, as
        // nothing lies beneath it.
        var covered = Playing.Count - 1;
        while (covered > 0 && Playing[covered].Presence < 1f)
            covered--;
        for (; covered > 0 && Playing.Count > 1; covered--)
            DropOldest();
    }

    private void DropOldest()
    {
        var oldest = Playing[0];
        Playing.RemoveAt(0);
        _spare.Push(oldest);

        // A restarted state has not been left: its newer run owns the behaviours now.
        foreach (var playback in Playing)
        {
            if (playback.State == oldest.State)
                return;
        }
        Notify(oldest, Hook.Exit);
    }

    private void Notify(StatePlayback playback, Hook hook)
    {
        foreach (var behaviour in _behaviours[playback.State.Index])
        {
            try
            {
                if (hook == Hook.Enter)
                    behaviour.OnStateEnter(_animator, playback.Info, _index);
                else if (hook == Hook.Update)
                    behaviour.OnStateUpdate(_animator, playback.Info, _index);
                else
                    behaviour.OnStateExit(_animator, playback.Info, _index);
            }
            catch (Exception e)
            {
                Log.Exception(e, _animator);
            }
        }
    }
}
