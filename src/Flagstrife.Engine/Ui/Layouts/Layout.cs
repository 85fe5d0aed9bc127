using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Runs layout groups and fitters: all widths first, since wrapped text needs its width to know its height.</summary>
public static class Layout
{
    private static readonly List<RectTransform> Driven = [];

    /// <summary>Lays a tree out now. What is on show is also laid out in every frame, before it is drawn.</summary>
    public static void Rebuild(RectTransform root)
    {
        Gather(root);
        Arrange(Axis.Horizontal);
        Arrange(Axis.Vertical);
        Driven.Clear();
    }

    /// <summary>The length that an object's own group or text asks for; its present length if it has neither.</summary>
    public static float ContentLength(RectTransform rect, Axis axis) =>
        rect switch
        {
            { OwnLayout: { } group } => group.Measure(axis),
            { OwnGraphic: Text text } => axis == Axis.Horizontal ? text.PreferredWidth : text.PreferredHeight,
            _ => rect.Size.Along(axis),
        };

    private static void Arrange(Axis axis)
    {
        foreach (var rect in Driven)
        {
            rect.OwnFitter?.Fit(axis);
            rect.OwnLayout?.Arrange(axis);
        }
    }

    private static void Gather(Transform transform)
    {
        if (transform is RectTransform rect && (rect.OwnLayout is not null || rect.OwnFitter is not null))
            Driven.Add(rect);
        foreach (var child in transform.ChildList)
        {
            if (child.SceneObject.ActiveSelf && child is not RectTransform { OwnCanvas.Enabled: false })
                Gather(child);
        }
    }
}
