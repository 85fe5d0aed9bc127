using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>Finds what lies under a pointer, and delivers pointer events.</summary>
public static class UiEvents
{
    /// <summary>The input field that takes the keyboard. Game keys should rest while there is one.</summary>
    public static InputField? FocusedField
    {
        get => Runtime.Get<PointerSystem>().FocusedField;
        internal set => Runtime.Get<PointerSystem>().FocusedField = value;
    }

    /// <summary>The frontmost object that a pointer at this screen point hits.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint)
    {
        var items = Runtime.Get<CanvasSystem>().Collect();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (Hits(items[i], screenPoint))
                return items[i].Graphic.SceneObject;
        }
        return null;
    }

    /// <summary>Replaces <paramref name="hits"/> with every object at this screen point, frontmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<SceneObject> hits)
    {
        hits.Clear();
        foreach (ref readonly var item in Runtime.Get<CanvasSystem>().Collect())
        {
            if (Hits(item, screenPoint))
                hits.Insert(0, item.Graphic.SceneObject);
        }
    }

    /// <summary>The object itself or its nearest parent that has a live handler of this kind.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start)
    {
        for (var at = start.Exists() ? start.Transform : null; at is not null; at = at.Parent)
        {
            foreach (var component in at.SceneObject.Components)
            {
                if (component is THandler && component.IsLive)
                    return at.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls every live handler of this kind on one object.</summary>
    public static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
    {
        if (!target.Exists())
            return;
        foreach (var component in target.Components)
        {
            if (component is not THandler handler || !component.IsLive)
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private static bool Hits(in CanvasItem item, Vector2 point) =>
        item is { HasRaycaster: true, PassesPointers: false, Graphic.RaycastTarget: true }
        && Vector2.GreaterThanOrEqualAll(point, item.ClipMin)
        && Vector2.LessThanOrEqualAll(point, item.ClipMax)
        && item.Graphic.RectTransform.ContainsScreenPoint(point);
}
