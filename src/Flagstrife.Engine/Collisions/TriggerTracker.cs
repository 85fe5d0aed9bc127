/*
 * Keeps a list of overlapping trigger pairs from step to step and reports enter, stay and exit to
 * both sides of each. A step first reviews the pairs it already has, then queries the world's
 * trees around each changed collider for new ones, and calls the hooks last. The pair list and the
 * set of keys must hold the same pairs, so they are added to and removed from together.
 */
using Flagstrife.Engine.Controls;

namespace Flagstrife.Engine.Collisions;

/// <summary>Keeps the pairs of colliders that overlap with a trigger among them. Only what changed looks for new pairs.</summary>
internal sealed class TriggerTracker(CollisionWorld world, CollisionQueries queries)
{
    private readonly List<Pair> _pairs = [];
    private readonly HashSet<(int, int)> _known = [];
    private readonly List<(Pair Pair, TouchPhase Phase)> _events = [];
    private readonly List<Collider> _candidates = [];

    public void Step()
    {
        world.Flush(world.LayersNearTriggers);
        // This must come before the loop below, which clears the IsChanged flags that the review
        // reads. It also keeps a pair found in this step from getting a Stay besides its Enter.
        ReviewPairs();
        foreach (var collider in world.Changed)
        {
            collider.Entry.IsChanged = false;
            if (collider.Entry.Tree is not null)
                FindPairs(collider);
        }

        world.Changed.Clear();
        foreach (var (pair, phase) in _events)
        {
            // An earlier hook may have switched either side off: a drop is picked up only once.
            if (!pair.IsLive)
                continue;

            PhysicsHooks.Trigger(pair.A, pair.B, phase);
            PhysicsHooks.Trigger(pair.B, pair.A, phase);
        }

        _events.Clear();
    }

    /// <summary>
    /// Lets go of the colliders left from the last query; the tracked pairs stay.
    /// </summary>
    public void Forget() => _candidates.Clear();

    private void ReviewPairs()
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            var unchanged = !pair.A.Entry.IsChanged && !pair.B.Entry.IsChanged;
            // An unchanged pair skips the overlap test, but its ids, layers and bodies are still
            // checked.
            var stays = pair.IsLive && CanPair(pair.A, pair.B) && (unchanged || queries.Overlaps(pair.A, pair.B));
            _events.Add((pair, stays ? TouchPhase.Stay : TouchPhase.Exit));
            // Kept pairs slide down over ended ones: if the middle of three ends, the third moves
            // to index 1 and the tail from 2 is cut.
            if (stays)
                _pairs[kept++] = pair;
            else
                _known.Remove(pair.Key);
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private void FindPairs(Collider collider)
    {
        var mask = world.MaskOf(collider.Entry.Layer);
        _candidates.Clear();
        // A pair needs an actor: hit zones on every bone of every player are triggers, and need not look at each other.
        if (collider.IsActor)
            world.Triggers.Query(collider.WorldBox, mask, _candidates);
        world.ActorTriggers.Query(collider.WorldBox, mask, _candidates);
        if (collider.IsTrigger)
            world.Movers.Query(collider.WorldBox, mask, _candidates);
        if (collider.IsTrigger && collider.IsActor)
            world.Scenery.Query(collider.WorldBox, mask, _candidates);

        foreach (var other in _candidates)
        {
            // The lower id goes first, so both sides make the same key: 7 finding 3 and 3 finding
            // 7 each give (3, 7). When both have changed, the second find is then dropped as
            // known.
            var pair = collider.Entry.Id < other.Entry.Id ? new Pair(collider, other) : new Pair(other, collider);
            if (!CanPair(collider, other) || _known.Contains(pair.Key) || !queries.Overlaps(collider, other))
                continue;

            _known.Add(pair.Key);
            _pairs.Add(pair);
            _events.Add((pair, TouchPhase.Enter));
        }
    }

    /// <summary>
    /// The test on scene objects also rejects the collider itself, which its own query can return.
    /// Two colliders without a body may still pair.
    /// </summary>
    private bool CanPair(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger)
        && (a.IsActor || b.IsActor)
        && a.SceneObject != b.SceneObject
        && (a.Body is null || a.Body != b.Body)
        && (world.MaskOf(a.Entry.Layer) & 1 << b.Entry.Layer) != 0;

    private readonly record struct Pair(Collider A, Collider B)
    {
        /// <summary>
        /// Taken when the pair is made and not updated, so IsLive turns false once either entry's
        /// id differs.
        /// </summary>
        public (int, int) Key { get; } = (A.Entry.Id, B.Entry.Id);

        public bool IsLive => Key == (A.Entry.Id, B.Entry.Id);
    }
}
