/*
 * Derives an object's whole size from one length and a ratio; Layout calls Fit for each axis, and
 * either call sets both lengths.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Keeps its object at one ratio of width to height.</summary>
public sealed class AspectFitter : Fitter
{
    [Authored]
    public float AspectRatio { get; set; } = 1f;

    [Authored]
    public AspectMode Mode { get; set; }

    internal override void Fit(Axis axis)
    {
        // Also turns away NaN, which would slip past a test for 0 or less.
        if (!(AspectRatio > 0f))
            return;
        var rect = RectTransform;
        // In a parent of 200 by 100 with a ratio of 1, FitInParent gives 100 and CoverParent 200.
        var width = Mode switch
        {
            AspectMode.HeightFromWidth => rect.Width,
            AspectMode.WidthFromHeight => rect.Height * AspectRatio,
            AspectMode.FitInParent => MathF.Min(rect.ParentSize.X, rect.ParentSize.Y * AspectRatio),
            _ => MathF.Max(rect.ParentSize.X, rect.ParentSize.Y * AspectRatio),
        };
        rect.Size = new Vector2(width, width / AspectRatio);
    }
}

public enum AspectMode
{
    FitInParent,
    CoverParent,
    HeightFromWidth,
    WidthFromHeight,
}
