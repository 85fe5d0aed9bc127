/*
 * Maps weapon names to their lock state and saves the whole map on each change; a name that was
 * never set counts as locked.
 */
namespace Flagstrife.Game.Data.Legacy;

/// <summary>Which weapons are unlocked, by name.</summary>
public sealed class WeaponData : StandaloneRecord<WeaponData>
{
    private readonly Dictionary<string, bool> _unlocked = [];

    public bool IsWeaponUnlocked(string weaponName) => _unlocked.GetValueOrDefault(weaponName);

    public void SetWeaponLockState(string weaponName, bool unlocked)
    {
        _unlocked[weaponName] = unlocked;
        SaveData();
    }

    internal static WeaponData Read(BinaryReader reader)
    {
        var record = new WeaponData();
        // The index is evaluated before the assigned value, so the name is read before its flag,
        // matching Write. A count of zero gives an empty map.
        for (var left = reader.ReadInt32(); left > 0; left--)
            record._unlocked[reader.ReadString()] = reader.ReadBoolean();
        return record;
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(_unlocked.Count);
        foreach (var (weaponName, unlocked) in _unlocked)
        {
            writer.Write(weaponName);
            writer.Write(unlocked);
        }
    }
}
