using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Tells the parent's layout group how to treat this object.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>The group leaves it to its own anchors.</summary>
    [Authored]
    public bool Ignore { get; set; }

    /// <summary>Its width is neither measured nor stretched.</summary>
    [Authored]
    public bool KeepWidth { get; set; }

    [Authored]
    public bool KeepHeight { get; set; }

    /// <summary>Above 0, its length along a list is this share of the room that the other items leave.</summary>
    [Authored]
    public float Grow { get; set; }

    [Authored]
    public Vector2 MinSize { get; set; }

    /// <summary>Above 0 on an axis, the most that a row or column gives it there: a longer text shrinks to fit.</summary>
    [Authored]
    public Vector2 MaxSize { get; set; }

    internal bool Keeps(Axis axis) => axis == Axis.Horizontal ? KeepWidth : KeepHeight;

    protected override void OnEnable() => RectTransform.OwnLayoutItem = this;

    protected override void OnDisable() => RectTransform.OwnLayoutItem = null;
}
