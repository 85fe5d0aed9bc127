using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.World;

/// <summary>Asks the master to shatter a breakable object, and shatters it when the master says so.</summary>
public sealed class DestructibleObjectNet : NetworkScript, IDestructibleObject
{
    public void AskToShatter() => View.Call(Procedure.ShatterObject, RpcTarget.All);

    protected override void OnStart()
    {
        var logic = Require<DestructibleObject>();
        View.FromMaster(Procedure.ShatterObject, _ => logic.Explode());
    }
}
