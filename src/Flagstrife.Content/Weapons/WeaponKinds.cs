/*
 * Maps weapon kinds to the recipe for putting them on a weapon object. A row holds two functions
 * that add the component for the first-person and the third-person view, two flags for the HUD's
 * buttons, and an optional Configure step. Nothing is built when the table is filled: WeaponWiring
 * finds the row by a weapon's kind, calls the function for the view it is building, does the
 * common wiring, and runs Configure last. One and Twins make the basic rows, and the table adjusts
 * them using with-expressions.
 */
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Firearms.Mechanical;
using Flagstrife.Game.Weapons.Firearms.Tuned;
using Flagstrife.Game.Weapons.Hands;
using Flagstrife.Game.Weapons.Launchers;
using Flagstrife.Game.Weapons.Melee;
using Flagstrife.Game.Weapons.Throwing;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons;

/// <summary>Which component plays each kind of weapon, in each view. Players get no object for a kind without a row.</summary>
public static class WeaponKinds
{
    // From a shot until the action is open.
    private const float BoltSeconds = 0.6f;
    /// <summary>
    /// Goes to ShellWiring.EjectAfter as the delay before the case flies out, so it should keep
    /// step with the pump animation. Guns that pass 0 eject with the shot.
    /// </summary>
    private const float PumpSeconds = 0.4f;

    /// <summary>
    /// When adding a row, match Configure to the class. EjectAfter and AddLeftPistol cast the
    /// weapon to Firearm, so both views must derive from it. LauncherWiring.Configure loads a
    /// projectile by weapon id, and a kind that its switch does not list receives an arrow.
    /// AddEjector sets no delay and suits guns that time the ejection themselves. A row without
    /// Configure, such as the revolver's, gets no spent cases. Flags left out stay true, so a bow,
    /// which turns off Reloads alone, keeps its aim button.
    /// </summary>
    public static IReadOnlyDictionary<WeaponKind, WeaponKindRow> Table { get; } =
        new Dictionary<WeaponKind, WeaponKindRow>
        {
            [WeaponKind.Generic] = One<genericShooter>() with { Configure = ShellWiring.EjectAfter(0f) },
            [WeaponKind.Sniper] = Twins<sniper, sniperThirdPerson>() with
            {
                Configure = ShellWiring.EjectAfter(BoltSeconds),
            },
            [WeaponKind.Shotgun] = Twins<shotgun, shotgunThirdPerson>() with
            {
                Configure = ShellWiring.EjectAfter(PumpSeconds),
            },
            [WeaponKind.RocketLauncher] = Twins<RPG, RPGThirdPerson>() with
            {
                Aims = false,
                Reloads = false,
                Configure = LauncherWiring.Configure,
            },
            [WeaponKind.GrenadeLauncher] = Twins<GrenadeLauncher, GrenadeLauncherThirdPerson>() with
            {
                Configure = LauncherWiring.Configure,
            },
            [WeaponKind.Bow] = Twins<bow, bowThirdPerson>() with
            {
                Reloads = false,
                Configure = LauncherWiring.Configure,
            },
            [WeaponKind.Crossbow] = Twins<crossbow, crossbowThirdPerson>() with
            {
                Reloads = false,
                Configure = LauncherWiring.Configure,
            },
            [WeaponKind.Shuriken] = One<ShurikenThrower>() with
            {
                Aims = false,
                Reloads = false,
                Configure = LauncherWiring.Configure,
            },
            [WeaponKind.MachineGun] = Twins<machinegun, machinegunThirdPerson>() with
            {
                Configure = ShellWiring.EjectAfter(0f),
            },
            [WeaponKind.Minigun] = Twins<minigun, minigunThirdPerson>() with { Configure = ShellWiring.EjectAfter(0f) },
            [WeaponKind.Akimbo] = Twins<akimboShooter, akimboShooterThirdPerson>() with
            {
                Configure = MechanicalGunWiring.AddLeftPistol,
            },
            [WeaponKind.Thumper] = Twins<Thumper, ThumperThirdPerson>() with
            {
                Configure = MechanicalGunWiring.AddSecondBarrel,
            },
            [WeaponKind.Revolver] = Twins<revolver, revolverThirdPerson>(),
            [WeaponKind.Shield] = Twins<shield, shieldThirdPerson>() with { Configure = ShellWiring.EjectAfter(0f) },
            [WeaponKind.Blaster] = Twins<blaster, blasterThirdPerson>() with { Configure = ShellWiring.AddEjector },
            [WeaponKind.BodyHands] = One<BodyHands>() with { Aims = false, Reloads = false },
            [WeaponKind.Knife] = Twins<knife, knifeThirdPerson>() with { Aims = false, Reloads = false },
            [WeaponKind.BaseballBat] = Twins<baseballbat, baseballbatThirdPerson>() with
            {
                Aims = false,
                Reloads = false,
            },
            [WeaponKind.Thrown] = One<throwgrenade>() with
            {
                Aims = false,
                Reloads = false,
                Configure = HandWeaponWiring.ConfigureThrower,
            },
            [WeaponKind.MediPack] = One<MediPack>() with { Aims = false, Reloads = false },
            [WeaponKind.FoodPack] = One<FoodPack>(),
            [WeaponKind.Swimming] = One<Swimming>() with { Aims = false, Reloads = false },
        };

    /// <summary>One class serves both views.</summary>
    public static WeaponKindRow One<T>()
        where T : WeaponBase, new() => Twins<T, T>();

    /// <summary>
    /// The type arguments are captured in two functions that add the component when called, so a
    /// row can be reused for any number of weapons and players. The order matters: the first
    /// argument is the first-person class, and swapping the two still compiles because both are
    /// bound by the same constraint.
    /// </summary>
    public static WeaponKindRow Twins<TFirstPerson, TThirdPerson>()
        where TFirstPerson : WeaponBase, new()
        where TThirdPerson : WeaponBase, new() =>
        new(holder => holder.Add<TFirstPerson>(), holder => holder.Add<TThirdPerson>());
}

/// <summary>How to put one kind of weapon on a weapon object.</summary>
public sealed record WeaponKindRow(
    Func<SceneObject, WeaponBase> AddFirstPerson,
    Func<SceneObject, WeaponBase> AddThirdPerson
)
{
    /// <summary>False turns the HUD's aim button off while the weapon is in hand.</summary>
    public bool Aims { get; init; } = true;

    /// <summary>False turns the HUD's reload button off while the weapon is in hand.</summary>
    public bool Reloads { get; init; } = true;

    /// <summary>Sets the kind's own authored fields, in each view, after the common ones have been wired.</summary>
    public Action<WeaponBase, WeaponUpgradeData>? Configure { get; init; }
}
