using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>A collider's place in the <see cref="CollisionWorld"/>.</summary>
internal struct ColliderEntry
{
    /// <summary>Unique to each stay in the world, and 0 outside it: a collider switched off and on is a new arrival.</summary>
    public int Id;
    public int Layer;
    public AabbTree<Collider>? Tree;
    public int Leaf;

    /// <summary>The layers in whose queue of stale colliders it waits.</summary>
    public int QueuedLayers;

    /// <summary>Whether it is among the triggers counted for its layer.</summary>
    public bool IsCounted;
    public bool HasMoved;

    /// <summary>Whether it is in <see cref="CollisionWorld.Changed"/>.</summary>
    public bool IsChanged;
}

/// <summary>
/// Every live collider, indexed by place. A move only marks the collider; the work is done when a query first asks
/// for its layer, so hit colliders on animated bones cost next to nothing until somebody shoots.
/// </summary>
internal sealed class CollisionWorld
{
    /// <summary>Metres that a moving collider may drift before it is filed anew.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// A waiting list longer than this was filled by a map's loading, not by play, and gives its room back once filed.
    /// </summary>
    private const int LongestKeptWait = 4096;

    private readonly List<Collider>[] _stale = [.. Enumerable.Range(0, Layers.Count).Select(_ => new List<Collider>())];
    private readonly int[] _ignoredLayers = new int[Layers.Count];
    private readonly int[] _triggerCounts = new int[Layers.Count];
    private int _staleLayers;
    private int _lastId;

    /// <summary>Solids that have no body and have never moved.</summary>
    public AabbTree<Collider> Scenery { get; } = new();
    public AabbTree<Collider> Movers { get; } = new();

    /// <summary>Triggers that cannot set off a trigger, such as hit zones on bones: they pair only with actors.</summary>
    public AabbTree<Collider> Triggers { get; } = new();

    /// <summary>Triggers that can: all that a collider other than an actor needs to look among for its pairs.</summary>
    public AabbTree<Collider> ActorTriggers { get; } = new();

    /// <summary>The colliders filed or moved since the trigger pass last emptied this list.</summary>
    public List<Collider> Changed { get; } = [];

    /// <summary>The layers that some trigger is on or can meet.</summary>
    public int LayersNearTriggers
    {
        get
        {
            var layers = 0;
            for (var layer = 0; layer < Layers.Count; layer++)
            {
                if (_triggerCounts[layer] > 0)
                    layers |= 1 << layer | MaskOf(layer);
            }

            return layers;
        }
    }

    /// <summary>The layers that collide with a layer.</summary>
    public int MaskOf(int layer) => ~_ignoredLayers[layer];

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        _ignoredLayers[a] = ignore ? _ignoredLayers[a] | 1 << b : _ignoredLayers[a] & ~(1 << b);
        _ignoredLayers[b] = ignore ? _ignoredLayers[b] | 1 << a : _ignoredLayers[b] & ~(1 << a);
    }

    public void Add(Collider collider)
    {
        collider.Entry.Id = ++_lastId;
        Refile(collider);
    }

    public void Remove(Collider collider)
    {
        Unfile(collider);
        collider.Entry.Id = 0;
    }

    /// <summary>Notes a change of layer, kind or shape.</summary>
    public void Refile(Collider collider)
    {
        Unfile(collider);
        collider.Entry.Layer = collider.SceneObject.Layer;
        if (collider.IsTrigger)
        {
            // Triggers are counted from now, not from their filing, because the count decides what gets filed.
            _triggerCounts[collider.Entry.Layer]++;
            collider.Entry.IsCounted = true;
        }

        Invalidate(collider);
    }

    /// <summary>Notes a move.</summary>
    public void Invalidate(Collider collider)
    {
        ref var entry = ref collider.Entry;
        var layerBit = 1 << entry.Layer;
        if ((entry.QueuedLayers & layerBit) != 0)
            return;

        entry.QueuedLayers |= layerBit;
        _staleLayers |= layerBit;
        _stale[entry.Layer].Add(collider);
    }

    /// <summary>Brings the colliders on some layers up to date. Every query starts with this.</summary>
    public void Flush(int mask)
    {
        while ((_staleLayers & mask) != 0)
        {
            var layer = BitOperations.TrailingZeroCount(_staleLayers & mask);
            _staleLayers &= ~(1 << layer);
            foreach (var collider in _stale[layer])
            {
                collider.Entry.QueuedLayers &= ~(1 << layer);
                if (collider.Entry.Id != 0 && collider.Entry.Layer == layer)
                    File(collider);
            }

            _stale[layer].Clear();
            if (_stale[layer].Capacity > LongestKeptWait)
                _stale[layer].Capacity = 0;
        }
    }

    /// <summary>Lets go of removed colliders that wait on layers which nobody asks for.</summary>
    public void Prune()
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            var waiting = _stale[layer];
            for (var i = waiting.Count - 1; i >= 0; i--)
            {
                if (waiting[i].Entry.Id != 0)
                    continue;

                waiting[i].Entry.QueuedLayers &= ~(1 << layer);
                waiting[i] = waiting[^1];
                waiting.RemoveAt(waiting.Count - 1);
            }
        }
    }

    /// <summary>Replaces the list's contents with the colliders that may touch a region.</summary>
    public void Query(in Aabb region, int mask, bool triggers, List<Collider> found)
    {
        Flush(mask);
        found.Clear();
        Scenery.Query(region, mask, found);
        Movers.Query(region, mask, found);
        if (triggers)
        {
            Triggers.Query(region, mask, found);
            ActorTriggers.Query(region, mask, found);
        }
    }

    private void File(Collider collider)
    {
        ref var entry = ref collider.Entry;
        collider.UpdateShape();
        if (!entry.IsChanged)
            Changed.Add(collider);

        entry.IsChanged = true;
        if (entry.Tree is not null)
        {
            if (entry.HasMoved && entry.Tree.Covers(entry.Leaf, collider.WorldBox))
                return;

            entry.Tree.Remove(entry.Leaf);
            entry.HasMoved = true;
        }

        entry.HasMoved |= collider.IsActor;
        entry.Tree =
            collider.IsTrigger ? (collider.IsActor ? ActorTriggers : Triggers)
            : entry.HasMoved ? Movers
            : Scenery;
        entry.Leaf = entry.Tree.Add(collider, collider.WorldBox.Grown(entry.HasMoved ? Slack : 0f), 1 << entry.Layer);
    }

    private void Unfile(Collider collider)
    {
        ref var entry = ref collider.Entry;
        if (entry.IsCounted)
            _triggerCounts[entry.Layer]--;

        entry.Tree?.Remove(entry.Leaf);
        entry.Tree = null;
        entry.IsCounted = false;
    }
}
