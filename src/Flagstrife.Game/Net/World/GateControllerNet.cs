/*
 * Passes the master's OpenGate call to the GateController through a handler set at start, which
 * FromMaster skips on the view's owner.
 */
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.World;

/// <summary>Opens a gate when the master says so.</summary>
public sealed class GateControllerNet : NetworkScript, IGateController
{
    public bool IsServer => View.IsMine;

    protected override void OnStart()
    {
        var logic = Require<GateController>();
        View.FromMaster(Procedure.OpenGate, _ => logic.OpenGate());
    }
}
