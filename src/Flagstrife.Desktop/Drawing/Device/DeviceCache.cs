using System.Runtime.CompilerServices;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>Keeps a copy on the graphics device for as long as the game keeps the thing it was made from.</summary>
internal sealed class DeviceCache<TSource, TCopy>(Func<TSource, TCopy> create) : IDisposable
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TCopy> _copies = [];
    private readonly List<(WeakReference Source, TCopy Copy)> _all = [];

    public TCopy this[TSource source] => _copies.TryGetValue(source, out var copy) ? copy : Add(source);

    public void Dispose()
    {
        _all.ForEach(entry => entry.Copy.Dispose());
        _all.Clear();
        _copies.Clear();
    }

    /// <summary>Frees the copies that <paramref name="isIdle"/> picks. A source that is used again gets a new one.</summary>
    /// <returns>How many were freed.</returns>
    public int Evict(Func<TSource, TCopy, bool> isIdle)
    {
        var freed = 0;
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            var (source, copy) = _all[i];
            if (source.Target is not TSource alive || !isIdle(alive, copy))
                continue;
            _copies.Remove(alive);
            copy.Dispose();
            _all[i] = _all[^1];
            _all.RemoveAt(_all.Count - 1);
            freed++;
        }
        return freed;
    }

    /// <summary>Frees the copies whose sources have been collected.</summary>
    /// <returns>How many were freed.</returns>
    public int Sweep()
    {
        var freed = 0;
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Source.IsAlive)
                continue;
            _all[i].Copy.Dispose();
            _all[i] = _all[^1];
            _all.RemoveAt(_all.Count - 1);
            freed++;
        }
        return freed;
    }

    private TCopy Add(TSource source)
    {
        var copy = create(source);
        _copies.Add(source, copy);
        _all.Add((new WeakReference(source), copy));
        return copy;
    }
}
