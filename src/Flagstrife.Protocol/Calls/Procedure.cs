namespace Flagstrife.Protocol.Calls;

/// <summary>The named procedures that can be called on a view. A peer can run these and no other methods.</summary>
public enum Procedure : byte
{
    ReceiveStartPitHoleEvent = 1,
    ReceiveStopPitHoleEvent,
    ReceivePitHoleEventState,
    ReceiveStartTornadoEffect,
    ReceiveStopTornadoEffect,
    ReceiveHealth,
    ReceiveUsedExplosions,
    ReceiveExplosionHealth,
}
