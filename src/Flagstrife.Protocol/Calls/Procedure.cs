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

    /// <summary>A gate starts to open. Only the master opens gates.</summary>
    OpenGate,

    /// <summary>A breakable object shatters. A client asks for it when it hits one, and the master tells everyone.</summary>
    ShatterObject,
}
