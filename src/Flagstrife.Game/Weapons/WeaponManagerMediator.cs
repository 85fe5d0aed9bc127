/*
 * Links the weapon hub to its network twin: the interface lists the sends that the hub makes, and
 * the mediator hands out the twin that carries them. Callers use Twin with a null check, so a
 * missing twin skips the send.
 */
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>What the weapon hub's network twin sends.</summary>
public interface IWeaponManagerParticipant : IPlayerParticipant
{
    bool IsServer();
    void SendYouPickedUpWeaponOf(int playerId, string pickupId);
    void SendWeaponChangedEvent(
        byte weaponId,
        byte upgradeLevel,
        byte skinId,
        string holsterData,
        AmmoCategory ammoCategory
    );
    void SendWeaponFireEvent();
    void SendWeaponReloadEvent();
    void SendThrowGrenadeEvent();
    void SendThrowGrenadeEvent(int explosiveId, Vector3 origin, Vector3 lookDirection);
    void SendRemoterFireEvent();
    void SendRocketLaunchEvent(Vector3 position, Quaternion rotation);
    void SendFullHolsterData(string holsterData);
}

/// <summary>Offline the hub's sends are dropped.</summary>
public sealed class WeaponManagerMediator(WeaponManager logic)
    : PlayerPartMediator<WeaponManager, IWeaponManagerParticipant>(logic)
{
    /// <summary>
    /// Offline this machine counts as the server. Online without a twin the answer is false,
    /// because null does not equal true.
    /// </summary>
    public bool IsServer() => IsOffline || Twin?.IsServer() == true;
}
