using System.Runtime.CompilerServices;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.Poses;

/// <summary>Streams a player's latest pose sample, once, and hands those that arrive to a remote player.</summary>
public sealed class TransformSyncNet : PlayerTwin, ITransformSyncParticipant, IObservedStream
{
    private PlayerDataToSend? _unsent;

    /// <summary>
    /// The sample as the update's list holds it. The list is written out before it is cleared, so one box serves every
    /// send, refilled in place, rather than a new one each time for every player that this client drives.
    /// </summary>
    private readonly object _sent = default(PlayerDataToSend);

    private TransformSync Logic => field ??= Require<TransformSync>();

    public void SendTransformSyncData(in PlayerDataToSend sample)
    {
        if (IsDrivenHere)
            _unsent = sample;
    }

    /// <summary>
    /// Reliable, so that it keeps its order with the calls sent after it: a shot fired at a player who has just been
    /// moved reaches the server after his new place. The stream carries the same sample, so that no older one follows.
    /// </summary>
    public void SendPlacement(in PlayerDataToSend sample)
    {
        SendTransformSyncData(sample);
        SendIfDriven(
            PoseCall.Sample,
            RpcTarget.Others,
            sample.pos,
            sample.lookDir,
            sample.bodyOrientation,
            sample.airTime,
            sample.isGrounded,
            sample.speed,
            sample.appliedSpeed,
            sample.horInput,
            sample.verInput,
            sample.fallHeight
        );
    }

    public void WriteStream(List<object?> values)
    {
        if (_unsent is { } sample)
        {
            Unsafe.Unbox<PlayerDataToSend>(_sent) = sample;
            values.Add(_sent);
        }
        _unsent = null;
    }

    public void ReadStream(ValueList values)
    {
        if (values.Count > 0 && !IsDrivenHere)
            Logic.ReceiveTransformSyncData(values.Get<PlayerDataToSend>(0));
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method != PoseCall.Sample || IsDrivenHere)
            return;
        // Only a placement is sent as a call: the samples travel in the stream.
        Logic.ReceivePlacement(
            new(
                call.Arg<Vector3>(0),
                call.Arg<Vector3>(1),
                call.Arg<Vector3>(2),
                call.Arg<float>(3),
                call.Arg<bool>(4),
                call.Arg<float>(5),
                call.Arg<float>(6),
                call.Arg<float>(7),
                call.Arg<float>(8),
                call.Arg<float>(9)
            )
        );
    }
}
