using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>A row or a column. Texts and nested groups get the size of their content; other items keep theirs.</summary>
public sealed class LayoutList : LayoutGroup
{
    [Authored]
    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>Items span the list's breadth, unless they keep their size.</summary>
    [Authored]
    public bool StretchAcross { get; set; }

    internal override float Measure(Axis axis)
    {
        var items = FindItems();
        var length = axis == Direction ? Gaps(items.Count) : 0f;
        foreach (var item in items)
        {
            if (axis == Direction)
                length += GrowthOf(item) > 0f ? NeedOf(item, axis) : LengthOf(item, axis);
            else
                length = MathF.Max(length, Stretches(item, axis) ? NeedOf(item, axis) : LengthOf(item, axis));
        }
        return length + Padding.Total(axis);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ArrangeAlong(axis);
            return;
        }
        foreach (var item in FindItems())
        {
            var length = Stretches(item, axis) ? Room(axis) : LengthOf(item, axis);
            if (CanShrink(item, axis))
                length = MathF.Min(length, Room(axis));
            item.Occupy(axis, StartOf(axis, length), length);
        }
    }

    private void ArrangeAlong(Axis axis)
    {
        var items = FindItems();
        var taken = Gaps(items.Count);
        var shares = 0f;
        var shrinkable = 0f;
        foreach (var item in items)
        {
            shares += GrowthOf(item);
            taken += GrowthOf(item) > 0f ? 0f : LengthOf(item, axis);
            shrinkable += CanShrink(item, axis) && GrowthOf(item) == 0f ? LengthOf(item, axis) : 0f;
        }

        var excess = Math.Clamp(taken - Room(axis), 0f, shrinkable);
        taken -= excess;
        var spare = MathF.Max(0f, Room(axis) - taken);
        var start = shares > 0f ? Padding.Before(axis) : StartOf(axis, taken);
        var most = excess > 0f ? ShrunkLength(items, axis, shrinkable - excess) : float.PositiveInfinity;
        foreach (var item in items)
        {
            var length = GrowthOf(item) > 0f ? spare * GrowthOf(item) / shares : LengthOf(item, axis);
            if (CanShrink(item, axis) && GrowthOf(item) == 0f)
                length = MathF.Min(length, most);
            item.Occupy(axis, start, length);
            start += length + Spacing;
        }
    }

    /// <summary>
    /// The most length that each text giving up width keeps, so that together they keep <paramref name="kept"/>: the
    /// longest give up first, and a short text beside a long one stays whole.
    /// </summary>
    private static float ShrunkLength(List<RectTransform> items, Axis axis, float kept)
    {
        var count = 0;
        foreach (var item in items)
            count += CanShrink(item, axis) && GrowthOf(item) == 0f ? 1 : 0;
        Span<float> lengths = count <= 16 ? stackalloc float[count] : new float[count];
        var next = 0;
        foreach (var item in items)
            if (CanShrink(item, axis) && GrowthOf(item) == 0f)
                lengths[next++] = LengthOf(item, axis);
        lengths.Sort();
        for (var index = 0; index < count; index++)
        {
            var rest = count - index;
            if (lengths[index] * rest >= kept)
                return MathF.Max(0f, kept / rest);
            kept -= lengths[index];
        }
        return float.PositiveInfinity;
    }

    private bool Stretches(RectTransform item, Axis axis) => StretchAcross && item.OwnLayoutItem?.Keeps(axis) != true;

    /// <summary>Texts give up width when there is too little, and then wrap or use a smaller font.</summary>
    private static bool CanShrink(RectTransform item, Axis axis) =>
        axis == Axis.Horizontal && item is { OwnGraphic: Text, OwnLayoutItem: not { KeepWidth: true } };

    private static float GrowthOf(RectTransform item) => item.OwnLayoutItem?.Grow ?? 0f;

    private static float MinimumOf(RectTransform item, Axis axis) => item.OwnLayoutItem?.MinSize.Along(axis) ?? 0f;

    private static float MaximumOf(RectTransform item, Axis axis) =>
        item.OwnLayoutItem?.MaxSize.Along(axis) is > 0f and var most ? most : float.PositiveInfinity;

    private static float LengthOf(RectTransform item, Axis axis) =>
        item.OwnLayoutItem?.Keeps(axis) == true
            ? item.Size.Along(axis)
            : MathF.Min(MaximumOf(item, axis), MathF.Max(MinimumOf(item, axis), Layout.ContentLength(item, axis)));

    /// <summary>What an item that the list sizes asks for: never its present length, which the list gave it.</summary>
    private static float NeedOf(RectTransform item, Axis axis) =>
        item.OwnLayout is not null || item.OwnGraphic is Text
            ? MathF.Min(MaximumOf(item, axis), MathF.Max(MinimumOf(item, axis), Layout.ContentLength(item, axis)))
            : MinimumOf(item, axis);
}
