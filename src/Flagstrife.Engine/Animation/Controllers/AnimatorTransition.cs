/*
 * Decides whether a playing state gives way to a target, testing its progress first and then
 * conditions that must all hold.
 */
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

internal sealed class AnimatorTransition(AnimatorState target, float fade, When[] conditions)
{
    private readonly int[] _parameters = Array.ConvertAll(
        conditions,
        when => target.Layer.Controller.Require(when.Parameter)
    );

    public AnimatorState Target => target;
    public float Fade => fade;
    public float ExitTime { get; init; } = float.MinValue;
    public bool Restarts { get; init; }

    public bool IsDue(StatePlayback playing, float[] values)
    {
        // Runs counts plays of the motion, so an ExitTime of 1 waits for one full play; the
        // default never holds back.
        if (playing.Runs < ExitTime || (playing.State == target && !Restarts))
            return false;

        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Accepts(values[_parameters[i]]))
                return false;
        }
        return true;
    }
}
