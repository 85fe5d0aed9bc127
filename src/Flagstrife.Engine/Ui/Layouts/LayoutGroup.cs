/*
 * Gives layouts their shared sums for room, gaps and alignment. An enabled group registers on its
 * RectTransform, where Layout finds it and arranges widths, then heights. Subclasses take their
 * items from FindItems on each call.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Places and sizes its active children.</summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<RectTransform> _items = [];

    [Authored]
    public Padding Padding { get; set; }

    [Authored]
    public float Spacing { get; set; }

    [Authored]
    public Align Alignment { get; set; }

    /// <summary>The length that holds all the items, with padding.</summary>
    internal abstract float Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnEnable() => RectTransform.OwnLayout = this;

    protected override void OnDisable() => RectTransform.OwnLayout = null;

    private protected float Room(Axis axis) => RectTransform.Size.Along(axis) - Padding.Total(axis);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>
    /// With 10 before, room for 100, a length of 60 and a lead of 0.5, the start is 10 + 40 * 0.5 =
    /// 30.
    /// </summary>
    private protected float StartOf(Axis axis, float length) =>
        Padding.Before(axis) + (Room(axis) - length) * Alignment.Lead(axis);

    /// <summary>
    /// Returns the one list that this group reuses, so a later call empties and refills what an
    /// earlier caller still holds.
    /// </summary>
    private protected List<RectTransform> FindItems()
    {
        _items.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true, OwnLayoutItem: not { Ignore: true } } item)
                _items.Add(item);
        }
        return _items;
    }
}
