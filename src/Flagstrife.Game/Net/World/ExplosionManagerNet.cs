/*
 * Shares the state of explosive props through the ExplosionManager. The list of used explosions is
 * the master's to send, while any client may send a prop's new health. Both go to all, so the
 * sender too applies them through the handlers set up in OnStart, which read the arguments in the
 * order sent.
 */
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Game.Net.World;

/// <summary>Tells every client, the sender included, of damage to the explosive props.</summary>
public sealed class ExplosionManagerNet : NetworkScript, IExplosionManagerParticipant
{
    public void SendUsedExplosions(string ids)
    {
        if (Online.IsMaster)
            View.Call(Procedure.ReceiveUsedExplosions, RpcTarget.All, ids);
    }

    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId) =>
        View.Call(Procedure.ReceiveExplosionHealth, RpcTarget.All, usedExplosionId, health, shooterId);

    protected override void OnStart()
    {
        var logic = Require<ExplosionManager>();
        View.Handle(Procedure.ReceiveUsedExplosions, call => logic.ReceiveUsedExplosions(call.Arg<string>(0)));
        View.Handle(
            Procedure.ReceiveExplosionHealth,
            call => logic.ReceiveExplosionHealth(call.Arg<int>(0), call.Arg<int>(1), call.Arg<int>(2))
        );
    }
}
