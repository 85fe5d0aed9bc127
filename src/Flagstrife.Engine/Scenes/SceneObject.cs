namespace Flagstrife.Engine.Scenes;

/// <summary>A named node of the scene: a transform and its components.</summary>
public sealed partial class SceneObject : SceneItem
{
    public const string Untagged = "Untagged";

    /// <summary>Replaced, never changed, so that a hook may add or remove components during a walk.</summary>
    private Component[] _components;
    private int _layer;

    /// <summary>Makes an object at its parent's origin and on its parent's layer.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, new Transform(), parent) { }

    internal SceneObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        _components = [transform];
        _layer = parent?.SceneObject.Layer ?? 0;
        transform.AttachNew(parent);
        if (parent is null)
            Runtime.Get<SceneSystem>().AddNewRoot(this);
        ActiveInHierarchy = ShouldBeActive;
        transform.Refresh();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
                throw new ArgumentOutOfRangeException(nameof(value), value, "There is no such layer.");
            if (_layer == value)
                return;
            _layer = value;
            foreach (var component in Components)
                component.OnLayerChanged();
        }
    }

    public Transform Transform { get; }

    public ReadOnlySpan<Component> Components => _components;

    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal bool IsKept { get; private set; }

    private protected override SceneObject Holder => this;

    /// <summary>Makes an object with a special kind of transform.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, new TTransform(), parent);

    /// <summary>Makes an object whose hooks run only once <paramref name="build"/> has wired all of it.</summary>
    public static SceneObject Build(string name, Transform? parent, Action<SceneObject> build)
    {
        var root = new SceneObject(name, parent);
        root.Sleep();
        build(root);
        root.WakeUnlessBuilding();
        return root;
    }

    /// <summary>Makes an inactive parent for parts that come to life when they are moved out of it.</summary>
    public static SceneObject CreateHolder(string name) =>
        new(name)
        {
            ActiveSelf = false,
            ActiveInHierarchy = false,
            IsAsleep = false,
        };

    /// <summary>Adds a component. On an active object its hooks run after <paramref name="configure"/>.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Makes a child at this object's origin.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Keeps the whole tree that this object is in when another scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKept = true;

    /// <summary>Copies the tree with its local pose. References into the tree point into the copy.</summary>
    public SceneObject Copy(Transform? parent = null)
    {
        var copy = TreeCopier.CopyAsleep(this, parent);
        copy.WakeUnlessBuilding();
        return copy;
    }

    /// <summary>Copies the tree to a world pose, which is set before any hook runs.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(parent, copy => copy.Transform.SetPose(position, rotation));

    /// <summary>Copies the tree and lets <paramref name="prepare"/> change it before any hook runs.</summary>
    public SceneObject Copy(Transform? parent, Action<SceneObject> prepare)
    {
        var copy = TreeCopier.CopyAsleep(this, parent);
        prepare(copy);
        copy.WakeUnlessBuilding();
        return copy;
    }

    public override void DestroyNow() => DestroyTogether([this]);

    /// <summary>Runs all disable hooks, then all destroy hooks; only then does anything count as destroyed.</summary>
    internal static void DestroyTogether(ReadOnlySpan<SceneObject> roots)
    {
        var objects = new List<SceneObject>();
        foreach (var root in roots)
            root.MarkBeingDestroyed(objects);
        var components = new List<Component>();
        foreach (var member in objects)
            components.AddRange(member._components.Where(component => !component.IsBeingDestroyed));

        // Scripts go before the engine components that they may still use.
        components = [.. components.OrderBy(component => component is not Script)];
        components.ForEach(component => component.Retire());
        components.ForEach(component => component.RunDestroyHook());
        components.ForEach(component => component.MarkDestroyed());
        foreach (var member in objects)
        {
            member.IsDestroyed = true;
            member.ActiveInHierarchy = false;
        }
        foreach (var root in roots)
            root.Transform.Detach();
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components = [.. _components, component];
    }

    internal void Detach(Component component) => _components = Array.FindAll(_components, other => other != component);

    private void MarkBeingDestroyed(List<SceneObject> objects)
    {
        if (IsBeingDestroyed)
            return;
        IsBeingDestroyed = true;
        objects.Add(this);
        foreach (var child in Transform.ChildList)
            child.SceneObject.MarkBeingDestroyed(objects);
    }
}
