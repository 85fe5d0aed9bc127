using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Assets grouped by label and loaded asynchronously through counted handles. An asset is built on its first load and
/// kept; releasing an instance destroys it. A load of something unknown completes with null.
/// </summary>
public static class AssetCatalogue
{
    private static Entries State => Runtime.Get<Entries>();

    /// <summary>Every entry, in the order of registration.</summary>
    public static IReadOnlyList<AssetLocation> All => State.All;

    /// <summary>Keys that were asked for and held nothing of the wanted type.</summary>
    public static IReadOnlyCollection<string> Misses => State.Misses;

    public static AssetLocation Register<T>(string label, string key, Func<T> factory)
        where T : class
    {
        var location = new AssetLocation(label, key, new LazyAsset(typeof(T), factory));
        State.All.Add(location);
        if (!State.ByKey.TryGetValue(key, out var namesakes))
            State.ByKey[key] = namesakes = [];
        namesakes.Add(location);
        return location;
    }

    /// <summary>
    /// Forgets every entry with this label, with what it built, so that a map's own assets go with the match that
    /// used them. Handles already given out keep their results.
    /// </summary>
    public static void Unregister(string label)
    {
        if (State.All.RemoveAll(location => location.Label == label) == 0)
            return;
        foreach (var (key, namesakes) in State.ByKey)
        {
            if (namesakes.RemoveAll(location => location.Label == label) > 0 && namesakes.Count == 0)
                State.ByKey.Remove(key);
        }
        State.All.Capacity = Math.Max(State.All.Count, 1);
    }

    public static IReadOnlyList<AssetLocation> Locations(string label) =>
        State.All.FindAll(location => location.Label == label);

    /// <summary>
    /// The first entry with this label and key, the same as the first of <see cref="Locations"/> with the key, or
    /// null. It is looked up by key, allocates nothing, and unlike <see cref="Locate{T}"/> notes no miss.
    /// </summary>
    public static AssetLocation? Find(string label, string key)
    {
        if (!State.ByKey.TryGetValue(key, out var namesakes))
            return null;
        foreach (var location in namesakes)
        {
            if (location.Label == label)
                return location;
        }
        return null;
    }

    public static AssetHandle<IReadOnlyList<AssetLocation>> LocationsAsync(string label) =>
        Runtime.Get<AssetLoader>().Begin(() => Locations(label));

    /// <summary>The first entry with a key that holds a <typeparamref name="T"/>, under any label unless one is given.</summary>
    public static AssetLocation? Locate<T>(string key, string? label = null)
    {
        var location = State
            .ByKey.GetValueOrDefault(key)
            ?.Find(entry => (label is null || entry.Label == label) && entry.Asset.Type.IsAssignableTo(typeof(T)));
        if (location is null)
            State.Misses.Add(label is null ? key : $"{label}/{key}");
        return location;
    }

    public static AssetHandle<T> LoadAsync<T>(string key)
        where T : class => LoadAsync<T>(Locate<T>(key));

    public static AssetHandle<T> LoadAsync<T>(AssetLocation? location)
        where T : class => LoadAsync<T, T>(location, asset => asset);

    /// <summary>Loads an asset and completes with a part of it, such as a component of a template.</summary>
    public static AssetHandle<TPart> LoadAsync<T, TPart>(AssetLocation? location, Func<T, TPart?> select)
        where T : class
        where TPart : class
    {
        var handle = Runtime.Get<AssetLoader>().Begin(() => location?.Asset.Value is T asset ? select(asset) : null);
        if (location is not null)
            Hold(location, handle);
        return handle;
    }

    /// <summary>
    /// Counts a handle among the entry's holds until it is released, or until it completes with nothing to hold, such
    /// as a spawn whose parent has gone. What the load captured must not live on in the entry.
    /// </summary>
    private static void Hold<T>(AssetLocation location, AssetHandle<T> handle)
        where T : class
    {
        location.Holds.Add(handle);
        handle.Released += () => location.Holds.Remove(handle);
        handle.Then(result =>
        {
            if (result is null)
                location.Holds.Remove(handle);
        });
    }

    public static AssetHandle<SceneObject> InstantiateAsync(
        string key,
        Transform? parent = null,
        bool inWorldSpace = false
    ) => InstantiateAsync(Locate<Template>(key), parent, inWorldSpace);

    /// <summary>Spawns a template. Nothing is spawned when the parent has been destroyed in the meantime.</summary>
    /// <param name="location">The template's entry.</param>
    /// <param name="parent">Where the instance goes.</param>
    /// <param name="inWorldSpace">Takes the template's pose as a world pose, not as one relative to the parent.</param>
    public static AssetHandle<SceneObject> InstantiateAsync(
        AssetLocation? location,
        Transform? parent = null,
        bool inWorldSpace = false
    ) => InstantiateAsync(location, parent, inWorldSpace, instance => instance);

    /// <summary>Spawns a template and completes with a part of the instance, such as one of its components.</summary>
    public static AssetHandle<TPart> InstantiateAsync<TPart>(
        AssetLocation? location,
        Transform? parent,
        bool inWorldSpace,
        Func<SceneObject, TPart?> select
    )
        where TPart : class
    {
        AssetHandle<TPart> handle = null!;
        return handle = LoadAsync<Template, TPart>(location, Spawn);

        TPart? Spawn(Template template)
        {
            if (parent is not null && !parent.Exists())
                return null;

            var pose = template.Root.Transform;
            var instance = inWorldSpace
                ? template.Spawn(pose.LocalPosition, pose.LocalRotation, parent)
                : template.Spawn(parent);
            instance.Add<InstanceHold>().Bind(handle);
            return select(instance);
        }
    }

    /// <summary>
    /// Lets go of every built asset that no handle holds, so that what a match loaded and released leaves with it; the
    /// next load builds it anew. What is still in use elsewhere stays in use.
    /// </summary>
    /// <returns>How many assets were let go.</returns>
    public static int UnloadUnusedAssets()
    {
        var unloaded = 0;
        State.LetGo.RemoveAll(letGo => !letGo.IsAlive);
        foreach (var location in State.All)
        {
            if (location.Holds.Count > 0 || location.Asset.Built is not { } built)
                continue;
            State.LetGo.Add(new WeakReference(built));
            location.Asset.Forget();
            unloaded++;
        }
        return unloaded;
    }

    /// <summary>
    /// How many of the assets let go by <see cref="UnloadUnusedAssets"/> are still alive after a full collection, each
    /// counted once: something kept them without a hold. One that every build hands out, such as a default material,
    /// counts once; a count that grows from match to match is a leak.
    /// </summary>
    internal static int CountKeptAfterUnload()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        State.LetGo.RemoveAll(letGo => !letGo.IsAlive);
        var alive = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var letGo in State.LetGo)
        {
            if (letGo.Target is { } target)
                alive.Add(target);
        }
        return alive.Count;
    }

    /// <summary>Releases one hold on a loaded asset, for callers that kept the asset and not its handle.</summary>
    public static void ReleaseAsset(object asset)
    {
        foreach (var location in State.All)
        {
            if (location.Holds.Find(hold => hold.Asset == asset) is { } handle)
            {
                handle.Release();
                return;
            }
        }
    }

    /// <summary>Destroys an instance and gives up its hold.</summary>
    public static void ReleaseInstance(SceneObject? instance)
    {
        if (!instance.Exists())
            return;
        instance.Get<InstanceHold>()?.Release();
        instance.Destroy();
    }

    private sealed class Entries : EngineSystem
    {
        public List<AssetLocation> All { get; } = [];

        public Dictionary<string, List<AssetLocation>> ByKey { get; } = [];

        public SortedSet<string> Misses { get; } = new(StringComparer.Ordinal);

        /// <summary>What each unload let go, until it is collected.</summary>
        public List<WeakReference> LetGo { get; } = [];
    }

    /// <summary>Ties an instance to its handle, so that ending either ends the other.</summary>
    private sealed class InstanceHold : Component
    {
        private AssetHandle? _handle;

        protected override bool IsAlwaysToldOfDestruction => true;

        public void Bind(AssetHandle handle)
        {
            _handle = handle;
            handle.Released += () =>
            {
                if (SceneObject.Exists())
                    SceneObject.Destroy();
            };
        }

        public void Release() => _handle?.Release();

        protected override void OnDestroy() => Release();
    }
}
