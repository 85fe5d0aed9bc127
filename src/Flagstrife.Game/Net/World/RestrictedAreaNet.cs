/*
 * Brings the restricted area's transforms, phase and timing to clients. The master sends the
 * events as calls, to the room or to one actor, and ExecuteRpc passes the countdown and the active
 * phase to restrictedArea. The circles arrive in the stream as one RestrictedAreaDataToSend, which
 * ReadStream unpacks into the current area, the next area and the time left.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.World;

/// <summary>
/// Carries the play area's circles, countdown and phase from the master. It has an object of its own, because the
/// play area's is inactive until it appears.
/// </summary>
public sealed class RestrictedAreaNet : NetworkTwin, IObservedStream
{
    /// <summary>
    /// Must be set before a call or a stream update arrives, as both are passed to it without a
    /// check.
    /// </summary>
    [Authored]
    public RestrictedArea restrictedArea;

    public void SendEnableCountDown() => SendIfMaster(PlayAreaCall.EnableCountDown, RpcTarget.Others);

    public void SendTargetPosOfRestrictedArea(int index) =>
        SendIfMaster(PlayAreaCall.TargetPosition, RpcTarget.All, index);

    public void SendTargetPosOfRestrictedAreaToPlayer(int actorNumber, int index)
    {
        if (IsMaster)
            SendTo(actorNumber, PlayAreaCall.TargetPosition, index);
    }

    public void SendCurrentActiveIndexOfShrinkingParameters(int index) =>
        SendIfMaster(PlayAreaCall.ActivePhase, RpcTarget.Others, index);

    public void SendCurrentActiveIndexOfShrinkingParametersToPlayer(int actorNumber, int index)
    {
        if (IsMaster)
            SendTo(actorNumber, PlayAreaCall.ActivePhase, index);
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        // The master runs the area itself, so calls that reach it, even its own sent to all,
        // change nothing.
        if (IsMaster)
            return;
        if (call.Method == PlayAreaCall.EnableCountDown)
            restrictedArea.ReceiveEnableCountDown();
        else if (call.Method == PlayAreaCall.ActivePhase)
            restrictedArea.ReceiveCurrentActiveIndexOfShrinkingParameter(call.Arg<int>(0));
    }

    /// <summary>Only the match server moves the circles.</summary>
    public void WriteStream(List<object?> values) { }

    public void ReadStream(ValueList values)
    {
        var state = values.Get<RestrictedAreaDataToSend>(0);
        restrictedArea.ReceiveTransform(state.rAreaPos, state.rAreaXScale);
        restrictedArea.ReceiveNextAreaTransform(state.nextRAreaPos, state.nRAreaScale);
        // While the area is changing, the mark that a time was received is taken back, so that the
        // wait before the next shrink needs a fresh time.
        if (state.changingTransform)
            restrictedArea.receivedTimeBeforeNextShrink = false;
        // remainingTime counts only when this flag is set; without it the logic keeps the time it
        // has.
        if (!state.sendLeftTime)
            return;
        // With changingTransform false and remainingTime 30, TimeAlsoReceived runs and then 30 is
        // passed on. With changingTransform true, 30 is still passed on but the mark stays false.
        if (!state.changingTransform)
            restrictedArea.TimeAlsoReceived();
        restrictedArea.ReceiveTimeLeftToRestrictionPlay(state.remainingTime);
    }
}
