/*
 * Keeps the list of canvases and, from each root, walks the tree below it to build a flat list of
 * graphics to draw. The walk carries a CanvasItem downwards: Inherit and Clip add to it what each
 * object imposes, and each graphic gets a copy. Nested canvases are met on the walk from their
 * root, so they never start one of their own. OnLayout fits the roots to the screen and rebuilds
 * their layout, on which the mask rectangles read by Collect depend.
 */
using System.Runtime.InteropServices;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Layouts;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui;

/// <summary>
/// Lays out and lists what the canvases show. Its walks stop at inactive objects and disabled
/// canvases, so hidden screens cost nothing and nothing has to be marked as changed.
/// </summary>
public sealed class CanvasSystem : EngineSystem
{
    /// <summary>
    /// Corners this far out leave the edges of an on-screen mask unchanged when Clip intersects the
    /// two.
    /// </summary>
    private const float Unclipped = 1e5f;
    private const float DimmedAlpha = 0.4f;

    /// <summary>By pass, then sort order, then the order of the walk; compared as plain numbers, as it runs every frame.</summary>
    private static readonly Comparison<CanvasItem> BackToFront = (a, b) =>
        a.Pass != b.Pass ? ((int)a.Pass).CompareTo((int)b.Pass)
        : a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasItem> _items = [];

    public CanvasSystem()
    {
        Runtime.Get<PointerSystem>();
        Translations.LanguageChanged += () => TranslationRevision++;
    }

    /// <summary>Rises whenever texts should be translated again.</summary>
    internal int TranslationRevision { get; private set; }

    /// <summary>The graphics on show, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<CanvasItem> Collect()
    {
        _items.Clear();
        foreach (var canvas in _canvases)
        {
            if (!IsShownRoot(canvas))
                continue;
            var inherited = new CanvasItem
            {
                Pass = canvas.Pass,
                SortOrder = canvas.SortOrder,
                Alpha = 1f,
                ClipMin = new Vector2(-Unclipped),
                ClipMax = new Vector2(Unclipped),
            };
            Collect(canvas.Transform, inherited);
        }
        // The span looks straight into the reused list, which the next call clears and fills
        // again.
        var items = CollectionsMarshal.AsSpan(_items);
        // The sort is not stable, but Sequence settles ties, so equal orders keep the order of the
        // walk. The check saves sorting a list that is already in order.
        if (!IsSorted(items))
            items.Sort(BackToFront);
        return items;
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void OnLayout()
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.SceneObject.ActiveInHierarchy || !canvas.IsRoot)
                continue;
            // Comes before the rebuild, which needs the new size. A disabled root is fitted too,
            // but its content is not laid out.
            canvas.FitScreen();
            if (canvas.Enabled)
                Layout.Rebuild(canvas.RectTransform);
        }
    }

    private static bool IsShownRoot(Canvas canvas) => canvas.IsLive && canvas.IsRoot;

    private static bool IsSorted(ReadOnlySpan<CanvasItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            if (BackToFront(items[i - 1], items[i]) > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The item is passed by value, so what one branch changes does not reach its siblings.
    /// </summary>
    private void Collect(Transform transform, CanvasItem item)
    {
        if (transform is RectTransform rect)
        {
            if (rect.OwnCanvas is { Enabled: false })
                return;
            Inherit(rect, ref item);
            // Added before Clip, so a mask cuts off its children but not its own graphic.
            if (rect.OwnGraphic is { } graphic)
                _items.Add(item with { Graphic = graphic, Sequence = _items.Count });
            if (rect.OwnMask is { } mask)
                Clip(mask, ref item);
        }
        foreach (var child in transform.ChildList)
        {
            if (child.SceneObject.ActiveSelf)
                Collect(child, item);
        }
    }

    private static void Inherit(RectTransform rect, ref CanvasItem item)
    {
        if (rect.OwnCanvas is { OverrideSorting: true } canvas)
        {
            // A canvas that leaves the order of its parents leaves their masks too.
            item.SortOrder = canvas.SortOrder;
            item.ClipMin = new Vector2(-Unclipped);
            item.ClipMax = new Vector2(Unclipped);
            item.ClipRadius = 0f;
        }
        // The nearest ray-caster decides: a disabled one shuts out pointers below it even if an
        // outer one is enabled.
        if (rect.OwnRaycaster is { } raycaster)
            item.HasRaycaster = raycaster.Enabled;
        if (rect.IsDimmed)
            item.Alpha *= DimmedAlpha;
        if (rect.OwnGroup is { } group)
        {
            item.Alpha *= group.Alpha;
            // Once a group lets pointers through, no group further down can undo it.
            item.PassesPointers |= !group.BlocksRaycasts;
        }
    }

    private static void Clip(Mask mask, ref CanvasItem item)
    {
        var area = mask.RectTransform.ScreenRect;
        // Nested masks intersect: 0 to 100 and 50 to 200 leave 50 to 100. If they do not overlap,
        // ClipMin ends up beyond ClipMax.
        item.ClipMin = Vector2.Max(item.ClipMin, new Vector2(area.X, area.Y));
        item.ClipMax = Vector2.Min(item.ClipMax, new Vector2(area.X + area.Width, area.Y + area.Height));
        // The innermost mask's radius replaces the outer one. A radius of 8 at a scale of 1.5
        // gives 12 pixels, and a mirrored scale still gives a positive one.
        item.ClipRadius = mask.CornerRadius * MathF.Abs(mask.Transform.WorldScale.X);
    }
}
