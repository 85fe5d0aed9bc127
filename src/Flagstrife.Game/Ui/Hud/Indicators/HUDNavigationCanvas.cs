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

    /// <summary>The terms of the eight winds, clockwise from north, as the compass names them.</summary>
    public static readonly string[] Winds =
    [
        "compass.n",
        "compass.ne",
        "compass.e",
        "compass.se",
        "compass.s",
        "compass.sw",
        "compass.w",
        "compass.nw",
    ];

    public static HUDNavigationCanvas? Instance { get; private set; }

    /// <summary>The term of the wind nearest to a heading in degrees, clockwise from north.</summary>
    public static string WindOf(float degrees) => Winds[(int)MathF.Round(((degrees % 360f) + 360f) % 360f / 45f) % 8];

    public void ShowHeading(float degrees) =>
        compassStrip.AnchoredPosition = new Vector2(-degrees * compassUnitsPerDegree, 0f);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
