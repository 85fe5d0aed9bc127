/*
 * Copies colliders of one type from under a root into new objects beneath a single holder, keeping
 * their world pose and scale. The base class does the walking and placing on enabling; subclasses
 * supply the shape through Fill and may choose the copy's name.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>A map maker's aid: copies one kind of collider from under a root into a flat object of its own.</summary>
public abstract class ColliderExport<TCollider> : Component
    where TCollider : Collider, new()
{
    [Authored]
    public Transform? colliderRoot;

    /// <summary>Exports at the next enabling, and clears itself.</summary>
    [Authored]
    public bool Export;

    /// <summary>
    /// Copies only the shape; the pose and scale are already on the copy's transform.
    /// </summary>
    protected abstract void Fill(TCollider copy, TCollider source);

    protected virtual string NameOf(TCollider source) => source.Name;

    protected override void OnEnable()
    {
        // With no root the flag stays set, so the export runs at the first enabling after a root
        // is assigned.
        if (!Export || colliderRoot is null)
            return;
        Export = false;
        var holder = new SceneObject(Name + "_colliders");
        foreach (var source in colliderRoot.GetAllInChildren<TCollider>())
        {
            var copy = new SceneObject(NameOf(source), holder.Transform);
            copy.Transform.SetPose(source.Transform.Position, source.Transform.Rotation);
            // The holder is created without a parent, so the source's world scale can serve as the
            // copy's local scale.
            copy.Transform.LocalScale = source.Transform.WorldScale;
            copy.Add<TCollider>(collider => Fill(collider, source));
        }
    }
}

public sealed class ExportCollider : ColliderExport<CapsuleCollider>
{
    /// <summary>
    /// Gives all the capsule copies one name, whatever their sources were called.
    /// </summary>
    protected override string NameOf(CapsuleCollider source) => "TreeCollider";

    protected override void Fill(CapsuleCollider copy, CapsuleCollider source) =>
        (copy.Radius, copy.Axis, copy.Center, copy.Height) = (source.Radius, source.Axis, source.Center, source.Height);
}

public sealed class ExportMeshCollider : ColliderExport<MeshCollider>
{
    protected override void Fill(MeshCollider copy, MeshCollider source) =>
        (copy.Vertices, copy.Indices) = (source.Vertices, source.Indices);
}
