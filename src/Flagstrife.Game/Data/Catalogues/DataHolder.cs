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
    public static TSelf Instance =>
        Runtime.Get<Cache>().Holder ??= Resources.Load<TSelf>(typeof(TSelf).Name) ?? new TSelf();

    /// <summary>Whether the catalogue is loaded now. Asking does not load it.</summary>
    public static bool InstanceAvailable => Runtime.Get<Cache>().Holder is not null;

    /// <summary>Lets go of the catalogue; the next use asks for it again.</summary>
    public static void Unload() => Runtime.Get<Cache>().Holder = null;

    private sealed class Cache : EngineSystem
    {
        public TSelf? Holder { get; set; }
    }
}
