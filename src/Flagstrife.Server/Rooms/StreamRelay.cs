using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// Gathers the newest update of each view, so that each client gets them all in one datagram. A client is sent its
/// updates every other step (<see cref="RoomPeer.IsDue"/>), so an update is kept for two steps: the one it came in,
/// and the next.
/// </summary>
internal sealed class StreamRelay
{
    private readonly WireWriter[] _bytes = [new(), new()];
    private readonly Dictionary<int, (int Sender, long Step, int Start, int Length)> _newest = [];
    private long _step;

    public void Put(int sender, int viewId, ReadOnlySpan<byte> update)
    {
        var bytes = _bytes[_step & 1];
        _newest[viewId] = (sender, _step, bytes.Length, update.Length);
        bytes.Raw(update);
    }

    /// <summary>What came in this step and the one before, but the client's own.</summary>
    public void SendTo(int actor, RoomLink link)
    {
        foreach (var (sender, step, start, length) in _newest.Values)
        {
            if (sender != actor)
                link.Stream(_bytes[step & 1].Written.Slice(start, length));
        }
    }

    /// <summary>Forgets what every client has had by now, which is what came in the step before this one.</summary>
    public void EndStep()
    {
        foreach (var (viewId, update) in _newest)
        {
            if (update.Step < _step)
                _newest.Remove(viewId);
        }
        _step++;
        _bytes[_step & 1].Clear();
    }
}
