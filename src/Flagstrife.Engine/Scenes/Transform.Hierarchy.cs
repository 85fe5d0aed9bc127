/*
 * Links transforms into a tree and keeps sibling order, cached poses and the scene's root list in
 * step with it. SetParent is the full move: it relinks, marks poses stale, restores the world pose
 * if asked, and then tells components and refreshes activation. Detach and AttachNew are its bare
 * steps, and AttachNew with no parent leaves registering the root to the caller.
 */
using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Scenes;

public partial class Transform
{
    /// <summary>
    /// Null until the first child arrives. A transform whose Parent is set is in that parent's
    /// list, which Detach and SiblingIndex rely on.
    /// </summary>
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Copy it before re-parenting or destroying children at once.</summary>
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    /// <summary>A value beyond the last sibling means last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings || !siblings.Remove(this))
                return;
            // The index counts after removal: in A, B, C, setting A to 1 gives B, A, C, and
            // setting it to 9 is clamped to 2, the last place.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>
    /// A view straight into the list, empty when there is none. Adding or removing children while
    /// holding it is not allowed; take a copy first.
    /// </summary>
    internal ReadOnlySpan<Transform> ChildList => CollectionsMarshal.AsSpan(_children);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || SceneObject.IsBeingDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{SceneObject} cannot become a child of {parent.SceneObject}.");

        // World values and the former root depend on the old parent, so they are read before the
        // link is cut.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var formerRoot = Root.SceneObject;
        Detach();
        AttachNew(parent);
        if (parent is null)
            Runtime.Get<SceneSystem>().AddNewRoot(SceneObject, formerRoot);
        // Needed even with SetPose below, because the setters do nothing when a local value
        // happens to stay the same.
        MarkStale();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var parentScale = parent?.WorldScale ?? Vector3.One;
            // A parent flattened on some axis would mean dividing by zero, so the local scale is
            // then left as it was. Otherwise a world scale of 2 under a parent scale of 4 becomes
            // 0.5.
            if (parentScale.X * parentScale.Y * parentScale.Z != 0f)
                LocalScale = scale / parentScale;
        }
        OnParentChanged();
        AnnounceAncestry();
        SceneObject.RefreshActivation();
    }

    /// <summary>True for the ancestor itself and for its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child at a path such as "Body/Head", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        // "Body/Head" takes the first child named "Body" and looks for "Head" under it. A second
        // child named "Body" is not tried.
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first descendant of this name at any depth, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in ChildList)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Tells every component from here down that what lies above it has changed.</summary>
    internal void AnnounceAncestry()
    {
        foreach (var component in SceneObject.Components)
            component.OnAncestryChanged();
        foreach (var child in ChildList)
            child.AnnounceAncestry();
    }

    internal void AttachNew(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
            return;
        (parent._children ??= []).Add(this);
        parent.OnChildrenChanged();
    }

    /// <summary>
    /// Leaves Parent as it was, so AttachNew has to follow for the transform to be relinked.
    /// </summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Runtime.Get<SceneSystem>().RemoveRoot(SceneObject);
            return;
        }
        Parent._children!.Remove(this);
        Parent.OnChildrenChanged();
    }

    private protected virtual void OnParentChanged() { }

    private protected virtual void OnChildrenChanged() { }
}
