namespace Flagstrife.Engine.Navigation;

/// <summary>Questions about the scene's <see cref="NavMeshSurface"/>. They are answered at once, baking what they need.</summary>
public static class NavMesh
{
    /// <summary>How far from the mesh, in metres, a walker may be and still count as standing on it.</summary>
    public const float SnapDistance = 2f;

    private static NavigationSystem System => Runtime.Get<NavigationSystem>();

    /// <summary>Finds the nearest walkable point within a distance.</summary>
    public static bool SamplePosition(Vector3 position, out Vector3 nearest, float maxDistance)
    {
        var point = Locate(position, maxDistance);
        nearest = point is null ? default : System.Graph!.OnGround(point.Value.Position);
        return point is not null;
    }

    /// <summary>Fills in a path's corners, both ends included. Over new ground this can take many milliseconds.</summary>
    public static PathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return Locate(from, SnapDistance) is { } start
            ? System.Finder!.Find(start, to, int.MaxValue, corners)!.Value
            : PathStatus.Invalid;
    }

    /// <summary>Whether a point is on a small piece of the mesh that no path leaves, such as a roof or a rock.</summary>
    public static bool IsEnclosed(Vector3 position) =>
        Locate(position, SnapDistance) is { } point && System.Finder!.IsEnclosed(point.Region);

    internal static NavPoint? Locate(Vector3 position, float maxDistance) =>
        System.Graph?.Nearest(position, maxDistance) is { } point
        && Vector3.Distance(point.Position, position) <= maxDistance
            ? point
            : null;
}
