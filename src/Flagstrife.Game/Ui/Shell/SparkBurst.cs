/*
 * Runs one tween from 0 to 1, whose progress places the children on a growing ring and fades the
 * group.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Shell;

/// <summary>Throws its children outwards from its centre and fades them, once.</summary>
public sealed class SparkBurst : Script
{
    private const float Seconds = 0.9f;

    [Authored]
    public CanvasGroup group;

    [Authored]
    public float radius;

    [Authored]
    public float delay;

    protected override void OnStart()
    {
        // Hidden until the tween first calls Spread, so the sparks don't show during the delay.
        group.Alpha = 0f;
        Tweens.Value(SceneObject, 0f, 1f, Seconds, Spread).Eased(Ease.OutCubic).After(delay);
    }

    private void Spread(float progress)
    {
        // The cube keeps the sparks bright until late: at progress 0.5 alpha is still 0.875.
        group.Alpha = 1f - progress * progress * progress;
        var sparks = Transform.Children;
        for (var i = 0; i < sparks.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sparks.Count);
            // Odd children reach only 0.7 of the radius. Of four, the first goes straight up in
            // full and the second to the right at 0.7.
            var reach = radius * progress * (i % 2 == 0 ? 1f : 0.7f);
            sparks[i].LocalPosition = new Vector3(sin, cos, 0f) * reach;
        }
    }
}
