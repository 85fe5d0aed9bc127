/*
 * Turns a launcher's shots into numbered calls and back. The three send methods go through
 * SendIfDriven, so they do nothing on a copy driven elsewhere, and they address the master.
 * ExecuteRpc unpacks a received call by its method id and hands the values to the
 * BasicLauncherShooter. Both directions must agree on the order and types of the arguments.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Net.Players;

/// <summary>Reports a player's shots to the master, and shows those that it passes on.</summary>
public sealed class BasicLauncherShooterNet : PlayerTwin, IBasicLauncherShooterParticipant
{
    private BasicLauncherShooter Logic => field ??= Require<BasicLauncherShooter>();

    public void SendFireInfo(int targetId, byte accessoryNo, Vector3 impactPoint, Vector3 normal) =>
        SendIfDriven(
            ShotCall.FireInfo,
            RpcTarget.MasterClient,
            new FireDataToSend(targetId, impactPoint, normal, accessoryNo),
            Clock.RealTime
        );

    public void SendBulletDirectionAndPosition(Vector3 position, Quaternion rotation) =>
        SendIfDriven(ShotCall.LaunchPose, RpcTarget.MasterClient, position, rotation);

    public void SendBulletHit(int targetId, byte hitCount) =>
        SendIfDriven(ShotCall.BulletHit, RpcTarget.MasterClient, targetId, hitCount, Clock.RealTime);

    public override void ExecuteRpc(RemoteCall call)
    {
        // A method id without a case is ignored, as IRpcObservable asks.
        switch (call.Method)
        {
            case ShotCall.FireInfo:
                // An argument of the wrong type raises a WireFormatException, which NetCustomRpc
                // logs, dropping this call alone.
                var shot = call.Arg<FireDataToSend>(0);
                Logic.OnSendFireInfoListener(shot.tId, shot.aNo, shot.impactPoint, shot.normal);
                break;
            case ShotCall.LaunchPose:
                Logic.OnSyncBulletDirectionAndPositionListener(call.Arg<Vector3>(0), call.Arg<Quaternion>(1));
                break;
            case ShotCall.BulletHit:
                Logic.OnReceiveBulletHit(call.Arg<int>(0), call.Arg<byte>(1));
                break;
        }
    }
}
