namespace Flagstrife.Protocol.Weapons;

/// <summary>Which component plays a weapon of the catalogue.</summary>
public enum WeaponKind
{
    /// <summary>An id that nobody can hold: players carry no object for it.</summary>
    None,
    Generic,
    MachineGun,
    Minigun,
    Akimbo,
    Sniper,
    Shotgun,
    Thumper,
    Revolver,
    Shield,
    Blaster,
    BodyHands,
    Swimming,
    Knife,
    BaseballBat,
    Bow,
    Crossbow,
    GrenadeLauncher,
    RocketLauncher,
    Shuriken,
    Thrown,
    MediPack,
    FoodPack,
}
