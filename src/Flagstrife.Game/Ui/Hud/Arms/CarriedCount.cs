using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>Shows how many of something the player carries, and fades when there is none.</summary>
public sealed class CarriedCount : Script
{
    private const float EmptyAlpha = 0.35f;

    [Authored]
    public Func<int> count;

    [Authored]
    public Text label;

    [Authored]
    public CanvasGroup group;

    private int _shown = -1;

    protected override void OnFrame()
    {
        var carried = count();
        if (carried == _shown)
            return;
        _shown = carried;
        label.Value = $"{carried}";
        group.Alpha = carried > 0 ? 1f : EmptyAlpha;
    }
}
