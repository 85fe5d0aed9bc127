using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>
/// Sizes its object to its own text or layout group, no larger than its item's most size. Inside a layout group it gives
/// way to the group.
/// </summary>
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
            rect.SetLength(axis, MathF.Min(Layout.ContentLength(rect, axis), MostOf(rect, axis)));
    }

    private static float MostOf(RectTransform rect, Axis axis) =>
        rect.OwnLayoutItem?.MaxSize.Along(axis) is > 0f and var most ? most : float.PositiveInfinity;
}
