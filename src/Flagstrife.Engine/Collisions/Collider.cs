using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// A shape that queries find and bodies collide with. It follows its transform: queries see a move at once. It
/// belongs to the nearest <see cref="Rigidbody"/> on or above its object, if there is one.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    private CollisionWorld? _world;

    /// <summary>A trigger blocks nothing and reports what enters and leaves it.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Grip on bodies; a contact uses the mean of its two colliders.</summary>
    [Authored]
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of speed that survives a bounce; a contact uses the larger of its two colliders.</summary>
    [Authored]
    public float Bounciness { get; set; }

    /// <summary>The body that this collider is a part of.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            UpdateShape();
            return new Bounds(WorldBox.Centre, WorldBox.Size);
        }
    }

    /// <summary>Where the world files this collider. Only <see cref="CollisionWorld"/> writes it.</summary>
    internal ColliderEntry Entry;

    internal Aabb WorldBox { get; private set; }

    /// <summary>Whether it can set off a trigger: scenery never does, so that drops and zones ignore the map.</summary>
    internal virtual bool IsActor => Body is not null;

    /// <summary>Whether bodies and characters are stopped by it.</summary>
    internal virtual bool Blocks => !IsTrigger;

    /// <summary>The nearest point of the shape; a point inside a solid is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        UpdateShape();
        return Nearest(point);
    }

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        UpdateShape();
        var met = CastRay(ray.Origin, ray.Direction.Normalized, maxDistance, out var surface);
        hit = met ? new RaycastHit(this, surface) : default;
        return met;
    }

    void ITransformWatcher.OnMoved() => _world?.Invalidate(this);

    /// <summary>Brings the world-space shape up to date with the transform and the settings.</summary>
    internal void UpdateShape() => WorldBox = Place();

    internal void FindBody() => JoinBody(Rigidbody.Above(Transform));

    internal abstract bool CastRay(Vector3 origin, Vector3 direction, float length, out SurfacePoint hit);

    /// <summary>Appends the convex pieces of the shape that may touch a region.</summary>
    internal abstract void Gather(in Aabb region, List<Convex> pieces);

    /// <summary>Computes the world-space shape and returns its box.</summary>
    private protected abstract Aabb Place();

    private protected abstract Vector3 Nearest(Vector3 point);

    /// <summary>Stores a setting that alters the shape.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Body?.InvalidateMass();
        _world?.Refile(this);
    }

    protected override void OnEnable()
    {
        Transform.Watch(this);
        _world = Runtime.Get<PhysicsSystem>().World;
        _world.Add(this);
        FindBody();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        _world?.Remove(this);
        _world = null;
        JoinBody(null);
    }

    internal override void OnLayerChanged() => _world?.Refile(this);

    internal override void OnAncestryChanged()
    {
        if (_world is not null)
            FindBody();
    }

    private void JoinBody(Rigidbody? body)
    {
        if (body == Body)
            return;

        Body?.Detach(this);
        Body = body;
        Body?.Attach(this);
        _world?.Refile(this);
    }
}
