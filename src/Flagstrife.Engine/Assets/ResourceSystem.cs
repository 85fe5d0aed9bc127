/*
 * Finds assets by path, first among exact registrations and then among prefix families, which
 * build an asset from the rest of the path. What a family builds is registered under its full
 * path, so later loads take the exact route and get the same object. A path that neither route can
 * serve is noted in Misses.
 */
namespace Flagstrife.Engine.Assets;

/// <summary>The state behind <see cref="Resources"/>.</summary>
internal sealed class ResourceSystem : EngineSystem
{
    private readonly Dictionary<string, List<LazyAsset>> _assets = [];
    private readonly List<Family> _families = [];

    public SortedSet<string> Misses { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => PathsUnder("", typeof(object)).ToList();

    public void Register(string path, Type type, Func<object> factory)
    {
        if (!_assets.TryGetValue(path, out var assets))
            _assets[path] = assets = [];
        // Only the identical type is replaced. A base and a derived type can share a path, and
        // Load then gives the first in the list that fits.
        assets.RemoveAll(asset => asset.Type == type);
        assets.Add(new LazyAsset(type, factory));
    }

    public void RegisterPrefix(
        string prefix,
        Type type,
        Func<string, object?> factory,
        Func<IEnumerable<string>>? names
    ) => _families.Add(new Family(prefix, type, factory, names));

    public T? Load<T>(string path)
        where T : class
    {
        if (_assets.TryGetValue(path, out var assets))
        {
            foreach (var asset in assets)
            {
                // The registered type decides, not that of the built object, so an entry that does
                // not fit is passed over without being built.
                if (asset.Type.IsAssignableTo(typeof(T)))
                    return (T)asset.Value;
            }
        }
        return (T?)LoadFromFamily(path, typeof(T));
    }

    public IEnumerable<string> PathsUnder(string prefix, Type type)
    {
        // Both queries run lazily over the live tables, and loading can register a path, so
        // callers must copy the result before they load from it.
        var exact = _assets
            .Where(entry => entry.Value.Exists(asset => asset.Type.IsAssignableTo(type)))
            .Select(entry => entry.Key);
        var derived = _families
            .Where(family => family.Type.IsAssignableTo(type))
            .SelectMany(family => (family.Names?.Invoke() ?? []).Select(name => family.Prefix + name));
        return exact.Union(derived).Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
    }

    private object? LoadFromFamily(string path, Type type)
    {
        foreach (var family in _families)
        {
            // With the prefix "WeaponIcon/", the path "WeaponIcon/Rifle" hands "Rifle" to the
            // factory. A null passes the request on to the next family, in order of registration.
            if (
                family.Type.IsAssignableTo(type)
                && path.StartsWith(family.Prefix, StringComparison.Ordinal)
                && family.Factory(path[family.Prefix.Length..]) is { } asset
            )
            {
                Register(path, family.Type, () => asset);
                return asset;
            }
        }
        Misses.Add(path);
        return null;
    }

    private sealed record Family(
        string Prefix,
        Type Type,
        Func<string, object?> Factory,
        Func<IEnumerable<string>>? Names
    );
}
