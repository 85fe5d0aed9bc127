using System.Diagnostics.CodeAnalysis;

namespace Flagstrife.Engine.Scenes;

/// <summary>What scene objects and components share: an id, an end, and the search for components.</summary>
public abstract class SceneItem
{
    private static int _lastId;

    /// <summary>Unique and stable within the process.</summary>
    public int Id { get; } = ++_lastId;

    public bool IsDestroyed { get; private protected set; }

    internal bool IsBeingDestroyed { get; private protected set; }

    /// <summary>The object whose components the searches start from.</summary>
    private protected abstract SceneObject Holder { get; }

    /// <summary>Destroys this at the end of the frame in which the delay (game seconds) is over.</summary>
    public void Destroy(float delay = 0f) => Runtime.Get<SceneSystem>().DestroyLater(this, delay);

    public abstract void DestroyNow();

    /// <summary>The first component of this type or interface on the object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Holder.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Holder} has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public T[] GetAll<T>()
        where T : class => [.. Holder.Components.ToArray().OfType<T>()];

    /// <summary>Searches the object itself, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Holder.Transform.ChildList)
        {
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> would return.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Holder.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Holder.Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches the object itself, then its ancestors.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Holder.Transform.Parent?.GetInParent<T>();

    /// <summary>Calls the method of this name on every component of the object that has one, enabled or not.</summary>
    public void Send(string method, object? argument = null) => Messages.Send(Holder, method, argument);
}
