using Flagstrife.Engine;
using LiteNetLib;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// Takes the transport's complaints, which it would print to the console. Any stranger can cause one with each datagram,
/// so the log gets the first, the second, the fourth and so on.
/// </summary>
internal sealed class TransportLog : INetLogger
{
    private long _complaints;

    public void WriteNet(NetLogLevel level, string text, params object[] args)
    {
        if (
            level is NetLogLevel.Error or NetLogLevel.Warning
            && Interlocked.Increment(ref _complaints) is var count
            && long.IsPow2(count)
        )
            Log.Warning($"Complaint {count} of the transport: {text}");
    }
}
