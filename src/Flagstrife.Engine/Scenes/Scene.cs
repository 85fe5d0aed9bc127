namespace Flagstrife.Engine.Scenes;

/// <summary>Loads scenes, one at a time, and searches the loaded one.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name after its creation hooks and before its starts.</summary>
    public static event Action<string>? Loaded
    {
        add => System.Loaded += value;
        remove => System.Loaded -= value;
    }

    public static string ActiveName => System.ActiveName;

    public static IReadOnlyCollection<string> Names => System.Builders.Keys;

    public static IReadOnlyList<SceneObject> Roots => System.Roots;

    private static SceneSystem System => Runtime.Get<SceneSystem>();

    /// <summary>The objects that <paramref name="build"/> makes run no hooks until all of them exist.</summary>
    public static void Register(string name, Action build) => System.Builders[name] = build;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => System.Request(name, 1);

    /// <summary>Replaces the scene after a frame more has been drawn, so that a loading screen shows first.</summary>
    public static SceneLoad LoadAsync(string name) => System.Request(name, 2);

    /// <summary>Builds a scene's objects without loading it or running a hook, so that they can be inspected.</summary>
    public static IReadOnlyList<SceneObject> BuildAside(string name) =>
        [.. System.BuildAsleep(System.Builders[name]).Where(root => root.Transform.Parent is null).Distinct()];

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in System.Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in System.Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        }
        return [.. found];
    }

    /// <summary>Walks the whole scene: not for every frame.</summary>
    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(item => item.Name == name);

    /// <inheritdoc cref="FindByName"/>
    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(item => item.Tag == tag);

    /// <inheritdoc cref="FindByName"/>
    public static SceneObject[] FindAllByTag(string tag) => [.. ActiveObjects().Where(item => item.Tag == tag)];

    private static IEnumerable<SceneObject> ActiveObjects() =>
        FindAll<Transform>().Select(transform => transform.SceneObject);
}
