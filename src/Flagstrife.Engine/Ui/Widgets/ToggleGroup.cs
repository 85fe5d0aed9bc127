using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    [Authored]
    private Toggle? _chosen;

    internal void Choose(Toggle toggle)
    {
        var previous = _chosen;
        _chosen = toggle;
        if (previous != toggle && previous.Exists())
            previous.IsOn = false;
    }
}
