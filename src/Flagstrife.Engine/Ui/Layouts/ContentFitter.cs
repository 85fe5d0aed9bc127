using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Sizes its object to its own text or layout group. Inside a layout group it gives way to the group.</summary>
public sealed class ContentFitter : Fitter
{
    [Authored]
    public bool FitWidth { get; set; }

    [Authored]
    public bool FitHeight { get; set; }

    internal override void Fit(Axis axis)
    {
        var rect = RectTransform;
        var isPlacedByParent =
            rect.Parent is RectTransform { OwnLayout: not null } && rect.OwnLayoutItem is not { Ignore: true };
        if (!isPlacedByParent && (axis == Axis.Horizontal ? FitWidth : FitHeight))
            rect.SetLength(axis, Layout.ContentLength(rect, axis));
    }
}
