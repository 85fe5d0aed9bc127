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

    /// <summary>Half the width of the mask; none lets every label show, cut or not.</summary>
    [Authored]
    public float compassHalfWindow;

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

    /// <summary>
    /// Slides the strip to a heading. A label that the mask would cut is hidden, since a part of one reads as another:
    /// the end of "NE" as a second "N", of "195" as "95".
    /// </summary>
    public void ShowHeading(float degrees)
    {
        var offset = -degrees * compassUnitsPerDegree;
        compassStrip.AnchoredPosition = new Vector2(offset, 0f);
        if (compassHalfWindow <= 0f)
            return;
        foreach (var child in compassStrip.Children)
            if (child is RectTransform label)
            {
                var whole = MathF.Abs(label.AnchoredPosition.X + offset) + label.SizeDelta.X / 2f <= compassHalfWindow;
                if (label.SceneObject.ActiveSelf != whole)
                    label.SceneObject.SetActive(whole);
            }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
