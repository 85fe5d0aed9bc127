namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>An axis-aligned box kept as its corners, the form that broad-phase tests want.</summary>
internal readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static readonly Aabb Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Half the surface area: proportional to the chance that a random ray meets the box.</summary>
    public float Area => Vector3.Dot(Size, Vector3.Shuffle(Size, 1, 2, 0));

    public static Aabb Around(Vector3 centre, Vector3 extents) => new(centre - extents, centre + extents);

    /// <summary>The reciprocal of a ray's direction, kept finite so that slab tests never meet 0 × ∞.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.Clamp(Vector3.One / direction, new Vector3(-1e20f), new Vector3(1e20f));

    public Aabb Union(in Aabb other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Aabb Including(Vector3 point) => Union(new Aabb(point, point));

    public Aabb Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Aabb Swept(Vector3 motion) => Union(new Aabb(Min + motion, Max + motion));

    public bool Overlaps(in Aabb other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Contains(in Aabb other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    /// <summary>The stretch of a ray, within its length, that lies inside the box.</summary>
    public bool Clip(Vector3 origin, Vector3 reciprocal, float length, out float enter, out float exit)
    {
        var toMin = (Min - origin) * reciprocal;
        var toMax = (Max - origin) * reciprocal;
        var near = Vector3.MinNative(toMin, toMax);
        var far = Vector3.MaxNative(toMin, toMax);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        exit = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
        return enter <= exit;
    }
}
