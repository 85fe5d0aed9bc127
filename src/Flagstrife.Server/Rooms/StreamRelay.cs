using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>Gathers the newest update of each view during a step, so that each client gets them all in one datagram.</summary>
internal sealed class StreamRelay
{
    private readonly WireWriter _bytes = new();
    private readonly Dictionary<int, (int Sender, int Start, int Length)> _newest = [];

    public void Put(int sender, int viewId, ReadOnlySpan<byte> update)
    {
        _newest[viewId] = (sender, _bytes.Length, update.Length);
        _bytes.Raw(update);
    }

    public void SendTo(int actor, RoomLink link)
    {
        foreach (var (sender, start, length) in _newest.Values)
        {
            if (sender != actor)
                link.Stream(_bytes.Written.Slice(start, length));
        }
    }

    public void Clear()
    {
        _newest.Clear();
        _bytes.Clear();
    }
}
