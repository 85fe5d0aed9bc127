using System.Runtime.InteropServices;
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
    /// <summary>
    /// What each of the relay's buffers keeps: a full room's updates of a step take some 1 KB, but a step after a
    /// stall takes in all that came meanwhile, and a buffer that kept that size would be made anew each time.
    /// </summary>
    private const int RestingBytes = 4096;

    private readonly WireWriter[] _bytes = [new(RestingBytes), new(RestingBytes)];

    /// <summary>Room for the views that stream in a full room, its players' and its vehicles'.</summary>
    private const int Views = 64;

    private readonly Dictionary<int, Update> _newest = new(Views);

    /// <summary>
    /// The newest updates laid end to end, so that a client is handed everyone's but its own in a few runs rather than
    /// update by update: some twenty clients are due each step, and each would take forty updates one by one.
    /// </summary>
    private readonly WireWriter _packed = new(RestingBytes);

    /// <summary>The length and the sender of each update in <see cref="_packed"/>.</summary>
    private readonly List<int> _lengths = [];
    private readonly List<int> _senders = [];
    private bool _isPacked;
    private long _step;

    public void Put(int sender, int viewId, ReadOnlySpan<byte> update)
    {
        var bytes = _bytes[_step & 1];
        _newest[viewId] = new(sender, _step, bytes.Length, update.Length);
        bytes.Raw(update);
        _isPacked = false;
    }

    /// <summary>What came in this step and the one before, but the client's own.</summary>
    public void SendTo(int actor, RoomLink link)
    {
        if (!_isPacked)
            Pack();
        var updates = _packed.Written;
        ReadOnlySpan<int> lengths = CollectionsMarshal.AsSpan(_lengths);
        ReadOnlySpan<int> senders = CollectionsMarshal.AsSpan(_senders);
        var (start, first, end) = (0, 0, 0);
        for (var index = 0; index < senders.Length; index++)
        {
            end += lengths[index];
            if (senders[index] != actor)
                continue;
            link.Stream(updates[start..(end - lengths[index])], lengths[first..index]);
            (start, first) = (end, index + 1);
        }
        link.Stream(updates[start..], lengths[first..]);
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
        _isPacked = false;
    }

    private void Pack()
    {
        _isPacked = true;
        _packed.Clear();
        _lengths.Clear();
        _senders.Clear();
        foreach (var (sender, step, start, length) in _newest.Values)
        {
            _packed.Raw(_bytes[step & 1].Written.Slice(start, length));
            _lengths.Add(length);
            _senders.Add(sender);
        }
    }

    private readonly record struct Update(int Sender, long Step, int Start, int Length);
}
