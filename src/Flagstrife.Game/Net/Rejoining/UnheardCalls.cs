using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>
/// What this client's players have put on, drawn or done while its connection was failing, and what it asked the master
/// without an answer, to be said again after a rejoin.
/// </summary>
public sealed class UnheardCalls
{
    /// <summary>A connection is given up this long after it has fallen silent, with a margin.</summary>
    private const float SilenceSeconds = 11.5f;

    private readonly List<(RemoteCall Call, RpcTarget Target, float SentAt)> _sent = [];

    /// <summary>Requests that the master has not answered yet, by the script and key of the answer.</summary>
    private readonly Dictionary<(RpcScript Script, int Key), RemoteCall> _unanswered = [];

    public void Note(RemoteCall call, RpcTarget target)
    {
        if (!call.IsLasting())
            return;
        _sent.RemoveAll(older => call.Replaces(older.Call));
        _sent.Add((call, target, Clock.RealTime));
    }

    /// <summary>Older calls have arrived, and repeating them would mend worn armour.</summary>
    public void OnConnectionLost() => _sent.RemoveAll(sent => Clock.RealTime - sent.SentAt > SilenceSeconds);

    /// <summary>
    /// The master answers every request, but a request sent into a dead link, or an answer sent into one, is lost. Such
    /// a request is asked again after a rejoin; the master gives the same answer to the same question.
    /// </summary>
    public void AwaitAnswer(RemoteCall request, int key) => _unanswered[(request.Script, key)] = request;

    public void Answered(RpcScript script, int key) => _unanswered.Remove((script, key));

    public int UnansweredCount => _unanswered.Count;

    public void Repeat()
    {
        foreach (var (call, target, _) in _sent.ToArray())
            NetCustomRpc.RPC(call, target);
        foreach (var request in _unanswered.Values.ToArray())
            NetCustomRpc.RPC(request, RpcTarget.MasterClient);
    }
}
