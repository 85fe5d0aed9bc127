using Flagstrife.Engine;
using Flagstrife.Engine.Assets;

namespace Flagstrife.Game.Data.Catalogues;

/// <summary>
/// A read-only catalogue, loaded on first use from the resource named after its class. When there is no such
/// resource an empty one stands in, so every lookup misses.
/// </summary>
public abstract class DataHolder<TSelf>
    where TSelf : DataHolder<TSelf>, new()
{
    public static TSelf Instance => Runtime.Get<Cache>().Holder ??= Load();

    /// <summary>Whether the catalogue is loaded now. Asking does not load it.</summary>
    public static bool InstanceAvailable => Runtime.Get<Cache>().Holder is not null;

    protected virtual string Resource => typeof(TSelf).Name;

    /// <summary>Lets go of the catalogue; the next use asks for it again.</summary>
    public static void Unload() => Runtime.Get<Cache>().Holder = null;

    private static TSelf Load()
    {
        var empty = new TSelf();
        return Resources.Load<TSelf>(empty.Resource) ?? empty;
    }

    private sealed class Cache : EngineSystem
    {
        public TSelf? Holder { get; set; }
    }
}
