/*
 * Keeps the tornado in step with the view's owner. Starts and stops are calls that OnStart routes
 * to the TornadoEffect logic by FromMaster. The centre goes out with each stream write, followed
 * by the seconds left when SendTimeLeft has supplied them since the last write.
 */
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.World;

/// <summary>Carries the tornado's starts and ends, its centre and the seconds it has left, from the master.</summary>
public sealed class TornadoEffectNet : NetworkScript, ITornadoEffect, IObservedStream
{
    private bool _sendTimeLeft;
    private double _secondsLeft;

    public bool IsServer => View.IsMine;

    private TornadoEffect Logic => field ??= Require<TornadoEffect>();

    public void StartTornadoEffect()
    {
        if (IsServer)
            View.Call(Procedure.ReceiveStartTornadoEffect, RpcTarget.Others);
    }

    public void StopTornadoEffect()
    {
        if (IsServer)
            View.Call(Procedure.ReceiveStopTornadoEffect, RpcTarget.Others);
    }

    /// <summary>
    /// Stores the seconds for the next WriteStream; a second call before then replaces the first.
    /// </summary>
    public void SendTimeLeft(double seconds) => (_sendTimeLeft, _secondsLeft) = (true, seconds);

    public void WriteStream(List<object?> values)
    {
        values.Add(Transform.Position);
        // The time is optional and comes last, so its absence does not shift the centre from index
        // 0.
        if (_sendTimeLeft)
            values.Add((float)_secondsLeft);
        _sendTimeLeft = false;
    }

    public void ReadStream(ValueList values)
    {
        if (!values.TryGet(0, out Vector3 centre))
            return;
        Logic.ReceivePosition(centre);
        // The view's owner never takes a time from the stream, as it is the source of it. The
        // centre above is applied without that check.
        if (!View.IsMine && values.TryGet(1, out float secondsLeft))
            Logic.ReceiveTimeLeft(secondsLeft);
    }

    protected override void OnStart()
    {
        View.FromMaster(Procedure.ReceiveStartTornadoEffect, _ => Logic.ReceiveStartTornadoEffect());
        View.FromMaster(Procedure.ReceiveStopTornadoEffect, _ => Logic.ReceiveStopTornadoEffect());
    }
}
