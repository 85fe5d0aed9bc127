namespace Flagstrife.Engine.Scenes;

/// <summary>A part of a scene object. After its destruction it stays usable as a plain object.</summary>
public abstract class Component : SceneItem
{
    /// <summary>Engine components come to life before the scripts that use them.</summary>
    private const int EngineOrder = -100_000;

    private bool _enabled = true;
    private bool _created;

    public SceneObject SceneObject { get; internal set; }

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>Lower orders run their hooks first. It must not change.</summary>
    public virtual int Order => EngineOrder;

    /// <summary>
    /// Whether the destroy hook also runs on an object that was never active, for one that takes holds before it is
    /// first shown.
    /// </summary>
    protected virtual bool IsAlwaysToldOfDestruction => false;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_created)
                Refresh();
        }
    }

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool IsLive { get; private set; }

    private protected sealed override SceneObject Holder => SceneObject;

    public override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;
        Retire();
        RunDestroyHook();
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Runs once, when the object is first active, even while the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if the creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void OnLiveChanged() { }

    internal virtual void OnObjectDeactivated() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>The object, or one above it, has a new parent.</summary>
    internal virtual void OnAncestryChanged() { }

    /// <summary>Runs whichever hooks are owed. Hooks re-enter, so the state is read anew after each.</summary>
    internal void Refresh()
    {
        if (!_created && !IsBeingDestroyed && SceneObject.ActiveInHierarchy)
        {
            _created = true;
            RunHook(static component => component.OnCreate());
        }

        var live = _created && _enabled && !IsBeingDestroyed && SceneObject.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        OnLiveChanged();
        RunHook(live ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    /// <summary>The first step of destruction: disables the component for good.</summary>
    internal void Retire()
    {
        IsBeingDestroyed = true;
        Refresh();
    }

    internal void RunDestroyHook()
    {
        if ((_created || IsAlwaysToldOfDestruction) && !IsDestroyed)
            RunHook(static component => component.OnDestroy());
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        OnObjectDeactivated();
    }

    private void RunHook(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
