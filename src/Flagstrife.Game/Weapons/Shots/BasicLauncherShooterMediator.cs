/*
 * Routes hit reports from a BasicLauncherShooter to its network twin, or back to the same shooter
 * when offline. The offline path calls the receiving method directly, so damage and effects are
 * done before the send returns.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>What the hit reporter's network twin sends.</summary>
public interface IBasicLauncherShooterParticipant : IPlayerParticipant
{
    void SendBulletDirectionAndPosition(Vector3 position, Quaternion rotation);
    void SendFireInfo(int targetId, byte accessoryNo, Vector3 impactPoint, Vector3 normal);
    void SendBulletHit(int targetId, byte hitCount);
}

/// <summary>Offline every report comes straight back to the reporter.</summary>
public sealed class BasicLauncherShooterMediator(BasicLauncherShooter logic)
    : PlayerPartMediator<BasicLauncherShooter, IBasicLauncherShooterParticipant>(logic)
{
    /// <summary>
    /// Online, a report without a twin is dropped, not applied locally.
    /// </summary>
    public void SendFireInfo(int targetId, byte accessoryNo, Vector3 impactPoint, Vector3 normal)
    {
        if (IsOffline)
            Logic.OnSendFireInfoListener(targetId, accessoryNo, impactPoint, normal);
        else
            Twin?.SendFireInfo(targetId, accessoryNo, impactPoint, normal);
    }

    /// <summary>
    /// The same routing as SendFireInfo, but it ends in the summed pellet damage and carries no
    /// impact point.
    /// </summary>
    public void SendBulletHit(int targetId, byte hitCount)
    {
        if (IsOffline)
            Logic.OnReceiveBulletHit(targetId, hitCount);
        else
            Twin?.SendBulletHit(targetId, hitCount);
    }
}
