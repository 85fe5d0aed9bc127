/*
 * Carries a player's weapon events in both directions. The send methods go through Report, which
 * addresses the master and sends only where the player is driven. ExecuteRpc applies what arrives
 * to the WeaponManager, which is looked up on first use and kept. Arguments are read by position
 * with the types they were sent as, so a send method and its case must change together.
 */
using Flagstrife.Game.Weapons;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Net.Players;

/// <summary>Sends the weapon hub's events to the master, which relays them to the player's other copies.</summary>
public sealed class WeaponManagerNet : PlayerTwin, IWeaponManagerParticipant
{
    private WeaponManager Logic => field ??= Require<WeaponManager>();

    public bool IsServer() => IsMaster;

    public void SendFullHolsterData(string holsterData) => Report(WeaponCall.FullHolster, holsterData);

    /// <summary>A remote control's fire has no call of its own, so it stays on this device.</summary>
    public void SendRemoterFireEvent() { }

    public void SendRocketLaunchEvent(Vector3 position, Quaternion rotation) =>
        Report(WeaponCall.RocketLaunch, position, rotation);

    /// <summary>
    /// This form tells only that a throw happened. The overload below uses a call id of its own,
    /// ThrowExplosive, to add the explosive's id, the origin and the look direction.
    /// </summary>
    public void SendThrowGrenadeEvent() => Report(WeaponCall.ThrowGrenade);

    public void SendThrowGrenadeEvent(int explosiveId, Vector3 origin, Vector3 lookDirection) =>
        Report(WeaponCall.ThrowExplosive, explosiveId, origin, lookDirection);

    public void SendYouPickedUpWeaponOf(int playerId, string pickupId)
    {
        // Two checks apply to a pickup: the player must be the local one here, and driven here
        // once Report is reached.
        if (IsLocalPlayer())
            Report(WeaponCall.PickedUpWeaponOf, playerId, pickupId);
    }

    public void SendWeaponReloadEvent() => Report(WeaponCall.Reload);

    public void SendWeaponFireEvent() => Report(WeaponCall.Fire);

    /// <summary>
    /// The ammo category crosses as a byte and is cast back in ExecuteRpc, so its values have to
    /// stay within 0 to 255.
    /// </summary>
    public void SendWeaponChangedEvent(
        byte weaponId,
        byte upgradeLevel,
        byte skinId,
        string holsterData,
        AmmoCategory ammoCategory
    ) => Report(WeaponCall.WeaponChanged, weaponId, upgradeLevel, skinId, holsterData, (byte)ammoCategory);

    public void SendWeaponAmmoCount(byte weaponId, int clip, int total) =>
        Report(WeaponCall.AmmoCount, weaponId, clip, total);

    /// <summary>A rocket launch needs nothing here: the rocket is shown from the shot's launch pose.</summary>
    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            // Skipped where the player is driven, so that a copy of his own data coming back
            // cannot replace newer state there. The weapon change below has the same guard.
            case WeaponCall.FullHolster when !IsDrivenHere:
                Logic.ReceiveFullHolsterData(call.Arg<string>(0));
                break;
            case WeaponCall.ThrowGrenade:
                Logic.OnThrowGrenade();
                break;
            case WeaponCall.ThrowExplosive:
                Logic.OnThrowGrenade(call.Arg<int>(0), call.Arg<Vector3>(1), call.Arg<Vector3>(2));
                break;
            case WeaponCall.PickedUpWeaponOf:
                Logic.ReceiveYouPickedUpWeaponOf(call.Arg<int>(0), call.Arg<string>(1));
                break;
            case WeaponCall.Reload:
                Logic.OnWeaponReload();
                break;
            case WeaponCall.Fire:
                Logic.OnWeaponFire();
                break;
            case WeaponCall.WeaponChanged when !IsDrivenHere:
                Logic.OnWeaponChangedListener(
                    call.Arg<byte>(0),
                    call.Arg<byte>(1),
                    call.Arg<byte>(2),
                    call.Arg<string>(3),
                    (AmmoCategory)call.Arg<byte>(4)
                );
                break;
            // This case has no such guard, so an ammo count that arrives is applied on the driving
            // client as well.
            case WeaponCall.AmmoCount:
                Logic.ReceiveWeaponAmmoCount(call.Arg<byte>(0), call.Arg<int>(1), call.Arg<int>(2));
                break;
        }
    }

    private void Report(byte method, params object?[] arguments) =>
        SendIfDriven(method, RpcTarget.MasterClient, arguments);
}
