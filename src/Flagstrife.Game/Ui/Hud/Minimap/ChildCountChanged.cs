/*
 * Polls the child count on a timer and raises the event when it differs from the last one seen;
 * equal gains and losses between two checks go unnoticed.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Reports, within a few seconds, that its object has gained or lost children.</summary>
public sealed class ChildCountChanged : Script
{
    private const float CheckSeconds = 3f;

    public event Action? childCountChangedAction;

    private float _timer;
    private int _count;

    /// <summary>
    /// Counting from zero makes the first check report children already present.
    /// </summary>
    protected override void OnEnable() => (_timer, _count) = (0f, 0);

    protected override void OnFrame()
    {
        if ((_timer += Clock.Delta) < CheckSeconds)
            return;
        _timer = 0f;
        if (Transform.Children.Count == _count)
            return;
        _count = Transform.Children.Count;
        childCountChangedAction?.Invoke();
    }
}
