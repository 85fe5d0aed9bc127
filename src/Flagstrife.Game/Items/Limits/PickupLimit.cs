/*
 * Defines each auto-pick limit as one shared record, tying its settings key to its place in the
 * panel and to its default in the tuning data. Value goes to the settings store on each read and
 * write, so the records hold no current amount themselves. Of finds the limit for a kind of ammo,
 * while All lets the panel load and save the whole set.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Limits;

/// <summary>How much of one thing auto-pick gathers. The player's choice is kept in the settings store under the key.</summary>
/// <param name="Key">Its name in the settings store.</param>
/// <param name="PanelPosition">The index of its slider and its text in <see cref="PickupLimitPanel"/>.</param>
/// <param name="Default">Reads its value for a player who has not chosen one.</param>
public sealed record PickupLimit(string Key, int PanelPosition, Func<ItemDefualtAutoPickLimits, int> Default)
{
    /// <summary>
    /// The key is what a player's choice is stored under, so renaming one makes the stored choice
    /// go unread.
    /// </summary>
    public static readonly PickupLimit Pistol = new("PistolAmmo", 0, limits => limits.PistolAmmo);
    public static readonly PickupLimit Smg = new("SmgAmmo", 1, limits => limits.SmgAmmo);
    public static readonly PickupLimit Rifle = new("RifleAmmo", 2, limits => limits.RifleAmmo);
    public static readonly PickupLimit Shotgun = new("ShotgunAmmo", 3, limits => limits.ShotgunAmmo);
    public static readonly PickupLimit Sniper = new("SniperAmmo", 4, limits => limits.SniperAmmo);
    /// <summary>
    /// Shared by two ammo categories, as Of maps both Minigun and MinigunRifle here.
    /// </summary>
    public static readonly PickupLimit Minigun = new("MinigunAmmo", 5, limits => limits.MinigunAmmo);
    public static readonly PickupLimit GrenadeLauncher = new(
        "GrenadeLauncherAmmo",
        6,
        limits => limits.GrenadeLauncherAmmo
    );
    public static readonly PickupLimit Grenade = new("GrenadeLimit", 7, limits => limits.GrenadeLimit);
    public static readonly PickupLimit SmokeBomb = new("SmokeBombLimit", 8, limits => limits.SmokeBombLimit);
    public static readonly PickupLimit SoundWave = new("SoundWaveLimit", 9, limits => limits.SoundWaveLimit);
    public static readonly PickupLimit FlashBomb = new("FlashBombLimit", 10, limits => limits.FlashBombLimit);
    public static readonly PickupLimit PainKiller = new("PainKillerLimit", 11, limits => limits.PainKillerLimit);
    public static readonly PickupLimit EnergyDrink = new("EnergyDrinkLimit", 12, limits => limits.EnergyDrinkLimit);
    public static readonly PickupLimit Injection = new("InjectionLimit", 13, limits => limits.InjectionLimit);
    public static readonly PickupLimit Scope6X = new("Scope6xLimit", 14, limits => limits.Scope6xLimit);
    public static readonly PickupLimit Scope8X = new("Scope8xLimit", 15, limits => limits.Scope8xLimit);
    public static readonly PickupLimit Scope10X = new("Scope10xLimit", 16, limits => limits.Scope10xLimit);
    /// <summary>
    /// Position 25 does not follow on from 16; positions are dictionary keys in the panel, so they
    /// need to be unique but not consecutive.
    /// </summary>
    public static readonly PickupLimit Fuel = new("FuelLimit", 25, limits => limits.FuelLimit);

    /// <summary>
    /// Must stay below the fields above: static initialisers run in the order they are written, and
    /// a limit declared later would be null in this list. A new limit has to be added here to be
    /// shown and saved, and needs a slider and a text at its PanelPosition, or the panel's lookups
    /// throw.
    /// </summary>
    public static IReadOnlyList<PickupLimit> All { get; } =
    [
        Pistol,
        Smg,
        Rifle,
        Shotgun,
        Sniper,
        Minigun,
        GrenadeLauncher,
        Grenade,
        SmokeBomb,
        SoundWave,
        FlashBomb,
        PainKiller,
        EnergyDrink,
        Injection,
        Scope6X,
        Scope8X,
        Scope10X,
        Fuel,
    ];

    public int Value
    {
        // The default is only a fallback and is not stored by reading, so a change to the tuning
        // data reaches players with no stored value.
        get => SettingsStore.GetInt(Key, Default(CommonDataHolder.Instance.itemDefualtAutoPickLimits));
        set => SettingsStore.SetInt(Key, value);
    }

    /// <summary>Null for a category that is never picked up by itself.</summary>
    public static PickupLimit? Of(AmmoCategory category) =>
        category switch
        {
            AmmoCategory.Pistol => Pistol,
            AmmoCategory.Smg => Smg,
            AmmoCategory.AssaultRifle => Rifle,
            AmmoCategory.Shotgun => Shotgun,
            AmmoCategory.Sniper => Sniper,
            AmmoCategory.GrenadeLauncher => GrenadeLauncher,
            AmmoCategory.Minigun or AmmoCategory.MinigunRifle => Minigun,
            _ => null,
        };
}
