/*
 * Turns the full holster string into entries and back. ParseAll cuts the text at colons and hands
 * each item's comma-separated fields to Parse; ToString writes the same five fields and a closing
 * colon, so that items written one after another can be read again.
 */
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Holsters;

/// <summary>One item of the full holster string: an occupied slot.</summary>
public readonly record struct HolsterEntry(int Index, WeaponInstance Weapon, WeaponCategory Category)
{
    private static WeaponUpgradeDataHolder Arsenal => WeaponUpgradeDataHolder.Instance;

    /// <summary>A weapon that this version lacks becomes the default one of its ammunition.</summary>
    /// <returns>Null when any item is malformed.</returns>
    public static List<HolsterEntry>? ParseAll(string? text)
    {
        if (text is null)
            return null;
        var entries = new List<HolsterEntry>();
        // The last item's closing colon leaves an empty piece, which is dropped here. Text without
        // items gives an empty list, not null.
        foreach (var item in text.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Parse(item.Split(',')) is not { } entry)
                return null;
            entries.Add(entry);
        }
        return entries;
    }

    public override string ToString() =>
        $"{Index},{Weapon.weaponId},{Category},{Arsenal.GetAmmoCategoryOfWeapon(Weapon.weaponId)},{Weapon.skinId}:";

    private static HolsterEntry? Parse(string[] fields)
    {
        if (
            fields.Length < 5
            || !int.TryParse(fields[0], out var index)
            || !int.TryParse(fields[1], out var id)
            || Named<WeaponCategory>(fields[2]) is not { } category
        )
            return null;
        // The skin is read only for a known weapon, and the ammunition name only for an unknown
        // one, whose replacement gets skin 0.
        if (Arsenal.IsWeaponDataAvailable(id))
            return byte.TryParse(fields[4], out var skin)
                ? new HolsterEntry(index, new WeaponInstance(id, skin), category)
                : null;
        return Named<AmmoCategory>(fields[3]) is { } ammo
            ? new HolsterEntry(index, new WeaponInstance(Arsenal.GetDefaultWeaponForAmmoCategory(ammo), 0), category)
            : null;
    }

    /// <summary>
    /// TryParse also accepts a number in place of a name, so IsDefined must turn away numbers that
    /// have no member.
    /// </summary>
    private static T? Named<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : null;
}
