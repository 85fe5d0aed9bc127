using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// The weapons that each player launched lately whose harm is what they launch: an explosive that a throw named, and
/// a weapon in hand that blasts or flings a blade when a shot, throw or launch of his was heard. A blast or a flung
/// blade is his only when it follows such a launch of the weapon that it names; a gun's shot that missed, or a punch,
/// launches nothing.
/// </summary>
internal sealed class LaunchLog
{
    /// <summary>By player, then weapon id: when he last launched it.</summary>
    private readonly Dictionary<int, Dictionary<int, (double At, WeaponUpgradeData Weapon)>> _byPlayer = [];

    /// <summary>How long after a launch what it set off may still be told of.</summary>
    public double Seconds { get; init; } = AttackReferee.FuseSeconds;

    public void Add(int player, double now, IEnumerable<WeaponUpgradeData?> weapons)
    {
        foreach (var weapon in weapons)
        {
            if (weapon is null || !HurtsByLaunch(weapon))
                continue;
            if (!_byPlayer.TryGetValue(player, out var launched))
                _byPlayer[player] = launched = [];
            launched[weapon.weaponId] = (now, weapon);
        }
    }

    /// <summary>Whether the player launched this weapon lately.</summary>
    public bool Has(int player, int weaponId, double now) =>
        _byPlayer.TryGetValue(player, out var launched)
        && launched.TryGetValue(weaponId, out var launch)
        && now - launch.At <= Seconds;

    /// <summary>The hardest blast of the weapons that blast which the player launched lately; 0 for none.</summary>
    public float HardestBlast(int player, double now)
    {
        var hardest = 0f;
        if (_byPlayer.TryGetValue(player, out var launched))
            foreach (var (at, weapon) in launched.Values)
                if (now - at <= Seconds && Blasts(weapon))
                    hardest = Math.Max(hardest, StrikeReferee.HardestOf(weapon));
        return hardest;
    }

    /// <summary>A weapon whose harm is a blast: thrown, placed, or fired as a grenade, rocket or arrow.</summary>
    public static bool Blasts(WeaponUpgradeData weapon) =>
        weapon.weaponType is WeaponType.Thrown or WeaponType.Placements
        || weapon.kind
            is WeaponKind.Thrown
                or WeaponKind.GrenadeLauncher
                or WeaponKind.RocketLauncher
                or WeaponKind.Thumper
                or WeaponKind.Bow
                or WeaponKind.Crossbow;

    /// <summary>A weapon that blasts, or flings a blade whose hit its thrower's client tells as a blast's.</summary>
    private static bool HurtsByLaunch(WeaponUpgradeData weapon) => Blasts(weapon) || weapon.kind == WeaponKind.Shuriken;
}
