/*
 * Keeps a queue of bots that can be brought back into play. AddWatcher registers bots and starts
 * one routine, which on each pass queues those that are dead or without company and calls their
 * RecylceAi. GetAiPlayerToReuse takes the longest waiting bot out of the queue and raises a flag
 * that makes the routine sit out its next pass.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>Offline, takes out the bots that are dead or far from everyone, so that their avatars can be used again.</summary>
/// <param name="checkInterval">Seconds between checks.</param>
/// <param name="radius">Metres within which a living player keeps a bot in play.</param>
public sealed class AiReCycler(int checkInterval, int radius)
{
    private readonly List<PlayerManager> _ais = [];

    /// <summary>Oldest first.</summary>
    private readonly List<PlayerManager> _recycledAis = [];
    private bool _aiSpawnerUsingAi;
    private int? _routine;

    public void AddWatcher(PlayerManager bot)
    {
        if (!_ais.Contains(bot))
            _ais.Add(bot);
        _routine ??= PlayerSpawner.Instance.StartRoutine(Recycle());
    }

    public bool IsRecycledAiAvailable() => _recycledAis.Count > 0;

    public PlayerManager? GetAiPlayerToReuse()
    {
        // Destroyed bots leave the queue only here, so IsRecycledAiAvailable can say true and this
        // still return null.
        _recycledAis.RemoveAll(bot => !bot.Exists());
        if (_recycledAis is not [var oldest, ..])
            return null;
        _recycledAis.RemoveAt(0);
        oldest.AiReusingStarted();
        _aiSpawnerUsingAi = true;
        return oldest;
    }

    public void StopAiRecycling()
    {
        if (_routine is { } routine)
            Routine.Kill(routine);
    }

    private IEnumerator<Wait> Recycle()
    {
        while (true)
        {
            if (!_aiSpawnerUsingAi)
                UpdateWatch();
            _aiSpawnerUsingAi = false;
            yield return Wait.Seconds(checkInterval);
        }
    }

    private void UpdateWatch()
    {
        foreach (var bot in _ais)
        {
            // Existence is tested first because the later tests read the bot. The queue test keeps
            // a waiting bot from being added twice.
            if (
                !bot.Exists()
                || _recycledAis.Contains(bot)
                || bot.aiSpawnerReusingStarted
                || (bot.IsAlive() && HasCompany(bot))
            )
                continue;
            _recycledAis.Add(bot);
            bot.RecylceAi();
        }
    }

    /// <summary>
    /// Bots in playerList count as company too, so two living bots within the radius of each other
    /// both stay in play.
    /// </summary>
    private bool HasCompany(PlayerManager bot) =>
        GameManager.instance.playerList.Values.Any(other =>
            other != bot
            && other.IsAlive()
            && !other.aiSpawnerReusingStarted
            && Vector3.Distance(other.Transform.Position, bot.Transform.Position) <= radius
        );
}
