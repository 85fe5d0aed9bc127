/*
 * Passes the bombing zone's start and its bombs from the view's owner to the BombingZone logic.
 * Both kinds of call come back in through ExecuteRpc, which picks the logic method by the call's
 * name.
 */
using Flagstrife.Game.Match.Bombing;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.World;

/// <summary>Carries the bombing zone's place and each of its bombs from the view's owner.</summary>
public sealed class BombingZoneNet : NetworkTwin, IBombingZone
{
    public bool CanControl => View.IsMine;

    private BombingZone Logic => field ??= Require<BombingZone>();

    public void StartBombingZone(Vector3 pos)
    {
        // The start goes to the others only, so the owner gets no StartBombingZoneReceived from
        // its own call.
        if (CanControl)
            Send(BombingCall.StartZone, RpcTarget.Others, pos);
    }

    public void SendBombSpawnInfo(Vector3 pos)
    {
        // Unlike the start, a bomb is sent to all, so the owner handles it through ExecuteRpc as
        // well.
        if (CanControl)
            Send(BombingCall.Bomb, RpcTarget.All, pos);
    }

    public void SendBombSpawnInfoToPlayer(int actorNumber, Vector3 pos) => SendTo(actorNumber, BombingCall.Bomb, pos);

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            case BombingCall.StartZone:
                Logic.StartBombingZoneReceived(call.Arg<Vector3>(0));
                break;
            case BombingCall.Bomb:
                Logic.SendBombSpawnInfoReceived(call.Arg<Vector3>(0));
                break;
        }
    }
}
