using System.Buffers;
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

    /// <summary>
    /// Calls every handler of this kind that is live on one object when the event arrives. One that an earlier
    /// handler deactivates still hears it, so that a button which closes its own screen still makes its sound.
    /// </summary>
    public static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
    {
        if (!target.Exists())
            return;
        var components = target.Components;
        var handlers = ArrayPool<THandler>.Shared.Rent(components.Length);
        var count = 0;
        foreach (var component in components)
        {
            if (component is THandler handler && component.IsLive)
                handlers[count++] = handler;
        }
        foreach (var handler in handlers.AsSpan(0, count))
        {
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler as Component);
            }
        }
        ArrayPool<THandler>.Shared.Return(handlers, clearArray: true);
    }

    private static bool Hits(in CanvasItem item, Vector2 point) =>
        item is { HasRaycaster: true, PassesPointers: false, Graphic.RaycastTarget: true }
        && Vector2.GreaterThanOrEqualAll(point, item.ClipMin)
        && Vector2.LessThanOrEqualAll(point, item.ClipMax)
        && item.Graphic.RectTransform.ContainsScreenPoint(point);
}
