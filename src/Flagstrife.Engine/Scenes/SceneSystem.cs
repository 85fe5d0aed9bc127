/*
 * Holds the root objects, swaps scenes on request and destroys items once their delay has run out.
 * Request queues a load and LoadRequestedScene carries out at most one per call; DestroyLater
 * fills a second queue that DestroyDue empties. Scenes and templates are both built through
 * BuildAsleep, which points _building at a fresh list, so that AddNewRoot puts new roots to sleep
 * there instead of adding them to Roots.
 */
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Scenes;

/// <summary>The root objects of the scene, scene changes and deferred destruction.</summary>
internal sealed class SceneSystem : EngineSystem
{
    private readonly Queue<SceneLoad> _loads = new();
    /// <summary>
    /// Ordered by due time, then by turn, so items due at the same moment go in the order they were
    /// asked for.
    /// </summary>
    private readonly PriorityQueue<SceneItem, (double Due, long Turn)> _doomed = new();
    private long _turn;

    /// <summary>Collects the new roots while a scene or template is being built.</summary>
    private List<SceneObject>? _building;

    public event Action<string>? Loaded;

    public Dictionary<string, Action> Builders { get; } = [];

    public List<SceneObject> Roots { get; } = [];

    public string ActiveName { get; private set; } = "";

    public void AddNewRoot(SceneObject root, SceneObject? formerRoot = null)
    {
        if (_building is not null || formerRoot is { IsAsleep: true })
            root.Sleep();
        if (formerRoot is { IsKept: true })
            root.KeepAcrossScenes();
        (_building ?? Roots).Add(root);
    }

    public void RemoveRoot(SceneObject root) => Roots.Remove(root);

    /// <summary>While something is being built, its roots wake with it, not on their own.</summary>
    public bool IsBuilding(SceneObject root) => _building is not null && root.Transform.Parent is null;

    /// <summary>
    /// The list that BuildAsleep returns is dropped, so the new root neither enters Roots nor
    /// wakes.
    /// </summary>
    public SceneObject BuildOutsideScene(Func<SceneObject> build)
    {
        SceneObject? root = null;
        BuildAsleep(() => root = build());
        return root!;
    }

    public SceneLoad Request(string name, int frames)
    {
        var load = new SceneLoad(name, Clock.Frame + frames);
        _loads.Enqueue(load);
        return load;
    }

    /// <summary>
    /// Only the head of the queue is looked at. With A due at frame 15 and B, requested after it,
    /// due at 11, B waits until a call after A's.
    /// </summary>
    public void LoadRequestedScene()
    {
        if (!_loads.TryPeek(out var load) || load.DueFrame > Clock.Frame)
            return;
        _loads.Dequeue();
        if (Builders.TryGetValue(load.Name, out var build))
            Replace(load.Name, build);
        else
            Log.Error($"There is no scene named \"{load.Name}\".");
        load.IsDone = true;
    }

    public void DestroyLater(SceneItem item, float delay) =>
        _doomed.Enqueue(item, (Clock.PreciseTime + delay, _turn++));

    public void DestroyDue()
    {
        while (_doomed.TryPeek(out _, out var when) && when.Due <= Clock.PreciseTime)
            _doomed.Dequeue().DestroyNow();
    }

    public void DestroyEverything()
    {
        DestroyRoots(kept: false);
        DestroyRoots(kept: true);
    }

    private void Replace(string name, Action build)
    {
        DestroyRoots(kept: false);
        ActiveName = name;
        var built = BuildAsleep(() => Log.Guard(build));
        // An object that gained a parent and lost it again during the build was added twice, hence
        // Distinct.
        Roots.AddRange(built.Where(root => root.Transform.Parent is null && !root.IsDestroyed).Distinct());
        // Comes after Roots is filled, so code that runs on waking finds the new roots there.
        SceneObject.Wake([.. built]);
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
            Log.Guard(() => listener(name));
    }

    /// <summary>
    /// The outer list is put back even when the build throws, so builds can nest.
    /// </summary>
    public List<SceneObject> BuildAsleep(Action build)
    {
        var outer = _building;
        var built = _building = [];
        try
        {
            build();
        }
        finally
        {
            _building = outer;
        }
        // What has found a parent since sleeps and wakes with that parent.
        SceneObject.Wake([.. built.Where(root => root.Transform.Parent is not null)]);
        return built;
    }

    private void DestroyRoots(bool kept)
    {
        // Destroy hooks may leave new roots behind.
        for (var pass = 0; pass < 2; pass++)
            SceneObject.DestroyTogether([.. Roots.Where(root => root.IsKept == kept)]);
    }
}
