using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>Holds the indicators and the compass. The HUD's phases show and hide it as a whole.</summary>
public sealed class HUDNavigationCanvas : Script
{
    [Authored]
    public RectTransform indicatorPanel;

    /// <summary>Slides behind a mask; north is at its origin.</summary>
    [Authored]
    public RectTransform compassStrip;

    [Authored]
    public float compassUnitsPerDegree;

    public static HUDNavigationCanvas? Instance { get; private set; }

    public void ShowHeading(float degrees) =>
        compassStrip.AnchoredPosition = new Vector2(-degrees * compassUnitsPerDegree, 0f);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
