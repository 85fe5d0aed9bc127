using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Core.Utilities;

// Scale and colour animations of the interface. Times are in seconds.
public static partial class Utility
{
    /// <summary>The rest at each end of a pulse.</summary>
    private const float PulseRestSeconds = 0.1f;
    private const float SelectionSeconds = 0.3f;

    /// <summary>Activates a panel and grows it from nothing.</summary>
    public static void EnablePanelInUiByScale(
        SceneObject panel,
        Action? onStart,
        Action? onComplete,
        float time,
        Ease ease
    )
    {
        panel.Transform.LocalScale = Vector3.Zero;
        panel.SetActive(true);
        onStart?.Invoke();
        Tweens.Scale(panel.Transform, Vector3.One, time).Eased(ease).OnComplete(onComplete);
    }

    /// <summary>Shrinks a panel to nothing. It stays active.</summary>
    public static void DisablePanelFromUIByScale(
        SceneObject panel,
        Action? onStart,
        Action? onComplete,
        float time,
        Ease ease
    )
    {
        onStart?.Invoke();
        Tweens.Scale(panel.Transform, Vector3.Zero, time).Eased(ease).OnComplete(onComplete);
    }

    /// <summary>Moves a selection to another button: the old one shrinks and the new one grows.</summary>
    public static void ToggleSliderSelection(
        SceneObject? next,
        ref SceneObject? current,
        IButtonAnimation animation,
        Action? before = null,
        Action? after = null
    )
    {
        if (!next.Exists())
            return;
        if (current.Exists() && current != next)
            animation.ScaleDown(current, Ease.OutQuad, SelectionSeconds);
        before?.Invoke();
        current = next;
        after?.Invoke();
        animation.ScaleUp(next, Ease.OutQuad, SelectionSeconds);
    }

    /// <summary>Swings a text between two colours until the routine is killed or the text destroyed.</summary>
    public static IEnumerator<Wait> BlinkColorOfText(Text text, Color from, Color to, float cycleTime) =>
        Pulse(text, from, to, cycleTime, (color, seconds) => Tweens.Recolor(text, color, seconds));

    /// <summary>Swings a rectangle between two scales until the routine is killed or the rectangle destroyed.</summary>
    public static IEnumerator<Wait> ScaleRectTransform(
        RectTransform rect,
        Vector2 from,
        Vector2 to,
        float cycleTime,
        Ease ease
    ) =>
        Pulse(
            rect,
            from,
            to,
            cycleTime,
            (scale, seconds) => Tweens.Scale(rect, new Vector3(scale, 0f), seconds).Eased(ease)
        );

    /// <inheritdoc cref="ScaleRectTransform(RectTransform, Vector2, Vector2, float, Ease)"/>
    public static IEnumerator<Wait> ScaleRectTransform(
        RectTransform rect,
        float from,
        float to,
        float cycleTime,
        Ease ease
    ) => ScaleRectTransform(rect, new Vector2(from), new Vector2(to), cycleTime, ease);

    private static IEnumerator<Wait> Pulse<T>(Component target, T from, T to, float cycleTime, Action<T, float> tweenTo)
    {
        while (target.Exists())
        {
            tweenTo(to, cycleTime / 2f);
            yield return Wait.Seconds(cycleTime / 2f + PulseRestSeconds);
            (from, to) = (to, from);
        }
    }
}
