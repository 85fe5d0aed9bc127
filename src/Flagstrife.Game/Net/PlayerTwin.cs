using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net;

/// <summary>The twin of one part of a player.</summary>
public abstract class PlayerTwin : NetworkTwin, IPlayerParticipant
{
    [Authored]
    public bool IsAI { get; set; }

    /// <summary>The local human, or a bot that this client hosts.</summary>
    protected bool IsDrivenHere => IsAI || IsLocalPlayer();

    public bool IsLocalPlayer() => !HasLeftTransport && View.IsMine;

    /// <summary>Sends only for a player driven here, so that a remote copy never echoes what it is told.</summary>
    protected void SendIfDriven(byte method, RpcTarget target, params object?[] arguments)
    {
        if (!IsDrivenHere || HasLeftTransport)
            return;
        var call = CallOf(method, arguments);
        NetPlayerInstantiation.Instance?.Unheard.Note(call, target);
        NetCustomRpc.RPC(call, target, View.Group);
    }
}
