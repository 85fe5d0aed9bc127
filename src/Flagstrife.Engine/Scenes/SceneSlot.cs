namespace Flagstrife.Engine.Scenes;

/// <summary>
/// A long-lived reference to something in a scene. It reads null once that is destroyed, and does not keep it in
/// memory: through a plain static field, one dead component would keep its whole scene there.
/// </summary>
public sealed class SceneSlot<T>
    where T : SceneItem
{
    private readonly WeakReference<T?> _target = new(null);

    public T? Value
    {
        get => _target.TryGetTarget(out var item) ? item.OrNull() : null;
        set => _target.SetTarget(value);
    }
}
