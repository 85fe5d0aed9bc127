using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The marker of a closed gate: a lock that the gate places over itself on the screen while it is near.</summary>
public sealed class GateMarker : UiKit
{
    private const float Size = 30f;

    public static (Canvas Canvas, RectTransform Container) Build(Transform gate)
    {
        var canvas = Canvas("GateIndicator", HudScreen.SortOrder - 3);
        var marker = Box(
                Circle(Theme.Glass, Size).At(Align.Centre),
                Icon("lock", 16f).Colored(Theme.Accent).At(Align.Centre)
            )
            .Size(Size)
            .At(Align.Centre)
            .Named("GateMarker");
        canvas.With(marker).Mount(gate);
        return (canvas, marker);
    }
}
