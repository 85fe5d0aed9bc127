/*
 * Supplies the rules for weapon and launcher calls, which the CallRules table gathers by
 * reflection through the property's Rows ending.
 */
using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// Weapons in the hand, and the shots that they fire.
public static partial class CallRules
{
    /// <summary>
    /// OwnerAsks makes Allows demand that the sender own the called view, and marks the call for
    /// the master alone.
    /// </summary>
    private static CallRow[] WeaponRows =>
        [
            new(
                WeaponManagerNet,
                [
                    WeaponCall.FullHolster,
                    WeaponCall.RocketLaunch,
                    WeaponCall.ThrowGrenade,
                    WeaponCall.ThrowExplosive,
                    WeaponCall.PickedUpWeaponOf,
                    WeaponCall.Reload,
                    WeaponCall.Fire,
                    WeaponCall.WeaponChanged,
                    WeaponCall.AmmoCount,
                ],
                OwnerAsks
            ),
            new(BasicLauncherShooterNet, [ShotCall.FireInfo, ShotCall.LaunchPose, ShotCall.BulletHit], OwnerAsks),
        ];
}
