using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// Asks the scene's colliders what is where. Directions need not be normalised. Casts pass through a collider that
/// they start in. Every query finds triggers too unless <c>triggers</c> is false.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The layer that queries skip unless their mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    private const float Unlimited = float.PositiveInfinity;

    /// <summary>Metres per second squared.</summary>
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    private static PhysicsSystem System => Runtime.Get<PhysicsSystem>();

    /// <summary>
    /// Makes the solver of moving bodies ready, which the first such body would otherwise do in the frame that it
    /// appears: a scene that shows one later calls this while it loads.
    /// </summary>
    public static void PrepareBodies()
    {
        if (!System.HasBodies)
            System.Bodies.Prepare();
    }

    /// <summary>Edits the collision matrix, which rules bodies, characters and triggers but not queries. All pairs start on.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        System.World.IgnoreLayers(layerA, layerB, ignore);

    /// <summary>The mask of the layers that collide with a layer.</summary>
    public static int CollisionMaskOf(int layer) => System.World.MaskOf(layer);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    ) => SphereCast(origin, 0f, direction, out hit, maxDistance, mask, triggers);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    ) => Raycast(origin, direction, out _, maxDistance, mask, triggers);

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask, triggers);

    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out RaycastHit hit,
        int mask = DefaultLayers,
        bool triggers = true
    ) => Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool Linecast(Vector3 from, Vector3 to, int mask = DefaultLayers, bool triggers = true) =>
        Linecast(from, to, out _, mask, triggers);

    /// <summary>Fills <paramref name="hits"/> with one hit for each collider, nearest first, and returns their number.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RaycastHit> hits,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    ) => SphereCastAll(origin, 0f, direction, hits, maxDistance, mask, triggers);

    /// <summary>The hit's distance is how far the sphere's centre travelled.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    )
    {
        hit = System.Queries.Cast(origin, direction, radius, maxDistance, mask, triggers);
        return hit.Collider is not null;
    }

    /// <summary>Fills <paramref name="hits"/> with one hit for each collider, nearest first, and returns their number.</summary>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<RaycastHit> hits,
        float maxDistance = Unlimited,
        int mask = DefaultLayers,
        bool triggers = true
    )
    {
        hits.Clear();
        System.Queries.Cast(origin, direction, radius, maxDistance, mask, triggers, hits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }

    public static bool CheckSphere(Vector3 centre, float radius, int mask = DefaultLayers, bool triggers = true) =>
        System.Queries.Overlap(Convex.Sphere(centre, radius), mask, triggers).Count > 0;

    public static bool CheckCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        int mask = DefaultLayers,
        bool triggers = true
    ) =>
        System.Queries.Overlap(Convex.Capsule((from + to) * 0.5f, (to - from) * 0.5f, radius), mask, triggers).Count
        > 0;

    public static bool CheckBox(
        Vector3 centre,
        Vector3 halfExtents,
        Quaternion rotation,
        int mask = DefaultLayers,
        bool triggers = true
    ) => System.Queries.Overlap(Convex.Box(centre, halfExtents, rotation), mask, triggers).Count > 0;

    /// <summary>The colliders that touch a sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int mask = AllLayers, bool triggers = true) =>
        [.. System.Queries.Overlap(Convex.Sphere(centre, radius), mask, triggers)];

    /// <summary>Fills <paramref name="found"/> with the colliders that touch a sphere and returns their number.</summary>
    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        List<Collider> found,
        int mask = AllLayers,
        bool triggers = true
    ) => Fill(found, System.Queries.Overlap(Convex.Sphere(centre, radius), mask, triggers));

    /// <summary>The colliders that touch a box, in a new array.</summary>
    public static Collider[] OverlapBox(
        Vector3 centre,
        Vector3 halfExtents,
        Quaternion rotation,
        int mask = AllLayers,
        bool triggers = true
    ) => [.. System.Queries.Overlap(Convex.Box(centre, halfExtents, rotation), mask, triggers)];

    /// <summary>Fills <paramref name="found"/> with the colliders that touch a box and returns their number.</summary>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfExtents,
        Quaternion rotation,
        List<Collider> found,
        int mask = AllLayers,
        bool triggers = true
    ) => Fill(found, System.Queries.Overlap(Convex.Box(centre, halfExtents, rotation), mask, triggers));

    private static int Fill(List<Collider> list, List<Collider> with)
    {
        list.Clear();
        list.AddRange(with);
        return list.Count;
    }
}
