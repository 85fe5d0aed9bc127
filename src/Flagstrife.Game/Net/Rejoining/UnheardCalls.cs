using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>What this client's players have put on, drawn or done while its connection was failing, to be said again after a rejoin.</summary>
public sealed class UnheardCalls
{
    /// <summary>A connection is given up this long after it has fallen silent, with a margin.</summary>
    private const float SilenceSeconds = 11.5f;

    private readonly List<(RemoteCall Call, RpcTarget Target, float SentAt)> _sent = [];

    public void Note(RemoteCall call, RpcTarget target)
    {
        if (!call.IsLasting())
            return;
        _sent.RemoveAll(older => call.Replaces(older.Call));
        _sent.Add((call, target, Clock.RealTime));
    }

    /// <summary>Older calls have arrived, and repeating them would mend worn armour.</summary>
    public void OnConnectionLost() => _sent.RemoveAll(sent => Clock.RealTime - sent.SentAt > SilenceSeconds);

    public void Repeat()
    {
        foreach (var (call, target, _) in _sent.ToArray())
            NetCustomRpc.RPC(call, target);
    }
}
