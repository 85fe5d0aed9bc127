/*
 * Repeats a sweep of the line and a pause for as long as the object is shown. LoopingAnimation
 * starts Play on enable and kills it on disable, with Rewind called both times.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>A line that runs along a border, over and over.</summary>
public sealed class BorderLineAnimation : LoopingAnimation
{
    [Authored]
    public Transform whiteLineText;

    [Authored]
    public Vector3 whiteLineStartingPos,
        whiteLineEndingPos;

    /// <summary>The seconds that one run takes.</summary>
    [Authored]
    public float moveMentSpeed = 10f;

    [Authored]
    public float delayBetweenAnimation;

    protected override IEnumerator<Wait> Play()
    {
        while (true)
        {
            // The wait lasts as long as the sweep, so the delay counts from the line's arrival.
            yield return Sweep.Run(whiteLineText, whiteLineStartingPos, whiteLineEndingPos, moveMentSpeed);
            yield return Wait.Seconds(delayBetweenAnimation);
        }
    }

    protected override void Rewind() => Sweep.Park(whiteLineText, whiteLineStartingPos);
}
