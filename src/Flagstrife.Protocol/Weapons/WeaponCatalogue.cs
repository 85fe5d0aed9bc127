using Flagstrife.Engine.Assets;

namespace Flagstrife.Protocol.Weapons;

/// <summary>Reads the weapon catalogue. It keeps no state, so the server's threads may use it.</summary>
public static class WeaponCatalogue
{
    public const string File = "weapons/arsenal.yaml";

    /// <summary>Every row at the position of its id, with unused rows in the gaps.</summary>
    /// <exception cref="CatalogueException">An id is taken twice or does not fit in the byte that is sent.</exception>
    public static List<WeaponUpgradeData> Read()
    {
        var rows = new List<WeaponUpgradeData>();
        foreach (var weapon in Catalogue.Read<List<WeaponUpgradeData>>(File))
        {
            var id = weapon.weaponId;
            if (id is < 0 or >= byte.MaxValue || (id < rows.Count && !rows[id].IsUnused))
                throw new CatalogueException($"{File}: the id {id} of {weapon.name} is taken or out of range");
            while (rows.Count <= id)
                rows.Add(Unused(rows.Count));
            rows[id] = weapon;
        }
        return rows;
    }

    private static WeaponUpgradeData Unused(int id) =>
        new()
        {
            weaponId = id,
            weaponType = WeaponType.None,
            commonDataType = CommonDataType.None,
        };
}
