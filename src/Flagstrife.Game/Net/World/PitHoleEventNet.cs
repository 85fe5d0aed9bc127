/*
 * Keeps the pit-hole event in step between the view's owner and the other clients. Start, state
 * and stop travel as calls, which OnStart routes to the PitHoleEvent logic by FromMaster. The
 * helicopter's pose travels in the stream, with the countdown added as a third value only when a
 * new one is waiting. WriteStream and ReadStream must therefore agree on order and types.
 */
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Net.World;

/// <summary>Carries the pit-hole event's target, states and end, and the helicopter's place, from the master.</summary>
public sealed class PitHoleEventNet : NetworkScript, IPitHoleEvent, IObservedStream
{
    /// <summary>
    /// True from the moment a countdown is handed in until the next WriteStream has sent it.
    /// </summary>
    private bool _sendTimeLeft;
    private double _secondsLeft;

    public bool IsServer => View.IsMine;

    private PitHoleEvent Logic => field ??= Require<PitHoleEvent>();

    public void StartPitHoleEvent(int targetPitHoleIndex)
    {
        if (IsServer)
            View.Call(Procedure.ReceiveStartPitHoleEvent, RpcTarget.Others, targetPitHoleIndex);
    }

    public void SendPitHoleEventState(PitHoleEventState state)
    {
        if (IsServer)
            View.Call(Procedure.ReceivePitHoleEventState, RpcTarget.Others, (int)state);
    }

    public void StopPitHoleEvent()
    {
        if (IsServer)
            View.Call(Procedure.ReceiveStopPitHoleEvent, RpcTarget.Others);
    }

    /// <summary>
    /// Nothing is sent here: the value waits for the next WriteStream. Of two calls made before
    /// that, only the later one's seconds are sent.
    /// </summary>
    public void SendTimeLeftToStartPitHoleEvent(double seconds) => (_sendTimeLeft, _secondsLeft) = (true, seconds);

    public void WriteStream(List<object?> values)
    {
        values.Add(Transform.Position);
        values.Add(Transform.Rotation);
        // Narrowed to float because ReadStream asks for a float at index 2. Clearing the flag
        // afterwards keeps the same countdown from going out again with each pose.
        if (_sendTimeLeft)
            values.Add((float)_secondsLeft);
        _sendTimeLeft = false;
    }

    /// <summary>A countdown of 0 is the master's way of saying that the helicopter is out.</summary>
    public void ReadStream(ValueList values)
    {
        // The pose is applied only if both parts are there; without them the countdown is ignored
        // too.
        if (!values.TryGet(0, out Vector3 position) || !values.TryGet(1, out Quaternion rotation))
            return;
        Logic.ReceiveTransform(position, rotation);
        // A missing third value is normal and leaves the logic's time alone. A value of 12.5 is
        // passed on, 0 is not.
        if (values.TryGet(2, out float secondsLeft) && secondsLeft > 0f)
            Logic.ReceiveTimeLeftToStartPitHoleEvent(secondsLeft);
    }

    protected override void OnStart()
    {
        View.FromMaster(Procedure.ReceiveStartPitHoleEvent, call => Logic.ReceiveStartPitHoleEvent(call.Arg<int>(0)));
        View.FromMaster(
            Procedure.ReceivePitHoleEventState,
            call => Logic.ReceivePitHoleEventState((PitHoleEventState)call.Arg<int>(0))
        );
        View.FromMaster(Procedure.ReceiveStopPitHoleEvent, _ => Logic.ReceiveStopPitHoleEvent());
    }
}
