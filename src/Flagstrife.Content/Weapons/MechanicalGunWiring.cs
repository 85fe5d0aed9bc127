/*
 * Adds the parts of a pair of pistols and of a twin-barrelled gun that the common wiring leaves
 * out. Both public methods serve as Configure steps in WeaponKinds and read gun.Muzzle as the
 * right-hand muzzle, so it must be set beforehand, as WeaponWiring does.
 */
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Firearms.Mechanical;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>What some guns need beyond an ordinary weapon object: a second muzzle.</summary>
internal static class MechanicalGunWiring
{
    public static void AddLeftPistol(WeaponBase gun, WeaponUpgradeData record)
    {
        gun.SceneObject.Add<AkimboShooterExtension>();
        // EjectAfter returns an action, which is invoked on the spot. The gun must be a Firearm,
        // or the cast inside throws.
        ShellWiring.EjectAfter(0f)(gun, record);
        if (gun is akimboShooterThirdPerson pair)
            pair.muzzles = new MuzzlePair { right = gun.Muzzle, left = AddFlash(gun, record, sideways: 0f) };
    }

    public static void AddSecondBarrel(WeaponBase gun, WeaponUpgradeData record)
    {
        // Adds the ejector without a delay, leaving the moment of ejection to the gun.
        ShellWiring.AddEjector(gun, record);
        if (gun is not ThumperThirdPerson twin)
            return;
        // The first cartridge in the sketch marks the left bore, so the sketch needs at least one
        // and their order matters.
        var leftBore = WeaponModels.Of(record.weaponId).Sketch.Cartridges[0].Value.X;
        twin.muzzles = new MuzzlePair { right = gun.Muzzle, left = AddFlash(gun, record, leftBore) };
    }

    /// <summary>
    /// The offset is added to the sketch's muzzle point, so zero puts the flash exactly there.
    /// </summary>
    private static Transform AddFlash(WeaponBase gun, WeaponUpgradeData record, float sideways) =>
        MuzzleFlash.Add(
            gun.SceneObject,
            record,
            WeaponModels.Of(record.weaponId).Sketch.Muzzle + Vector3.UnitX * sideways
        );
}
