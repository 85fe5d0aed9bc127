/*
 * Keeps players and their latest hits in two lists that share an index, and refreshes all hits in
 * one pass through the subclass's Cast. Between passes, readers see the older results.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Perception;

/// <summary>Casts one ray for each registered player, all together every few frames.</summary>
public abstract class PlayerRaycastBatch : Script
{
    [Authored]
    public int layerMask;

    private readonly List<PlayerManager> _players = [];
    private readonly List<RaycastHit> _hits = [];
    private int _frames;

    public IReadOnlyList<PlayerManager> players => _players;

    /// <summary>The last hit of each of <see cref="players"/>; blank for a miss.</summary>
    public IReadOnlyList<RaycastHit> raycastHits => _hits;

    protected abstract int FramesPerBatch { get; }

    public void RegisterPlayer(PlayerManager player)
    {
        if (_players.Contains(player))
            return;
        _players.Add(player);
        // A blank entry keeps the lists in step until the next pass; removal must likewise take
        // the same index from both.
        _hits.Add(default);
    }

    public void UnregisterPlayer(PlayerManager player)
    {
        if (_players.IndexOf(player) is not (>= 0 and var index))
            return;
        _players.RemoveAt(index);
        _hits.RemoveAt(index);
    }

    protected abstract RaycastHit Cast(PlayerManager player);

    protected override void OnFrame()
    {
        // Frames count only while somebody is registered. With 3 frames per batch, the casts come
        // on counts 3, 6 and 9.
        if (_players.Count == 0 || ++_frames % FramesPerBatch != 0)
            return;
        // A destroyed player keeps its place with a blank hit until it is unregistered.
        for (var i = 0; i < _players.Count; i++)
            _hits[i] = _players[i].Exists() ? Cast(_players[i]) : default;
    }
}
