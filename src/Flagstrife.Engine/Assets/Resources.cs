using Flagstrife.Engine.Rendering;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Assets by path. Content registers a factory for each; an asset is built on first use and then kept for the run.
/// A texture's pixels alone can be let go (<see cref="UnloadAsset"/>). One path may hold assets of several types.
/// </summary>
public static class Resources
{
    private static ResourceSystem Table => Runtime.Get<ResourceSystem>();

    /// <summary>Every path that is known to hold something.</summary>
    public static IEnumerable<string> Keys => Table.Keys;

    /// <summary>Paths that were asked for and held nothing of the wanted type.</summary>
    public static IReadOnlyCollection<string> Misses => Table.Misses;

    /// <summary>Puts an asset at a path, replacing one of the same type.</summary>
    public static void Register<T>(string path, Func<T> factory)
        where T : class => Table.Register(path, typeof(T), factory);

    /// <summary>Serves every path that starts with a prefix, such as "WeaponIcon/". Exact paths win over prefixes.</summary>
    /// <param name="prefix">The start of the paths served.</param>
    /// <param name="factory">Builds the asset for the rest of the path, or gives null when there is none.</param>
    /// <param name="names">Lists those rests, for <see cref="LoadAll"/> and <see cref="Keys"/>.</param>
    public static void RegisterPrefix<T>(
        string prefix,
        Func<string, T?> factory,
        Func<IEnumerable<string>>? names = null
    )
        where T : class => Table.RegisterPrefix(prefix, typeof(T), factory, names);

    /// <summary>The asset at a path, or null.</summary>
    public static T? Load<T>(string path)
        where T : class => Table.Load<T>(path);

    /// <summary>
    /// Lets a texture's pixels go until something reads them again, which paints them anew. A texture that cannot be
    /// painted again is kept. False when nothing was let go.
    /// </summary>
    public static bool UnloadAsset(Texture? texture) => texture?.Unload() ?? false;

    /// <summary>Like <see cref="Load"/>, completing in a later frame step.</summary>
    public static AssetHandle<T> LoadAsync<T>(string path)
        where T : class => Runtime.Get<AssetLoader>().Begin(() => Load<T>(path));

    /// <summary>Every asset of a type in and below a folder, by its path from that folder.</summary>
    public static IReadOnlyDictionary<string, T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + '/';
        var assets = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var path in Table.PathsUnder(prefix, typeof(T)).ToList())
        {
            if (Load<T>(path) is { } asset)
                assets[path[prefix.Length..]] = asset;
        }
        return assets;
    }
}
